/*
 * Runs the start-up path on the headless game, from the entry point through the loading scene to
 * the menu, and checks how a first launch differs from a later one. Preferences and saved files
 * have to be written before Start, because the profile is restored from them on the way to the
 * menu. The tests step frames themselves and then look at the active scene, at the PlayerData
 * keeper that outlives scene changes and at the files left in the temporary folder. Disposing the
 * fixture ends the game and deletes that folder.
 */
using Morvane.App;
using Morvane.Engine.Interface;
using Morvane.Engine.Objects;
using Morvane.Engine.Video;
using Morvane.Game.Tests.BattleView;
using Morvane.Management;
using Morvane.Menu.Main;
using Morvane.Model;
using Morvane.Platform;
using static Morvane.App.ScenesRouter;

namespace Morvane.Game.Tests.StartUp;

// The battle scene's presentation hears the battle model's static events.
[Collection(BattleEventsCollection.NAME)]
public sealed class StartUpTests : IDisposable
{
    private readonly StartUpFixture start = new();

    public void Dispose() => start.Dispose();

    /// <summary>
    /// Single makes the lookup a check as well: it throws when the host holds no such component or
    /// more than one. Inactive objects are searched too, so a test can find a component first and
    /// then ask whether it is active.
    /// </summary>
    private T Find<T>()
        where T : class => start.Game.Host.FindComponents<T>(includeInactive: true).Single();

    [Fact]
    public void A_first_launch_plays_the_intro_and_loads_the_menu_when_it_ends()
    {
        start.Start();
        Assert.True(start.StepUntilScene(Scenes.GameLoad, maxFrames: 2));
        start.Game.Step();

        var video = Find<VideoPlayer>();
        var loader = Find<GameLoader>();
        Assert.True(video.IsPlaying);
        Assert.False(loader.MainLoaderCanvas!.ActiveSelf);

        // Half a second before the intro's end the loading scene must still be active with an
        // empty bar, which shows that the menu waits for the video.
        start.Game.StepSeconds(GameLoadScene.INTRO_LENGTH_SECONDS - 0.5);
        Assert.Equal((int)Scenes.GameLoad, start.ActiveScene.BuildIndex);
        Assert.Equal(0f, loader.LoaderSlider!.Value);

        Assert.True(start.StepUntilScene(Scenes.Menu, maxFrames: 60));
        Assert.True(Find<MainViewController>().SceneObject.ActiveInHierarchy);
    }

    [Theory]
    [InlineData("space")]
    [InlineData("enter")]
    [InlineData("click")]
    public void The_intro_shows_how_to_skip_it_and_a_key_or_a_click_skips_it(string skip)
    {
        start.Start();
        Assert.True(start.StepUntilScene(Scenes.GameLoad, maxFrames: 2));
        start.Game.StepSeconds(0.5);
        var video = Find<VideoPlayer>();
        Assert.True(video.IsPlaying);
        Assert.Contains(start.Game.Host.FindComponents<Text>(), text => text.Value.Contains(IntroTitle.SKIP_HINT, StringComparison.Ordinal));

        switch (skip)
        {
            case "space":
                start.Game.TapKey(Engine.Backend.Key.Space);
                break;
            case "enter":
                start.Game.TapKey(Engine.Backend.Key.Enter);
                break;
            default:
                start.Game.MoveTo(new System.Numerics.Vector2(640f, 360f)).Click();
                break;
        }

        // No frame is stepped in between, so the skip has to take effect within the tap or click
        // itself.
        Assert.False(video.IsPlaying, "the intro ends at once");
        Assert.True(start.StepUntilScene(Scenes.Menu, maxFrames: 10), "and the menu follows");
    }

    [Fact]
    public void A_later_launch_fills_the_bar_for_about_a_second_and_then_loads_the_menu()
    {
        start.Platform.Preferences.SetInt(SETTINGS_CONSTANTS.GAME_LAUNCHED_ONCE, 1);
        start.Start();
        Assert.True(start.StepUntilScene(Scenes.GameLoad, maxFrames: 2));
        var loader = Find<GameLoader>();

        start.Game.StepSeconds(0.5);
        Assert.False(Find<VideoPlayer>().IsPlaying);
        Assert.True(loader.MainLoaderCanvas!.ActiveSelf);
        // Half a second into a fill of about one second puts the bar near 0.5, with a tenth
        // allowed either way.
        Assert.InRange(loader.LoaderSlider!.Value, 0.4f, 0.6f);

        Assert.True(start.StepUntilScene(Scenes.Menu, maxFrames: 40));
        // The range covers the whole launch, including the half second stepped above.
        Assert.InRange(start.Game.Host.Time.RealTime, 0.95, 1.2);
    }

    [Fact]
    public void The_saved_profile_is_restored_before_the_menu_entry_point_is_activated()
    {
        start.Platform.Preferences.SetInt(SETTINGS_CONSTANTS.GAME_LAUNCHED_ONCE, 1);
        start.Platform.Preferences.SetInt(SETTINGS_CONSTANTS.PLAYER_CURRENCY, 250);
        // Each line is one record. The heroes file gives hero 1 with item 21 in slot 0 and hero 3
        // with no slots, which the probe below reports as "1,3" and "21".
        start.WriteFile(SETTINGS_CONSTANTS.PLAYER_ITEMS_FILENAME, "1 2\n21 0\n");
        start.WriteFile(SETTINGS_CONSTANTS.PLAYER_HEROES_FILENAME, "1 0=21&1=-1&2=1\n3\n");
        string? seen = null;
        // Registers a probe in place of the real menu. It writes down the profile when its object
        // is enabled, so an activation that came before the restore would leave other values in
        // the text.
        start.Game.Host.Scenes.Register((int)Scenes.Menu, ApplicationData.MENU_SCENE_NAME, scene =>
        {
            var entryPoint = scene.CreateObject("MenuEntryPoint");
            entryPoint.AddComponent<MenuProbe>(probe => probe.Seen = player =>
                seen = $"{player.Currency.Amount} {string.Join(",", player.GetAvailableHeroesIds())} {player.AvailableHeroes[0].Equipment.GetEquipmentIn(Equipment.EquipmentSlot.Chip)?.ID}");
            // The scene leaves its entry point switched off, as the start-up code is what
            // activates it.
            entryPoint.SetActive(false);
        });

        start.Start();
        Assert.True(start.StepUntilScene(Scenes.Menu));

        Assert.Equal("250 1,3 21", seen);
        Assert.True(start.Log.Contains("Heroes have been deserialized with status: True"));
    }

    [Fact]
    public void The_keeper_and_its_application_data_survive_scene_changes_and_a_second_keeper_removes_itself()
    {
        start.Start();
        start.StepUntilScene(Scenes.GameLoad, maxFrames: 2);
        // Taken in the loading scene, so the same reference can be compared after the menu and the
        // battle have loaded.
        var keeper = PlayerData.Instance!;

        var second = start.Game.Host.CreateObject("SecondKeeper");
        second.AddComponent<PlayerData>();
        Assert.True(start.StepUntilScene(Scenes.Menu));
        start.Game.Host.Scenes.Load((int)Scenes.Battle);

        Assert.True(second.IsDestroyed);
        Assert.Same(keeper, PlayerData.Instance);
        Assert.False(keeper.SceneObject.IsDestroyed);
        Assert.Same(start.Template.Player, keeper.Data!.Player);
        // The application data sits on a named child of the keeper's object and so lasts across
        // scenes together with it.
        Assert.Same(keeper.Data, keeper.SceneObject.FindChild(PlayerData.APPLICATION_DATA_OBJECT_NAME)!.GetComponent<ApplicationData>());
    }

    [Fact]
    public void A_menu_entry_point_is_activated_on_every_return_to_the_menu_and_never_in_the_battle()
    {
        start.Start();
        Assert.True(start.StepUntilScene(Scenes.Menu));
        start.Game.Host.Scenes.Load((int)Scenes.Battle);

        // The data source goes with the battle: it is set here and null again once the menu is
        // back. An unknown id such as 999 gives null instead of throwing.
        Assert.NotNull(DataSource.Instance);
        Assert.Same(start.Template.AllHeroes[1], DataSource.Instance!.GetHeroBy(2));
        Assert.Null(DataSource.Instance.GetSkillBy(999));
        Assert.Empty(start.Game.Host.FindComponents<IMenuEntryPoint>(includeInactive: true));

        start.Game.Host.Scenes.Load((int)Scenes.Menu);
        Assert.True(Find<MainViewController>().SceneObject.ActiveInHierarchy);
        Assert.Null(DataSource.Instance);
    }

    [Fact]
    public void The_first_menu_opening_marks_the_launch_and_saves_the_starting_profile()
    {
        start.Start();
        Assert.True(start.StepUntilScene(Scenes.Menu));

        Assert.True(start.Platform.Preferences.HasKey(SETTINGS_CONSTANTS.GAME_LAUNCHED_ONCE));
        // The folder began empty and the test asked for no save, so this file comes from the
        // menu's first opening.
        Assert.Equal("1 0=-1&1=-1&2=1\n", File.ReadAllText(Path.Combine(start.Folder, SETTINGS_CONSTANTS.PLAYER_HEROES_FILENAME)));
        Assert.True(Find<MainViewController>().SceneObject.ActiveInHierarchy);
    }

    /// <summary>
    /// Shows a test what a menu entry point finds at the moment it is enabled. Seen has to be set
    /// before that, since a null delegate is skipped without a sign.
    /// </summary>
    private sealed class MenuProbe : Component, IMenuEntryPoint
    {
        public Action<Player>? Seen { get; set; }

        protected override void OnEnable() => Seen?.Invoke(PlayerData.Instance!.Data!.Player);
    }

    [Theory]
    [InlineData("/dev/full", Notice.DISK_FULL)]
    [InlineData("a folder", Notice.SAVE_FAILED)]
    public void A_save_the_disk_refuses_shows_the_player_a_notice_that_outlives_a_scene_change_and_fades(string blocker, string notice)
    {
        start.Start();
        Assert.True(start.StepUntilScene(Scenes.Menu));
        // The save goes through a temporary file beside the target, so occupying that name makes
        // it fail. A folder there cannot be opened as a file, while a link to /dev/full, a Linux
        // device, refuses each write as a full disk does.
        var temporary = Path.Combine(start.Folder, SETTINGS_CONSTANTS.PLAYER_HEROES_FILENAME + Morvane.Engine.Storage.AtomicFile.TEMPORARY_SUFFIX);
        if (blocker == "a folder")
        {
            Directory.CreateDirectory(temporary);
        }
        else
        {
            File.CreateSymbolicLink(temporary, blocker);
        }

        Assert.False(PlayerData.Instance!.Serialize(PlayerData.SerializationKind.Heroes));

        Assert.Equal(notice, start.Game.Host.Services.Find<Notice>()!.Shown);
        ScenesRouter.Instance!.LoadScene(Scenes.LoadingScene);
        Assert.True(start.StepUntilScene(Scenes.LoadingScene));
        Assert.Equal(notice, start.Game.Host.Services.Find<Notice>()!.Shown);
        // The notice's time is counted in game seconds, and the extra half second carries the test
        // past its end.
        start.Game.StepSeconds(Notice.SHOWN_SECONDS + 0.5);
        Assert.Equal("", start.Game.Host.Services.Find<Notice>()!.Shown);
    }
}
