using Morvane.Engine.Backend;
using Morvane.Engine.Interface;
using Morvane.Engine.Objects;

namespace Morvane.Engine.Input;

/// <summary>
/// Back (Esc, the pad's B, or a back button calling <see cref="Back"/>) goes top-down: the topmost overlay takes it (closes
/// or refuses); else the current screen goes back through <see cref="Screen"/>; only when the screen is at its
/// root (or there is none) does <see cref="AtRoot"/> run, which asks whether to quit. The engine keeps no
/// stack of screens: whoever navigates plugs its back in here.
/// </summary>
public sealed class BackRouter
{
    private readonly GameHost host;
    private readonly OverlayStack overlays;

    internal BackRouter(GameHost host, OverlayStack overlays)
    {
        this.host = host;
        this.overlays = overlays;
    }

    /// <summary>The key and pad button that mean Back.</summary>
    public static readonly Control BACK = new(Key.Escape, PadButton.B);

    /// <summary>The current screen's back; a component that no longer runs is passed over.</summary>
    public IBackHandler? Screen { get; set; }

    /// <summary>What Back does at the root; none quits at once.</summary>
    public Action? AtRoot { get; set; }

    public void Back()
    {
        if (overlays.Top is { } top)
        {
            top.Back();
            return;
        }

        if (Screen is { } screen && (screen is not Component component || component.IsActiveAndEnabled) && screen.OnBack())
        {
            return;
        }

        if (AtRoot is { } atRoot)
        {
            atRoot();
            return;
        }

        host.Quit();
    }

    internal void Dispatch(KeyboardState keyboard, PadState pad)
    {
        if (keyboard.WentDown(BACK.Key) || pad.WentDown(BACK.Pad))
        {
            Back();
        }
    }
}
