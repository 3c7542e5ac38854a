/*
 * Ties each scene number to a name and a builder, so that the router can load scenes by their enum
 * value.
 */
using Morvane.Engine.Scenes;
using static Morvane.App.ScenesRouter;

namespace Morvane.App;

/// <summary>Registers the builder of every scene under its number.</summary>
public static class GameScenes
{
    /// <summary>
    /// Registering only stores the builders. Those that need the start-up data capture it in a
    /// lambda; the two loading screens take the scene alone.
    /// </summary>
    public static void Register(SceneManager scenes, GameStartup startup)
    {
        scenes.Register((int)Scenes.EntryPoint, nameof(Scenes.EntryPoint), scene => EntryPointScene.Build(scene, startup));
        scenes.Register((int)Scenes.GameLoad, nameof(Scenes.GameLoad), GameLoadScene.Build);
        scenes.Register((int)Scenes.Menu, ApplicationData.MENU_SCENE_NAME, scene => MenuScene.Build(scene, startup));
        scenes.Register((int)Scenes.LoadingScene, nameof(Scenes.LoadingScene), LoadingScene.Build);
        scenes.Register((int)Scenes.Battle, nameof(Scenes.Battle), scene => BattleScene.Build(scene, startup));
    }
}
