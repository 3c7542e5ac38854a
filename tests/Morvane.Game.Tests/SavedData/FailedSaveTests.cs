/*
 * Forces saves to fail by placing a symbolic link to a full device where the store writes its
 * temporary file, then checks the result, LastFailure, the log and the cleanup. The constructor
 * swaps the fixture's preference store for a file-backed one, so that kinds kept in preferences
 * also write to disk. A second test covers the removal of temporary files that were left behind
 * earlier.
 */
using Morvane.App;
using Morvane.Engine.Storage;
using Morvane.Platform;
using static Morvane.App.PlayerData;

namespace Morvane.Game.Tests.SavedData;

/// <summary>A save the disk refuses reports failure to its caller and leaves no temporary file behind.</summary>
public sealed class FailedSaveTests : IDisposable
{
    /// <summary>
    /// On Linux, writes to this device fail with a no-space error, so no real disk has to be
    /// filled.
    /// </summary>
    private const string FULL_DEVICE = "/dev/full";

    private readonly SaveFolderFixture save = new();
    private readonly IDisposable services;

    public FailedSaveTests()
    {
        Preferences = FilePreferenceStore.Open(save.PathOf(FilePreferenceStore.FILE_NAME), save.Log);
        services = Services.Use(save.Platform with { Preferences = Preferences });
    }

    private FilePreferenceStore Preferences { get; }

    public void Dispose()
    {
        // Undone in reverse order, since this scope was installed after the fixture's.
        services.Dispose();
        save.Dispose();
    }

    /// <summary>
    /// Quests and Cases appear twice because each writes both its own file and the preferences, and
    /// a failure of either must fail the save.
    /// </summary>
    public static TheoryData<SerializationKind, string> WritesOnAFullDisk => new()
    {
        { SerializationKind.Currency, FilePreferenceStore.FILE_NAME },
        { SerializationKind.BattleGroup, FilePreferenceStore.FILE_NAME },
        { SerializationKind.Quests, FilePreferenceStore.FILE_NAME },
        { SerializationKind.Quests, "PendingQuests.txt" },
        { SerializationKind.Cases, "PendingCasesIDs.txt" },
        { SerializationKind.Cases, FilePreferenceStore.FILE_NAME },
        { SerializationKind.Heroes, "PlayerHeroes.txt" },
        { SerializationKind.Campaign, "CampaignMissionIDs.txt" },
    };

    [Theory]
    [MemberData(nameof(WritesOnAFullDisk))]
    public void A_save_on_a_full_disk_reports_disk_full_and_leaves_no_temporary_file(SerializationKind kind, string blockedFile)
    {
        var temporary = save.PathOf(blockedFile + AtomicFile.TEMPORARY_SUFFIX);
        File.CreateSymbolicLink(temporary, FULL_DEVICE);
        // A pending case and a pending quest give those two kinds something to write.
        save.Data.Player.AddPendingCase(1);
        save.Data.Player.AddPendingQuest(save.Data.Player.AvailableQuests[0]);

        Assert.False(save.Store.Serialize(kind));

        Assert.Equal(WriteResult.DiskFull, save.Store.LastFailure);
        // LinkTarget is checked too, so a leftover link counts even where File.Exists reports
        // false.
        Assert.False(File.Exists(temporary) || new FileInfo(temporary).LinkTarget is not null);
        Assert.Contains("Serialization for " + kind + " finished with result of false", save.Log.Messages(LogLevel.Warning));
    }

    [Fact]
    public void Stale_temporary_files_are_removed_and_the_saves_beside_them_kept()
    {
        save.WriteFile("PlayerHeroes.txt", "1\n");
        save.WriteFile("PlayerHeroes.txt" + AtomicFile.TEMPORARY_SUFFIX, "");
        save.WriteFile(FilePreferenceStore.FILE_NAME + AtomicFile.TEMPORARY_SUFFIX, "{");

        Assert.Equal(2, AtomicFile.CleanStaleTemporaryFiles(save.Folder));

        Assert.Equal(["PlayerHeroes.txt"], Directory.GetFiles(save.Folder).Select(Path.GetFileName));
    }
}
