using BenchmarkDotNet.Attributes;
using Morvane.App;
using Morvane.App.Content;
using Morvane.Controller;
using Morvane.Platform;

namespace Morvane.Bench;

/// <summary>
/// Quick battles on the shipped content, both sides played by the computer, as one worker of the balance
/// simulator fights them: set-up, opponent group and battle. Targets: at least 10,000 battles per second
/// on one core (a mean of 100 µs at most) and no more than 40 KB allocated per battle.
/// </summary>
[MemoryDiagnoser]
public class SimulatedBattleBenchmarks
{
    private SimulationRunner.Arena arena = null!;
    private IDisposable? scope;
    private int battle;

    [GlobalSetup]
    public void Load()
    {
        var folder = ContentLocator.Find() ?? throw new InvalidOperationException("no content folder");
        var catalogue = new ContentLoader().Load(folder).Catalogue;
        var runner = new SimulationRunner(ApplicationDataTemplate.From(catalogue), catalogue.Opponent!, 7, 5);
        scope = Services.Use(PlatformServices.CreateForTests(seed: 1) with { Log = new SimulationLog(TextWriter.Null) });
        arena = runner.Prepare(new SimulationOptions()) ?? throw new InvalidOperationException("no quick battle in the content");
    }

    [GlobalCleanup]
    public void Release() => scope?.Dispose();

    [Benchmark]
    public int QuickBattle() => arena.Fight(battle, battle++).Rounds;
}
