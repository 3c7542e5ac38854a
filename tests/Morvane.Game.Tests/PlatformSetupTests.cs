/*
 * Checks what PlatformSetup.Create makes of the launch options: a seed fixes the random draws,
 * Offline cuts the network, and preferences land in the data folder. Each test works in its own
 * temporary folder, which Dispose deletes with its contents.
 */
using Morvane.App;
using Morvane.Engine.Storage;
using Morvane.Platform;

namespace Morvane.Game.Tests;

public sealed class PlatformSetupTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("morvane-setup-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void ASeedMakesEveryRandomDrawRepeat()
    {
        var options = new LaunchOptions { Seed = 42 };

        var first = PlatformSetup.Create(options, new DataFolder(folder), new MemoryLog());
        var second = PlatformSetup.Create(options, new DataFolder(folder), new MemoryLog());

        Assert.Equal(Draws(first), Draws(second));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void OfflineMakesTheNetworkUnreachable(bool offline, bool reachable)
    {
        var services = PlatformSetup.Create(new LaunchOptions { Offline = offline }, new DataFolder(folder), new MemoryLog());

        Assert.Equal(reachable, services.Network.IsReachable);
    }

    [Fact]
    public void PreferencesAreKeptInTheDataFolder()
    {
        var services = PlatformSetup.Create(new LaunchOptions(), new DataFolder(folder), new MemoryLog());
        services.Preferences.SetInt("RANKED_BATTLE_FLAG", 1);
        // The flush comes before the check because SetInt alone need not have written the file
        // yet.
        services.Preferences.Flush();

        Assert.True(File.Exists(Path.Combine(folder, "Preferences.json")));
    }

    /// <summary>
    /// Draws once from the shared generator and once from each of two fresh ones, so the seed must
    /// also fix generators handed out later.
    /// </summary>
    private static int[] Draws(PlatformServices services) =>
        [services.Random.Range(0, 1_000_000), services.RandomSource.Fresh().Range(0, 1_000_000), services.RandomSource.Fresh().Range(0, 1_000_000)];
}
