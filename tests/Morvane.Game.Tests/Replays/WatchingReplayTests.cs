/*
 * Plays battles in a running game, then checks their records and watches them again in the battle
 * scene. Each test steps a ShippedGame until a scene or state is reached and reads the record from
 * the run's folder. A replay starts either from ReplayChoice followed by a scene load, or from the
 * result window's button, and ReplayPlayer then shows its progress. The tests compare events and
 * results with the record, check that watching leaves the saved data alone, and operate the
 * replay's controls.
 */
using Morvane.App;
using Morvane.App.Content;
using Morvane.Controller;
using Morvane.Game.Tests.BattleScene;
using Morvane.Game.Tests.BattleView;
using Morvane.Game.Tests.Content;
using Morvane.Model;
using Morvane.Platform;
using Morvane.View.Battle;
using static Morvane.App.ScenesRouter;

namespace Morvane.Game.Tests.Replays;

/// <summary>A battle of the game recorded as it is shown, and its record watched again in the battle scene.</summary>
[Collection(BattleEventsCollection.NAME)]
public sealed class WatchingReplayTests
{
    /// <summary>
    /// The most steps to wait for a battle to show its result. When they run out, StepUntil gives
    /// false and the assertion fails instead of the test hanging.
    /// </summary>
    private const int BATTLE_FRAMES = 40_000;

    [Fact]
    public void A_shown_battle_is_recorded_and_watching_it_again_pays_nothing_saves_nothing_and_takes_no_input()
    {
        using var run = new ShippedGame(autoplay: true);
        var choice = ReplayChoice.Of(run.Game.Host);
        Assert.True(run.StepUntilScene(Scenes.Battle));
        Assert.True(run.Game.StepUntil(() => run.Find<EndGameVisualize>().IsShown, BATTLE_FRAMES), "the battle ends");
        var records = BattleRecords.In(run.Folder);
        // Assert.Single also returns the element, so this checks that one battle left one record
        // and takes out its path and content.
        var (path, record) = Assert.Single(records.List());
        var catalogue = new ContentLoader().Load(ShippedContent.Directory).Catalogue;
        var replay = BattleReplay.Prepare(record, catalogue.Fingerprint, catalogue.Skills, out _)!;
        // The record is first shown to match without a scene, so a later difference points to the
        // watching and not to the recording.
        Assert.Equal(ReplayVerdict.MATCHES, ReplayVerdict.Compare(record, replay.FightHeadless()).ExitCode);

        // Taken after the battle has ended and before the replay starts, so that what the battle
        // itself saved is not mistaken for the replay's doing.
        var saved = SavedFiles(run.Folder);
        // The default of -1 keeps a currency that was never stored apart from a stored 0.
        var preferences = run.Platform.Preferences.GetInt(SETTINGS_CONSTANTS.PLAYER_CURRENCY, -1);
        var rewarding = run.Platform.Preferences.GetInt(EndBattle.PLAYED_REWARDING_GAMES, 0);
        // Chosen before the battle scene is loaded, so that the choice is there when the scene
        // opens.
        choice.Choose(replay);
        ScenesRouter.Instance!.LoadThrough(Scenes.LoadingScene, Scenes.Battle);
        Assert.True(run.Game.StepUntil(() => run.Game.Host.FindComponent<ReplayPlayer>() is not null, 2_000), "the replay opens");
        var player = run.Find<ReplayPlayer>();
        player.SetSpeed(4f);
        var entry = EnterPoint.Instance!;
        // An input a player might try during a replay. The comparison of events below shows that
        // it changed nothing.
        run.Find<InputTranslator>().Skip();

        Assert.True(run.Game.StepUntil(() => run.Find<EndGameVisualize>().IsShown, BATTLE_FRAMES), "the replay plays to its end");
        Assert.Equal(record.Events, entry.Recorded!.Events);
        Assert.Equal(record.Result, entry.Recorded.Result);
        Assert.Equal(saved, SavedFiles(run.Folder));
        Assert.Equal(preferences, run.Platform.Preferences.GetInt(SETTINGS_CONSTANTS.PLAYER_CURRENCY, -1));
        Assert.Equal(rewarding, run.Platform.Preferences.GetInt(EndBattle.PLAYED_REWARDING_GAMES, 0));
        // The same single path as before means that watching wrote no second record.
        Assert.Equal([path], records.List().Select(l => l.Path));
        Assert.Empty(run.Log.Messages(LogLevel.Error));
    }

    [Fact]
    public void A_battle_the_player_plays_by_keys_and_the_timer_and_then_leaves_is_recorded_as_stopped_and_verifies()
    {
        using var run = new ShippedGame(autoplay: false);
        Assert.True(run.StepUntilScene(Scenes.Menu));
        run.Game.MoveTo(run.Find<Morvane.Menu.Main.MainViewController>().StartButton!.SceneObject).Click();
        run.Game.MoveTo(run.Find<Morvane.Menu.Popups.PlayModePopup>().Quick!.SceneObject).Click();
        Assert.True(run.StepUntilScene(Scenes.Battle));
        var entry = EnterPoint.Instance!;
        var queue = run.Find<VisualiseQueue>();
        // Turns 0, 1 and 3 are a selection and a skip by keys, and turn 2 is left to the timer.
        // That gives the seven inputs expected below, with TimeOut fifth.
        for (var turn = 0; turn < 4; turn++)
        {
            // Keys are sent only when the queue has finished showing and the timer counts, which
            // is when the turn is open to the player.
            Assert.True(run.Game.StepUntil(() => !queue.InProgress && run.Find<TurnTimer>().IsCounting, 20_000), "the player's turn comes");
            if (turn == 2)
            {
                // The countdown runs out on real time.
                Assert.True(run.Game.StepUntil(() => !run.Find<TurnTimer>().IsCounting, 20_000));
                continue;
            }

            // The step between the two taps puts them in different frames, so the selection is
            // handled before the skip.
            run.Game.Step().TapKey(Engine.Backend.Key.Digit2).Step().TapKey(Engine.Backend.Key.Space);
        }

        // Leaving with the battle undecided is what makes the recorded result Stopped.
        run.Find<EndGameVisualize>().LeaveBattle();
        Assert.True(run.Game.StepUntil(() => run.Find<EndGameVisualize>().IsShown), "leaving shows the result");

        var (_, record) = Assert.Single(BattleRecords.In(run.Folder).List());
        Assert.Equal(BattleResult.Stopped, record.Result);
        Assert.Equal(BattleDriver.Player, record.Driver);
        Assert.Equal([InputKind.Select, InputKind.Skip, InputKind.Select, InputKind.Skip, InputKind.TimeOut, InputKind.Select, InputKind.Skip],
            record.Inputs.Select(input => input.Kind));
        // The game runs on for a while to show that the recorded events do not grow after the
        // player has left.
        run.Game.Step(2_000);
        Assert.Equal(entry.Recorded!.Events, record.Events);

        // Fought on this thread, the replay's events reach the scene's listeners too: it comes last.
        var catalogue = new ContentLoader().Load(ShippedContent.Directory).Catalogue;
        var replay = BattleReplay.Prepare(record, catalogue.Fingerprint, catalogue.Skills, out _)!;
        Assert.Equal(ReplayVerdict.MATCHES, ReplayVerdict.Compare(record, replay.FightHeadless()).ExitCode);
        var window = run.Find<EndWindow>();
        Assert.True(window.ReplayButton.SceneObject.ActiveInHierarchy, "the result window offers the replay");

        run.Game.MoveTo(window.ReplayButton.SceneObject).Click();
        // The pattern is also false while no ReplayPlayer exists, so the wait covers the loading
        // of the scene.
        Assert.True(run.Game.StepUntil(() => run.Game.Host.FindComponent<ReplayPlayer>() is { Finished: true }, 20_000), "the replay plays the record's turns");
        run.Game.Step(10);
        Assert.Equal(4, run.Find<ReplayPlayer>().TurnsPlayed);
        // Instance is read again here, because entry was taken from the battle before the replay.
        Assert.Equal(record.Events, EnterPoint.Instance!.Recorded!.Events);
    }

    [Fact]
    public void The_replays_own_controls_pause_it_step_it_one_turn_speed_it_up_and_leave_it()
    {
        using var run = new ShippedGame(autoplay: true);
        Assert.True(run.StepUntilScene(Scenes.Battle));
        Assert.True(run.Game.StepUntil(() => run.Find<EndGameVisualize>().IsShown, BATTLE_FRAMES), "the battle ends");
        var catalogue = new ContentLoader().Load(ShippedContent.Directory).Catalogue;
        var record = BattleRecords.In(run.Folder).List()[0].Record;
        ReplayChoice.Of(run.Game.Host).Choose(BattleReplay.Prepare(record, catalogue.Fingerprint, catalogue.Skills, out _)!);
        ScenesRouter.Instance!.LoadThrough(Scenes.LoadingScene, Scenes.Battle);
        Assert.True(run.Game.StepUntil(() => run.Game.Host.FindComponent<ReplayBar>() is not null, 2_000), "the replay opens");
        var player = run.Find<ReplayPlayer>();
        var clock = run.Find<TimeScaler>().BattleClock!;
        var queue = run.Find<VisualiseQueue>();
        // Waits for a first turn, so that the pause below interrupts a replay already under way.
        Assert.True(run.Game.StepUntil(() => player.TurnsPlayed >= 1));

        // The count is read 300 steps after the pause, which leaves time for a turn in progress to
        // settle. It must then hold for 600 more.
        run.Game.TapKey(Engine.Backend.Key.Space).Step(300);
        var paused = player.TurnsPlayed;
        run.Game.Step(600);
        Assert.True(clock.Paused);
        Assert.Equal(paused, player.TurnsPlayed);

        run.Game.TapKey(Engine.Backend.Key.N);
        // One more turn is not enough: the queue must have finished showing it and the clock must
        // be paused again. The 600 steps that follow show that no second turn slips through.
        Assert.True(run.Game.StepUntil(() => player.TurnsPlayed == paused + 1 && !queue.InProgress && clock.Paused, 20_000), "a step plays one turn and pauses");
        run.Game.Step(600);
        Assert.Equal(paused + 1, player.TurnsPlayed);

        run.Game.TapKey(Engine.Backend.Key.Digit4).Step();
        Assert.Equal(4f, clock.Rate);
        Assert.True(clock.Paused, "a speed chosen while paused waits for the resume");
        run.Game.TapKey(Engine.Backend.Key.Space).Step();
        Assert.False(clock.Paused);
        Assert.True(run.Game.StepUntil(() => player.TurnsPlayed > paused + 1, 20_000));
        run.Game.TapPad(Engine.Backend.PadButton.Start).Step();
        Assert.True(clock.Paused, "the pad's Start pauses as Space does");
        run.Game.TapPad(Engine.Backend.PadButton.Y).Step();
        // The rate was 4 from the key press above, so 2 shows that the pad button changed it.
        Assert.Equal(2f, clock.Rate);

        run.Game.TapKey(Engine.Backend.Key.Escape).Step(2);
        // No overlay on top means that Escape leaves directly, with nothing to confirm first.
        Assert.Null(run.Game.Host.Overlays.Top);
        Assert.True(run.StepUntilScene(Scenes.Menu), "Back leaves the replay for the menu");
    }

    /// <summary>
    /// Maps the name of each .txt file directly in the folder to its whole text, so that comparing
    /// two results reveals a file added, removed or changed. Subfolders are not searched.
    /// </summary>
    private static Dictionary<string, string> SavedFiles(string folder) =>
        Directory.GetFiles(folder, "*.txt").ToDictionary(path => Path.GetFileName(path), File.ReadAllText);
}
