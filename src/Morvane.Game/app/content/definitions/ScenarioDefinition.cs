namespace Morvane.App.Content;

/// <summary>The scripted steps of a mission: played on the campaign screen first, then in the battle.</summary>
public sealed record ScenarioDefinition(List<ScenarioStepDefinition> MenuSteps, List<ScenarioStepDefinition> BattleSteps, int CurrentStepIndex);

/// <summary>One step; the hex and button to lock are read for battle steps only.</summary>
public sealed record ScenarioStepDefinition(
    ScenarioStepDefinition.StepType Type,
    string Message,
    int Emotion,
    HexCoordinate HexToLock,
    int ButtonToLock)
{
    public enum StepType
    {
        None = 0,
        Message = 1,
        WaitUIPress = 2,
        WaitHexPress = 3,
        WaitUIHold = 4,
        WaitHexHold = 5,
    }
}
