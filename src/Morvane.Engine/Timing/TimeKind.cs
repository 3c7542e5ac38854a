namespace Morvane.Engine.Timing;

/// <summary>Which clock a wait or a delayed call runs on.</summary>
public enum TimeKind
{
    /// <summary>Scaled by the time scale: the visual steps of a battle.</summary>
    Game,
    /// <summary>Unscaled: countdowns and long presses.</summary>
    Real,
}
