/*
 * Puts hand-written save files and preference keys into a folder, loads them through the store and
 * checks the profile that results. The EdgeCase rows share one theory, which runs Arrange, writes
 * the files and keys, deserializes a single kind and then checks the return value and the profile.
 * Since only that kind is loaded, anything it relies on, such as owned heroes for a battle group,
 * has to come from Arrange. The other tests cover the whole load sequence on an empty folder and
 * the messages logged for unusable lines.
 */
using Morvane.App;
using Morvane.Model;
using Morvane.Platform;
using static Morvane.App.PlayerData;

namespace Morvane.Game.Tests.SavedData;

public sealed class SavedEdgeCaseTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each row, so no row sees the files, keys or
    /// profile of another.
    /// </summary>
    private readonly SaveFolderFixture save = new();

    public void Dispose() => save.Dispose();

    /// <summary>One saved state (files and keys), the kind to load, what it must report and what the profile must then show.</summary>
    public sealed record EdgeCase(
        string Name,
        SerializationKind Kind,
        bool Loaded,
        Dictionary<string, string> Files,
        Dictionary<string, object> Keys,
        Action<ApplicationDataTemplate> Check,
        Action<ApplicationDataTemplate>? Arrange = null)
    {
        /// <summary>
        /// The test runner labels the row with this text.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// Within this class the name File means this helper and hides System.IO.File.
    /// </summary>
    private static Dictionary<string, string> File(string name, string text) => new() { [name] = text };

    /// <summary>
    /// Values must be int or string, the two types the theory can store; a repeated key throws
    /// while the rows are built.
    /// </summary>
    private static Dictionary<string, object> Keys(params (string Key, object Value)[] keys) => keys.ToDictionary(k => k.Key, k => k.Value);

    /// <summary>
    /// Throws rather than returning null, so that a null from Worn can only mean an empty slot.
    /// </summary>
    private static Hero Owned(ApplicationDataTemplate data, int id) => data.Player.GetAvailableHeroBy(id) ?? throw new Xunit.Sdk.XunitException("hero " + id + " is not owned");

    /// <summary>
    /// Used by the battle group rows, so that a line is skipped for its index or hero ID and not
    /// because the hero is not owned.
    /// </summary>
    private static void OwnAll(ApplicationDataTemplate data)
    {
        foreach (var hero in data.AllHeroes)
        {
            data.Player.AddHeroToAvailableList(hero);
        }
    }

    private static int? Worn(ApplicationDataTemplate data, int heroID, Equipment.EquipmentSlot slot) =>
        Owned(data, heroID).Equipment.GetEquipmentIn(slot)?.ID;

    /// <summary>
    /// Hero lines are a hero ID, then slot=item pairs joined by &amp;, where slot 0 is the chip, 1
    /// the implant and 2 the gun. Group lines are index and hero ID: of "5 1", "0 99" and "1 2"
    /// only the last fits, giving null, 2, null. In the out-of-range progress row the levels start
    /// at 1, 0, 0 and only the final 3:2=2:2 is valid, giving 1, 2, 0. Item lines are an ID and a
    /// type, so "21 1" is skipped because 21 is a chip and not an implant.
    /// </summary>
    public static TheoryData<EdgeCase> Cases => new()
    {
        new("currency 250 without LaunchedOnce loads as 1000", SerializationKind.Currency, true, [], Keys(("Currency", 250)),
            data => Assert.Equal(1000, data.Player.Currency.Amount)),
        new("currency 250 after the first launch loads as 250", SerializationKind.Currency, true, [], Keys(("Currency", 250), ("LaunchedOnce", 1)),
            data => Assert.Equal(250, data.Player.Currency.Amount)),
        new("a saved rank score 140 loads as 140", SerializationKind.Ranking, true, [], Keys(("RankScore", 140)),
            data => Assert.Equal(140, data.Player.Ranking.Score)),
        new("a rank score above the maximum loads as the maximum", SerializationKind.Ranking, true, [], Keys(("RankScore", 999_999)),
            data => Assert.Equal(data.Player.Ranking.MaxScore, data.Player.Ranking.Score)),
        new("a negative rank score loads as 0", SerializationKind.Ranking, true, [], Keys(("RankScore", -5)),
            data => Assert.Equal(0, data.Player.Ranking.Score)),
        new("no saved rank score keeps the catalogue's", SerializationKind.Ranking, false, [], [],
            data => Assert.Equal(0, data.Player.Ranking.Score)),
        new("a hero line with only an id keeps the hero's equipment", SerializationKind.Heroes, true, File("PlayerHeroes.txt", "2\n"), [],
            data => Assert.Equal(22, Worn(data, 2, Equipment.EquipmentSlot.Chip)),
            data => data.AllHeroes[1].Equipment.Equip(data.AllChips[1], Equipment.EquipmentSlot.Chip)),
        new("an unowned gun falls back to the owned item 1 and a chip of -1 empties the slot", SerializationKind.Heroes, true,
            File("PlayerHeroes.txt", "2 0=-1&1=50&2=2\n"), [],
            data =>
            {
                // The line asks for gun 2, which the player does not own, so the gun slot gets
                // item 1.
                Assert.Equal(1, Worn(data, 2, Equipment.EquipmentSlot.Gun));
                // Unlike a gun slot, a chip slot may be empty, so -1 is taken literally.
                Assert.Null(Worn(data, 2, Equipment.EquipmentSlot.Chip));
                // Accepted because Arrange made the player own implant 50.
                Assert.Equal(50, Worn(data, 2, Equipment.EquipmentSlot.Implant));
            },
            data =>
            {
                // Fills the slot beforehand, so that finding it empty is the effect of the -1 and
                // not the starting state.
                data.AllHeroes[1].Equipment.Equip(data.AllChips[0], Equipment.EquipmentSlot.Chip);
                data.Player.AddItemToAvailableList(data.AllImplants[0]);
            }),
        new("a gun slot of -1 also falls back to item 1", SerializationKind.Heroes, true, File("PlayerHeroes.txt", "3 2=-1\n"), [],
            data => Assert.Equal(1, Worn(data, 3, Equipment.EquipmentSlot.Gun))),
        new("an owned chip named in the gun slot counts as unowned", SerializationKind.Heroes, true, File("PlayerHeroes.txt", "3 2=21\n"), [],
            data => Assert.Equal(1, Worn(data, 3, Equipment.EquipmentSlot.Gun)),
            data => data.Player.AddItemToAvailableList(data.AllChips[0])),
        new("a battle group with an empty index fills the others only", SerializationKind.BattleGroup, true, [], Keys(("BattleGroupHeroes", "0 1\n1 0\n2 3\n")),
            data => Assert.Equal(new int?[] { 1, null, 3 }, Enumerable.Range(0, 3).Select(i => data.Player.GetBattleGroupHeroBy(i)?.ID)), OwnAll),
        new("a battle group line outside the group or naming no hero is skipped", SerializationKind.BattleGroup, true, [], Keys(("BattleGroupHeroes", "5 1\n0 99\n1 2\r\n")),
            data => Assert.Equal(new int?[] { null, 2, null }, Enumerable.Range(0, 3).Select(i => data.Player.GetBattleGroupHeroBy(i)?.ID)), OwnAll),
        new("a progress file with trailing spaces and no last line end", SerializationKind.EntitiesProgress, true,
            File("PlayerEntitiesProgress.txt", "3:1=2:4 3:2=5:1 \n2:2=3:0 \n1:50=1:2 \n0:22=0:7 "), [],
            data =>
            {
                // An entry reads type:ID=level:shards, so 3:1=2:4 sets hero 1 to level 2 with 4
                // shards. The type picks the list: 3 heroes, 2 guns, 1 implants, 0 chips.
                Assert.Equal((2, 4), (data.AllHeroes[0].Data.Level, data.AllHeroes[0].Data.CurrentShards));
                Assert.Equal((5, 1), (data.AllHeroes[1].Data.Level, data.AllHeroes[1].Data.CurrentShards));
                // Comes from 2:2=3:0, the second line, which ends in a space before its line end.
                Assert.Equal(3, data.AllGuns[1].Data.Level);
                Assert.Equal((1, 2), (data.AllImplants[0].Data.Level, data.AllImplants[0].Data.CurrentShards));
                // Comes from 0:22=0:7, the last entry, which must not be lost for want of a line
                // end. Level 0 with shards is valid.
                Assert.Equal(7, data.AllChips[1].Data.CurrentShards);
            }),
        new("a progress entry out of range or of an unknown entity is skipped, the rest applies", SerializationKind.EntitiesProgress, true,
            File("PlayerEntitiesProgress.txt", "3:1=99:0 3:2=-1:0 3:3=4:-5 3:77=2:2 3:2=2:2 "), [],
            data => Assert.Equal(new[] { 1, 2, 0 }, data.AllHeroes.Select(hero => hero.Data.Level))),
        new("a quest line of an unavailable quest is skipped", SerializationKind.Quests, true,
            File("PendingQuests.txt", "{\"ID\":42,\"Acquired\":1}\n{\"ID\":2,\"Kind\":2,\"Acquired\":5}\n"), [],
            data => Assert.Equal(["2:5"], data.Player.GetPendingQuests().Select(q => q.ID + ":" + q.Data.Acquired))),
        new("negative quest progress is raised to 0, other progress stays as saved", SerializationKind.Quests, true,
            File("PendingQuests.txt", "{\"ID\":1,\"Acquired\":-50}\n{\"ID\":2,\"Acquired\":-2147483648}\n{\"ID\":3,\"Acquired\":7}\n"), [],
            data => Assert.Equal(["1:0", "2:0", "3:7"], data.Player.GetPendingQuests().Select(q => q.ID + ":" + q.Data.Acquired))),
        new("loading quests replaces the pending ones", SerializationKind.Quests, true, File("PendingQuests.txt", ""), [],
            data => Assert.Empty(data.Player.GetPendingQuests()),
            data => data.Player.AddPendingQuest(data.AllQuests[0])),
        new("a campaign with one line changes nothing", SerializationKind.Campaign, false, File("CampaignMissionIDs.txt", "3\n"), [],
            data => Assert.Equal((1, 1), (data.Player.GetCurrentMissionID(), data.Player.GetMaximumAllowedMissionID()))),
        new("a campaign without its last line end", SerializationKind.Campaign, true, File("CampaignMissionIDs.txt", "2\r\n5"), [],
            data => Assert.Equal((2, 5), (data.Player.GetCurrentMissionID(), data.Player.GetMaximumAllowedMissionID()))),
        new("a campaign with a number that is no mission changes nothing", SerializationKind.Campaign, false, File("CampaignMissionIDs.txt", "2\n0\n"), [],
            data => Assert.Equal((1, 1), (data.Player.GetCurrentMissionID(), data.Player.GetMaximumAllowedMissionID()))),
        new("items of each type come from their own list, unknown ones are skipped", SerializationKind.AvailableInventory, true,
            File("PlayerItems.txt", "21 0\n50 1\n2 4\n21 1\n9 2\n1 2\n"), [],
            data => Assert.Equal([1, 21, 50, 2], data.Player.GetAvailableItemsIds())),
        new("pending cases are added to those already pending", SerializationKind.Cases, true, File("PendingCasesIDs.txt", "2\n2\n4\n"), [],
            data => Assert.Equal([0, 2, 4], data.Player.GetPendingCases().Order()),
            data => data.Player.AddPendingCase(0)),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_saved_state_loads_as_expected(EdgeCase edge)
    {
        // Runs before the load, because it sets up what the load must keep, replace or add to.
        edge.Arrange?.Invoke(save.Data);
        foreach (var (name, text) in edge.Files)
        {
            save.WriteFile(name, text);
        }

        foreach (var (key, value) in edge.Keys)
        {
            // The type of the boxed value chooses the setter, so a number given as a string would
            // be stored as text.
            if (value is int number)
            {
                save.Preferences.SetInt(key, number);
            }
            else
            {
                // A value that is neither int nor string fails on this cast instead of being
                // stored in some other form.
                save.Preferences.SetString(key, (string)value);
            }
        }

        // True does not mean that each line was usable: rows with skipped lines, and even an empty
        // quest file, report true. False stands for nothing applied, as with a missing rank score
        // or a campaign lacking one of its two valid numbers.
        Assert.Equal(edge.Loaded, save.Store.Deserialize(edge.Kind));
        edge.Check(save.Data);
    }

    /// <summary>
    /// The list is compared in order, so it also fixes the sequence in which the kinds are loaded.
    /// Quests are not part of it.
    /// </summary>
    [Fact]
    public void A_first_launch_without_files_reports_false_for_all_but_the_currency()
    {
        LoadSequence.Run(save.Store.Deserialize);

        Assert.Equal(
        [
            "Campaign have been deserialized with status: False",
            "Cases have been deserialized with status: False",
            "Currency have been deserialized with status: True",
            "Ranking have been deserialized with status: False",
            "Inventory have been deserialized with status: False",
            "EntitiesProgress have been deserialized with status: False",
            "Heroes have been deserialized with status: False",
            "BattleGroup have been deserialized with status: False",
        ], save.Log.Messages(LogLevel.Info));
        // Missing files are normal on a first launch and must not be logged as a problem.
        Assert.Empty(save.Log.Messages(LogLevel.Warning));
        // The currency reports true without a saved key because the starting amount is applied.
        Assert.Equal(1000, save.Data.Player.Currency.Amount);
        Assert.Empty(save.Data.Player.GetGroupVisual());
        // Hero 1 belongs to a new player without any file naming it.
        Assert.Equal([1], save.Data.Player.GetAvailableHeroesIds());
    }

    [Fact]
    public void A_malformed_line_is_skipped_with_a_warning_naming_file_and_line_and_the_rest_loads()
    {
        // The first line has no numeric hero ID and is dropped whole. The second has one bad pair,
        // 0=abc, but still adds hero 2. The third is valid and shows that loading goes on.
        save.WriteFile("PlayerHeroes.txt", "x 2=1\n2 0=abc&2=1\n3\n");

        Assert.True(save.Store.Deserialize(SerializationKind.Heroes));

        // Heroes 2 and 3 come from the file; hero 1 was owned before the load.
        Assert.Equal([1, 2, 3], save.Data.Player.GetAvailableHeroesIds());
        var warnings = save.Log.Messages(LogLevel.Warning).ToList();
        // Lines are counted from 1, and the warning quotes the rejected text so that a player's
        // file can be searched for it.
        Assert.Contains(warnings, w => w.StartsWith("PlayerHeroes.txt, line 1:") && w.Contains("\"x 2=1\""));
        Assert.Contains(warnings, w => w.StartsWith("PlayerHeroes.txt, line 2:") && w.Contains("0=abc"));
    }

    [Fact]
    public void A_campaign_with_one_line_says_so()
    {
        save.WriteFile("CampaignMissionIDs.txt", "3\n");

        // The return value is left unchecked here, since a row in Cases already expects false for
        // this same file.
        save.Store.Deserialize(SerializationKind.Campaign);

        Assert.True(save.Log.Contains("There were not enough data about missions"));
    }
}
