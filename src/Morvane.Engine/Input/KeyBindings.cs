using Morvane.Engine.Backend;
using Morvane.Engine.Objects;

namespace Morvane.Engine.Input;

/// <summary>A key bound to an action for as long as its owner lives; <see cref="Remove"/> unbinds it.</summary>
public sealed class KeyBinding
{
    internal KeyBinding(Component owner, Key key, Action action)
    {
        Owner = owner;
        Key = key;
        Action = action;
    }

    /// <summary>The component of the screen or overlay the binding belongs to; it is received only while that runs.</summary>
    public Component Owner { get; }

    public Key Key { get; }

    internal Action Action { get; }

    public bool IsBound { get; private set; } = true;

    public void Remove() => IsBound = false;
}

/// <summary>
/// The key bindings of the game. A key that goes down reaches one binding: the latest bound one whose owner
/// runs and takes input (see <see cref="InputRouting"/>), so a screen's key is not received while an overlay
/// lies over it. Esc is not bound: it is Back (<see cref="BackRouter"/>).
/// </summary>
public sealed class KeyBindings
{
    private readonly List<KeyBinding> bindings = [];
    private readonly InputRouting routing;

    internal KeyBindings(InputRouting routing) => this.routing = routing;

    public KeyBinding Bind(Component owner, Key key, Action action)
    {
        var binding = new KeyBinding(owner, key, action);
        bindings.Add(binding);
        return binding;
    }

    /// <summary>The binding a press of <paramref name="key"/> would reach now, or none.</summary>
    public KeyBinding? Receiver(Key key)
    {
        for (var i = bindings.Count - 1; i >= 0; i--)
        {
            var binding = bindings[i];
            if (binding.IsBound && binding.Key == key && binding.Owner.IsActiveAndEnabled && routing.Reaches(binding.Owner.SceneObject))
            {
                return binding;
            }
        }

        return null;
    }

    internal void Dispatch(KeyboardState keyboard, Action<Exception> failed)
    {
        bindings.RemoveAll(static b => !b.IsBound || b.Owner.IsDestroyed);
        if (bindings.Count == 0)
        {
            return;
        }

        // Receivers are chosen before any action runs: an action that opens an overlay does not steal the other keys of this frame.
        List<KeyBinding>? due = null;
        foreach (var key in keyboard.KeysWentDown)
        {
            if (key != Key.Escape && Receiver(key) is { } receiver)
            {
                (due ??= []).Add(receiver);
            }
        }

        if (due is null)
        {
            return;
        }

        foreach (var binding in due)
        {
            try
            {
                binding.Action();
            }
            catch (Exception exception)
            {
                failed(exception);
            }
        }
    }
}
