/*
 * Tests how PlatformSetup.Create turns launch options and a data folder into platform services,
 * and how the launcher reports a folder it cannot create. xUnit builds a new instance for each
 * test case, so each case works in its own temporary folder, which Dispose removes afterwards. The
 * last test goes through GameLauncher.Run instead of Create, because it checks the exit code and
 * the error text.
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
    public void A_seed_makes_every_random_draw_repeat()
    {
        var options = new LaunchOptions { Seed = 42 };

        var first = PlatformSetup.Create(options, new DataFolder(folder), new MemoryLog());
        var second = PlatformSetup.Create(options, new DataFolder(folder), new MemoryLog());

        Assert.Equal(Draws(first), Draws(second));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Offline_makes_the_network_unreachable(bool offline, bool reachable)
    {
        var services = PlatformSetup.Create(new LaunchOptions { Offline = offline }, new DataFolder(folder), new MemoryLog());

        Assert.Equal(reachable, services.Network.IsReachable);
    }

    [Fact]
    public void Preferences_are_kept_in_the_data_folder()
    {
        var services = PlatformSetup.Create(new LaunchOptions(), new DataFolder(folder), new MemoryLog());
        services.Preferences.SetInt("RANKED_BATTLE_FLAG", 1);
        // The check below looks at the disk, so the setting is flushed first.
        services.Preferences.Flush();

        Assert.True(File.Exists(Path.Combine(folder, "Preferences.json")));
    }

    [Fact]
    public void A_data_folder_that_cannot_be_made_ends_the_run_with_a_reason()
    {
        // No directory can be created beneath a regular file, so a data folder inside this one has
        // to fail.
        var blocker = Path.Combine(folder, "a-file");
        File.WriteAllText(blocker, "");
        var error = new StringWriter();

        var exitCode = GameLauncher.Run(["--data-dir", Path.Combine(blocker, "data")], new StringWriter(), error);

        Assert.Equal(GameLauncher.FAILURE_EXIT_CODE, exitCode);
        Assert.StartsWith("Morvane: cannot use the data folder", error.ToString());
    }

    /// <summary>
    /// Takes one draw from Random and one from each of two successive Fresh calls, so the order in
    /// which generators are handed out is compared too.
    /// </summary>
    private static int[] Draws(PlatformServices services) =>
        [services.Random.Range(0, 1_000_000), services.RandomSource.Fresh().Range(0, 1_000_000), services.RandomSource.Fresh().Range(0, 1_000_000)];
}
