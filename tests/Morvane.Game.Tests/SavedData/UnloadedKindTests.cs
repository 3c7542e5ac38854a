/*
 * Checks that the store will not overwrite a saved file of a kind it has not loaded since it was
 * opened. The tests save, reopen to get a store that has loaded nothing, and then try to save
 * again. A kind with no file yet may be saved at once, as there is nothing to lose.
 */
using Morvane.App;
using Morvane.Model;
using static Morvane.App.PlayerData;

namespace Morvane.Game.Tests.SavedData;

/// <summary>A kind never loaded in this run holds nothing of what was saved, so saving it would wipe the save.</summary>
public sealed class UnloadedKindTests : IDisposable
{
    private readonly SaveFolderFixture save = new();

    public void Dispose() => save.Dispose();

    /// <summary>
    /// Lists the kinds that are kept in files; the battle group lives in preferences and so has no
    /// row.
    /// </summary>
    public static TheoryData<SerializationKind, string> SavedFiles => new()
    {
        { SerializationKind.Quests, "PendingQuests.txt" },
        { SerializationKind.Campaign, "CampaignMissionIDs.txt" },
        { SerializationKind.Heroes, "PlayerHeroes.txt" },
        { SerializationKind.AvailableInventory, "PlayerItems.txt" },
        { SerializationKind.EntitiesProgress, "PlayerEntitiesProgress.txt" },
        { SerializationKind.Cases, "PendingCasesIDs.txt" },
    };

    [Theory]
    [MemberData(nameof(SavedFiles))]
    public void A_kind_that_was_not_loaded_is_not_saved_over_its_file(SerializationKind kind, string fileName)
    {
        save.SaveAll();
        // The extra line break makes the file differ from what the store would write, so even a
        // rewrite with equal data would be noticed.
        var saved = save.ReadFile(fileName) + "\n";
        save.WriteFile(fileName, saved);
        save.Reopen();

        Assert.False(save.Store.Serialize(kind));

        Assert.Equal(saved, save.ReadFile(fileName));
        Assert.Contains(save.Log.Messages(Morvane.Platform.LogLevel.Warning), line => line.StartsWith(kind + " was not loaded"));
    }

    [Theory]
    [MemberData(nameof(SavedFiles))]
    public void A_loaded_kind_saves_and_a_kind_never_saved_before_saves_without_loading(SerializationKind kind, string fileName)
    {
        // No file exists yet, so this first save must succeed without a load. After Reopen the
        // file is there, and the load is what permits the second save.
        Assert.True(save.Store.Serialize(kind));
        save.Reopen();

        save.Store.Deserialize(kind);

        Assert.True(save.Store.Serialize(kind));
        Assert.True(File.Exists(save.PathOf(fileName)));
    }

    [Fact]
    public void Saved_quest_progress_survives_the_end_of_a_battle_that_never_loaded_it()
    {
        var quest = save.Data.Player.AvailableQuests[0];
        quest.UpdateData(new QuestData { ID = quest.Data.ID, Acquired = 2 });
        save.Data.Player.AddPendingQuest(quest);
        Assert.True(save.Store.Serialize(SerializationKind.Quests));
        var saved = save.ReadFile("PendingQuests.txt");
        save.Reopen();
        // Runs the steps of the load sequence without the separate quests load that other tests
        // add after it, as when a battle starts.
        foreach (var (kind, _) in LoadSequence.STEPS)
        {
            save.Store.Deserialize(kind);
        }

        // The result is not checked, since what matters is that the quest file keeps its text.
        save.Store.Serialize(SerializationKind.Quests);

        Assert.Equal(saved, save.ReadFile("PendingQuests.txt"));
    }
}
