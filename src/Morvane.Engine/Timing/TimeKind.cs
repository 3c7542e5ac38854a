namespace Morvane.Engine.Timing;

/// <summary>Which clock a wait or a delayed call runs on.</summary>
public enum TimeKind
{
    /// <summary>The owner's clock: its subtree clock (a battle at its speed), else game time.</summary>
    Game,
    /// <summary>Unscaled: countdowns and long presses.</summary>
    Real,
}
