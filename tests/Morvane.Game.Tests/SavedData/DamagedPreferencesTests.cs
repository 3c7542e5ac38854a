/*
 * Takes a save folder through play, damage, start-up, one more save and a second start-up, and
 * compares the restored player and the preference keys on disk along the way. Play writes a known
 * state, a Damage row then changes the store and its last good copy directly as files, and StartUp
 * opens the store from disk again and loads the player. The tests share one folder fixture between
 * these steps, so StartUp has to run before save.Data or the preferences are read. KeysOf compares
 * key names only; AssertRestored checks the values.
 */
using Morvane.App;
using Morvane.Engine.Storage;
using Morvane.Model;
using Morvane.Platform;
using static Morvane.App.PlayerData;

namespace Morvane.Game.Tests.SavedData;

/// <summary>
/// A played folder whose preference store was emptied, deleted or hand-edited: start-up restores what the last
/// good copy holds, and neither start-up nor the next save lets that copy shrink.
/// </summary>
public sealed class DamagedPreferencesTests : IDisposable
{
    private const string REFRESH_DATE = "12/17/2026 00:00:00";
    private const string FREE_CASE_TIME = "1797000000";
    /// <summary>
    /// Each line is a group index and a hero ID, with 0 for an empty place: index 0 holds hero 1,
    /// index 1 nobody, index 2 hero 3.
    /// </summary>
    private const string PLAYED_GROUP = "0 1\n1 0\n2 3\n";

    private readonly SaveFolderFixture save = new();

    /// <summary>
    /// Services registered by the latest StartUp; null until the first one, and replaced on each
    /// later one.
    /// </summary>
    private IDisposable? scope;

    public void Dispose()
    {
        // The scope was built from save.Platform, so it ends before the fixture does.
        scope?.Dispose();
        save.Dispose();
    }

    private string StorePath => save.PathOf(FilePreferenceStore.FILE_NAME);
    private string LastGoodPath => FilePreferenceStore.LastGoodPathOf(StorePath);

    /// <summary>What is done to the played folder, and the currency and group the next start-up must show.</summary>
    public sealed record Damage(string Name, Action<string, string> Apply, int Currency, bool SettingsKept, string Warning)
    {
        public override string ToString() => Name;
    }

    private static Action<string, string> Store(string json) => (store, _) => File.WriteAllText(store, json);

    /// <summary>
    /// The damage runs first and the copy goes afterwards, so the next start-up has only the
    /// damaged store to work from.
    /// </summary>
    private static Action<string, string> WithoutBackup(Action<string, string> damage) => (store, lastGood) =>
    {
        damage(store, lastGood);
        File.Delete(lastGood);
    };

    /// <summary>
    /// Matches the key, a colon, one space and the braces up to the first closing one, so it
    /// depends on how the store lays out its JSON and on entries without nested braces. If nothing
    /// matches, the text comes back unchanged and the row would test an undamaged store.
    /// </summary>
    private static string Edited(string store, string key, string entry) =>
        System.Text.RegularExpressions.Regex.Replace(File.ReadAllText(store), "\"" + key + "\": \\{[^}]*\\}", "\"" + key + "\": " + entry);

    /// <summary>
    /// Currency is 12345 wherever the store or the last good copy still yields the number, and the
    /// starting amount where neither does. SettingsKept is false only where no source of the keys
    /// is left. An empty Warning means that no warning is looked for, not that none may appear.
    /// </summary>
    public static TheoryData<Damage> Damages => new()
    {
        new("the store deleted", (store, _) => File.Delete(store), 12345, true, "Preferences.json is missing"),
        new("the store emptied to {}", Store("{}"), 12345, true, "Currency"),
        new("the store lost the currency and the refresh date",
            Store("{\"BattleGroupHeroes\": {\"string\": \"0 1\\n1 0\\n2 3\\n\"}, \"LaunchedOnce\": {\"int\": 1}, \"Last_free_case_open\": {\"string\": \"" + FREE_CASE_TIME + "\"}}"),
            12345, true, "taken from it: Currency, LastQuestsRefreshDate"),
        new("the currency written as text", (store, _) => File.WriteAllText(store, Edited(store, "Currency", "{\"string\": \"12345\"}")), 12345, true, "the text \"12345\""),
        new("the currency written as a float", (store, _) => File.WriteAllText(store, Edited(store, "Currency", "{\"float\": 12345.0}")), 12345, true, "the float 12345"),
        new("the currency written as an int with a fraction of 0", (store, _) => File.WriteAllText(store, Edited(store, "Currency", "{\"int\": 12345.0}")), 12345, true, ""),
        new("the currency written as an int with a fraction of 0 without a last good copy",
            WithoutBackup((store, _) => File.WriteAllText(store, Edited(store, "Currency", "{\"int\": 12345.0}"))), 12345, true, ""),
        new("the currency as text that is no number", (store, _) => File.WriteAllText(store, Edited(store, "Currency", "{\"string\": \"lots\"}")), 12345, true, "the int 12345, is kept"),
        new("the currency as a float with a fraction", (store, _) => File.WriteAllText(store, Edited(store, "Currency", "{\"float\": 3.5}")), 12345, true, "the int 12345, is kept"),
        new("the currency as text without a last good copy",
            WithoutBackup((store, _) => File.WriteAllText(store, Edited(store, "Currency", "{\"string\": \"12345\"}"))), 12345, true, "the text \"12345\""),
        new("the currency unreadable without a last good copy",
            WithoutBackup((store, _) => File.WriteAllText(store, Edited(store, "Currency", "{\"string\": \"lots\"}"))), CurrencyFormat.STARTING_CURRENCY, true, "the default is used"),
        new("the store and its last good copy both deleted", WithoutBackup((store, _) => File.Delete(store)), CurrencyFormat.STARTING_CURRENCY, false, ""),
        new("the store emptied and its last good copy deleted", WithoutBackup(Store("{}")), CurrencyFormat.STARTING_CURRENCY, false, ""),
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_preference_store_starts_with_what_the_last_good_copy_holds_and_the_copy_never_shrinks(Damage damage)
    {
        Play();
        // Taken before the damage: the complete key set that the last assertion of this test wants
        // back.
        var backupKeys = KeysOf(LastGoodPath);
        damage.Apply(StorePath, LastGoodPath);
        // Taken after the damage, because some rows delete the copy. The set is then empty, and
        // the superset checks below hold for whatever was written.
        var survivingBackupKeys = File.Exists(LastGoodPath) ? KeysOf(LastGoodPath) : [];

        var preferences = StartUp();

        AssertRestored(damage, preferences);
        if (damage.Warning.Length > 0)
        {
            Assert.Contains(save.Log.Messages(LogLevel.Warning), line => line.Contains(damage.Warning));
        }

        // Gives the save a new value to write, so the second start-up must show 12345 + 5 = 12350
        // where the currency was restored.
        save.Data.Player.Currency.Amount += 5;
        Assert.True(save.Store.Serialize(SerializationKind.Currency));
        // The first argument is the required subset: keys may be added by the save, but none that
        // survived the damage may go missing.
        Assert.Superset(survivingBackupKeys, KeysOf(LastGoodPath));
        Assert.Superset(survivingBackupKeys, KeysOf(StorePath));

        // Reading from disk again shows that the restored values were really saved and did not
        // live only in the memory of the first launch.
        var reopened = StartUp();

        // Without "LaunchedOnce" the game counts as never played, and such a player starts at the starting amount.
        Assert.Equal(damage.SettingsKept ? damage.Currency + 5 : CurrencyFormat.STARTING_CURRENCY, save.Data.Player.Currency.Amount);
        Assert.Equal(damage.SettingsKept, reopened.HasKey(SETTINGS_CONSTANTS.GAME_LAUNCHED_ONCE));
        if (damage.SettingsKept)
        {
            // Equal, not just a superset. In rows that deleted the copy but left a usable store,
            // this also shows that the copy was built again with all its keys.
            Assert.Equal(backupKeys, KeysOf(LastGoodPath));
        }
    }

    /// <summary>
    /// The counterpart to the damage rows: a key removed through the store's own methods must not
    /// be brought back from the last good copy.
    /// </summary>
    [Fact]
    public void Keys_the_game_deleted_may_leave_the_last_good_copy_and_stay_gone()
    {
        Play();
        var preferences = StartUp();

        preferences.DeleteKey(SETTINGS_CONSTANTS.LAST_FREE_CASE_OPEN);
        Assert.Equal(WriteResult.Written, preferences.Flush());
        var reopened = StartUp();

        Assert.False(reopened.HasKey(SETTINGS_CONSTANTS.LAST_FREE_CASE_OPEN));
        Assert.DoesNotContain(SETTINGS_CONSTANTS.LAST_FREE_CASE_OPEN, KeysOf(LastGoodPath));
        reopened.DeleteAll();
        Assert.Equal(WriteResult.Written, reopened.Flush());
        // The copy must still exist as a JSON object without entries, since KeysOf throws on a
        // missing file.
        Assert.Empty(KeysOf(LastGoodPath));
    }

    /// <summary>A played folder: currency, a group, a pending quest with progress, and the settings keys, all saved.</summary>
    private void Play()
    {
        var preferences = StartUp();
        var player = save.Data.Player;
        // List positions are one below the IDs here, so AllHeroes[2] is hero 3. Hero 1 needs no
        // such call, as a new player already owns it.
        player.AddHeroToAvailableList(save.Data.AllHeroes[2]);
        player.ChooseHeroForBattle(save.Data.AllHeroes[0], 0);
        player.ChooseHeroForBattle(save.Data.AllHeroes[2], 2);
        player.Currency.Amount = 12345;
        // Quest 2 with a progress of 2, which AssertRestored expects as "2:2".
        var quest = save.Data.AllQuests[1];
        quest.GetSome(2);
        player.AddPendingQuest(quest);
        // Without this mark the next start-up would ignore the saved 12345 and give the starting
        // amount.
        preferences.SetInt(SETTINGS_CONSTANTS.GAME_LAUNCHED_ONCE, 1);
        preferences.SetString(SETTINGS_CONSTANTS.LAST_FREE_CASE_OPEN, FREE_CASE_TIME);
        save.SaveAll();
        // Set after SaveAll, so it is the Flush below that has to carry the date to disk.
        preferences.SetString(SETTINGS_CONSTANTS.LAST_QUEST_REFRESH, REFRESH_DATE);
        Assert.Equal(WriteResult.Written, preferences.Flush());
        // Confirms the saved form of the group, which one damage row repeats by hand in its JSON.
        Assert.Equal(PLAYED_GROUP, preferences.GetString(SETTINGS_CONSTANTS.PLAYER_BATTLE_GROUP));
    }

    /// <summary>A new launch on the folder: the store opened from disk, then the load sequence and the quests.</summary>
    private IPreferenceStore StartUp()
    {
        var preferences = FilePreferenceStore.Open(StorePath, save.Log);
        scope?.Dispose();
        // Code that asks the services for preferences must get the store just opened, not that of
        // the previous launch.
        scope = Services.Use(save.Platform with { Preferences = preferences });
        save.Reopen();
        LoadSequence.Run(save.Store.Deserialize);
        // The load sequence does not include the quests, so they are loaded separately.
        save.Store.Deserialize(SerializationKind.Quests);
        return preferences;
    }

    private void AssertRestored(Damage damage, IPreferenceStore preferences)
    {
        var player = save.Data.Player;
        Assert.Equal(damage.Currency, player.Currency.Amount);
        // Expected in all rows, even with both preference files gone, because quests are kept in a
        // file of their own.
        Assert.Equal(["2:2"], player.GetPendingQuests().Select(quest => quest.ID + ":" + quest.Data.Acquired));
        Assert.Equal(damage.SettingsKept, preferences.HasKey(SETTINGS_CONSTANTS.GAME_LAUNCHED_ONCE));
        // A missing key reads as the default "", so the lost settings can be compared in the same
        // way.
        Assert.Equal(damage.SettingsKept ? REFRESH_DATE : "", preferences.GetString(SETTINGS_CONSTANTS.LAST_QUEST_REFRESH));
        Assert.Equal(damage.SettingsKept ? FREE_CASE_TIME : "", preferences.GetString(SETTINGS_CONSTANTS.LAST_FREE_CASE_OPEN));
        // An empty place gives null, mapped to 0 here: the played group reads 1, 0, 3 and a lost
        // one 0, 0, 0.
        Assert.Equal(damage.SettingsKept ? [1, 0, 3] : new[] { 0, 0, 0 },
            Enumerable.Range(0, SETTINGS_CONSTANTS.MAX_BATTLE_UNITS_ALLOWED).Select(i => player.GetBattleGroupHeroBy(i)?.ID ?? 0));
    }

    private static HashSet<string> KeysOf(string path)
    {
        using var document = System.Text.Json.JsonDocument.Parse(File.ReadAllBytes(path));
        return document.RootElement.EnumerateObject().Select(entry => entry.Name).ToHashSet();
    }
}
