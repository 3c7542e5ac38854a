/*
 * Times the writing and reading of saved data through one store over a temporary folder. Setup
 * installs test services, loads the content and saves every kind once, so the load benchmark finds
 * files even when the save benchmark has not run before it. Cleanup releases the services and
 * deletes the folder.
 */
using BenchmarkDotNet.Attributes;
using Morvane.App;
using Morvane.App.Content;
using Morvane.Platform;
using static Morvane.App.PlayerData;

namespace Morvane.Bench;

/// <summary>Saving every kind and the start-up load sequence over the shipped catalogue, on a real folder.</summary>
[MemoryDiagnoser]
public class SavedDataBenchmarks
{
    private static readonly SerializationKind[] KINDS =
        [.. Enum.GetValues<SerializationKind>().Where(kind => kind != SerializationKind.None)];

    private string folder = "";
    private IDisposable? services;
    private SavedDataStore store = null!;

    [GlobalSetup]
    public void Setup()
    {
        folder = Directory.CreateTempSubdirectory("morvane-bench-").FullName;
        services = Services.Use(PlatformServices.CreateForTests());
        var content = ContentLocator.Find() ?? throw new InvalidOperationException("no content folder");
        var data = ApplicationDataTemplate.From(new ContentLoader().Load(content).Catalogue);
        // Set before the store is built and first used, so both benchmarks run as on a launch that
        // is not the first.
        Services.Preferences.SetInt(Morvane.Model.SETTINGS_CONSTANTS.GAME_LAUNCHED_ONCE, 1);
        store = new SavedDataStore(data, folder);
        SaveEveryKind();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        services?.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Benchmark]
    public void SaveEveryKind()
    {
        foreach (var kind in KINDS)
        {
            store.Serialize(kind);
        }
    }

    [Benchmark]
    public void LoadAtStartUp() => LoadSequence.Run(store.Deserialize);
}
