namespace Morvane.Model;

/// <summary>A battle step that can also point the player at one hex or one interface button.</summary>
public class BattleScenarioStep(
    Scenario.StepType stepType, string message = "", int emotion = 0, (int X, int Y) hexToLock = default, int buttonToLock = 0,
    Scenario.StepAction action = Scenario.StepAction.None)
    : ScenarioStep(stepType, message, emotion)
{
    private readonly Scenario.StepAction action = action;
    private readonly (int X, int Y) hexToLock = hexToLock;
    private readonly int buttonToLock = buttonToLock;

    /// <summary>The hex highlighted while waiting for a hex press or hold.</summary>
    public (int X, int Y) HexToLock => hexToLock;

    /// <summary>The index of the interface button highlighted while waiting for a press.</summary>
    public int ButtonToLock => buttonToLock;

    /// <summary>What a <see cref="Scenario.StepType.WaitAction"/> step waits for.</summary>
    public Scenario.StepAction Action => action;
}
