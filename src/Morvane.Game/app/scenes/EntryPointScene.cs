using Morvane.Engine.Scenes;

namespace Morvane.App;

/// <summary>The first scene: the router that moves on to the loading scene, and the saved-data keeper.</summary>
public static class EntryPointScene
{
    public static void Build(Scene scene, GameStartup startup)
    {
        scene.CreateObject(nameof(ScenesRouter)).AddComponent<ScenesRouter>();
        scene.CreateObject(nameof(PlayerData)).AddComponent<PlayerData>(keeper =>
        {
            keeper.DataFolder = startup.DataFolder;
            keeper.Template = startup.Template;
        });
    }
}
