namespace Morvane.Model;

public partial class Scenario
{
    public enum StepType
    {
        None = 0,
        Message = 1,
        WaitUIPress = 2,
        WaitHexPress = 3,
        WaitUIHold = 4,
        WaitHexHold = 5,

        /// <summary>Waits for one thing the player does or the battle shows, named by the step's <see cref="StepAction"/>.</summary>
        WaitAction = 6,
    }

    /// <summary>
    /// What a <see cref="StepType.WaitAction"/> step waits for. Each is an action, not a device: the same
    /// thing done with the mouse, a key or any later input passes the step.
    /// </summary>
    public enum StepAction
    {
        None = 0,

        /// <summary>The field shows where the computer can shoot next turn.</summary>
        ThreatView = 1,

        /// <summary>The combat log is opened.</summary>
        CombatLog = 2,

        /// <summary>The turn's countdown warns that its last seconds have begun.</summary>
        TurnTimerWarning = 3,

        /// <summary>The next turn of one of the player's units begins; the player acts freely until then.</summary>
        TurnStart = 4,
    }

    /// <summary>Which list of steps an operation works on: the campaign screen's or the battle's.</summary>
    public enum StepTarget
    {
        Menu = 0,
        Battle = 1,
    }
}
