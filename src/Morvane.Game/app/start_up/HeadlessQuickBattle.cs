using Morvane.Controller;
using Morvane.Engine.Headless;
using Morvane.Menu.Main;
using Morvane.Platform;
using Morvane.View.Battle;

namespace Morvane.App;

/// <summary>
/// The game's battle scene of a quick battle on a headless host, the computer playing both sides, keeping its
/// saved data in a folder of the caller's. Made and stepped under the caller's services, on the caller's thread.
/// </summary>
public sealed class HeadlessQuickBattle : IDisposable
{
    private readonly HeadlessGame game;
    private readonly PlayerData keeper;

    /// <param name="frameStep">The seconds each frame advances the clocks by: a long step plays a battle in fewer frames.</param>
    public HeadlessQuickBattle(ApplicationDataTemplate template, string dataFolder, ILog log, double frameStep = HeadlessBackend.DEFAULT_FRAME_STEP)
    {
        Services.Preferences.SetInt(BattleSetup.QUICK_BATTLE_FLAG, 1);
        game = new HeadlessGame(log, frameStep: frameStep);
        RunningGame.Attach(game.Host);
        keeper = game.Host.CreateObject(nameof(PlayerData)).AddComponent<PlayerData>(data =>
        {
            data.DataFolder = dataFolder;
            data.Template = template;
        });
        GameScenes.Register(game.Host.Scenes, new GameStartup(dataFolder, template, Autoplay: true));
    }

    /// <summary>Builds the menu scene and runs its first frames, in which its screens are built and shown.</summary>
    public HeadlessQuickBattle ShowMenu(int frames)
    {
        game.Host.Scenes.Load((int)ScenesRouter.Scenes.Menu);
        game.Step(frames);
        return this;
    }

    /// <summary>Draws the quick battle's opponents, as the menu's play button does before the battle is entered.</summary>
    public HeadlessQuickBattle DrawOpponents()
    {
        if (keeper.Data is { } data)
        {
            new BattleGroupBuilder(data, data.Opponent).BuildOpponentGroup();
        }

        return this;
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

    /// <summary>Runs frames until the end window shows, at most <paramref name="maxFrames"/>; answers whether it did.</summary>
    public bool PlayToEnd(int maxFrames) => game.StepUntil(() => game.Host.FindComponent<EndWindow>() is not null, maxFrames);

    public void Dispose() => game.Dispose();
}
