/*
 * Plays the lessons of missions 2 and 3 and a lost mission 4 by mouse, keys and pad. A test enters
 * its battle through StartMission, then alternates between an input and a check of the scenario's
 * current step: wrong inputs come first and must leave the step in place, then the taught one
 * moves it on. Tapping, pressing hexes and buttons and fighting the battle out are shared with the
 * mission 1 tests, and the byPad flag decides which device those helpers use.
 */
using Morvane.Controller;
using Morvane.Engine.Backend;
using Morvane.Model.Battle;
using Morvane.View.Battle;
using static Morvane.App.ScenesRouter;
using static Morvane.Model.Scenario;

namespace Morvane.Game.Tests.Tutorial;

/// <summary>Missions 2 and 3 as a newcomer plays them: each lesson passed only by the action it teaches, then the battle won.</summary>
public sealed partial class TutorialTests
{
    private StepType StepNow => Scenario.CurrentStep!.StepType;

    private string Line => run.Find<Dialogue>().Message;

    [Fact]
    public void Mission_two_teaches_the_skills_their_hints_a_buff_and_the_unit_window_and_is_won()
    {
        StartMission(2);
        WaitForPlayer();
        // Kept now because the front of the queue belongs to another unit once the buff has been
        // cast, while the cooldown is still to be checked on this one.
        var bramblehide = Entry.Battle!.TurnQueue.Peek()!;
        Assert.StartsWith("Besides the gun", Line);
        Tap();

        Assert.Equal((StepType.WaitUIPress, 1), (StepNow, Skills.Highlighted));
        // Highlighted counts buttons from 0, while the digit keys and CurrentSkill count from 1,
        // so marked button 1 means Digit2 and skill 2. Digit3 and Space are wrong here: the step
        // stays and CurrentSkill remains 0, nothing chosen.
        run.Game.TapKey(Key.Digit3).TapKey(Key.Space);
        Assert.Equal((StepType.WaitUIPress, 1, 0), (StepNow, Skills.Highlighted, Entry.Data!.CurrentSkill()));
        run.Game.TapKey(Key.Digit2);
        Assert.Equal(2, Entry.Data.CurrentSkill());

        Assert.Equal((StepType.WaitUIHold, 1), (StepNow, Skills.Highlighted));
        // Three near misses follow: a click on the right button, a long hold on the wrong one, and
        // the right key held for just 0.3 s. None may pass the step, while a hold of 0.6 s does.
        PressButton(1);
        run.Game.MoveTo(Skills.AllButtons[2].SceneObject).Hold(0.6);
        Assert.Equal(StepType.WaitUIHold, StepNow);
        run.Game.HoldKey(Key.Digit2, 0.3);
        Assert.Equal(StepType.WaitUIHold, StepNow);
        // The key is pressed and released separately, instead of with HoldKey, so that the hint
        // can be read while the key is still down.
        run.Game.Backend.PressKey(Key.Digit2);
        run.Game.StepSeconds(0.6);
        Assert.True(Skills.HintShown, "a held key shows the hint as a held button does");
        Assert.Contains("Cools down for", Skills.HintText);
        run.Game.Backend.ReleaseKey(Key.Digit2);
        run.Game.Step(2);
        Assert.False(Skills.HintShown);
        Assert.StartsWith("Once used", Line);
        Tap();

        Assert.Equal((StepType.WaitUIPress, 2), (StepNow, Skills.Highlighted));
        PressButton(2);
        Assert.Equal(3, Entry.Data.CurrentSkill());

        Assert.Equal((StepType.WaitHexPress, (0, 2)), (StepNow, Scenario.CurrentStep!.HexToLock));
        // A press on a hex other than the marked (0, 2) must neither cast the buff nor pass the
        // step.
        PressHex(1, 0);
        Assert.Equal(StepType.WaitHexPress, StepNow);
        var kenji = Entry.Battle.Units.Single(u => (u.X, u.Y) == (0, 2));
        PressHex(0, 2);
        Assert.NotEmpty(kenji.ActiveBuffs);
        Assert.True(bramblehide.GetSkillCd(3) > 0, "the buff cools down");

        Assert.Equal(StepType.WaitHexHold, StepNow);
        WaitForPlayer();
        Assert.Same(kenji, Entry.Battle.TurnQueue.Peek());
        // The right hex, but a short press: the step asks for a hold.
        PressHex(0, 2);
        Assert.Equal(StepType.WaitHexHold, StepNow);
        run.Game.MoveToWorld(FieldView.HexToWorldPos(0, 2) + new System.Numerics.Vector3(0f, 0.2f, 0f)).Hold(0.6);
        var window = run.Find<UnitDisplay>();
        Assert.True(window.IsOpen);
        Assert.Equal(kenji.Id, window.UnitId);
        Assert.Equal(StepType.Message, StepNow);
        // The first tap must leave the window closed, and after the second the tutorial is over,
        // which shows as a current step of type None.
        Tap();
        Assert.False(window.IsOpen);
        Tap();

        Assert.Equal(StepType.None, StepNow);
        PlayToTheEnd();
        Assert.True(run.Find<EndGameVisualize>().Victory);
        Assert.True(Scenario.IsFinished);
    }

    [Fact]
    public void Mission_twos_hold_steps_are_passed_by_the_pads_held_buttons_and_its_lines_name_them()
    {
        StartMission(2);
        // From here the helpers send pad input. StartMission clicks through the menus with the
        // mouse whatever the flag says.
        byPad = true;
        WaitForPlayer();
        Tap();
        // The pad tap has made the pad the current device, so the line names Y and not a key.
        Assert.StartsWith("Press Y", Line);
        PressButton(1);
        Assert.Equal(2, Entry.Data!.CurrentSkill());

        Assert.Equal(StepType.WaitUIHold, StepNow);
        Assert.Contains("hold Y", Line);
        run.Game.Backend.PressPadButton(PadButton.Y);
        run.Game.StepSeconds(0.6);
        Assert.True(Skills.HintShown, "a held pad button shows the hint as a held button does");
        run.Game.Backend.ReleasePadButton(PadButton.Y);
        run.Game.Step(2);
        Assert.False(Skills.HintShown);
        Assert.StartsWith("Once used", Line);
        Tap();

        PressButton(2);
        Assert.Equal(3, Entry.Data.CurrentSkill());
        var kenji = Entry.Battle!.Units.Single(u => (u.X, u.Y) == (0, 2));
        PressHex(0, 2);
        Assert.NotEmpty(kenji.ActiveBuffs);

        Assert.Equal(StepType.WaitHexHold, StepNow);
        Assert.Contains("and hold A", Line);
        WaitForPlayer();
        // A held A acts on the hex under the cursor, so the cursor has to be walked to the unit
        // first.
        BattleHud.HexCursorTests.PadTo(run.Game, run.Find<HexCursor>(), 0, 2);
        run.Game.HoldPad(PadButton.A, 0.6).Step();
        var window = run.Find<UnitDisplay>();
        Assert.True(window.IsOpen);
        Assert.Equal(kenji.Id, window.UnitId);
        Assert.Equal(StepType.Message, StepNow);
        run.Game.TapPad(PadButton.B).Step(60);
        Assert.False(window.IsOpen);
        Tap();
        Tap();

        Assert.Equal(StepType.None, StepNow);
        Assert.Equal(Engine.Input.InputDevice.Pad, run.Game.Host.Devices.Current);
    }

    [Fact]
    public void Mission_three_is_fought_without_guns_and_teaches_threats_the_log_the_timer_and_a_mine_and_is_won()
    {
        StartMission(3);
        WaitForPlayer();
        var humans = Entry.Battle!.Units.Where(u => u.PlayerId == Entry.attacker.ID).ToList();
        // Slots 0 to 4 of each unit on the player's side are searched, so a gun in any of them
        // fails the test.
        Assert.All(humans, unit => Assert.All(Enumerable.Range(0, 5), slot => Assert.IsNotType<AttackBehaviour>(unit.GetBehaviour(slot))));
        Assert.StartsWith("The jammer", Line);
        Tap();

        Assert.Equal((StepType.WaitAction, StepAction.ThreatView), (StepNow, Scenario.CurrentStep!.Action));
        // Neither a tap nor Space may pass this step; holding left Alt for 0.2 s does.
        Tap();
        run.Game.TapKey(Key.Space);
        Assert.Equal(StepType.WaitAction, StepNow);
        run.Game.HoldKey(Key.LeftAlt, 0.2);
        Assert.Equal(StepType.Message, StepNow);
        Tap();

        Assert.Equal(StepAction.CombatLog, Scenario.CurrentStep!.Action);
        run.Game.TapKey(Key.T).TapKey(Key.T);
        Assert.Equal(StepAction.CombatLog, Scenario.CurrentStep!.Action);
        // The button is found by its object's name, and Single fails unless exactly one active
        // button bears it.
        run.Game.MoveTo(run.Game.Host.FindComponents<Engine.Interface.Button>(includeInactive: false).Single(b => b.SceneObject.Name == "Log").SceneObject).Click().Step();
        Assert.True(run.Find<CombatLogPanel>().IsShown);
        Assert.Equal(StepType.Message, StepNow);
        Tap();
        run.Game.TapKey(Key.L);

        Assert.Equal(StepAction.TurnStart, Scenario.CurrentStep!.Action);
        run.Game.TapKey(Key.Space);
        WaitForPlayer();
        Assert.Equal((0, 2), (Entry.Battle.TurnQueue.Peek()!.X, Entry.Battle.TurnQueue.Peek()!.Y));

        Assert.Equal(StepAction.TurnTimerWarning, Scenario.CurrentStep!.Action);
        var timer = run.Find<TurnTimer>();
        run.Game.TapKey(Key.Space).TapKey(Key.Digit1);
        // Stops with one second more than COUNTDOWN_TICKS on the clock, when the warning must not
        // have come yet. It then has to come when the clock reads exactly that count.
        run.Game.StepSeconds(timer.SecondsLeft - TurnTimer.COUNTDOWN_TICKS - 1);
        Assert.Equal(StepAction.TurnTimerWarning, Scenario.CurrentStep!.Action);
        Assert.True(run.Game.StepUntil(() => Scenario.CurrentStep!.Action == StepAction.TurnStart), "the countdown warns");
        Assert.Equal(TurnTimer.COUNTDOWN_TICKS, timer.SecondsLeft);

        // The turn is not ended by hand: the step changes once the clock has run out and the next
        // unit is up.
        Assert.True(run.Game.StepUntil(() => Scenario.CurrentStep!.StepType == StepType.WaitUIPress), "the time runs out and Rook's turn begins");
        run.Game.StepSeconds(1);
        WaitForPlayer();
        var rook = Entry.Battle.TurnQueue.Peek()!;
        Assert.Equal((0, 4), (rook.X, rook.Y));
        // Space normally ends a turn, but the step wants the first skill, so the same unit must
        // stay at the front of the queue.
        run.Game.TapKey(Key.Space);
        Assert.Same(rook, Entry.Battle.TurnQueue.Peek());
        run.Game.TapKey(Key.Digit1);

        Assert.Equal((StepType.WaitHexPress, (2, 4)), (StepNow, Scenario.CurrentStep!.HexToLock));
        PressHex(1, 4);
        Assert.Equal(StepType.WaitHexPress, StepNow);
        PressHex(2, 4);
        Assert.NotNull(Entry.Battle.Field[2, 4]!.MineOccupier);
        Assert.StartsWith("The enemy can't see it", Line);
        Tap();

        Assert.Equal(StepType.None, StepNow);
        PlayToTheEnd();
        Assert.True(run.Find<EndGameVisualize>().Victory);
    }

    [Fact]
    public void A_lost_mission_offers_a_retry_that_fights_it_again_through_the_loading_scene()
    {
        StartMission(4);
        var end = run.Find<EndGameVisualize>();
        // Loses on purpose by ending each turn at once. The bound on turns makes a battle that
        // does not end fail at the check below instead of looping on.
        for (var turn = 0; turn < PLAYER_TURNS && WaitForPlayerOrEnd(end); turn++)
        {
            run.Game.TapKey(Key.Space);
        }

        Assert.True(run.Game.StepUntil(() => end.IsShown), "the battle ends");
        Assert.False(end.Victory, "heroes who only wait lose");
        Assert.False(end.Window!.NextButton.SceneObject.ActiveSelf);
        Assert.True(end.Window.RetryButton.SceneObject.ActiveSelf);

        run.Game.Step(2).MoveTo(end.Window.RetryButton.SceneObject).Click();
        Assert.True(run.StepUntilScene(Scenes.LoadingScene));
        Assert.True(run.StepUntilScene(Scenes.Battle), "the same mission's battle begins again");
        Assert.Equal(4, EnterPoint.Instance!.PickCurrentMission()!.Data.ID);
    }

    /// <summary>Through the campaign screen, as a player who has reached the mission.</summary>
    private void StartMission(int id)
    {
        // Has to come before the campaign opens, so that the mission's pin can be pressed without
        // the earlier missions being won.
        menu.Data.Player.SetMaximumAllowedMissionWith(id);
        var map = menu.OpenCampaign();
        menu.Click(map.MapPins[id].ActionButton!);
        var campaign = menu.Campaign;
        // The length of the briefing need not be known: the overlay is clicked until the start
        // button shows.
        while (!campaign.IsStartButtonShown)
        {
            menu.Click(campaign.Overlay!);
        }

        menu.Click(campaign.DialogView!.StartButton!);
        Assert.True(run.StepUntilScene(Scenes.Battle));
        Assert.Equal(id, Entry.PickCurrentMission()!.Data.ID);
    }
}
