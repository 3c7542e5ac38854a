using BenchmarkDotNet.Attributes;
using Morvane.App;
using Morvane.App.Content;
using Morvane.Controller;
using Morvane.Platform;

namespace Morvane.Bench;

/// <summary>Quick battles on the shipped content, both sides played by the computer, as the balance simulator fights them.</summary>
[MemoryDiagnoser]
public class SimulatedBattleBenchmarks
{
    private const int BATTLES = 50;
    private SimulationRunner runner = null!;
    private IDisposable? scope;

    [GlobalSetup]
    public void Load()
    {
        var folder = ContentLocator.Find() ?? throw new InvalidOperationException("no content folder");
        var catalogue = new ContentLoader().Load(folder).Catalogue;
        runner = new SimulationRunner(ApplicationDataTemplate.From(catalogue), catalogue.Opponent!, 7, 5);
        scope = Services.Use(PlatformServices.CreateForTests(seed: 1) with { Log = new SimulationLog(TextWriter.Null) });
    }

    [GlobalCleanup]
    public void Release() => scope?.Dispose();

    [Benchmark(OperationsPerInvoke = BATTLES)]
    public int QuickBattle() => runner.Run(new SimulationOptions { Battles = BATTLES })!.Battles;
}
