using Morvane.Engine.Backend;
using Morvane.Engine.Objects;
using Morvane.Engine.Timing;

namespace Morvane.Engine.Input;

/// <summary>A control bound to an action for as long as its owner lives; <see cref="Remove"/> unbinds it.</summary>
public sealed class KeyBinding
{
    internal KeyBinding(Component owner, Control control, Action action, Action? hold)
    {
        Owner = owner;
        Control = control;
        Action = action;
        Hold = hold;
    }

    /// <summary>The component of the screen or overlay the binding belongs to; it is received only while that runs.</summary>
    public Component Owner { get; }

    public Control Control { get; }

    public Key Key => Control.Key;

    internal Action Action { get; }

    /// <summary>What a long press of the pad button does; with one, a short press acts on its release.</summary>
    internal Action? Hold { get; }

    public bool IsBound { get; private set; } = true;

    public void Remove() => IsBound = false;
}

/// <summary>
/// The key and pad bindings of the game. A key or pad button that goes down reaches one binding: the latest
/// bound one whose owner runs and takes input (see <see cref="InputRouting"/>), so a screen's control is not
/// received while an overlay lies over it. Back (Esc, the pad's B) is not bound: it is <see cref="BackRouter"/>'s.
/// A binding with a hold tells a pad press from a long one, as a pointer press on a button does.
/// </summary>
public sealed class KeyBindings
{
    private readonly List<KeyBinding> bindings = [];
    private readonly InputRouting routing;
    private readonly PressHoldGesture gesture;
    private KeyBinding? holding;
    private PadButton heldButton;

    internal KeyBindings(InputRouting routing, GameTime time)
    {
        this.routing = routing;
        gesture = new PressHoldGesture(time);
        gesture.Clicked += () => holding?.Action();
        gesture.Held += () => holding?.Hold?.Invoke();
    }

    public KeyBinding Bind(Component owner, Control control, Action action, Action? hold = null)
    {
        var binding = new KeyBinding(owner, control, action, hold);
        bindings.Add(binding);
        return binding;
    }

    /// <summary>The binding a press of <paramref name="key"/> would reach now, or none.</summary>
    public KeyBinding? Receiver(Key key) => key == Key.None ? null : Find(b => b.Control.Key == key);

    /// <summary>The binding a press of <paramref name="button"/> would reach now, or none.</summary>
    public KeyBinding? Receiver(PadButton button) => button == PadButton.None ? null : Find(b => b.Control.Pad == button);

    private KeyBinding? Find(Func<KeyBinding, bool> matches)
    {
        for (var i = bindings.Count - 1; i >= 0; i--)
        {
            var binding = bindings[i];
            if (binding.IsBound && matches(binding) && Reaches(binding))
            {
                return binding;
            }
        }

        return null;
    }

    private bool Reaches(KeyBinding binding) => binding.Owner.IsActiveAndEnabled && routing.Reaches(binding.Owner.SceneObject);

    internal void Dispatch(KeyboardState keyboard, PadState pad, Action<Exception> failed)
    {
        bindings.RemoveAll(static b => !b.IsBound || b.Owner.IsDestroyed);
        Run(() => FollowHold(pad), failed);
        if (bindings.Count == 0)
        {
            return;
        }

        // Receivers are chosen before any action runs: an action that opens an overlay does not steal the other controls of this frame.
        List<KeyBinding>? due = null;
        foreach (var key in keyboard.KeysWentDown)
        {
            if (key != BackRouter.BACK.Key && Receiver(key) is { } receiver)
            {
                (due ??= []).Add(receiver);
            }
        }

        KeyBinding? startsHold = null;
        foreach (var button in pad.ButtonsWentDown)
        {
            if (button == BackRouter.BACK.Pad || Receiver(button) is not { } receiver)
            {
                continue;
            }

            if (receiver.Hold is not null && !gesture.IsPressed)
            {
                startsHold = receiver;
                heldButton = button;
            }
            else if (receiver.Hold is null)
            {
                (due ??= []).Add(receiver);
            }
        }

        if (startsHold is not null)
        {
            holding = startsHold;
            gesture.Press();
        }

        foreach (var binding in due ?? [])
        {
            Run(binding.Action, failed);
        }
    }

    /// <summary>A pad press that may become a hold: it ends on the button's release, and is forgotten when its owner stops taking input.</summary>
    private void FollowHold(PadState pad)
    {
        if (!gesture.IsPressed)
        {
            return;
        }

        if (holding is null || !holding.IsBound || !Reaches(holding) || !pad.IsConnected)
        {
            gesture.Cancel();
            holding = null;
            return;
        }

        if (pad.IsDown(heldButton))
        {
            gesture.Update();
        }
        else
        {
            gesture.Release();
            holding = null;
        }
    }

    private static void Run(Action action, Action<Exception> failed)
    {
        try
        {
            action();
        }
        catch (Exception exception)
        {
            failed(exception);
        }
    }
}
