/*
 * Holds the content load open to check the order of start-up: the tests own the task the load
 * waits on, so they decide when the content arrives. Each test starts the fixture's game, steps
 * frames by hand, completes the task with playable content or with problems, and then reads the
 * active scene, PlayerData and the log. The constructor registers the scenes again with this
 * pending load, which has to happen before Start.
 */
using Morvane.App;
using Morvane.App.Content;
using Morvane.Engine.Loading;
using Morvane.Management;
using Morvane.Model;
using static Morvane.App.ScenesRouter;

namespace Morvane.Game.Tests.StartUp;

// The battle scene's presentation hears the battle model's static events.
[Collection(BattleView.BattleEventsCollection.NAME)]
public sealed class StartUpOrderTests : IDisposable
{
    private readonly StartUpFixture start = new();
    /// <summary>
    /// xUnit builds the class anew for each test, so every test begins with an unfinished load.
    /// </summary>
    private readonly TaskCompletionSource<PlayableContent> content = new();

    public StartUpOrderTests()
    {
        // A game marked as launched before plays no intro, so the loading bar is what shows.
        start.Platform.Preferences.SetInt(SETTINGS_CONSTANTS.GAME_LAUNCHED_ONCE, 1);
        GameScenes.Register(start.Game.Host.Scenes, new GameStartup(start.Folder, BackgroundLoad<PlayableContent>.Of(content.Task)));
    }

    public void Dispose() => start.Dispose();

    [Fact]
    public void The_loading_screen_is_shown_before_the_content_is_read_and_the_menu_waits_for_it()
    {
        var moments = new List<string>();
        start.Game.Host.FrameShown += () => moments.Add(start.ActiveScene.Name);
        start.Start();

        start.Game.StepSeconds(2);

        Assert.Contains(nameof(Scenes.GameLoad), moments);
        Assert.Equal((int)Scenes.GameLoad, start.ActiveScene.BuildIndex);
        Assert.False(PlayerData.Instance!.IsLoaded);
        var bar = start.Game.Host.FindComponents<GameLoader>().Single().LoaderSlider!;
        // Two seconds would have filled the bar; with the task still open it rests at its ceiling.
        Assert.Equal(bar.MaxValue * GameLoader.UNLOADED_CEILING, bar.Value, 1e-4f);

        content.SetResult(new PlayableContent(start.Template, []));
        Assert.True(start.StepUntilScene(Scenes.Menu, maxFrames: 5));
        Assert.True(PlayerData.Instance!.IsLoaded);
        Assert.Same(start.Template.Player, PlayerData.Instance.Data!.Player);
    }

    [Fact]
    public void Content_that_cannot_be_played_shows_its_problems_in_place_of_the_game()
    {
        start.Start();
        start.Game.Step(3);

        content.SetResult(new PlayableContent(null, [new ContentProblem("heroes.json", "hero 1", "no name")]));
        start.Game.Step(3);

        Assert.Equal(ContentErrorScene.NAME, start.ActiveScene.Name);
        Assert.True(PlayerData.Instance!.IsRefused);
        Assert.True(start.Log.Contains("the game does not start: its content has 1 problems"));
    }

    [Fact]
    public void The_log_names_when_the_first_frame_and_the_menu_were_shown_after_the_process_start()
    {
        var uptime = TimeSpan.FromMilliseconds(400);
        StartUpTimes.Attach(start.Game.Host, () => uptime);
        start.Start();
        start.Game.Step();
        // The clock reads a captured variable, so moving it between frames gives the two log lines
        // different times.
        uptime = TimeSpan.FromMilliseconds(1500);
        content.SetResult(new PlayableContent(start.Template, []));
        Assert.True(start.StepUntilScene(Scenes.Menu, maxFrames: 200));
        start.Game.Step(3);

        // More frames have been shown since, so a count of one also proves the line is not
        // repeated.
        Assert.Equal(1, start.Log.Entries.Count(entry => entry.Message == StartUpTimes.FIRST_FRAME + "400 ms"));
        Assert.Equal(1, start.Log.Entries.Count(entry => entry.Message == StartUpTimes.MENU_READY + "1500 ms"));
    }
}
