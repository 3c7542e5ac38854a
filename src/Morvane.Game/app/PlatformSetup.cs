using Morvane.Engine.Storage;
using Morvane.Platform;

namespace Morvane.App;

/// <summary>The platform services of a real run, made from the command line and the data folder.</summary>
public static class PlatformSetup
{
    public static PlatformServices Create(LaunchOptions options, DataFolder folder, ILog log) => new(
        log,
        FilePreferenceStore.Open(folder.FilePath(FilePreferenceStore.FILE_NAME), log),
        options.Seed is { } seed ? new ReproducibleRandomGenerator(seed) : new SystemRandomGenerator(),
        options.Seed is { } sourceSeed ? new DeterministicRandomSource(sourceSeed) : new UnseededRandomSource(),
        new SystemDeviceClock(),
        new FixedNetworkReachability(!options.Offline));
}
