/*
 * Runs the battle warm-up once on the shipped content and once on a folder that does not exist.
 * Both runs must end without a warning and leave the temporary directory as they found it, which
 * is checked by listing the scratch folders before and after.
 */
using Morvane.App;
using Morvane.Game.Tests.Content;
using Morvane.Platform;

namespace Morvane.Game.Tests.StartUp;

public sealed class BattleWarmUpTests
{
    /// <summary>
    /// Turns a warm-up that hangs into a failed test, since WaitAsync throws once this time is up.
    /// </summary>
    private static readonly TimeSpan PATIENCE = TimeSpan.FromSeconds(60);

    [Fact]
    public async Task The_warm_up_plays_a_battle_to_its_end_without_a_complaint_and_leaves_no_scratch_folder()
    {
        var log = new MemoryLog();
        var before = ScratchFolders();

        await BattleWarmUp.Start(ShippedContent.Directory, log).WaitAsync(PATIENCE);

        Assert.Empty(log.Messages(LogLevel.Warning));
        Assert.Contains(log.Messages(LogLevel.Info), line => line.StartsWith("the battle warm-up played a battle to its end", StringComparison.Ordinal));
        Assert.Equal(before, ScratchFolders());
    }

    [Fact]
    public async Task Without_a_clean_catalogue_the_warm_up_is_skipped_quietly()
    {
        var log = new MemoryLog();
        var before = ScratchFolders();

        // The new Guid makes sure that no such folder exists.
        await BattleWarmUp.Start(Path.Combine(Path.GetTempPath(), "morvane-no-such-content-" + Guid.NewGuid()), log).WaitAsync(PATIENCE);

        Assert.Empty(log.Messages(LogLevel.Warning));
        Assert.Equal(before, ScratchFolders());
    }

    /// <summary>
    /// Sorted, because the file system promises no order and the two lists are compared element by
    /// element.
    /// </summary>
    private static string[] ScratchFolders() => [.. Directory.GetDirectories(Path.GetTempPath(), "morvane-warm-up-*").Order()];
}
