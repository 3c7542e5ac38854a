/*
 * Plays the whole game headless, from start-up through the menu into battles, and checks what a
 * player would see and what gets booked. Each test builds its own ShippedGame, waits for a scene
 * or a condition by stepping frames, and then looks up live components by type. Find insists on
 * exactly one match, so a component is looked up after the scene that holds it has become active.
 * Outcomes are read from those components, the preferences and the log, where Ended counts the
 * finished battles. PlayersUnit tells the tests that use the keyboard when input belongs to the
 * player.
 */
using Morvane.App;
using Morvane.Controller;
using Morvane.Engine.Backend;
using Morvane.Game.Tests.BattleView;
using Morvane.Menu.Main;
using Morvane.Menu.Popups;
using Morvane.Model;
using Morvane.Platform;
using Morvane.View.Battle;
using static Morvane.App.ScenesRouter;

namespace Morvane.Game.Tests.BattleScene;

/// <summary>The battle scene as the game builds it, on the shipped content.</summary>
[Collection(BattleEventsCollection.NAME)]
public sealed class BattleSceneTests
{
    /// <summary>
    /// Upper limit for a battle played out by autoplay, twenty times the 2,000 frames
    /// StepUntilScene allows by default, so a battle that hangs fails the test instead of running
    /// on.
    /// </summary>
    private const int BATTLE_FRAMES = 40_000;

    [Fact]
    public void Autoplay_goes_from_start_up_into_a_quick_battle_plays_it_out_books_it_once_and_starts_the_next()
    {
        using var run = new ShippedGame(autoplay: true);

        Assert.True(run.StepUntilScene(Scenes.Battle), "autoplay reaches the battle without input");
        var labels = run.Find<FlyingLabels>();
        var framesWithLabels = 0;
        // The right-hand side never ends the wait, because a counter that only grows from zero is
        // never below zero. It is there for its side effect: every check made before the end is
        // logged adds one if a label is in the air.
        Assert.True(
            run.Game.StepUntil(() => Ended(run) > 0 || (framesWithLabels += labels.SceneObject.Children.Count > 0 ? 1 : 0) < 0, BATTLE_FRAMES),
            "the battle ends");
        var end = run.Find<EndGameVisualize>();
        Assert.True(end.IsShown && end.Window!.SceneObject.ActiveInHierarchy);
        Assert.False(run.Find<SkillBar>().SceneObject.ActiveInHierarchy, "the HUD hides when the battle ends");
        Assert.True(framesWithLabels > 0, "damage and heal labels flew");
        // Either outcome is accepted, and the expected count follows from the log: a win books one
        // rewarding game, while a defeat leaves the preference at 0, or unset and read as the
        // default 0.
        var won = run.Log.Contains("battle ended: " + EndGameVisualize.VICTORY);
        Assert.Equal(won ? 1 : 0, run.Platform.Preferences.GetInt(EndBattle.PLAYED_REWARDING_GAMES, 0));
        Assert.True(File.Exists(Path.Combine(run.Folder, SETTINGS_CONSTANTS.QUESTS_FILENAME)), "the battle's quests are saved");

        Assert.True(run.StepUntilScene(Scenes.Menu), "the battle leaves for the menu by itself");
        Assert.True(run.StepUntilScene(Scenes.Battle), "and the menu starts the next battle");
        // Counted over the whole run and only after the second battle has begun, so a second
        // booking on the way through the menu would show up as 2.
        Assert.Equal(1, Ended(run));
        Assert.Empty(run.Log.Messages(LogLevel.Error));
    }

    [Fact]
    public void The_quick_battle_button_leads_to_a_battle_that_the_number_keys_and_space_play()
    {
        using var run = new ShippedGame(autoplay: false);
        Assert.True(run.StepUntilScene(Scenes.Menu));
        var menu = run.Find<MainViewController>();

        run.Game.MoveTo(menu.StartButton!.SceneObject).Click();
        run.Game.MoveTo(run.Find<PlayModePopup>().Quick!.SceneObject).Click();

        Assert.True(run.StepUntilScene(Scenes.Battle));
        Assert.True(run.Platform.Preferences.HasKey(BattleSetup.QUICK_BATTLE_FLAG));
        var entry = EnterPoint.Instance!;
        var queue = run.Find<VisualiseQueue>();
        // Both conditions matter: the queue must have finished its replay, and the unit at the
        // head of the turn queue must be one the player commands.
        Assert.True(run.Game.StepUntil(() => !queue.InProgress && PlayersUnit(entry) is not null), "the player's turn comes");
        var unit = PlayersUnit(entry)!;

        run.Game.Step();
        var skills = run.Find<SkillBar>();
        Assert.True(skills.IsShown, "the skill bar shows on the player's turn");
        // The keys count from 1 and the buttons from 0, so Digit1 selects skill 1 and lights
        // AllButtons[0]. Skill 2 is chosen first so that going back to 1 is a visible change.
        run.Game.TapKey(Key.Digit2);
        Assert.Equal(2, entry.Data!.CurrentSkill());
        run.Game.TapKey(Key.Digit1).Step();
        Assert.Equal(1, entry.Data.CurrentSkill());
        Assert.True(skills.AllButtons[0].IsSelected);
        run.Game.TapKey(Key.Space);
        // Space has used up the turn once the head of the queue is no longer the unit remembered
        // before the keys were tapped.
        Assert.NotSame(unit, entry.Battle!.TurnQueue.Peek());
        Assert.Empty(run.Log.Messages(LogLevel.Error));
    }

    [Fact]
    public void Esc_on_the_menu_asks_to_quit_and_staying_keeps_the_game_running()
    {
        using var run = new ShippedGame(autoplay: false);
        // ShippedGame does not hook up the quit question itself, so the test does it before any
        // key is pressed.
        Confirmation.AskBeforeQuitting(run.Game.Host);
        Assert.True(run.StepUntilScene(Scenes.Menu));

        run.Game.TapKey(Key.Escape);
        Assert.Equal(Confirmation.QUIT_QUESTION, run.Game.Host.Overlays.Top?.SceneObject.Name);
        // Thirty idle frames show that the question waits for an answer and that the tap which
        // opened it does not also close it.
        run.Game.Step(30);
        Assert.Equal(Confirmation.QUIT_QUESTION, run.Game.Host.Overlays.Top?.SceneObject.Name);

        // A second Esc counts as staying: the overlay goes away and the host is not quitting.
        run.Game.TapKey(Key.Escape).Step(30);
        Assert.Null(run.Game.Host.Overlays.Top);
        Assert.False(run.Game.Host.IsQuitting);
    }

    [Fact]
    public void Esc_in_a_battle_pauses_it_staying_resumes_it_at_its_speed_and_leaving_books_one_defeat()
    {
        using var run = new ShippedGame(autoplay: false);
        Assert.True(run.StepUntilScene(Scenes.Menu));
        run.Game.MoveTo(run.Find<MainViewController>().StartButton!.SceneObject).Click();
        run.Game.MoveTo(run.Find<PlayModePopup>().Quick!.SceneObject).Click();
        Assert.True(run.StepUntilScene(Scenes.Battle));
        var entry = EnterPoint.Instance!;
        var queue = run.Find<VisualiseQueue>();
        Assert.True(run.Game.StepUntil(() => !queue.InProgress && PlayersUnit(entry) is not null), "the player's turn comes");
        var speed = run.Find<TimeScaler>();
        var clock = speed.BattleClock!;
        var pause = run.Find<PauseMenu>();
        // Remembered before the pause, so that the Digit2 tapped while the menu is open can be
        // shown to have no effect.
        var skill = entry.Data!.CurrentSkill();

        run.Game.TapKey(Key.Escape);
        // Read right after the tap that pauses; the ten frames that follow must not move the
        // battle clock at all.
        var asked = clock.Time;
        run.Game.TapKey(Key.Digit2).Step(10);

        Assert.True(pause.IsOpen);
        Assert.True(clock.Paused);
        Assert.Equal(asked, clock.Time);
        Assert.Equal(skill, entry.Data.CurrentSkill());

        run.Game.TapKey(Key.Escape).Step();
        Assert.False(clock.Paused);
        // Battle speed lives in the battle clock alone. Its step is the multiplier times the real
        // frame time, so at a multiplier of 2 a 0.02 s frame advances it by 0.04 s, while the
        // host's own TimeScale stays at 1.
        Assert.Equal(speed.Multiplier * run.Game.Host.Time.UnscaledDeltaTime, clock.DeltaTime, 1e-5f);
        Assert.Equal(1f, run.Game.Host.Time.TimeScale);
        Assert.False(run.Game.Host.IsQuitting);

        run.Game.TapKey(Key.Escape).Step(2);
        run.Game.MoveTo(pause.LeaveButton!.SceneObject).Click();
        Assert.True(pause.IsAskingToLeave, "leaving asks first");
        // The click on the leave button only raises the question; Enter is what confirms it and
        // turns the battle into a defeat.
        run.Game.TapKey(Key.Enter);
        Assert.True(run.Game.StepUntil(() => run.Find<EndGameVisualize>().IsShown), "leaving shows the defeat");
        Assert.True(run.Log.Contains("battle ended: " + EndGameVisualize.DEFEAT));
        run.Game.Step(2).TapKey(Key.Enter);
        Assert.True(run.StepUntilScene(Scenes.Menu), "and goes back to the menu");
        Assert.Equal(1, Ended(run));
        Assert.Empty(run.Log.Messages(LogLevel.Error));
    }

    [Fact]
    public void Every_unit_casts_the_shipped_skills_and_their_targets_and_drone_buffs_have_a_look()
    {
        using var run = new ShippedGame(autoplay: true);
        Assert.True(run.StepUntilScene(Scenes.Battle));
        var units = new List<SkillVisualize>();
        // The condition refills the list at every check, so after the wait it holds the units
        // found by the last one. Inactive objects are included, and six is the least that will do.
        Assert.True(run.Game.StepUntil(() => (units = [.. run.Game.Host.FindComponents<SkillVisualize>(includeInactive: true)]).Count >= 6), "the units spawn");
        var skills = run.Find<global::DataSource>().AllSkills;
        var buffs = run.Find<global::DataSource>().AllBuffs;

        // Assert.All passes on an empty list, so this line keeps the skill checks below from
        // succeeding without checking anything.
        Assert.NotEmpty(skills);
        // Covers every pairing of unit and skill. A missing preset becomes null through the ?. and
        // fails just like a preset without an effect.
        Assert.All(units, unit => Assert.All(skills, skill => Assert.NotNull(unit.VisualisationPresets.At(skill.Id)?.UseFX)));
        Assert.All(skills, skill => Assert.NotNull(run.Find<SkillTargetVisualize>().FXs.At(skill.Id)));
        var looks = run.Find<BuffVisualise>();
        // Compares instances, not ids: if two buffs shared an id, the lookup could return only one
        // of them and the other would fail here.
        Assert.All(buffs, buff => Assert.Same(buff, looks.Buffs.At(buff.Id)));
        // Makes sure there is a drone buff at all, since the filtered check on the next line would
        // pass on none.
        Assert.Contains(buffs, buff => buff.BuffType == BuffTypes.Drone);
        Assert.All(buffs.Where(buff => buff.BuffType == BuffTypes.Drone), buff => Assert.NotNull(looks.Drones.At(buff.Id)));
    }

    /// <summary>
    /// Gives the unit at the head of the turn queue only if it is the attacker's and not run by the
    /// AI. It is null while there is no battle, while the queue is empty and during anyone else's
    /// turn, so it can serve directly as a wait condition.
    /// </summary>
    private static Model.Battle.Unit? PlayersUnit(EnterPoint entry) =>
        entry.Battle?.TurnQueue.Peek() is { ControlledByAI: false } unit && unit.PlayerId == entry.attacker.ID ? unit : null;

    /// <summary>
    /// Matches whole messages, so a longer line that merely contains the text is not counted. The
    /// patterns need compile-time constants, so VICTORY and DEFEAT have to stay const.
    /// </summary>
    private static int Ended(ShippedGame run) =>
        run.Log.Entries.Count(entry => entry.Message is "battle ended: " + EndGameVisualize.VICTORY or "battle ended: " + EndGameVisualize.DEFEAT);
}
