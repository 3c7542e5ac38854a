using Morvane.Advertisements;
using Morvane.App;
using Morvane.App.Content;
using Morvane.Engine.Headless;
using Morvane.Engine.Objects;
using Morvane.Game.Tests.Content;
using Morvane.Menu;
using Morvane.Menu.Main;
using Morvane.Menu.Popups;
using Morvane.Model;
using Morvane.Platform;
using static Morvane.App.ScenesRouter;

namespace Morvane.Game.Tests.MainScreen;

/// <summary>
/// The shipped game launched again and again over one data folder and one preference store, on a device clock
/// the test sets (local time two hours ahead of UTC), each launch brought to the main screen.
/// </summary>
internal sealed class MainScreenLaunch : IDisposable
{
    public static readonly TimeSpan LOCAL_OFFSET = TimeSpan.FromHours(2);

    private readonly IDisposable services;
    private HeadlessGame? game;

    public MainScreenLaunch(DateTime localNow)
    {
        Clock = new ManualDeviceClock(localNow - LOCAL_OFFSET, LOCAL_OFFSET);
        Platform = PlatformServices.CreateForTests() with { Log = Log, Clock = Clock, Network = Network };
        services = Services.Use(Platform);
    }

    public string Folder { get; } = Directory.CreateTempSubdirectory("morvane-main-").FullName;

    public MemoryLog Log { get; } = new();

    public ManualDeviceClock Clock { get; }

    public FixedNetworkReachability Network { get; } = new(true);

    public PlatformServices Platform { get; }

    public HeadlessGame Game => game ?? throw new InvalidOperationException("not launched");

    public MainViewController Main => Find<MainViewController>();

    public PopupManager Popups => Find<PopupManager>();

    public ApplicationData Data => PlayerData.Instance!.Data!;

    public List<Quest> Pending => Data.Player.GetPendingQuests();

    public AdvertStandIn Adverts => Find<AdvertStandIn>();

    /// <summary>Closes the running launch, if any, and starts the game anew at the clock's time.</summary>
    public MainScreenLaunch Launch(AdScript ads = AdScript.Player)
    {
        game?.Dispose();
        var loaded = new ContentLoader().Load(ShippedContent.Directory);
        Assert.Empty(loaded.Problems);
        game = new HeadlessGame(Log);
        game.Host.CatchCallbackExceptions = false;
        RunningGame.Attach(game.Host);
        GameScenes.Register(game.Host.Scenes, new GameStartup(Folder, ApplicationDataTemplate.From(loaded.Catalogue),
            Store: new Store.StoreSettings(System.Globalization.CultureInfo.GetCultureInfo("en-US")), Ads: ads));
        game.Host.Scenes.Load((int)Scenes.EntryPoint);
        Assert.True(game.StepUntil(() => game.Host.Scenes.ActiveScene.BuildIndex == (int)Scenes.Menu, 2_000), "the game reaches the menu");
        game.Step();
        return this;
    }

    public T Find<T>()
        where T : class => Game.Host.FindComponents<T>(includeInactive: true).Single();

    public MainScreenLaunch Click(SceneObject element)
    {
        Assert.True(element.ActiveInHierarchy, element.Name + " is on the screen");
        Game.MoveTo(element).Click();
        Game.Step();
        return this;
    }

    public MainScreenLaunch Click(Component element) => Click(element.SceneObject);

    /// <summary>The card of the pending quest with this identifier in the open quests panel.</summary>
    public DailyQuestElement CardOf(int questID)
    {
        var index = Pending.FindIndex(quest => quest.ID == questID);
        return Main.QuestsView!.Cards[index];
    }

    public MainScreenLaunch OpenQuests()
    {
        if (!Main.QuestsView!.IsShown)
        {
            Click(Main.DailyQuestsButton!);
        }

        return this;
    }

    public MainAdMobListener Listener => ((MainInteractor)((MainPresenter)Main.Presenter).Interactor).AdMobListener;

    /// <summary>Steps until the video asked for has run its course: its listener is idle and nothing plays.</summary>
    public MainScreenLaunch WaitForTheVideo()
    {
        Assert.True(Game.StepUntil(() => Listener.ID == AdID.None && Adverts.Screen!.Current is null, 2_000), "the video settles");
        Game.Step(2);
        return this;
    }

    public int SavedCurrency => Services.Preferences.GetInt(SETTINGS_CONSTANTS.PLAYER_CURRENCY);

    public string[] SavedQuestLines => File.ReadAllLines(PlayerData.Instance!.Paths!.QuestsFilePath).Where(line => line.Length > 0).ToArray();

    public void Dispose()
    {
        game?.Dispose();
        services.Dispose();
        Directory.Delete(Folder, recursive: true);
    }
}
