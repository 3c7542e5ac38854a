namespace Morvane.Model;

/// <summary>One scripted step: a line of dialogue, or a wait for the player to press or hold something.</summary>
public class ScenarioStep(Scenario.StepType stepType, string message = "", int emotion = 0, string speaker = "")
{
    private readonly Scenario.StepType stepType = stepType;
    private readonly string message = message ?? string.Empty;
    private readonly int emotion = emotion;
    private readonly string speaker = speaker ?? string.Empty;

    public Scenario.StepType StepType => stepType;

    /// <summary>The multi-line text of the dialogue; empty for none.</summary>
    public string Message => message;

    /// <summary>Which expression the speaking character shows.</summary>
    public int Emotion => emotion;

    /// <summary>Who says the message, by name; empty for a line without a named speaker.</summary>
    public string Speaker => speaker;
}
