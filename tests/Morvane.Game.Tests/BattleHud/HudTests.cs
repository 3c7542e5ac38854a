/*
 * Runs the battle HUD headlessly, with simulated input and stepped time, and checks how its parts
 * act on one another and on the turn queue. Most tests call TwoHumans, which places the units and
 * hands out the first turn; they then press keys or let time pass and read the layout, the battle
 * data, the log or the tones played. The countdown, a long press and the pause menu run on real
 * time, while queued steps follow the battle clock, which starts at double speed. A change of turn
 * is seen by comparing Current with the unit that began.
 */
using Morvane.App;
using Morvane.Engine.Backend;
using Morvane.Game.Tests.BattleView;
using Morvane.Model.Battle;
using Morvane.View.Battle;

namespace Morvane.Game.Tests.BattleHud;

/// <summary>The HUD on real and game time: countdown, pause, speed, the skill buttons and the end window.</summary>
[Collection(BattleEventsCollection.NAME)]
public sealed class HudTests : IDisposable
{
    private readonly HudScene hud = new();

    public void Dispose() => hud.Dispose();

    /// <summary>
    /// Peeks at the queue on each use, so it follows the turn rather than remembering a unit.
    /// </summary>
    private Unit Current => hud.Battle.TurnQueue.Peek()!;

    /// <summary>
    /// Places the units and starts the battle with first at (0, 0) to move. The computer's unit
    /// stands at (2, 0), within gun range of first and two hexes away. Anything that must be in
    /// force for the first turn has to be set before this call.
    /// </summary>
    private (Unit First, Unit Second) TwoHumans()
    {
        var first = hud.Armed(0, 0, 0, BattleViewScene.HUMAN);
        var second = hud.Armed(2, 0, 2, BattleViewScene.HUMAN);
        hud.Armed(1, 2, 0, BattleViewScene.COMPUTER);
        hud.Start();
        return (first, second);
    }

    [Fact]
    public void An_expired_countdown_ends_the_turn_as_a_skip_would()
    {
        var (first, _) = TwoHumans();
        var timer = hud.Layout.Timer;
        Assert.True(timer.IsCounting);
        Assert.Equal(10, timer.SecondsLeft);

        // After 9.5 of the 10 seconds, half a second is left and the timer shows 1, so it rounds
        // up.
        hud.Battle.Game.StepSeconds(HudScene.TIME_FOR_TURN - 0.5);
        Assert.Same(first, Current);
        Assert.Equal(1, timer.SecondsLeft);

        // Another 0.6 s passes the ten-second mark, and the turn leaves first without any input.
        hud.Battle.Game.StepSeconds(0.6);
        Assert.NotSame(first, Current);
        Assert.True(hud.Battle.Log.Contains("EndCountdown"));
    }

    [Fact]
    public void The_timer_shows_turn_time_and_warns_in_colour_and_ticks_from_five_seconds_left()
    {
        TwoHumans();
        var timer = hud.Layout.Timer;
        var caption = timer.TimerPanel!.FindChild("Caption")!.GetComponent<Engine.Interface.Text>()!;
        Assert.True(timer.TimerPanel.ActiveInHierarchy);
        Assert.Equal(TurnTimer.CAPTION, caption.Value);

        // Stops 0.1 s before the warning. About 5.1 of 10 seconds remain, which is the fill of
        // 0.51 expected below.
        hud.Battle.Game.StepSeconds(HudScene.TIME_FOR_TURN - TurnTimer.COUNTDOWN_TICKS - 0.1);
        Assert.False(timer.InWarning);
        Assert.Equal(TurnTimer.CALM, timer.TimerFill!.Color);
        Assert.Equal(0, Ticks());
        Assert.InRange(timer.TimerFill.FillAmount, 0.5f, 0.52f);

        // Crosses the threshold: about 4.9 s remain, still shown as 5, and the first tick is heard
        // at that moment.
        hud.Battle.Game.StepSeconds(0.2);
        Assert.True(timer.InWarning);
        Assert.Equal(TurnTimer.COUNTDOWN_TICKS, timer.SecondsLeft);
        Assert.Equal((TurnTimer.WARNING, TurnTimer.WARNING), (timer.TimerLabel!.Color, timer.TimerFill.Color));
        Assert.Equal(1, Ticks());

        // Counts the tones recorded since the scene began, so the result is a running total.
        int Ticks() => hud.Battle.Game.Backend.Audio.Played.Count(p => p.Tone == BattleTones.COUNTDOWN);
    }

    [Fact]
    public void A_battle_whose_turns_are_not_limited_never_counts_down()
    {
        // Must be set before the battle starts, as the first turn would otherwise begin its
        // countdown.
        hud.Layout.Timer.LimitsTurns = () => false;
        var (first, _) = TwoHumans();

        // One second more than a limited turn lasts, so a running countdown would have passed the
        // turn on.
        hud.Battle.Game.StepSeconds(HudScene.TIME_FOR_TURN + 1);

        Assert.False(hud.Layout.Timer.IsCounting);
        Assert.False(hud.Layout.Timer.TimerPanel!.ActiveSelf);
        Assert.Same(first, Current);
    }

    [Fact]
    public void A_turn_ended_early_stops_the_countdown_and_the_next_begins_after_the_queue()
    {
        TwoHumans();
        var timer = hud.Layout.Timer;
        // Puts a second of work into the queue, which leaves a gap between the end of this turn
        // and the next countdown.
        hud.Battle.HoldQueue(1f);
        hud.Battle.Game.TapKey(Key.Space);

        Assert.False(timer.IsCounting);
        Assert.True(hud.Battle.Game.StepUntil(() => timer.IsCounting));
        // Matches the exact type, so derived steps may still be pending; the held step itself must
        // be gone.
        Assert.DoesNotContain(hud.Battle.View.Queue.Pending, step => step.GetType() == typeof(Visualisation));
        // The new turn gets its full ten seconds, with nothing carried over from the one ended
        // early.
        Assert.Equal(10, timer.SecondsLeft);
    }

    [Fact]
    public void Pause_holds_the_countdown_and_the_queue_and_resumes_at_the_old_speed()
    {
        var (first, _) = TwoHumans();
        var speed = hud.Layout.Speed;
        var clock = speed.BattleClock!;
        // Switches from the starting rate of 2 to 1, so that resuming at the default speed instead
        // of the old one would be noticed.
        speed.SwitchState();
        Assert.Equal(1f, clock.Rate);
        hud.Battle.HoldQueue(1f);

        hud.Layout.Pause.Show();
        // Twice the length of a turn: an unpaused countdown would have run out and the one-second
        // step in the queue would have finished.
        hud.Battle.Game.StepSeconds(HudScene.TIME_FOR_TURN * 2);
        Assert.Same(first, Current);
        Assert.True(hud.Battle.View.Queue.InProgress, "the queue stands still");
        Assert.Equal(10, hud.Layout.Timer.SecondsLeft);

        hud.Battle.Game.TapKey(Key.Escape).Step(2);
        Assert.False(hud.Layout.Pause.IsOpen);
        Assert.Equal(1f, clock.Rate);
        Assert.False(clock.Paused);
        // At rate 1 the held second needs just over one real second, so the queue is done only
        // now.
        hud.Battle.Game.StepSeconds(1.05);
        Assert.False(hud.Battle.View.Queue.InProgress);
    }

    [Fact]
    public void The_unit_window_holds_the_countdown_until_it_closes()
    {
        var (first, _) = TwoHumans();
        // Shows the window directly for the acting unit's own hex, without going through a long
        // press.
        hud.Layout.Units.Show(hud.Battle.View.Field.GetHex(first.X, first.Y)!);
        Assert.True(hud.Layout.Units.IsOpen);

        hud.Battle.Game.StepSeconds(HudScene.TIME_FOR_TURN * 2);
        Assert.Same(first, Current);
        Assert.Equal(10, hud.Layout.Timer.SecondsLeft);

        hud.Layout.Units.Hide();
        // The countdown stood at 10 while the window was open, so it takes the whole turn, plus a
        // margin, to run out.
        hud.Battle.Game.StepSeconds(HudScene.TIME_FOR_TURN + 0.5);
        Assert.NotSame(first, Current);
    }

    [Fact]
    public void Esc_opens_the_pause_menu_instead_of_quitting()
    {
        TwoHumans();
        hud.Battle.Game.TapKey(Key.Escape);
        Assert.True(hud.Layout.Pause.IsOpen);
        Assert.True(hud.Layout.Speed.BattleClock!.Paused);
        // Without the HUD taking the key, Esc could be read as leaving the game; the host must
        // keep running.
        Assert.False(hud.Battle.Game.Host.IsQuitting);
    }

    /// <summary>
    /// The menu opens with Resume chosen. Enter takes it; Up wraps round to Leave, which needs one
    /// Enter to ask and another to confirm; Tab followed by Up comes back to Resume.
    /// </summary>
    [Theory]
    [InlineData(new[] { Key.Enter }, true, false)]
    [InlineData(new[] { Key.Up, Key.Enter, Key.Enter }, false, true)]
    [InlineData(new[] { Key.Tab, Key.Up, Key.Enter }, true, false)]
    public void The_pause_menu_is_played_by_keys_enter_resumes_and_up_wraps_round_to_leaving_which_enter_confirms(Key[] keys, bool battleGoesOn, bool ended)
    {
        TwoHumans();
        hud.Battle.Game.TapKey(Key.Escape).Step(2);

        foreach (var key in keys)
        {
            hud.Battle.Game.TapKey(key);
        }

        // Gives the end of the battle time to play out, as its window does not appear at once.
        hud.Battle.Game.StepSeconds(5);
        Assert.False(hud.Layout.Pause.IsOpen);
        // The battle goes on when the clock runs and no end window is shown; both are needed,
        // since a closed menu alone also fits a battle that was left.
        Assert.Equal(battleGoesOn, !hud.Layout.Speed.BattleClock!.Paused && !hud.Layout.End.IsShown);
        Assert.Equal(ended, hud.Layout.End.IsShown);
    }

    [Fact]
    public void Leaving_asks_first_staying_keeps_the_battle_and_going_ahead_counts_one_defeat()
    {
        var (first, _) = TwoHumans();
        var pause = hud.Layout.Pause;
        var game = hud.Battle.Game;
        game.TapKey(Key.Escape).Step(2);

        game.MoveTo(pause.LeaveButton!.SceneObject).Click();
        Assert.True(pause.IsAskingToLeave);
        var question = game.Host.FindComponents<Engine.Interface.Text>().Select(t => t.Value).ToList();
        Assert.Contains(PauseMenu.LEAVE_QUESTION, question);
        Assert.Contains(PauseMenu.LEAVE_WARNING, question);
        // Esc answers the question alone: the pause menu beneath it stays open and the battle is
        // not over.
        game.TapKey(Key.Escape).Step(2);
        Assert.False(pause.IsAskingToLeave);
        Assert.True(pause.IsOpen, "staying goes back to the pause menu");
        Assert.False(hud.Layout.End.IsOver);

        game.MoveTo(pause.LeaveButton.SceneObject).Click();
        // Enter confirms leaving, so the choice to go ahead is the one selected when the question
        // opens.
        game.TapKey(Key.Enter);
        Assert.True(game.StepUntil(() => hud.Layout.End.IsShown));
        Assert.Same(first, Current);
        // Comparing the whole list proves both the result and that it was logged once, in spite of
        // the question having been asked twice.
        Assert.Equal(["battle ended: " + EndGameVisualize.DEFEAT], hud.Battle.Log.Entries.Select(e => e.Message).Where(m => m.StartsWith("battle ended", StringComparison.Ordinal)));

        // No rewards after a defeat: the summary follows the title with no empty line between.
        game.Step();
        var panel = hud.Layout.End.Window!.SceneObject.FindChild("Panel")!;
        var title = panel.FindChild("Title")!.RectTransform!.ScreenRect;
        var summary = panel.FindChild("Summary")!.RectTransform!.ScreenRect;
        Assert.False(panel.FindChild("Rewards")!.ActiveSelf);
        // Measures the gap from the bottom of the title to the top of the summary; an empty
        // rewards row left in the layout would push it past 16.
        Assert.InRange(summary.Y - (title.Y + title.Height), 0f, 16f);
    }

    /// <summary>
    /// The battle runs at rate 2, so 0.4 real seconds are 0.8 of battle time. That still counts as
    /// a short press, which shows that the hold is measured in real time.
    /// </summary>
    [Theory]
    [InlineData(0.4, 2, false)]
    [InlineData(0.6, 1, true)]
    public void At_double_speed_a_short_press_selects_and_a_long_one_shows_the_hint(double seconds, int selected, bool hint)
    {
        TwoHumans();
        var skills = hud.Layout.Skills;
        Assert.Equal(2f, hud.Layout.Speed.BattleClock!.Rate);
        // Selects slot 1 first, so that a short press shows as a change to 2 and a long one as no
        // change.
        hud.Battle.Game.TapKey(Key.Digit1);
        Assert.Equal(1, hud.Battle.Data.CurrentSkill());

        // The buttons count from 0, so index 1 is slot 2, which for unit 0 holds skill 60.
        hud.Battle.Game.MoveTo(skills.AllButtons[1].SceneObject);
        hud.Battle.Game.Press();
        // Waits one real frame less than the given time, which allows for the frame spent on the
        // press.
        hud.Battle.Game.StepSeconds(seconds - hud.Battle.Game.Host.Time.UnscaledDeltaTime);
        Assert.Equal(hint, skills.HintShown);
        hud.Battle.Game.Release();

        // Read after the release, because that is when a short press selects; after a long one the
        // selection is still 1.
        Assert.Equal(selected, hud.Battle.Data.CurrentSkill());
        if (hint)
        {
            Assert.Contains("Skill 60", skills.HintText);
        }

        Assert.False(skills.HintShown, "the hint goes with the release");
    }

    [Fact]
    public void A_button_on_cooldown_ignores_presses_but_shows_its_hint()
    {
        var (first, _) = TwoHumans();
        hud.Battle.Game.TapKey(Key.Digit2);
        Assert.Equal(2, hud.Battle.Data.CurrentSkill());
        // Uses the skill of slot 2 on the enemy at (2, 0), which starts its cooldown. The small
        // lift aims the pointer at the unit standing on the hex.
        hud.Battle.Game.MoveToWorld(Morvane.View.Battle.FieldView.HexToWorldPos(2, 0) + new System.Numerics.Vector3(0f, 0.2f, 0f)).Click();
        hud.Battle.PlayQueue();
        // Two skips bring the turn round to first again while its skill is still cooling down.
        hud.Battle.View.Input.Skip();
        hud.Battle.View.Input.Skip();
        hud.Battle.PlayQueue();
        hud.Battle.Game.Step();
        Assert.Same(first, Current);
        var skills = hud.Layout.Skills;
        Assert.True(skills.AllButtons[1].IsOnCooldown);

        hud.Battle.Game.TapKey(Key.Digit2);
        Assert.NotEqual(2, hud.Battle.Data.CurrentSkill());
        // The pointer holds the same button for longer than a short press; the hint must appear
        // even though the button cannot be chosen.
        hud.Battle.Game.MoveTo(skills.AllButtons[1].SceneObject).Press().StepSeconds(0.6);
        Assert.True(skills.HintShown);
        Assert.Contains("Ready in", skills.HintText);
    }

    [Fact]
    public void Nothing_behind_the_end_window_acts_and_the_hud_hides()
    {
        var (first, _) = TwoHumans();
        var end = hud.Layout.End;
        hud.Layout.Pause.Show();
        // Leaves the battle directly from the menu object, without the question, to reach the end
        // window quickly.
        hud.Layout.Pause.ToMenu();
        Assert.True(hud.Battle.Game.StepUntil(() => end.IsShown));
        // Remembered after the window is up, so that any later change must come from the inputs
        // below.
        var selected = hud.Battle.Data.CurrentSkill();

        // Tries the ways to act in turn: skip, choose a skill, walk to a free hex and open the
        // pause menu. None may get past the end window.
        hud.Battle.Game.TapKey(Key.Space).TapKey(Key.Digit2);
        hud.Battle.Game.MoveToWorld(Morvane.View.Battle.FieldView.HexToWorldPos(1, 0)).Click();
        hud.Battle.Game.TapKey(Key.Escape);

        Assert.Same(first, Current);
        Assert.Equal((0, 0), (first.X, first.Y));
        Assert.Equal(selected, hud.Battle.Data.CurrentSkill());
        Assert.False(hud.Layout.Pause.IsOpen);
        Assert.False(hud.Layout.Canvas.ActiveSelf);
        // A second entry would mean that the inputs had ended the battle again.
        Assert.Equal(1, hud.Battle.Log.Entries.Count(e => e.Message.StartsWith("battle ended", StringComparison.Ordinal)));
        Assert.True(hud.Battle.Log.Contains("battle ended: " + EndGameVisualize.DEFEAT));
    }

    [Fact]
    public void A_long_press_on_a_unit_opens_its_window_and_back_closes_it()
    {
        TwoHumans();
        var units = hud.Layout.Units;

        // 0.6 s is long enough to count as a long press; unit 1 stands on the hex.
        hud.Battle.Game.MoveToWorld(FieldView.HexToWorldPos(2, 0) + new System.Numerics.Vector3(0f, 0.2f, 0f)).Hold(0.6);

        Assert.True(units.IsOpen);
        Assert.Equal(1, units.UnitId);
        Assert.Contains("Health</color>  100", units.Shown);
        // Armed numbers the second skill 60 plus the unit's id, so 61 belongs to unit 1 and not to
        // the acting unit.
        Assert.Contains("Skill 61", units.Shown);
        Assert.Contains("enemy", units.Shown);
        hud.Battle.Game.TapKey(Key.Escape).Step(2);
        Assert.False(units.IsOpen);
        // The same key opens the pause menu when nothing else is open, so one press must not do
        // both.
        Assert.False(hud.Layout.Pause.IsOpen, "Back closed the window, it did not pause");
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void I_opens_the_window_of_the_unit_under_the_pointer_or_the_keyboard_cursor_and_esc_closes_it(bool byCursor, int shownId)
    {
        TwoHumans();
        var units = hud.Layout.Units;
        var game = hud.Battle.Game;
        // The pointer rests on unit 1 in both cases. When the cursor is up as well, unit 2 must be
        // shown, so the cursor takes precedence over a pointer that is not moving.
        game.MoveToWorld(FieldView.HexToWorldPos(2, 0) + new System.Numerics.Vector3(0f, 0.2f, 0f));
        if (byCursor)
        {
            // The first arrow brings the cursor up on the acting unit at (0, 0); two more reach (0, 2).
            game.TapKey(Key.Down).TapKey(Key.Down).TapKey(Key.Down);
        }

        // Takes the key from the control's binding, so the test follows a changed default.
        game.TapKey(GameControls.UNIT_WINDOW.Key).Step();

        Assert.True(units.IsOpen);
        Assert.Equal(shownId, units.UnitId);
        game.TapKey(Key.Escape).Step(2);
        Assert.False(units.IsOpen);
        Assert.False(hud.Layout.Pause.IsOpen);
    }

    [Fact]
    public void A_blast_around_the_caster_with_nobody_near_lights_the_casters_hex_and_warns()
    {
        // Built without Armed, because slot 2 must hold a blast centred on the caster instead of
        // the aimed damage skill.
        var caster = hud.Battle.AddUnit(0, 0, 0, BattleViewScene.HUMAN).Model;
        caster.AddSkill(new AttackBehaviour().Init(50, 1, 1, 0));
        caster.AddSkill(new DamageAreaSelf().Init(29, 5, 2, 1));
        // The far corner is out of the blast's reach. Heroes are named by type here, so type 2
        // keeps the enemy's name apart from the caster's Hero1.
        hud.Armed(1, 6, 4, BattleViewScene.COMPUTER, heroType: 2);
        hud.Start();

        hud.Battle.Game.TapKey(Key.Digit2).Step();

        Assert.Contains("would hit only Hero1", hud.Layout.Skills.Warning);
        var own = hud.Battle.View.Field.GetHex(0, 0)!;
        Assert.Equal(Model.Battle.HighlightKind.HARMFUL, own.SurfaceLook);
        // Choosing the gun in slot 1 must take the warning away again, so it belongs to the
        // selection and not to the turn.
        hud.Battle.Game.TapKey(Key.Digit1).Step();
        Assert.Equal("", hud.Layout.Skills.Warning);
    }

    [Fact]
    public void Hovering_a_target_previews_the_outcome_and_a_free_hex_the_walk()
    {
        TwoHumans();
        var hover = hud.Layout.Hover;
        // No action has been chosen yet, so a free hex shows the walk; the last hex of the path is
        // the hovered one.
        hud.Battle.Game.MoveToWorld(FieldView.HexToWorldPos(1, 1)).Step();
        Assert.Equal((1, 1), hover.Overlay!.Hovered);
        Assert.Equal((1, 1), hover.Overlay.Path[^1]);
        Assert.Equal("", hover.TipText);

        hud.Battle.Game.TapKey(Key.Digit1);
        hud.Battle.Game.MoveToWorld(FieldView.HexToWorldPos(2, 0) + new System.Numerics.Vector3(0f, 0.2f, 0f)).Step();

        // With the gun chosen, the tip gives the damage and the path is empty, so the two previews
        // do not mix.
        Assert.Contains("10 damage", hover.TipText);
        Assert.Empty(hover.Overlay.Path);
    }

    [Fact]
    public void A_click_on_an_enemy_out_of_reach_says_so_near_the_pointer_with_a_soft_sound()
    {
        var first = hud.Armed(0, 0, 0, BattleViewScene.HUMAN);
        // One enemy is within the gun's reach at (2, 0) and one is beyond it at (6, 4), so the
        // same action can be tried on both.
        hud.Armed(1, 2, 0, BattleViewScene.COMPUTER);
        hud.Armed(3, 6, 4, BattleViewScene.COMPUTER, heroType: 2);
        hud.Start();
        var game = hud.Battle.Game;
        // The notice starts hidden, so the search has to include inactive objects.
        var notice = game.Host.FindComponents<ReachNotice>(includeInactive: true).Single();
        game.TapKey(Key.Digit1);

        game.MoveToWorld(FieldView.HexToWorldPos(6, 4) + new System.Numerics.Vector3(0f, 0.2f, 0f)).Click();

        Assert.True(notice.IsShown);
        var place = notice.SceneObject.RectTransform!.ScreenRect;
        // Measures from the centre of the notice to the pointer, so its size does not count
        // against it.
        Assert.True(System.Numerics.Vector2.Distance(new(place.X + place.Width / 2f, place.Y + place.Height / 2f), game.Host.Pointer.Position) < 60f, "beside the pointer");
        Assert.Single(game.Backend.Audio.Played, p => p.Tone == BattleTones.OUT_OF_REACH);
        // The refused click costs nothing: first still has the turn and can shoot at the nearer
        // enemy below.
        Assert.Same(first, Current);
        game.StepSeconds(ReachNotice.SHOWN_SECONDS + 0.1);
        Assert.False(notice.IsShown);

        game.MoveToWorld(FieldView.HexToWorldPos(2, 0) + new System.Numerics.Vector3(0f, 0.2f, 0f)).Click();
        Assert.False(notice.IsShown);
        // Still the single tone from the first click, so a shot within reach makes no such sound.
        Assert.Single(game.Backend.Audio.Played, p => p.Tone == BattleTones.OUT_OF_REACH);
    }

    [Fact]
    public void Holding_alt_shades_the_hexes_the_computer_can_shoot_at_next_turn()
    {
        TwoHumans();
        var overlay = hud.Layout.Hover.Overlay!;
        Assert.False(overlay.ThreatsShown);

        // Pressed and left down, since the shading lasts as long as the key is held and a tap
        // would release it again.
        hud.Battle.Game.Backend.PressKey(Key.LeftAlt);
        hud.Battle.Game.Step(2);

        // Takes the expected values from the battle data and compares them with the overlay for
        // the whole 7 by 5 field.
        var expected = hud.Battle.Data.ThreatsAgainst(BattleViewScene.HUMAN);
        Assert.True(overlay.ThreatsShown);
        for (var x = 0; x < 7; x++)
        {
            for (var y = 0; y < 5; y++)
            {
                Assert.Equal(expected[x, y], overlay.ThreatAt(x, y));
            }
        }

        // Guards against a match of two empty grids: the hex beside the computer's unit has to be
        // under threat.
        Assert.True(overlay.ThreatAt(1, 0) > 0);
        hud.Battle.Game.Backend.ReleaseKey(Key.LeftAlt);
        hud.Battle.Game.Step(2);
        Assert.False(overlay.ThreatsShown);
    }
}
