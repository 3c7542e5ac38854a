using Morvane.Engine.Backend;

namespace Morvane.Engine.Input;

/// <summary>
/// One action's key and pad button; either may be none. A bare key converts to a control without a pad button,
/// so a shortcut that only has a key stays a key.
/// </summary>
public readonly record struct Control(Key Key, PadButton Pad = PadButton.None)
{
    public bool IsNone => Key == Key.None && Pad == PadButton.None;

    public static implicit operator Control(Key key) => new(key);

    /// <summary>How the control is written for <paramref name="device"/>: its pad button after pad play when it has one, else its key.</summary>
    public string NameFor(InputDevice device) =>
        device == InputDevice.Pad && Pad != PadButton.None ? PadNames.Of(Pad) : Key != Key.None ? KeyNames.Of(Key) : PadNames.Of(Pad);
}
