using Morvane.Engine.Backend;

namespace Morvane.Engine.Input;

/// <summary>How a key is written on a button that shows its shortcut.</summary>
public static class KeyNames
{
    public static string Of(Key key) => key switch
    {
        >= Key.Digit0 and <= Key.Digit9 => ((char)key).ToString(),
        >= Key.A and <= Key.Z => ((char)key).ToString(),
        Key.Escape => "Esc",
        Key.LeftShift => "Shift",
        Key.LeftControl => "Ctrl",
        Key.LeftAlt => "Alt",
        Key.None => "",
        _ => key.ToString(),
    };
}
