/*
 * Maps a pad button to its hint text through one stateless switch.
 */
using Morvane.Engine.Backend;

namespace Morvane.Engine.Input;

/// <summary>How a pad button is written in a hint.</summary>
public static class PadNames
{
    /// <summary>
    /// A button without its own arm shows its enum member name, so renaming such a member changes
    /// the hint; None gives empty text.
    /// </summary>
    public static string Of(PadButton button) => button switch
    {
        PadButton.DPadUp => "D-pad up",
        PadButton.DPadRight => "D-pad right",
        PadButton.DPadDown => "D-pad down",
        PadButton.DPadLeft => "D-pad left",
        PadButton.LeftShoulder => "LB",
        PadButton.RightShoulder => "RB",
        PadButton.LeftTrigger => "LT",
        PadButton.RightTrigger => "RT",
        PadButton.LeftStick => "L3",
        PadButton.RightStick => "R3",
        PadButton.None => "",
        _ => button.ToString(),
    };
}
