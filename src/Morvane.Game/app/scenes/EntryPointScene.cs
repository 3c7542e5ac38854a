using Morvane.Audio;
using Morvane.Engine.Scenes;
using Morvane.Settings;

namespace Morvane.App;

/// <summary>The first scene: the router that moves on to the loading scene, the saved-data keeper, the notice line, the settings and the music.</summary>
public static class EntryPointScene
{
    public static void Build(Scene scene, GameStartup startup)
    {
        scene.CreateObject(nameof(ScenesRouter)).AddComponent<ScenesRouter>();
        Notice.Build(scene);
        SettingsService.Install(scene.Host, Platform.Services.Preferences);
        GameSounds.Build(scene);
        scene.CreateObject(nameof(PlayerData)).AddComponent<PlayerData>(keeper =>
        {
            keeper.DataFolder = startup.DataFolder;
            keeper.Content = startup.Content;
            keeper.LoadsInBackground = startup.LoadsInBackground;
        });
    }
}
