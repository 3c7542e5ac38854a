using BenchmarkDotNet.Attributes;
using Morvane.App;
using Morvane.App.Content;
using Morvane.Controller;
using Morvane.Platform;

namespace Morvane.Bench;

/// <summary>
/// Quick battles on the shipped content, both sides played by the computer, as one worker of the balance
/// simulator fights them on its one reused set-up: opponent group, set-up and battle. Targets: twice the
/// speed of the set-up built anew for every battle (a mean of 42 µs at most, against 85 µs) and no more
/// than 4 KB allocated per battle.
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
