using Morvane.Engine.Scenes;

namespace Morvane.App;

/// <summary>The first scene: the router that moves on to the loading scene, the saved-data keeper and the notice line.</summary>
public static class EntryPointScene
{
    public static void Build(Scene scene, GameStartup startup)
    {
        scene.CreateObject(nameof(ScenesRouter)).AddComponent<ScenesRouter>();
        Notice.Build(scene);
        scene.CreateObject(nameof(PlayerData)).AddComponent<PlayerData>(keeper =>
        {
            keeper.DataFolder = startup.DataFolder;
            keeper.Template = startup.Template;
        });
    }
}
