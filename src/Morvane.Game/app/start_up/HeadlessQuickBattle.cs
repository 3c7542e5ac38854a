using Morvane.Controller;
using Morvane.Engine.Headless;
using Morvane.Platform;

namespace Morvane.App;

/// <summary>
/// The game's battle scene of a quick battle on a headless host, the computer playing both sides, keeping its
/// saved data in a folder of the caller's. Made and stepped under the caller's services, on the caller's thread.
/// </summary>
public sealed class HeadlessQuickBattle : IDisposable
{
    private readonly HeadlessGame game;

    public HeadlessQuickBattle(ApplicationDataTemplate template, string dataFolder, ILog log)
    {
        Services.Preferences.SetInt(BattleSetup.QUICK_BATTLE_FLAG, 1);
        game = new HeadlessGame(log);
        RunningGame.Attach(game.Host);
        game.Host.CreateObject(nameof(PlayerData)).AddComponent<PlayerData>(data =>
        {
            data.DataFolder = dataFolder;
            data.Template = template;
        });
        GameScenes.Register(game.Host.Scenes, new GameStartup(dataFolder, template, Autoplay: true));
    }

    /// <summary>Builds the battle scene and runs its first frame, in which the battle is set up.</summary>
    public HeadlessQuickBattle Enter()
    {
        game.Host.Scenes.Load((int)ScenesRouter.Scenes.Battle);
        game.Step();
        return this;
    }

    public HeadlessQuickBattle Step(int frames)
    {
        game.Step(frames);
        return this;
    }

    public void Dispose() => game.Dispose();
}
