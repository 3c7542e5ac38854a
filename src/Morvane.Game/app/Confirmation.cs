using System.Numerics;
using Morvane.Engine;
using Morvane.Engine.Backend;
using Morvane.Engine.Interface;

namespace Morvane.App;

/// <summary>
/// A yes-or-no question in an overlay: the question (with a smaller line on what going ahead means, when
/// given), a button that goes ahead (also Enter) and one that stays (also Esc, which closes the overlay).
/// The menu's popups take over its look later.
/// </summary>
public static class Confirmation
{
    public const string QUIT_QUESTION = "Quit the game?";
    private static readonly Vector2 PANEL_SIZE = new(520f, 230f);
    private static readonly Vector2 BUTTON_SIZE = new(190f, 56f);
    private static readonly Color STAY_FACE = new(0.24f, 0.27f, 0.34f);
    private static readonly Color DETAIL_COLOR = new(1.00f, 0.62f, 0.52f);

    // Opaque, so the screen beneath does not show through the question.
    private static readonly Color PANEL_COLOR = new(0.11f, 0.13f, 0.18f);

    /// <summary>Opens the question; <paramref name="confirm"/> runs once, when the player goes ahead.</summary>
    public static Overlay Ask(GameHost host, string question, string confirmLabel, Action confirm, string stayLabel = "Stay", string? detail = null)
    {
        var overlay = host.Overlays.Open(question);
        var panel = InterfaceKit.Box(overlay.Content, "Panel", new Vector2(0.5f, 0.5f), Vector2.Zero, PANEL_SIZE, PANEL_COLOR);
        InterfaceKit.Label(panel, "Question", question, 34f, new Vector2(0f, detail is null ? -48f : -64f), new Vector2(PANEL_SIZE.X - 40f, 50f));
        if (detail is not null)
        {
            InterfaceKit.Label(panel, "Detail", detail, 22f, new Vector2(0f, -18f), new Vector2(PANEL_SIZE.X - 40f, 32f)).Color = DETAIL_COLOR;
        }

        var go = InterfaceKit.Button(panel, confirmLabel, confirmLabel, new Vector2(-105f, 52f), BUTTON_SIZE);
        go.Shortcut = GameControls.CONFIRM;
        go.OnClick.AddListener(() =>
        {
            overlay.Close();
            confirm();
        });
        var stay = InterfaceKit.Button(panel, stayLabel, stayLabel, new Vector2(105f, 52f), BUTTON_SIZE);
        stay.SceneObject.GetComponent<Image>()!.Color = STAY_FACE;
        stay.OnClick.AddListener(overlay.Close);
        return overlay;
    }

    /// <summary>Back at the root of the game asks before quitting.</summary>
    public static void AskBeforeQuitting(GameHost host) =>
        host.Back.AtRoot = () => Ask(host, QUIT_QUESTION, "Quit", host.Quit);
}
