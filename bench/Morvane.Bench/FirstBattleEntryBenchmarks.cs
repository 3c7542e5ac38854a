using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Morvane.App;
using Morvane.App.Content;
using Morvane.Platform;

namespace Morvane.Bench;

/// <summary>
/// The first battle entry of a fresh process: building the battle scene and its first frame, in which the
/// battle is set up, on the headless host. Without the warm-up that is the cold entry the game's first battle
/// pays; with it, the entry after the game's background warm-up has run. Target: a frame's budget, 16 ms.
/// </summary>
[SimpleJob(RunStrategy.ColdStart, launchCount: 5, warmupCount: 0, iterationCount: 1)]
public class FirstBattleEntryBenchmarks
{
    private ApplicationDataTemplate template = null!;
    private string folder = "";
    private IDisposable? scope;
    private HeadlessQuickBattle? battle;

    [Params(false, true)]
    public bool WarmedUp { get; set; }

    [GlobalSetup]
    public void Load()
    {
        var content = ContentLocator.Find() ?? throw new InvalidOperationException("no content folder");
        if (WarmedUp)
        {
            BattleWarmUp.Start(content, new MemoryLog()).Wait();
        }

        template = ApplicationDataTemplate.From(new ContentLoader().Load(content).Catalogue);
        folder = Directory.CreateTempSubdirectory("morvane-bench-").FullName;
        scope = Services.Use(PlatformServices.CreateForTests() with { Log = new MemoryLog() });
        battle = new HeadlessQuickBattle(template, folder, new MemoryLog()).DrawOpponents();
    }

    [GlobalCleanup]
    public void CleanUp()
    {
        battle?.Dispose();
        scope?.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Benchmark]
    public void EnterFirstBattle() => battle!.Enter();
}
