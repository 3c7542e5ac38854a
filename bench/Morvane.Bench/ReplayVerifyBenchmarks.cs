using BenchmarkDotNet.Attributes;
using Morvane.App.Content;
using Morvane.Controller;
using Morvane.Platform;

namespace Morvane.Bench;

/// <summary>
/// What <c>replay FILE --verify</c> does for one battle once the content is loaded: the record's groups rebuilt,
/// the battle fought again headlessly and its events compared. Records of quick battles from the simulator.
/// Target: under 1 ms per battle.
/// </summary>
[MemoryDiagnoser]
public class ReplayVerifyBenchmarks
{
    private const int RECORDS = 200;
    private readonly List<BattleRecord> records = [];
    private Catalogue catalogue = null!;
    private IDisposable? scope;
    private int next;

    [GlobalSetup]
    public void Record()
    {
        var content = ContentLocator.Find() ?? throw new InvalidOperationException("no content folder");
        catalogue = new ContentLoader().Load(content).Catalogue;
        var folder = Directory.CreateTempSubdirectory("morvane-bench-records-").FullName;
        new SimulationCommand().Run(new SimulationOptions { Battles = RECORDS, Seed = 1, RecordFolder = folder }, TextWriter.Null, TextWriter.Null, content);
        records.AddRange(Directory.GetFiles(folder).Select(path => BattleRecords.Read(path).Record!));
        Directory.Delete(folder, recursive: true);
        scope = Services.Use(PlatformServices.CreateForTests() with { Log = new SimulationLog(TextWriter.Null) });
    }

    [GlobalCleanup]
    public void Release() => scope?.Dispose();

    [Benchmark]
    public int Verify()
    {
        var record = records[next++ % records.Count];
        var replay = BattleReplay.Prepare(record, catalogue.Fingerprint, catalogue.Skills, out _)!;
        return ReplayVerdict.Compare(record, replay.FightHeadless()).ExitCode;
    }
}
