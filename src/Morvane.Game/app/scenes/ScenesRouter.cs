using Morvane.Engine.Scenes;
using Morvane.View;

namespace Morvane.App;

/// <summary>Knows the order of the scenes and loads them; a router made anew starts again at the loading scene.</summary>
public sealed class ScenesRouter : Singleton<ScenesRouter>, ISceneLoader
{
    /// <summary>The build order of the scenes.</summary>
    public enum Scenes
    {
        EntryPoint = 0,
        GameLoad = 1,
        Menu = 2,
        LoadingScene = 3,
        Battle = 4,
    }

    private Scenes sceneToLoad = Scenes.GameLoad;

    /// <summary>The scene last requested.</summary>
    public Scenes SceneToLoad => sceneToLoad;

    /// <summary>Starts loading the scene; it replaces the current one at the start of the next frame.</summary>
    public SceneLoadOperation LoadScene(Scenes scene)
    {
        sceneToLoad = scene;
        return Host.Scenes.LoadNextFrame((int)scene);
    }

    void ISceneLoader.LoadScene(Scenes scene) => LoadScene(scene);

    /// <summary>Puts a router into <paramref name="scene"/> and provides it there as the scene's loader.</summary>
    public static ISceneLoader ProvideIn(Scene scene)
    {
        var router = scene.CreateObject(nameof(ScenesRouter)).AddComponent<ScenesRouter>();
        scene.Services.Provide<ISceneLoader>(router);
        return router;
    }

    /// <summary>Loads <paramref name="via"/> (the loading screen), then <paramref name="target"/> once it is up.</summary>
    public void LoadThrough(Scenes via, Scenes target) =>
        LoadScene(via).Completed += _ => LoadScene(target);

    public SceneLoadOperation LoadNextScene() => LoadScene(sceneToLoad + 1);

    public SceneLoadOperation LoadPreviousScene() => LoadScene(sceneToLoad - 1);

    protected override void OnAwake()
    {
        if (Host.Scenes.ActiveScene.BuildIndex < (int)sceneToLoad)
        {
            LoadScene(sceneToLoad);
        }
    }
}
