using Morvane.Engine.Loading;
using BenchmarkDotNet.Attributes;
using Morvane.App;
using Morvane.App.Content;
using Morvane.Controller;
using Morvane.Engine;
using Morvane.Engine.Audio;
using Morvane.Engine.Raylib;
using Morvane.Menu.Main;
using Morvane.Model;
using Morvane.Platform;
using Morvane.View.Battle;

namespace Morvane.Bench;

/// <summary>
/// A whole frame of the battle scene as the game builds it, on the shipped content with the computer playing
/// both sides, in a real window: update and draw without the wait for the next frame. When a battle ends the
/// scene is built again, so the frames measured are battle frames. Needs a display, e.g.
/// <c>xvfb-run -a dotnet run -c Release --project bench/Morvane.Bench -- --filter '*BattleFrame*'</c>.
/// The frame-time line the game logs at exit (p50/p99 over an autoplay run) is the figure to compare with.
/// Without the board, the same frame shows what the board and backdrop round the field cost.
/// </summary>
[ShortRunJob]
[MemoryDiagnoser]
public class BattleFrameBenchmarks
{
    private const int WARM_UP_FRAMES = 120;

    private readonly string folder = Directory.CreateTempSubdirectory("morvane-bench-").FullName;
    private GameHost host = null!;
    private EndGameVisualize? end;

    [Params(true, false)]
    public bool WithBoard { get; set; }

    [GlobalSetup]
    public void SetUp()
    {
        var log = new MemoryLog();
        Services.InstallDefaults(PlatformServices.CreateForTests(7) with { Log = log });
        host = new GameHost(new RaylibBackend(BackgroundLoad<ToneLibrary>.Ready(BattleTones.Register(new ToneLibrary())), log, fixedStep: true), log);
        RunningGame.Attach(host);
        var content = ContentLocator.Find() ?? throw new InvalidOperationException("no content folder");
        var template = ApplicationDataTemplate.From(new ContentLoader().Load(content).Catalogue);
        var startup = new GameStartup(folder, template, Autoplay: true);

        // The saved-data keeper over an empty folder, and a quick battle set up the way the menu sets it up.
        var keeper = host.CreateObject(nameof(PlayerData)).AddComponent<PlayerData>(p =>
        {
            p.DataFolder = folder;
            p.Template = template;
        });
        host.RunFrame();
        var data = keeper.Data!;
        Services.Preferences.SetInt(BattleSetup.QUICK_BATTLE_FLAG, 1);
        new BattleGroupBuilder(data, data.Opponent).BuildOpponentGroup();
        host.Scenes.Register((int)ScenesRouter.Scenes.Battle, "Battle", scene => BattleScene.Build(scene, startup));
        LoadBattle();
        for (var i = 0; i < WARM_UP_FRAMES; i++)
        {
            Frame();
        }

        if (host.FindComponents<UnitView>().Count == 0 || log.Messages(LogLevel.Error).Any())
        {
            throw new InvalidOperationException("the battle did not start: " + string.Join("; ", log.Messages(LogLevel.Error)));
        }
    }

    [GlobalCleanup]
    public void CleanUp()
    {
        host.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Benchmark]
    public void Frame()
    {
        if (end is { IsShown: true })
        {
            LoadBattle();
        }

        host.RunFrame();
    }

    private void LoadBattle()
    {
        host.Scenes.Load((int)ScenesRouter.Scenes.Battle);
        end = host.FindComponent<EndGameVisualize>();
        host.Scenes.ActiveScene.RootObjects.First(root => root.Name == BattleScene.BOARD).SetActive(WithBoard);
    }
}
