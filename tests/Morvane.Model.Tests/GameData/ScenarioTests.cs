/*
 * Checks how a scenario walks through its menu and battle steps. One position serves both lists:
 * NextStep moves it for the target it is given, and GetCurrentStep reads the step at that position
 * from the chosen list. A position moved in one list can therefore lie beyond the end of the
 * other, which raises until NextStep on that other list brings it back.
 */
namespace Morvane.Model.Tests.GameData;

public class ScenarioTests
{
    private const string NOT_ENOUGH_STEPS = "There are not enough scenario steps added!";

    private static readonly Scenario.StepTarget MENU = Scenario.StepTarget.Menu;
    private static readonly Scenario.StepTarget BATTLE = Scenario.StepTarget.Battle;

    /// <summary>
    /// The index is written into the message and the other values, so an assertion can tell which
    /// step was returned.
    /// </summary>
    private static Scenario WithSteps(int menuCount, int battleCount) => new(
        [.. Enumerable.Range(0, menuCount).Select(i => new ScenarioStep(Scenario.StepType.Message, $"menu {i}", i))],
        [.. Enumerable.Range(0, battleCount).Select(i => new BattleScenarioStep(Scenario.StepType.WaitHexPress, $"battle {i}", hexToLock: (i, 1), buttonToLock: i))]);

    [Fact]
    public void Three_steps_advance_twice_then_stay_on_the_last()
    {
        var scenario = WithSteps(3, 0);
        scenario.Reset();

        Assert.Equal("menu 0", scenario.GetCurrentStep(MENU).Message);
        Assert.True(scenario.NextStep(MENU));
        Assert.True(scenario.NextStep(MENU));
        // On the last step NextStep returns false and leaves the position at 2.
        Assert.False(scenario.NextStep(MENU));
        Assert.Equal(("menu 2", 2), (scenario.GetCurrentStep(MENU).Message, scenario.GetCurrentStep(MENU).Emotion));
    }

    [Fact]
    public void An_empty_list_has_no_next_and_no_current_step()
    {
        var scenario = WithSteps(2, 0);

        Assert.False(scenario.NextStep(BATTLE));

        // An empty list answers NextStep with false, but reading its current step raises.
        var error = Assert.Throws<MissingMemberException>(() => scenario.GetCurrentStep(BATTLE));
        Assert.Equal(NOT_ENOUGH_STEPS, error.Message);
    }

    [Fact]
    public void A_position_beyond_the_other_list_goes_back_to_its_start()
    {
        var scenario = WithSteps(3, 1);
        // Two moves put the shared position at 2, while the battle list has only index 0.
        scenario.NextStep(MENU);
        scenario.NextStep(MENU);

        Assert.Throws<MissingMemberException>(() => scenario.GetCurrentStep(BATTLE));
        // False here does not mean that nothing moved: the position went from 2 back to 0, so the
        // battle step can now be read.
        Assert.False(scenario.NextStep(BATTLE));

        var step = Assert.IsType<BattleScenarioStep>(scenario.GetCurrentStep(BATTLE));
        Assert.Equal((Scenario.StepType.WaitHexPress, (0, 1), 0), (step.StepType, step.HexToLock, step.ButtonToLock));
    }
}
