namespace Morvane.Model;

/// <summary>
/// The scripted steps of a mission: those played on the campaign screen before it and those played in
/// its battle. One position serves both lists; whoever starts a list resets it first.
/// </summary>
public partial class Scenario(List<ScenarioStep>? menuSteps = null, List<BattleScenarioStep>? battleSteps = null)
{
    private const string NOT_ENOUGH_STEPS = "There are not enough scenario steps added!";

    private readonly List<ScenarioStep> menuSteps = menuSteps ?? [];
    private readonly List<BattleScenarioStep> battleSteps = battleSteps ?? [];
    private int currentStepIndex;

    /// <summary>The steps played on the campaign screen, in order; read by the content validator.</summary>
    public IReadOnlyList<ScenarioStep> MenuSteps => menuSteps;

    /// <summary>The steps played in the battle, in order.</summary>
    public IReadOnlyList<BattleScenarioStep> BattleSteps => battleSteps;

    public void Reset() => currentStepIndex = 0;

    /// <summary>
    /// Moves to the next step and answers true; answers false and stays on the last step, or goes back to
    /// the start when the position is outside the list (as it is for an empty one).
    /// </summary>
    public bool NextStep(StepTarget target)
    {
        var count = StepCount(target);
        if (currentStepIndex < 0 || currentStepIndex >= count)
        {
            currentStepIndex = 0;
            return false;
        }

        if (currentStepIndex + 1 >= count)
        {
            return false;
        }

        currentStepIndex++;
        return true;
    }

    /// <exception cref="MissingMemberException">The position is outside the chosen list.</exception>
    public ScenarioStep GetCurrentStep(StepTarget target)
    {
        if (currentStepIndex < 0 || currentStepIndex >= StepCount(target))
        {
            throw new MissingMemberException(NOT_ENOUGH_STEPS);
        }

        return target == StepTarget.Battle ? battleSteps[currentStepIndex] : menuSteps[currentStepIndex];
    }

    private int StepCount(StepTarget target) => target == StepTarget.Battle ? battleSteps.Count : menuSteps.Count;
}
