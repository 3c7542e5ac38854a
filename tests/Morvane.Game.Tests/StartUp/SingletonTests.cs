/*
 * Checks the rules of Singleton through ScenesRouter: one instance is kept, a missing one is
 * created, none is given out while quitting, and a persistent one outlives its scene. The
 * constructor prepares a headless host with empty scenes and starts in the loading scene.
 */
using Morvane.App;
using Morvane.Engine.Headless;
using Morvane.Platform;
using static Morvane.App.ScenesRouter;

namespace Morvane.Game.Tests.StartUp;

public sealed class SingletonTests : IDisposable
{
    private readonly MemoryLog log = new();
    private readonly IDisposable services;
    private readonly HeadlessGame game;

    public SingletonTests()
    {
        services = Services.Use(PlatformServices.CreateForTests() with { Log = log });
        game = new HeadlessGame(log);
        // An exception thrown in a callback then fails the test instead of being caught by the
        // host.
        game.Host.CatchCallbackExceptions = false;
        RunningGame.Attach(game.Host);
        // Registers every scene number from EntryPoint to Battle with a builder that does nothing,
        // so the objects in play are those the tests make.
        for (var scene = Scenes.EntryPoint; scene <= Scenes.Battle; scene++)
        {
            game.Host.Scenes.Register((int)scene, scene.ToString(), _ => { });
        }

        game.Host.Scenes.Load((int)Scenes.GameLoad);
    }

    public void Dispose()
    {
        // The game goes first, so the services are still there while it shuts down.
        game.Dispose();
        services.Dispose();
    }

    [Fact]
    public void With_two_instances_the_first_is_kept_and_the_other_destroyed_with_a_warning()
    {
        var first = game.Host.CreateObject("First").AddComponent<ScenesRouter>();
        var second = game.Host.CreateObject("Second").AddComponent<ScenesRouter>();

        // The checks on the second router and on the warning come after this read of Instance.
        // Reading it again at the end must still give the first.
        Assert.Same(first, ScenesRouter.Instance);

        Assert.True(second.IsDestroyed);
        Assert.True(log.Contains("[Singleton<ScenesRouter>] There should never be more than one Singleton of type ScenesRouter in the scene, but 2 were found. The first instance found will be used, and all others will be destroyed."));
        Assert.Same(first, ScenesRouter.Instance);
    }

    [Fact]
    public void With_no_instance_one_is_created_and_from_the_loading_scene_the_next_scene_is_the_menu()
    {
        // Nothing has been added to the scene, so this read itself makes the object whose name is
        // checked next.
        var router = ScenesRouter.Instance!;

        Assert.Equal("(Singleton)ScenesRouter", router.SceneObject.Name);
        Assert.True(log.Contains("[Singleton<ScenesRouter>] An instance is needed in the scene and no existing instances were found, so a new instance will be created."));
        router.LoadNextScene();
        // One step is given for the scene change before the active scene is read.
        game.Step();
        Assert.Equal((int)Scenes.Menu, game.Host.Scenes.ActiveScene.BuildIndex);
    }

    [Fact]
    public void While_the_application_quits_no_instance_is_returned()
    {
        game.Host.Quit();
        game.Host.Run(1);

        // Instance can be null, so code that runs while the game shuts down has to allow for it.
        Assert.Null(ScenesRouter.Instance);
        Assert.True(log.Contains("[Singleton<ScenesRouter>] Instance will not be returned because the application is quitting."));
    }

    [Fact]
    public void A_persistent_singleton_survives_a_scene_change()
    {
        var router = game.Host.CreateObject("Router").AddComponent<ScenesRouter>(r => r.Persistent = true);

        game.Host.Scenes.Load((int)Scenes.Menu);

        Assert.False(router.IsDestroyed);
        // Getting the same object shows that the router was carried over and not replaced by a new
        // one.
        Assert.Same(router, ScenesRouter.Instance);
    }
}
