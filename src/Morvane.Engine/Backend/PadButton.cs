namespace Morvane.Engine.Backend;

/// <summary>The buttons of a game pad in the common layout (A at the bottom of the face buttons); the codes are raylib's.</summary>
public enum PadButton
{
    None = 0,
    DPadUp = 1, DPadRight, DPadDown, DPadLeft,
    Y = 5, B, A, X,
    LeftShoulder = 9, LeftTrigger, RightShoulder, RightTrigger,
    View = 13, Guide, Start,
    LeftStick = 16, RightStick,
}
