using Morvane.App;
using Morvane.Engine.Headless;
using Morvane.Engine.Scenes;
using Morvane.Game.Tests.SavedData;
using Morvane.Platform;

namespace Morvane.Game.Tests.StartUp;

/// <summary>The game's scenes on the headless back end over a temporary data folder and a small catalogue.</summary>
internal sealed class StartUpFixture : IDisposable
{
    private readonly IDisposable services;

    public StartUpFixture()
    {
        Folder = Directory.CreateTempSubdirectory("morvane-start-").FullName;
        Platform = PlatformServices.CreateForTests() with { Log = Log };
        services = Services.Use(Platform);
        Game = new HeadlessGame(Log);
        Game.Host.CatchCallbackExceptions = false;
        RunningGame.Attach(Game.Host);
        GameScenes.Register(Game.Host.Scenes, new GameStartup(Folder, Template));
    }

    public string Folder { get; }
    public MemoryLog Log { get; } = new();
    public PlatformServices Platform { get; }
    public ApplicationDataTemplate Template { get; } = SmallCatalogue.Create();
    public HeadlessGame Game { get; }

    public Scene ActiveScene => Game.Host.Scenes.ActiveScene;

    public void WriteFile(string fileName, string text) => File.WriteAllText(Path.Combine(Folder, fileName), text);

    public void Start() => Game.Host.Scenes.Load((int)ScenesRouter.Scenes.EntryPoint);

    /// <summary>Runs frames until the scene is active; false when it was not within the frames.</summary>
    public bool StepUntilScene(ScenesRouter.Scenes scene, int maxFrames = 1000) =>
        Game.StepUntil(() => ActiveScene.BuildIndex == (int)scene, maxFrames);

    public void Dispose()
    {
        // Disposing destroys the scenes' objects, which takes a battle scene's handlers off the model's static events.
        Game.Dispose();
        services.Dispose();
        Directory.Delete(Folder, recursive: true);
    }
}
