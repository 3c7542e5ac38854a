/*
 * Drives the game through mission 1, by mouse and keys or by pad, and holds the helpers that the
 * lessons of the later missions use too. A test enters through the menus, waits for the skill bar
 * as the sign of the player's turn, performs the tutorial's steps one at a time and can then hand
 * over to PlayToTheEnd, which hits when it can, walks when it cannot and otherwise ends the turn.
 * The byPad flag picks the device for the input helpers. Entry, Scenario and Skills are looked up
 * on each use, so they follow the battle scene that is loaded.
 */
using Morvane.App;
using Morvane.Controller;
using Morvane.Engine.Backend;
using Morvane.Game.Tests.BattleScene;
using Morvane.Game.Tests.BattleView;
using Morvane.Game.Tests.Menu;
using Morvane.Model;
using Morvane.Model.Battle;
using Morvane.View.Battle;
using static Morvane.App.ScenesRouter;

namespace Morvane.Game.Tests.Tutorial;

/// <summary>Mission 1 as a newcomer plays it: every step of its tutorial by taps or by a game pad, then the battle to its end.</summary>
[Collection(BattleEventsCollection.NAME)]
public sealed partial class TutorialTests : IDisposable
{
    /// <summary>
    /// Bounds the loops that play a battle, so that one without an end fails an assertion instead
    /// of running on.
    /// </summary>
    private const int PLAYER_TURNS = 60;
    private readonly MenuRun menu = new();
    /// <summary>
    /// Borrowed from menu, which is what Dispose releases.
    /// </summary>
    private readonly ShippedGame run;
    private bool byPad;

    public TutorialTests() => run = menu.Run;

    public void Dispose() => menu.Dispose();

    /// <summary>
    /// Meant for use once a start helper has reached the battle scene; the null-forgiving mark
    /// checks nothing at run time.
    /// </summary>
    private EnterPoint Entry => EnterPoint.Instance!;

    private ScenarioSequence Scenario => run.Find<ScenarioSequence>();

    private SkillBar Skills => run.Find<SkillBar>();

    /// <summary>
    /// After the last lesson the scenario still has a current step, of type None, so this can be
    /// read then as well.
    /// </summary>
    private Scenario.StepType Step => Scenario.CurrentStep!.StepType;

    [Fact]
    public void Mission_one_teaches_moving_aiming_ending_a_turn_and_a_skill_and_is_won_by_taps()
    {
        StartMissionOne();
        var dialogue = run.Find<Dialogue>();
        var timer = run.Find<TurnTimer>();
        WaitForPlayer();

        Assert.Equal(Model.Scenario.StepType.Message, Step);
        Assert.True(dialogue.IsShown);
        Assert.StartsWith("Your squad", dialogue.Message);
        // A line of dialogue stops the turn clock: three seconds pass while it shows and the
        // seconds left must not change.
        var secondsLeft = timer.SecondsLeft;
        run.Game.StepSeconds(3);
        Assert.Equal(secondsLeft, timer.SecondsLeft);
        Tap();
        Assert.Equal(Model.Scenario.StepType.Message, Step);
        Assert.StartsWith("Each hero", dialogue.Message);
        Tap();
        Assert.StartsWith("The bar by your buttons is your turn time", dialogue.Message);
        Assert.True(timer.TimerPanel!.ActiveInHierarchy, "the timer it speaks of shows");
        Tap();

        Assert.Equal(Model.Scenario.StepType.WaitHexPress, Step);
        // Hex (1, 0) serves as an example of one that is not marked; the marked hex is (2, 0),
        // pressed below.
        Assert.True(Entry.ViewInstantiatorRef!.GetHex(1, 0)!.Locked, "only the marked hex takes a press");
        Assert.True(Entry.ViewInstantiatorRef.HighlightMarker!.ActiveSelf);
        PressHex(2, 0);
        Assert.Equal((2, 0), (Entry.Battle!.Units[0].X, Entry.Battle.Units[0].Y));

        Assert.Equal(Model.Scenario.StepType.WaitUIPress, Step);
        WaitForPlayer();
        Assert.Equal(0, Skills.Highlighted);
        // Space would normally end the turn. The same unit at the front of the queue shows that
        // the key is ignored while the tutorial asks for button 0.
        run.Game.TapKey(Key.Space);
        Assert.Same(Entry.Battle.Units[0], Entry.Battle.TurnQueue.Peek());
        PressButton(0);
        Assert.Equal(Model.Scenario.StepType.Message, Step);
        Tap();

        Assert.Equal(SkillBar.END_TURN_BUTTON, Skills.Highlighted);
        PressButton(SkillBar.END_TURN_BUTTON);
        Assert.Equal(Model.Scenario.StepType.Message, Step);
        Tap();

        Assert.Equal(Model.Scenario.StepType.WaitUIPress, Step);
        WaitForPlayer();
        Assert.Equal(1, Skills.Highlighted);
        PressButton(1);
        Assert.Equal(2, Entry.Data!.CurrentSkill());
        Tap();
        Assert.Equal(Model.Scenario.StepType.None, Step);
        Assert.False(dialogue.IsShown);

        PlayToTheEnd();

        var end = run.Find<EndGameVisualize>();
        Assert.True(end.Victory, "the three heroes beat the lone warden");
        Assert.True(run.Log.Contains("battle ended: " + EndGameVisualize.VICTORY));
        Assert.True(Entry.PickCurrentMission()!.IsComplete);
        Assert.True(end.Window!.NextButton.SceneObject.ActiveSelf, "a campaign victory offers the next mission");
        Assert.Contains("Rounds", end.Window.SummaryText);
        Assert.True(Scenario.IsFinished);

        run.Game.Step(2).MoveTo(end.Window.NextButton.SceneObject).Click();
        Assert.True(run.StepUntilScene(Scenes.LoadingScene));
        Assert.True(run.StepUntilScene(Scenes.Battle), "the next mission's battle begins");
        Assert.Equal(2, EnterPoint.Instance!.PickCurrentMission()!.Data.ID);
        // The log runs on across both battles, so a count of one shows that the first end was
        // reported once and that the new battle has reported none.
        Assert.Equal(1, run.Log.Entries.Count(e => e.Message.StartsWith("battle ended", StringComparison.Ordinal)));
    }

    [Fact]
    public void Mission_ones_first_lines_and_its_hex_step_are_passed_by_the_keyboard()
    {
        StartMissionOne();
        var dialogue = run.Find<Dialogue>();
        WaitForPlayer();
        Assert.StartsWith("Your squad", dialogue.Message);
        run.Game.TapKey(Key.Enter).Step(2);
        Assert.StartsWith("Each hero", dialogue.Message);
        run.Game.TapKey(Key.Enter).Step(2);
        run.Game.TapKey(Key.Enter).Step(2);
        Assert.Equal(Model.Scenario.StepType.WaitHexPress, Step);

        var unit = Entry.Battle!.TurnQueue.Peek()!;
        var cursor = run.Find<HexCursor>();
        // The first arrow press brings the cursor up on the acting unit's own hex without moving
        // it on, so the walk to (2, 0) starts from there.
        run.Game.TapKey(Key.Left);
        Assert.Equal((unit.X, unit.Y), cursor.Hex);
        BattleHud.HexCursorTests.KeyTo(run.Game, cursor, 2, 0);
        run.Game.TapKey(Key.Enter).Step();

        Assert.Equal((2, 0), (unit.X, unit.Y));
        Assert.Equal(Model.Scenario.StepType.WaitUIPress, Step);
    }

    [Fact]
    public void Mission_one_is_played_from_the_main_screen_through_its_tutorial_to_victory_by_pad_alone()
    {
        byPad = true;
        StartMissionOneByPad();
        var dialogue = run.Find<Dialogue>();
        WaitForPlayer();
        Tap();
        Tap();
        // The tuple copies the numbers, so it keeps the old place even if the unit moves.
        var start = (Entry.Battle!.Units[0].X, Entry.Battle.Units[0].Y);
        // The cursor waits on the hex the next step marks: the A that passes this line (acting on its release) does not press it.
        BattleHud.HexCursorTests.PadTo(run.Game, run.Find<HexCursor>(), 2, 0);
        Tap();
        Assert.Equal(Model.Scenario.StepType.WaitHexPress, Step);
        Assert.Equal(start, (Entry.Battle.Units[0].X, Entry.Battle.Units[0].Y));
        Assert.Contains("press A", dialogue.Message);
        PressHex(2, 0);
        Assert.Equal((2, 0), (Entry.Battle.Units[0].X, Entry.Battle.Units[0].Y));

        Assert.Equal(Model.Scenario.StepType.WaitUIPress, Step);
        WaitForPlayer();
        Assert.Contains("press X", dialogue.Message);
        Assert.StartsWith("<color=#7d8a99>X</color>", Skills.AllButtons[0].Caption);
        PressButton(0);
        Tap();
        Assert.Contains("press View", dialogue.Message);
        PressButton(SkillBar.END_TURN_BUTTON);
        Assert.Contains("Hold LT", dialogue.Message);
        Tap();
        WaitForPlayer();
        Assert.Contains("press Y", dialogue.Message);
        PressButton(1);
        Assert.Equal(2, Entry.Data!.CurrentSkill());
        Tap();
        Assert.Equal(Model.Scenario.StepType.None, Step);

        PlayToTheEnd();

        Assert.True(run.Find<EndGameVisualize>().Victory);
        // Fails if the last input a helper sent came from the mouse or the keyboard.
        Assert.Equal(Engine.Input.InputDevice.Pad, run.Game.Host.Devices.Current);
    }

    [Fact]
    public void The_tutorials_line_and_the_skill_bar_name_the_keys_after_a_key_and_the_pads_buttons_after_a_pad_press()
    {
        StartMissionOne();
        var dialogue = run.Find<Dialogue>();
        WaitForPlayer();
        Tap();
        Tap();
        Tap();
        PressHex(2, 0);
        WaitForPlayer();
        var attack = Skills.AllButtons[0];
        var endTurn = Skills.AllButtons[SkillBar.END_TURN_BUTTON];
        Assert.Contains("press 1", dialogue.Message);
        Assert.StartsWith("<color=#7d8a99>1</color>", attack.Caption);
        Assert.EndsWith("Space</color>", endTurn.Caption);

        // One press on the other device is enough to rename what is already on screen: the same
        // line and the same button objects change their text, and no step of the tutorial passes.
        run.Game.TapPad(PadButton.DPadUp).Step();
        Assert.Contains("press X", dialogue.Message);
        Assert.StartsWith("<color=#7d8a99>X</color>", attack.Caption);
        Assert.EndsWith("View</color>", endTurn.Caption);

        run.Game.TapKey(Key.Up).Step();
        Assert.Contains("press 1", dialogue.Message);
        Assert.StartsWith("<color=#7d8a99>1</color>", attack.Caption);
    }

    /// <summary>The main screen's Play, the campaign, the first pin, the briefing's lines and Start, by the d-pad and A.</summary>
    private void StartMissionOneByPad()
    {
        PadPress(PadButton.DPadRight);
        PadPress(PadButton.A);
        PadPress(PadButton.A);
        var map = menu.Campaign.MapView!;
        // The pins are revealed over some frames, and the focus is moved only after that has
        // finished.
        Assert.True(run.Game.StepUntil(() => !map.IsRevealing, 200));
        var focus = menu.Campaign.SceneObject.GetComponent<Morvane.Menu.MenuFocus>()!;
        // Moves the focus to the right until it rests on mission 1's pin. The limit of ten presses
        // keeps a focus that misses the pin from looping here.
        for (var i = 0; i < 10 && focus.Focused != map.MapPins[1].ActionButton; i++)
        {
            PadPress(PadButton.DPadRight);
        }

        PadPress(PadButton.A);
        while (!menu.Campaign.IsStartButtonShown)
        {
            PadPress(PadButton.A);
        }

        PadPress(PadButton.A);
        Assert.True(run.StepUntilScene(Scenes.Battle));
        Assert.Equal(1, Entry.PickCurrentMission()!.Data.ID);
    }

    /// <summary>A pad tap and the frame after it, in which a press that could have been a hold acts.</summary>
    private void PadPress(PadButton button) => run.Game.TapPad(button).Step();

    /// <summary>
    /// Clicks with the mouse whatever byPad says. It returns with the battle scene active and
    /// mission 1 picked, so callers can use Entry at once.
    /// </summary>
    private void StartMissionOne()
    {
        var map = menu.OpenCampaign();
        menu.Click(map.MapPins[1].ActionButton!);
        var campaign = menu.Campaign;
        while (!campaign.IsStartButtonShown)
        {
            menu.Click(campaign.Overlay!);
        }

        menu.Click(campaign.DialogView!.StartButton!);
        Assert.True(run.StepUntilScene(Scenes.Battle));
        Assert.Equal(1, Entry.PickCurrentMission()!.Data.ID);
    }

    /// <summary>On each turn: shoot or cast at the enemy when it is in reach, else walk toward it, else end the turn.</summary>
    private void PlayToTheEnd()
    {
        var end = run.Find<EndGameVisualize>();
        // One pass plays at most one walk and one hit of the unit whose turn it is.
        for (var turn = 0; turn < PLAYER_TURNS && !end.IsOver; turn++)
        {
            if (!WaitForPlayerOrEnd(end))
            {
                break;
            }

            var unit = Entry.Battle!.TurnQueue.Peek()!;
            // First throws when no enemy is left with HP, so this relies on the wait above having
            // ruled out a finished battle.
            var enemy = Entry.Battle.Units.First(u => u.PlayerId != Entry.attacker.ID && u.HP > 0);
            if (TryHit(unit, enemy))
            {
                continue;
            }

            if (!unit.Moved)
            {
                // TryHit may leave a skill selected that reached nobody. Choosing the same skill
                // again puts it away, so that the press on a hex below walks instead of casting.
                if (Entry.Data!.CurrentSkill() != 0)
                {
                    Choose(Entry.Data.CurrentSkill());
                }

                var step = Nearest(enemy);
                // Null means that there is no hex to walk to, and the turn is then ended below.
                if (step is { } hex)
                {
                    PressHexByCursor(hex.X, hex.Y);
                    WaitForPlayerOrEnd(end);
                    // The walk can end the battle or the turn, so both are checked before TryHit,
                    // which would otherwise give this unit's orders during another unit's turn.
                    if (end.IsOver || Entry.Battle.TurnQueue.Peek() != unit || TryHit(unit, enemy))
                    {
                        continue;
                    }
                }
            }

            // Reached when the unit can neither hit nor walk, or has walked and is still out of
            // reach.
            Choose(GameControls.END_TURN);
        }

        // The loop stops on IsOver, but the end window may take more frames to show. A battle
        // still unfinished after the last allowed turn fails here too.
        Assert.True(run.Game.StepUntil(() => end.IsShown), "the battle ends");
    }

    /// <summary>
    /// Tries slot 2 before slot 1, the gun, and returns true once it has pressed a target hex,
    /// without checking what the hit did. After false a slot can still be selected.
    /// </summary>
    private bool TryHit(Unit unit, Unit enemy)
    {
        foreach (var slot in new[] { 2, 1 })
        {
            // Passes over a slot that is cooling down or that has no behaviour, which shows as a
            // negative id.
            if (unit.GetSkillCd(slot) != 0 || unit.GetBehaviourId(slot) < 0)
            {
                continue;
            }

            if (Entry.Data!.CurrentSkill() != slot)
            {
                Choose(slot);
            }

            // The selection is read again because the choice may not have been taken, and
            // TargetHitting judges hexes by the action that is selected.
            if (Entry.Data.CurrentSkill() == slot && TargetHitting(enemy) is { } target)
            {
                PressHexByCursor(target.X, target.Y);
                return true;
            }
        }

        return false;
    }

    /// <summary>The enemy's hex when the selected action reaches it, else any lit hex whose outcome hurts it (a blast around the caster, say).</summary>
    private (int X, int Y)? TargetHitting(Unit enemy)
    {
        // A hex counts when it is lit, with a weight above 0, and its preview holds an outcome for
        // this enemy that is not a heal.
        bool Hurts(int x, int y) => Entry.Data!.HexWeight(x, y) > 0 && Entry.Data.PreviewAt(x, y).Any(o => o.EntityId == enemy.Id && !o.IsHeal);
        // The enemy's own hex comes first, and there a lit hex with a preview that is not empty is
        // enough, even if no outcome in it names the enemy.
        if (Hurts(enemy.X, enemy.Y) || (Entry.Data!.HexWeight(enemy.X, enemy.Y) > 0 && Entry.Data.PreviewAt(enemy.X, enemy.Y).Count > 0))
        {
            return (enemy.X, enemy.Y);
        }

        // Counts through the 35 hexes of the 7 by 5 field row by row: i = 9 gives X = 9 % 7 = 2
        // and Y = 9 / 7 = 1.
        var hexes = Enumerable.Range(0, 7 * 5).Select(i => (X: i % 7, Y: i / 7));
        // The cast to a nullable pair matters: without it FirstOrDefault would answer (0, 0), a
        // real hex, when nothing matches, instead of null.
        return hexes.Where(h => Hurts(h.X, h.Y)).Select(h => ((int X, int Y)?)h).FirstOrDefault();
    }

    /// <summary>
    /// Finds the hex with a path to it that lies closest to the enemy, or null when no hex has one.
    /// Closeness is the straight distance between world positions, not the length of a walk.
    /// </summary>
    private (int X, int Y)? Nearest(Unit enemy)
    {
        (int X, int Y)? best = null;
        var bestDistance = float.MaxValue;
        var target = FieldView.HexToWorldPos(enemy.X, enemy.Y);
        for (var x = 0; x < 7; x++)
        {
            for (var y = 0; y < 5; y++)
            {
                // The "is var d" part matches whatever the distance is and just names it. The
                // strict comparison keeps the first of equally near hexes, going by x and then by
                // y.
                if (Entry.Data!.PathTo(x, y).Count > 0 && System.Numerics.Vector3.Distance(FieldView.HexToWorldPos(x, y), target) is var d && d < bestDistance)
                {
                    best = (x, y);
                    bestDistance = d;
                }
            }
        }

        return best;
    }

    /// <summary>
    /// The skill bar showing is the sign of the player's turn, so enemy turns in between are simply
    /// stepped through.
    /// </summary>
    private void WaitForPlayer() => Assert.True(run.Game.StepUntil(() => Skills.IsShown), "the player's turn comes");

    /// <summary>
    /// False means that the battle is over, even if the skill bar still shows; a wait that brings
    /// neither fails the test.
    /// </summary>
    private bool WaitForPlayerOrEnd(EndGameVisualize end)
    {
        Assert.True(run.Game.StepUntil(() => Skills.IsShown || end.IsOver), "the player's turn or the end comes");
        return !end.IsOver;
    }

    /// <summary>A tap on an empty spot of the window, or A: it passes a line of dialogue.</summary>
    private void Tap()
    {
        if (byPad)
        {
            run.Game.TapPad(PadButton.A).Step(2);
        }
        else
        {
            run.Game.MoveTo(new System.Numerics.Vector2(640f, 300f)).Click().Step(2);
        }
    }

    /// <summary>A click on the hex, or the pad's cursor walked there and A.</summary>
    private void PressHex(int x, int y)
    {
        if (byPad)
        {
            BattleHud.HexCursorTests.PadTo(run.Game, run.Find<HexCursor>(), x, y);
            run.Game.TapPad(PadButton.A).Step(2);
        }
        else
        {
            run.Game.MoveToWorld(FieldView.HexToWorldPos(x, y) + new System.Numerics.Vector3(0f, 0.2f, 0f)).Click().Step();
        }
    }

    /// <summary>A click on skill bar button j, or its pad button.</summary>
    private void PressButton(int j)
    {
        if (byPad)
        {
            // Ending the turn has a control of its own outside ACTIONS. For the other buttons j is
            // the index itself, so button 1 sends the same control as slot 2 does through Choose.
            Choose(j == SkillBar.END_TURN_BUTTON ? GameControls.END_TURN : GameControls.ACTIONS[j]);
        }
        else
        {
            run.Game.MoveTo(Skills.AllButtons[j].SceneObject).Click().Step();
        }
    }

    /// <summary>Action <paramref name="slot"/> (1 the gun) by its key or its pad button.</summary>
    private void Choose(int slot) => Choose(GameControls.ACTIONS[slot - 1]);

    /// <summary>
    /// The pad needs one more frame, in which a press that could have become a hold acts; a key has
    /// acted by the time its tap returns.
    /// </summary>
    private void Choose(Engine.Input.Control control)
    {
        if (byPad)
        {
            run.Game.TapPad(control.Pad).Step();
        }
        else
        {
            run.Game.TapKey(control.Key);
        }
    }

    /// <summary>Through the field's cursor (the arrows and Enter, or the d-pad and A): a click on a far hex could land on a figure standing in front of it.</summary>
    private void PressHexByCursor(int x, int y)
    {
        // By pad, PressHex already goes through the cursor, so just the keyboard needs a way of
        // its own.
        if (byPad)
        {
            PressHex(x, y);
            return;
        }

        BattleHud.HexCursorTests.KeyTo(run.Game, run.Find<HexCursor>(), x, y);
        run.Game.TapKey(Key.Enter).Step();
    }
}
