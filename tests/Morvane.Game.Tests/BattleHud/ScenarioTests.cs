/*
 * Runs scripted tutorial steps on a headless HUD and checks what each one shows, which input it
 * accepts and when it gives way to the next. Play sets up two units, starts the battle and then
 * the sequence; tests send taps, keys or time and read Sequence.CurrentStep to see whether the
 * step passed. Two effects are watched throughout: whether the field is locked and whether the
 * turn countdown is held. Steps that point at something absent must release the field instead of
 * trapping the player. The last test measures the shipped texts against the dialogue panel.
 */
using Morvane.Engine.Backend;
using Morvane.Game.Tests.BattleView;
using Morvane.Model;
using Morvane.Model.Battle;
using Morvane.View.Battle;
using static Morvane.Model.Scenario;

namespace Morvane.Game.Tests.BattleHud;

/// <summary>A mission's battle steps on the HUD: what each shows, locks and waits for.</summary>
[Collection(BattleEventsCollection.NAME)]
public sealed class ScenarioTests : IDisposable
{
    private readonly HudScene hud = new();
    /// <summary>
    /// The player's unit at (0, 0), set by Play or by a test that does its own setup. Tests compare
    /// it with the head of the turn queue to see whether the turn has passed.
    /// </summary>
    private Unit first = null!;

    public void Dispose() => hud.Dispose();

    private ScenarioSequence Sequence => hud.Layout.Scenario;

    /// <summary>
    /// The units must exist and the battle must be running before the sequence starts, so the first
    /// step finds the acting unit's buttons. The final step lets the HUD take up the first scenario
    /// step before the test looks at it.
    /// </summary>
    private void Play(params BattleScenarioStep[] steps)
    {
        first = hud.Armed(0, 0, 0, BattleViewScene.HUMAN);
        hud.Armed(1, 3, 0, BattleViewScene.COMPUTER);
        hud.Start();
        Sequence.StartSequence(new Scenario(battleSteps: [.. steps]));
        hud.Battle.Game.Step();
    }

    /// <summary>
    /// With the defaults a step points at hex (0, 0) and button 0, so a test names only the target
    /// it cares about.
    /// </summary>
    private static BattleScenarioStep Step(StepType type, string message = "line", (int, int) hex = default, int button = 0) =>
        new(type, message, 0, hex, button);

    /// <summary>
    /// Samples one hex, (1, 0), for the whole field. No test here makes it the target of a hex
    /// step, so an allowed hex is not mistaken for an open field.
    /// </summary>
    private bool FieldLocked => hud.Battle.View.Field.GetHex(1, 0)!.Locked;

    [Fact]
    public void A_message_passes_on_the_first_tap_after_it_shows_and_two_lines_keep_the_panel()
    {
        // The closing None step gives the sequence somewhere to rest, so the test can see what is
        // released while the scenario is still unfinished.
        Play(Step(StepType.Message, "one"), Step(StepType.Message, "two"), Step(StepType.None, ""));
        var dialogue = hud.Layout.Dialogue;
        Assert.True(dialogue.IsShown);
        Assert.True(FieldLocked);

        hud.Battle.Game.Click().Step(2);
        Assert.Equal("two", dialogue.Message);
        Assert.True(dialogue.IsShown);
        hud.Battle.Game.Click().Step(2);

        Assert.Equal(StepType.None, Sequence.CurrentStep!.StepType);
        Assert.False(dialogue.IsShown);
        Assert.False(FieldLocked);
    }

    [Fact]
    public void While_a_step_keeps_the_player_the_countdown_stands_still()
    {
        Play(Step(StepType.Message), Step(StepType.None, ""));
        var left = hud.Layout.Timer.SecondsLeft;

        // Twice the turn's length would end the turn if the countdown were running.
        hud.Battle.Game.StepSeconds(HudScene.TIME_FOR_TURN * 2);

        Assert.Same(first, hud.Battle.TurnQueue.Peek());
        Assert.Equal(left, hud.Layout.Timer.SecondsLeft);
    }

    [Fact]
    public void A_hex_step_lets_only_its_hex_be_pressed_and_the_unit_acts_there()
    {
        Play(Step(StepType.WaitHexPress, hex: (1, 1)), Step(StepType.None, ""));
        Assert.True(FieldLocked);
        // The key for the second skill must do nothing here, so the current skill stays 0.
        hud.Battle.Game.TapKey(Key.Digit2);
        Assert.Equal(0, hud.Battle.Data.CurrentSkill());

        // Pressing the hex directly, without the pointer, shows that the hex itself turns the
        // press down.
        hud.Battle.View.Field.GetHex(1, 0)!.OnWorldPress();
        hud.Battle.View.Field.GetHex(1, 0)!.OnWorldRelease();
        Assert.Equal(StepType.WaitHexPress, Sequence.CurrentStep!.StepType);

        // The pointer is aimed slightly above the hex's world position. The click has to do both
        // things at once: move the unit and pass the step.
        hud.Battle.Game.MoveToWorld(FieldView.HexToWorldPos(1, 1) + new System.Numerics.Vector3(0f, 0.2f, 0f)).Click();
        Assert.Equal((1, 1), (first.X, first.Y));
        Assert.Equal(StepType.None, Sequence.CurrentStep!.StepType);
    }

    [Fact]
    public void A_hex_step_takes_enter_on_its_hex_as_a_tap_and_on_no_other()
    {
        Play(Step(StepType.WaitHexPress, hex: (1, 1)), Step(StepType.None, ""));
        // Two presses of Right leave the cursor on another hex than (1, 1), so Enter must be
        // ignored. One press of Down then brings it to the marked hex.
        hud.Battle.Game.TapKey(Key.Right).TapKey(Key.Right).TapKey(Key.Enter);
        Assert.Equal((0, 0), (first.X, first.Y));
        Assert.Equal(StepType.WaitHexPress, Sequence.CurrentStep!.StepType);

        hud.Battle.Game.TapKey(Key.Down).TapKey(Key.Enter);
        Assert.Equal((1, 1), (first.X, first.Y));
        Assert.Equal(StepType.None, Sequence.CurrentStep!.StepType);
    }

    [Fact]
    public void A_button_step_takes_only_its_button_and_locks_the_field()
    {
        Play(Step(StepType.WaitUIPress, button: 1), Step(StepType.None, ""));
        Assert.True(FieldLocked);
        Assert.True(hud.Layout.Skills.AllButtons[1].IsHighlighted);

        // Space must not end the turn while another button is asked for, so the same unit stays at
        // the head of the queue.
        hud.Battle.Game.TapKey(Key.Space);
        Assert.Same(first, hud.Battle.TurnQueue.Peek());
        hud.Battle.Game.TapKey(Key.Digit2);

        // Button index 1 answers to the key 2 and selects skill 2, so index, key and skill number
        // are not interchangeable.
        Assert.Equal(2, hud.Battle.Data.CurrentSkill());
        Assert.Equal(StepType.None, Sequence.CurrentStep!.StepType);
        Assert.False(FieldLocked);
    }

    [Fact]
    public void A_step_pointing_at_a_button_that_is_not_there_leaves_the_field_open()
    {
        Play(Step(StepType.WaitUIPress, button: 2), Step(StepType.None, ""));

        Assert.False(FieldLocked);
        Assert.False(Sequence.HoldsCountdown);
        // An index of -1 means that no button is highlighted.
        Assert.Equal(-1, hud.Layout.Skills.Highlighted);
    }

    [Fact]
    public void A_step_marking_a_hex_off_the_field_leaves_the_field_open()
    {
        Play(Step(StepType.WaitHexPress, hex: (9, 9)), Step(StepType.None, ""));

        Assert.False(FieldLocked);
        Assert.True(hud.Battle.Log.Contains("the scenario marks hex (9, 9) outside the field; the field stays open"));
    }

    [Fact]
    public void A_step_waiting_between_turns_for_a_button_the_next_unit_lacks_opens_the_field_when_its_turn_comes()
    {
        // Play is not used because it starts the battle first. Here the sequence has to start
        // before any unit has its turn, while there are no buttons to check the step against.
        first = hud.Armed(0, 0, 0, BattleViewScene.HUMAN);
        hud.Armed(1, 3, 0, BattleViewScene.COMPUTER);
        Sequence.StartSequence(new Scenario(battleSteps: [Step(StepType.WaitUIPress, button: 2), Step(StepType.None, "")]));
        Assert.True(FieldLocked, "between turns the highlight waits for the bar");

        // Starting the battle gives the unit its turn and its buttons. Only now can the HUD tell
        // that button 2 is missing and let go of the field.
        hud.Start();

        Assert.False(FieldLocked);
        Assert.False(Sequence.HoldsCountdown);
        Assert.Equal(-1, hud.Layout.Skills.Highlighted);
    }

    [Fact]
    public void A_hold_step_passes_on_a_long_press_of_a_button()
    {
        Play(Step(StepType.WaitUIHold), Step(StepType.Message, "after"));
        // The press is held for 0.6 seconds, long enough to count as a hold and not as a tap.
        hud.Battle.Game.MoveTo(hud.Layout.Skills.AllButtons[0].SceneObject).Hold(0.6);

        Assert.Equal("after", Sequence.CurrentStep!.Message);
    }

    [Fact]
    public void A_hold_step_on_one_button_is_not_passed_by_a_press_or_by_holding_another()
    {
        Play(Step(StepType.WaitUIHold, button: 1), Step(StepType.Message, "after"));
        Assert.True(FieldLocked);
        // Tries the near misses in turn: a tap on the right button's key, a pointer hold on button
        // 0, and a hold of button 0's key. None may pass the step.
        hud.Battle.Game.TapKey(Key.Space).TapKey(Key.Digit2);
        hud.Battle.Game.MoveTo(hud.Layout.Skills.AllButtons[0].SceneObject).Hold(0.6);
        hud.Battle.Game.HoldKey(Key.Digit1, 0.6);
        Assert.Equal(StepType.WaitUIHold, Sequence.CurrentStep!.StepType);
        // The tap on Space above must not have ended the turn either.
        Assert.Same(first, hud.Battle.TurnQueue.Peek());

        hud.Battle.Game.HoldKey(Key.Digit2, 0.6);

        Assert.Equal("after", Sequence.CurrentStep!.Message);
    }

    [Fact]
    public void A_hex_hold_step_takes_the_cursors_unit_window_key_on_its_hex_and_opens_the_window()
    {
        Play(Step(StepType.WaitHexHold, hex: (0, 0)), Step(StepType.Message, "after"));
        hud.Battle.Game.TapKey(Key.Right).TapKey(Key.Right).TapKey(Key.I);
        Assert.Equal(StepType.WaitHexHold, Sequence.CurrentStep!.StepType);

        hud.Battle.Game.TapKey(Key.Left).TapKey(Key.I);

        Assert.Equal("after", Sequence.CurrentStep!.Message);
        Assert.True(hud.Layout.Units.IsOpen);
    }

    /// <summary>A lesson about reading holds the countdown and locks the field; one about the timer or free play lets it run.</summary>
    [Theory]
    [InlineData(StepAction.ThreatView, true, true)]
    [InlineData(StepAction.CombatLog, true, true)]
    [InlineData(StepAction.TurnTimerWarning, false, true)]
    [InlineData(StepAction.TurnStart, false, false)]
    public void An_action_step_holds_the_countdown_and_locks_the_field_as_its_action_needs(StepAction action, bool holds, bool locks)
    {
        // The second step is there to be reached by mistake: if a wrong action passed the first
        // one, the current step would be a message.
        Play(new BattleScenarioStep(StepType.WaitAction, "line", action: action), Step(StepType.Message, "after"));

        Assert.Equal((holds, locks), (Sequence.HoldsCountdown, FieldLocked));
        // Reports each action except the awaited one. Taking them from the enum means a newly
        // added action is tried as well.
        foreach (var other in Enum.GetValues<StepAction>().Where(other => other != action))
        {
            Sequence.OnAction(other);
        }

        Assert.Equal(StepType.WaitAction, Sequence.CurrentStep!.StepType);
    }

    [Fact]
    public void The_threat_toggle_the_log_and_the_countdowns_warning_each_pass_their_step()
    {
        Play(
            new BattleScenarioStep(StepType.WaitAction, "threats", action: StepAction.ThreatView),
            new BattleScenarioStep(StepType.WaitAction, "log", action: StepAction.CombatLog),
            new BattleScenarioStep(StepType.WaitAction, "timer", action: StepAction.TurnTimerWarning),
            Step(StepType.Message, "after"));

        hud.Battle.Game.TapKey(Key.T).Step();
        Assert.Equal("log", Sequence.CurrentStep!.Message);
        hud.Battle.Game.TapKey(Key.L).Step();
        Assert.Equal("timer", Sequence.CurrentStep!.Message);
        // The two earlier steps hold the countdown, so it is still full when the timer step
        // begins. This runs it to 1.5 seconds before the warning, where the step must still be
        // waiting.
        hud.Battle.Game.StepSeconds(HudScene.TIME_FOR_TURN - TurnTimer.COUNTDOWN_TICKS - 1.5);
        Assert.Equal("timer", Sequence.CurrentStep!.Message);
        Assert.True(hud.Battle.Game.StepUntil(() => Sequence.CurrentStep!.Message == "after", 200));

        // The step passes as the warning begins, and the message after it holds the countdown, so
        // it stands at exactly that value.
        Assert.Equal(TurnTimer.COUNTDOWN_TICKS, hud.Layout.Timer.SecondsLeft);
        Assert.Same(first, hud.Battle.TurnQueue.Peek());
    }

    [Fact]
    public void After_the_last_step_nothing_is_restricted_and_the_dialogue_leaves()
    {
        // There is no closing None step here, so passing the message finishes the whole sequence.
        Play(Step(StepType.Message, "only"));
        hud.Battle.Game.Click().Step(2);

        Assert.True(Sequence.IsFinished);
        Assert.False(hud.Layout.Dialogue.IsShown);
        Assert.False(FieldLocked);
        Assert.False(Sequence.HoldsCountdown);
        // Selecting a skill by key shows that input really works again, beyond what the flags say.
        hud.Battle.Game.TapKey(Key.Digit2);
        Assert.Equal(2, hud.Battle.Data.CurrentSkill());
    }

    [Fact]
    public void Every_shipped_battle_line_fits_its_panel_above_the_tap_hint()
    {
        var missions = new Morvane.App.Content.ContentLoader().Load(Content.ShippedContent.Directory).Catalogue.Missions;
        // Missions without a scenario add nothing, and empty messages are skipped because they
        // have no text to measure.
        var lines = missions.SelectMany(mission => mission.MissionScenario?.BattleSteps ?? []).Select(step => step.Message).Where(line => line.Length > 0).ToList();
        Assert.NotEmpty(lines);
        var dialogue = hud.Layout.Dialogue;
        var message = dialogue.SceneObject.FindChild("Message")!.RectTransform!;
        var hint = dialogue.SceneObject.FindChild("Hint")!.RectTransform!;

        foreach (var line in lines)
        {
            dialogue.Show(line);
            // The panel is measured as it is while waiting for a tap; the callback is empty
            // because no tap follows.
            dialogue.WaitingForTap(() => { });
            hud.Battle.Game.Step();

            // Screen Y grows downwards, so the message's lower edge must not exceed the hint's
            // upper edge.
            Assert.True(message.ScreenRect.Y + message.ScreenRect.Height <= hint.ScreenRect.Y, "the message's box ends above the hint");
            // Asks how tall the line would be when wrapped at the box's width with no limit on
            // height; that height must fit the box.
            var needed = message.SceneObject.GetComponent<Morvane.Engine.Interface.Text>()!.PreferredSize(new System.Numerics.Vector2(message.SizeDelta.X, float.MaxValue));
            Assert.True(needed.Y <= message.SizeDelta.Y, line + " fits its box");
        }
    }
}
