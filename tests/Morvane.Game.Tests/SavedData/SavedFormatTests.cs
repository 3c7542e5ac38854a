/*
 * Checks the text that SavedDataStore writes for a player profile, and that a later load brings
 * the same profile back. FillProfile builds one fixed profile in the fixture's Data; the format
 * test saves it and compares literal text, while the round-trip test saves it, reopens with fresh
 * objects and compares snapshots. The other tests cover the quest date stamp, replacing an
 * existing file, a folder that cannot be written and the None kind. xUnit makes a new instance for
 * each test, so each one works on its own SaveFolderFixture.
 */
using Morvane.App;
using Morvane.Model;
using Morvane.Platform;
using static Morvane.App.PlayerData;

namespace Morvane.Game.Tests.SavedData;

public sealed class SavedFormatTests : IDisposable
{
    private readonly SaveFolderFixture save = new();

    public void Dispose() => save.Dispose();

    /// <summary>
    /// Read through save.Data on each use instead of being kept, so it follows whatever Data the
    /// fixture holds at that moment.
    /// </summary>
    private Player Player => save.Data.Player;

    /// <summary>Hero 1 with chip 21 and the pistol, hero 3 with gun 2 only, items 1, 21, 2; a group at 0 and 2; two quests, two cases.</summary>
    private void FillProfile()
    {
        var data = save.Data;
        // Gun 1 is already owned in SmallCatalogue, so adding it again also tests duplicates: the
        // expected PlayerItems.txt lists id 1 once.
        foreach (var item in new[] { data.AllGuns[0], data.AllChips[0], data.AllGuns[1] })
        {
            Player.AddItemToAvailableList(item);
        }

        data.AllHeroes[0].Equipment.Equip(data.AllChips[0], Equipment.EquipmentSlot.Chip);
        data.AllHeroes[2].Equipment.Equip(data.AllGuns[1], Equipment.EquipmentSlot.Gun);
        Player.AddHeroToAvailableList(data.AllHeroes[2]);
        data.AllHeroes[2].SetLevel(1);
        data.AllHeroes[0].SetLevel(2);
        data.AllHeroes[0].SetShardsCount(4);
        data.AllGuns[1].SetLevel(3);
        data.AllChips[1].SetShardsCount(7);
        Player.ChooseHeroForBattle(data.AllHeroes[0], 0);
        Player.ChooseHeroForBattle(data.AllHeroes[2], 2);
        Player.AddPendingQuest(data.AllQuests[2]);
        data.AllQuests[2].GetSome(2);
        Player.AddPendingQuest(data.AllQuests[0]);
        Player.AddPendingCase(3);
        Player.AddPendingCase(0);
        Player.Currency.Amount = 250;
        Player.SetMaximumAllowedMissionWith(4);
        Player.SetMissionWith(3);
    }

    [Fact]
    public void Every_file_and_key_is_written_in_its_exact_format()
    {
        FillProfile();

        save.SaveAll();

        // A line is a hero id followed by slot=item pairs, with -1 for an empty slot: hero 1 wears
        // chip 21 in slot 0 and gun 1 in slot 2.
        Assert.Equal("1 0=21&1=-1&2=1\n3 0=-1&1=-1&2=2\n", save.ReadFile("PlayerHeroes.txt"));
        Assert.Equal("1 2\n21 0\n2 4\n", save.ReadFile("PlayerItems.txt"));
        Assert.Equal("3\n4\n", save.ReadFile("CampaignMissionIDs.txt"));
        Assert.Equal("3\n0\n", save.ReadFile("PendingCasesIDs.txt"));
        // Entries read kind:id=level:shards, with heroes under 3, guns under 2, implants under 1
        // and chips under 0. Hero 1 at level 2 with 4 shards becomes 3:1=2:4. Each entry ends in a
        // space, and the last line has no newline.
        Assert.Equal(
            "3:1=2:4 3:2=0:0 3:3=1:0 \n2:1=1:0 2:2=3:0 \n1:50=0:0 \n0:21=0:0 0:22=0:7 ",
            save.ReadFile("PlayerEntitiesProgress.txt"));
        Assert.Equal(
            "{\"ID\":3,\"Kind\":2,\"Name\":\"Quest 3\",\"Info\":\"Do it 3 times\",\"Required\":3,\"Acquired\":2,\"RewardAmount\":30,\"picture\":{\"id\":3,\"sprite\":\"quest/victory\"}}\n"
            + "{\"ID\":1,\"Kind\":2,\"Name\":\"Quest 1\",\"Info\":\"Do it 1 times\",\"Required\":1,\"Acquired\":0,\"RewardAmount\":10,\"picture\":{\"id\":1,\"sprite\":\"quest/victory\"}}\n",
            save.ReadFile("PendingQuests.txt"));
        // Position, then hero id; position 1 was never filled and is stored as 0.
        Assert.Equal("0 1\n1 0\n2 3\n", save.Preferences.GetString("BattleGroupHeroes"));
        Assert.Equal(250, save.Preferences.GetInt("Currency"));
        // The file must not begin with the UTF-8 byte order mark.
        Assert.False(File.ReadAllBytes(save.PathOf("PlayerHeroes.txt")).Take(3).SequenceEqual(new byte[] { 0xEF, 0xBB, 0xBF }));
    }

    [Fact]
    public void The_quests_save_stamps_todays_midnight_in_the_device_culture()
    {
        Assert.True(save.Store.Serialize(SerializationKind.Quests));

        var stamp = save.Preferences.GetString("LastQuestsRefreshDate");
        Assert.Equal(Services.Clock.Now.Date, DateTime.Parse(stamp, System.Globalization.CultureInfo.CurrentCulture));
    }

    [Fact]
    public void Every_kind_survives_a_save_and_a_launch_with_fresh_catalogue_objects()
    {
        FillProfile();
        save.Preferences.SetInt(SETTINGS_CONSTANTS.GAME_LAUNCHED_ONCE, 1);
        var before = ProfileSnapshot.Of(save.Data);
        save.SaveAll();

        save.Reopen();
        // Reopen has to lose the filled state first; otherwise the final comparison would pass
        // without the load restoring anything.
        Assert.NotEqual(before, ProfileSnapshot.Of(save.Data));
        LoadSequence.Run(save.Store.Deserialize);
        Assert.True(save.Store.Deserialize(SerializationKind.Quests));

        Assert.Equal(before, ProfileSnapshot.Of(save.Data));
        Assert.All(save.Log.Messages(LogLevel.Warning), message => Assert.EndsWith("status: True", message));
    }

    [Fact]
    public void A_save_replaces_the_whole_file_and_leaves_no_temporary_file_behind()
    {
        // Longer than the new content, so a write that did not truncate the file would leave a
        // tail behind.
        save.WriteFile("PlayerItems.txt", "a much longer earlier content that must not survive\n");
        save.Store.Deserialize(SerializationKind.AvailableInventory);

        Assert.True(save.Store.Serialize(SerializationKind.AvailableInventory));

        Assert.Equal("1 2\n", save.ReadFile("PlayerItems.txt"));
        Assert.Equal(["PlayerItems.txt"], Directory.GetFiles(save.Folder).Select(Path.GetFileName));
    }

    [Fact]
    public void A_folder_that_cannot_be_written_reports_false_and_keeps_the_date_unstamped()
    {
        // A plain file stands where the store expects its folder, so nothing can be created
        // beneath it.
        var blocker = save.PathOf("not-a-folder");
        File.WriteAllText(blocker, "");
        var store = new SavedDataStore(save.Data, blocker);

        Assert.False(store.Serialize(SerializationKind.Heroes));
        Assert.False(store.Serialize(SerializationKind.Quests));

        Assert.True(save.Log.Contains("Serialization for Heroes finished with result of false"));
        Assert.True(save.Log.Contains("Serialization for Quests finished with result of false"));
        Assert.Contains(save.Log.Messages(LogLevel.Error), message => message.StartsWith("PlayerHeroes.txt could not be written"));
        // The date is stamped only after a successful write; a failed quests save must leave the
        // key absent.
        Assert.False(save.Preferences.HasKey("LastQuestsRefreshDate"));
    }

    [Fact]
    public void The_none_kind_neither_saves_nor_loads()
    {
        Assert.False(save.Store.Serialize(SerializationKind.None));
        Assert.False(save.Store.Deserialize(SerializationKind.None));
        Assert.Empty(save.Log.Entries);
    }
}
