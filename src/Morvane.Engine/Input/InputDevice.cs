namespace Morvane.Engine.Input;

/// <summary>What the player used last: the keyboard and mouse, or a game pad. Hints show that device's buttons.</summary>
public enum InputDevice
{
    Keyboard,
    Pad,
}

/// <summary>Follows the device used last: a key, a click or a wheel turn means the keyboard; a pad press or the stick means the pad.</summary>
public sealed class DeviceTracker
{
    public InputDevice Current { get; private set; }

    /// <summary>Heard when <see cref="Current"/> changes.</summary>
    public event Action? Changed;

    /// <summary>Takes <paramref name="device"/> as the one used last (for a start-up choice or a test).</summary>
    public void Use(InputDevice device)
    {
        if (device == Current)
        {
            return;
        }

        Current = device;
        Changed?.Invoke();
    }

    internal void Update(KeyboardState keyboard, PointerState pointer, PadState pad)
    {
        if (pad.WasUsed)
        {
            Use(InputDevice.Pad);
        }
        else if (keyboard.KeysWentDown.Count > 0 || pointer.WentDown || pointer.Wheel != 0f)
        {
            Use(InputDevice.Keyboard);
        }
    }
}
