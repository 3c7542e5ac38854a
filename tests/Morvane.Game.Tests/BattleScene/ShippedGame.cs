using Morvane.App;
using Morvane.App.Content;
using Morvane.Engine.Headless;
using Morvane.Game.Tests.Content;
using Morvane.Platform;
using static Morvane.App.ScenesRouter;

namespace Morvane.Game.Tests.BattleScene;

/// <summary>The whole game on the shipped content, headless, over a temporary data folder: from start-up to the menu and into battles.</summary>
internal sealed class ShippedGame : IDisposable
{
    private readonly IDisposable services;

    /// <summary>Prices and amounts are written as in en-US unless a test asks for another culture, whatever the machine's.</summary>
    public ShippedGame(bool autoplay, int seed = 11, Store.StoreSettings? store = null, IPreferenceStore? preferences = null, string? openView = null)
    {
        Platform = PlatformServices.CreateForTests(seed) with { Log = Log };
        if (preferences is not null)
        {
            Platform = Platform with { Preferences = preferences };
        }

        services = Services.Use(Platform);
        var loaded = new ContentLoader().Load(ShippedContent.Directory);
        Assert.Empty(loaded.Problems);
        Game = new HeadlessGame(Log);
        Game.Host.CatchCallbackExceptions = false;
        RunningGame.Attach(Game.Host);
        GameScenes.Register(Game.Host.Scenes, new GameStartup(Folder, ApplicationDataTemplate.From(loaded.Catalogue), autoplay, openView, Store:
            store ?? new Store.StoreSettings(System.Globalization.CultureInfo.GetCultureInfo("en-US"))));
        Game.Host.Scenes.Load((int)Scenes.EntryPoint);
    }

    public string Folder { get; } = Directory.CreateTempSubdirectory("morvane-scene-").FullName;

    public MemoryLog Log { get; } = new();

    public PlatformServices Platform { get; }

    public HeadlessGame Game { get; }

    public int ActiveScene => Game.Host.Scenes.ActiveScene.BuildIndex;

    public bool StepUntilScene(Scenes scene, int maxFrames = 2_000) => Game.StepUntil(() => ActiveScene == (int)scene, maxFrames);

    public T Find<T>()
        where T : class => Game.Host.FindComponents<T>(includeInactive: true).Single();

    public void Dispose()
    {
        // Disposing destroys the scenes' objects, which takes the battle's handlers off the model's static events.
        Game.Dispose();
        services.Dispose();
        Directory.Delete(Folder, recursive: true);
    }
}
