/*
 * Runs the data side of a start-up against a temporary folder, with one file overwritten by
 * garbage or with none. Setup makes the garbage and does a first StartUp, which fills the empty
 * folder with saves; then each iteration clears leftovers, places the garbage, times StartUp and
 * checks the log's size. The folder lives through the iterations, so what one leaves behind is
 * what the next one finds.
 */
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Morvane.App;
using Morvane.App.Content;
using Morvane.Engine.Logging;
using Morvane.Engine.Storage;
using Morvane.Model;
using Morvane.Platform;
using static Morvane.App.PlayerData;

namespace Morvane.Bench;

/// <summary>
/// The start-up's data path (log, preference store, content, every saved kind) on a clean save and with one
/// file replaced by 50 MB of garbage lines; each run also checks that the log stayed under its cap.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 1, iterationCount: 5)]
public class StartUpBenchmarks
{
    private const int GARBAGE_BYTES = 50 * 1024 * 1024;
    private const string CLEAN = "none";

    private string folder = "";
    private string content = "";
    private byte[] garbage = [];

    [Params(CLEAN, "PlayerHeroes.txt", "PlayerEntitiesProgress.txt", "PendingQuests.txt", "PendingCasesIDs.txt", FilePreferenceStore.FILE_NAME)]
    public string GarbageFile { get; set; } = CLEAN;

    [GlobalSetup]
    public void Setup()
    {
        folder = Directory.CreateTempSubdirectory("morvane-bench-start-").FullName;
        content = ContentLocator.Find() ?? throw new InvalidOperationException("no content folder");
        garbage = GarbageLines(new Random(50));
        StartUp();
    }

    /// <summary>
    /// The garbage is written again before each iteration, since a start-up may have moved or
    /// rewritten the file. Files matching *.bad* go first, so large copies do not pile up.
    /// </summary>
    [IterationSetup]
    public void PlaceGarbage()
    {
        foreach (var aside in Directory.GetFiles(folder, "*.bad*"))
        {
            File.Delete(aside);
        }

        if (GarbageFile != CLEAN)
        {
            File.WriteAllBytes(Path.Combine(folder, GarbageFile), garbage);
        }
    }

    [IterationCleanup]
    public void CheckTheLog()
    {
        // StartUp has disposed its log by now. Length throws when the log file is missing, so that
        // fails the run too.
        var size = new FileInfo(Path.Combine(folder, FileLog.FILE_NAME)).Length;
        // BenchmarkDotNet takes output lines that start with two slashes as comments, so this one
        // is not read as a measurement.
        Console.WriteLine($"// log after start-up with garbage in {GarbageFile}: {size} bytes");
        if (size > FileLog.DEFAULT_CAP_BYTES)
        {
            throw new InvalidOperationException("the log passed its cap: " + size + " bytes");
        }
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(folder, recursive: true);

    [Benchmark]
    public void StartUp()
    {
        // The using variables are disposed in reverse order, so the services that refer to the log
        // go before the log itself.
        using var log = FileLog.Open(folder, TextWriter.Null, TimeProvider.System);
        var preferences = FilePreferenceStore.Open(Path.Combine(folder, FilePreferenceStore.FILE_NAME), log);
        using var services = Services.Use(PlatformServices.CreateForTests() with { Log = log, Preferences = preferences });
        LaunchHistory.RestoreLaunchedOnce(preferences, folder);
        var loaded = new ContentLoader().Load(content);
        loaded.ReportTo(log);
        var data = ApplicationDataTemplate.From(loaded.Catalogue);
        var store = new SavedDataStore(data, folder);
        LoadSequence.Run(store.Deserialize);
        store.Deserialize(SerializationKind.Quests);
        // True in an empty folder, as in the call from Setup, which thus writes the saves that
        // later runs read. A timed run that finds this file missing pays for the writes too.
        if (!File.Exists(Path.Combine(folder, SETTINGS_CONSTANTS.PLAYER_HEROES_FILENAME)))
        {
            foreach (var kind in Enum.GetValues<SerializationKind>().Where(kind => kind != SerializationKind.None))
            {
                store.Serialize(kind);
            }
        }
    }

    private static byte[] GarbageLines(Random random)
    {
        const string ALPHABET = "0123456789 -:=&{}\":,abcxyz\t";
        var bytes = new byte[GARBAGE_BYTES];
        for (var i = 0; i < bytes.Length; i++)
        {
            // One byte in 40 on average is a line break, so lines average 39 characters. The
            // alphabet is plain ASCII, so the cast to byte loses nothing.
            bytes[i] = random.Next(40) == 0 ? (byte)'\n' : (byte)ALPHABET[random.Next(ALPHABET.Length)];
        }

        return bytes;
    }
}
