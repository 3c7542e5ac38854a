namespace Morvane.App;

/// <summary>Scene loading as the screens' routers use it.</summary>
public interface ISceneLoader
{
    /// <summary>Starts loading the scene; it replaces the current one at the start of the next frame.</summary>
    void LoadScene(ScenesRouter.Scenes scene);

    /// <summary>Loads <paramref name="via"/> (the loading screen), then <paramref name="target"/> once it is up.</summary>
    void LoadThrough(ScenesRouter.Scenes via, ScenesRouter.Scenes target);
}
