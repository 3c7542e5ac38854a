using BenchmarkDotNet.Attributes;
using Morvane.App;
using Morvane.App.Content;
using Morvane.Engine;
using Morvane.Engine.Audio;
using Morvane.Engine.Raylib;
using Morvane.Platform;
using Morvane.View.Battle;

namespace Morvane.Bench;

/// <summary>
/// A whole frame of the battle scene as the game builds it, on the shipped content with the computer playing
/// both sides, in a real window: update and draw without the wait for the next frame. When a battle ends the
/// scene is built again, so the frames measured are battle frames. Needs a display, e.g.
/// <c>xvfb-run -a dotnet run -c Release --project bench/Morvane.Bench -- --filter '*BattleFrame*'</c>.
/// The frame-time line the game logs at exit (p50/p99 over an autoplay run) is the figure to compare with.
/// </summary>
[ShortRunJob]
[MemoryDiagnoser]
public class BattleFrameBenchmarks
{
    private const int WARM_UP_FRAMES = 120;

    private GameHost host = null!;
    private EndBattleBanner? banner;

    [GlobalSetup]
    public void SetUp()
    {
        var log = new MemoryLog();
        Services.InstallDefaults(PlatformServices.CreateForTests(7) with { Log = log });
        host = new GameHost(new RaylibBackend(BattleTones.Register(new ToneLibrary()), log, fixedStep: true), log);
        RunningGame.Attach(host);
        var content = ContentLocator.Find() ?? throw new InvalidOperationException("no content folder");
        var startup = new GameStartup(Path.GetTempPath(), ApplicationDataTemplate.From(new ContentLoader().Load(content).Catalogue), Autoplay: true);
        host.Scenes.Register((int)ScenesRouter.Scenes.Battle, "Battle", scene => BattleScene.Build(scene, startup));
        LoadBattle();
        for (var i = 0; i < WARM_UP_FRAMES; i++)
        {
            Frame();
        }
    }

    [GlobalCleanup]
    public void CleanUp() => host.Dispose();

    [Benchmark]
    public void Frame()
    {
        if (banner is { IsShown: true })
        {
            LoadBattle();
        }

        host.RunFrame();
    }

    private void LoadBattle()
    {
        host.Scenes.Load((int)ScenesRouter.Scenes.Battle);
        banner = host.FindComponent<EndBattleBanner>();
    }
}
