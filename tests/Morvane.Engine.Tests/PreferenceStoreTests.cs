/*
 * Pins down how the preference store behaves on disk: typed values, atomic replacement, copies of
 * bad files, and recovery from the last good copy. Most tests follow one path: open, set, flush,
 * change the file behind the store's back, open again, then check values, log and files. Opening
 * does the recovery and the copying aside, while flushing decides what the store and its last good
 * copy hold next. The log matters as much as the values, since many tests assert exactly how many
 * warnings or errors appear.
 */
using Morvane.Engine.Storage;
using Morvane.Platform;

namespace Morvane.Engine.Tests;

public sealed class PreferenceStoreTests : IDisposable
{
    private readonly StorageTestFolder folder = new();
    /// <summary>
    /// Shared by every store a test opens, so counts of messages cover all of them. xUnit builds a
    /// new instance for each test, which makes log and folder start out empty.
    /// </summary>
    private readonly MemoryLog log = new();

    private string StorePath => folder.File(FilePreferenceStore.FILE_NAME);

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Values_survive_a_round_trip_with_their_kinds()
    {
        var store = FilePreferenceStore.Open(StorePath, log);
        store.SetInt("QUICK_BATTLE_FLAG", 1);
        store.SetFloat("Volume", 0.1f);
        // JSON has no number literal for NaN, so this value needs a form of its own in the file to
        // come back as a float.
        store.SetFloat("Odd", float.NaN);
        store.SetString("Name", "Ünïcode → \"quoted\"\n");
        store.SetInt("Deleted", 5);
        store.DeleteKey("Deleted");
        store.Flush();

        var reopened = FilePreferenceStore.Open(StorePath, log);

        Assert.Equal(1, reopened.GetInt("QUICK_BATTLE_FLAG"));
        Assert.Equal(0.1f, reopened.GetFloat("Volume"));
        Assert.True(float.IsNaN(reopened.GetFloat("Odd")));
        Assert.Equal("Ünïcode → \"quoted\"\n", reopened.GetString("Name"));
        Assert.False(reopened.HasKey("Deleted"));
        // Must stay ahead of the next read, which logs a warning on purpose.
        Assert.Empty(log.Entries);
        // Volume is stored as a float, so asking for an int yields the caller's default and a
        // warning that names the key.
        Assert.Equal(7, reopened.GetInt("Volume", 7));
        Assert.Contains("Volume", Assert.Single(log.Messages(LogLevel.Warning)));
    }

    [Fact]
    public void Delete_all_empties_the_file_on_flush()
    {
        var store = FilePreferenceStore.Open(StorePath, log);
        store.SetInt("a", 1);
        store.Flush();
        store.DeleteAll();
        store.Flush();

        // The key must be gone from the last good copy too, or this opening would restore it.
        Assert.False(FilePreferenceStore.Open(StorePath, log).HasKey("a"));
    }

    [Fact]
    public void A_process_killed_before_the_rename_leaves_the_old_store_readable()
    {
        var store = FilePreferenceStore.Open(StorePath, log);
        store.SetInt("Gold", 120);
        store.Flush();
        // Imitates a write that stopped halfway: the temporary file holds a cut 99 while the real
        // store still says 120. Opening must ignore the leftover without logging.
        File.WriteAllText(StorePath + AtomicFile.TEMPORARY_SUFFIX, "{\"Gold\": {\"int\": 99");

        var reopened = FilePreferenceStore.Open(StorePath, log);

        Assert.Equal(120, reopened.GetInt("Gold"));
        Assert.Empty(log.Entries);
        reopened.SetInt("Gold", 130);
        reopened.Flush();
        Assert.Equal(130, FilePreferenceStore.Open(StorePath, log).GetInt("Gold"));
        // The next flush has to cope with the leftover temporary file, and none may remain once
        // the store has been replaced.
        Assert.False(File.Exists(StorePath + AtomicFile.TEMPORARY_SUFFIX));
    }

    [Theory]
    [InlineData("{\"Gold\": {\"int\": 12", false)]
    [InlineData("[1, 2]", false)]
    [InlineData("", false)]
    [InlineData("{\"Gold\": {\"int\": 12}, \"Bad\": {\"int\": \"x\"}}", true)]
    [InlineData("{\"Gold\": {\"int\": 12}, \"Bad\": {\"colour\": 1}}", true)]
    [InlineData("{\"Gold\": {\"int\": 12}, \"Bad\": {\"int\": 2.5}}", true)]
    [InlineData("{\"Gold\": {\"int\": 12}, \"Bad\": 3}", true)]
    public void An_unreadable_store_is_logged_copied_aside_and_read_as_far_as_it_goes(string content, bool goodKeyKept)
    {
        // Gold survives when its own entry is complete and only its neighbour is wrong: text or
        // 2.5 under int, an unknown kind, or a bare number. It is lost when its closing brace is
        // missing or the root is no object.
        File.WriteAllText(StorePath, content);

        var store = FilePreferenceStore.Open(StorePath, log);

        Assert.Equal(goodKeyKept, store.HasKey("Gold"));
        Assert.False(store.HasKey("Bad"));
        Assert.Single(log.Messages(LogLevel.Error));
        // The copy holds the content as it was found, so what could not be read can still be
        // recovered by hand.
        Assert.Equal(content, File.ReadAllText(StorePath + ".bad"));
    }

    [Fact]
    public void A_hand_edited_file_with_a_byte_order_mark_is_read()
    {
        // This encoding puts the bytes EF BB BF ahead of the opening brace; the store must skip
        // them and not report the file as damaged.
        File.WriteAllText(StorePath, "{\"Gold\": {\"int\": 12}}", new System.Text.UTF8Encoding(encoderShouldEmitUTF8Identifier: true));

        Assert.Equal(12, FilePreferenceStore.Open(StorePath, log).GetInt("Gold"));
        Assert.Empty(log.Entries);
    }

    [Fact]
    public void A_second_bad_file_does_not_overwrite_the_first_copy()
    {
        File.WriteAllText(StorePath, "first");
        // Opening alone makes the copy aside, so the returned store is not needed.
        FilePreferenceStore.Open(StorePath, log);
        File.WriteAllText(StorePath, "second");
        FilePreferenceStore.Open(StorePath, log);

        Assert.Equal("first", File.ReadAllText(StorePath + ".bad"));
        // The name .bad is taken by then, so the second copy gets a number and the earliest
        // evidence stays.
        Assert.Equal("second", File.ReadAllText(StorePath + ".bad1"));
    }

    [Fact]
    public void A_failed_write_is_logged_and_keeps_the_values()
    {
        // The parent folder does not exist, so the flush cannot write. Opening there must log no
        // error of its own, because the test allows just one in total.
        var store = FilePreferenceStore.Open(folder.File("missing-folder/" + FilePreferenceStore.FILE_NAME), log);
        store.SetInt("Gold", 5);

        store.Flush();

        Assert.Single(log.Messages(LogLevel.Error));
        Assert.Equal(5, store.GetInt("Gold"));
    }

    /// <summary>
    /// Each row holds the file's bytes, the keys that must survive and the keys that must not. In
    /// the first row 0xCD opens a two-byte sequence that "e" cannot continue, so a lenient decoder
    /// would show U+FFFD there; the key must not turn up under that name. In the third row the
    /// comma after Currency's entry is missing, and yet nothing may be lost.
    /// </summary>
    public static TheoryData<byte[], string[], string[]> DamagedStores => new()
    {
        // Invalid UTF-8 inside a key name: that key is lost, the others stay.
        { Bytes("{\"Curr", 0xCD, "ency\": {\"int\": 5}, \"Gold\": {\"int\": 7}}"), ["Gold"], ["Curr\uFFFDency"] },
        // Invalid UTF-8 inside a string value.
        { Bytes("{\"Name\": {\"string\": \"a", 0xFF, "b\"}, \"Gold\": {\"int\": 7}}"), ["Gold"], ["Name"] },
        // One damaged character in the store's own layout.
        { Bytes("{\n  \"BattleGroupHeroes\": {\n    \"string\": \"0 1\\n1 2\\n2 3\\n\"\n  },\n  \"Currency\": {\n    \"int\": 12345\n  }\n  \"LaunchedOnce\": {\n    \"int\": 1\n  }\n}"), ["BattleGroupHeroes", "Currency", "LaunchedOnce"], [] },
        // Cut off in the middle: every whole entry before the cut is kept.
        { Bytes("{\"Currency\": {\"int\": 12345}, \"LaunchedOnce\": {\"int\": 1}, \"Gold\": {\"in"), ["Currency", "LaunchedOnce"], ["Gold"] },
        { Bytes(0xFF, 0xFE, 0x00), [], [] },
    };

    [Theory]
    [MemberData(nameof(DamagedStores))]
    public void A_damaged_store_never_throws_is_copied_aside_and_keeps_every_readable_key(byte[] content, string[] kept, string[] lost)
    {
        File.WriteAllBytes(StorePath, content);

        var store = FilePreferenceStore.Open(StorePath, log);

        Assert.All(kept, key => Assert.True(store.HasKey(key), key + " was lost"));
        Assert.All(lost, key => Assert.False(store.HasKey(key), key + " was kept"));
        // Compared as bytes, because decoding invalid UTF-8 to text would hide a difference.
        Assert.Equal(content, File.ReadAllBytes(StorePath + ".bad"));
        Assert.Single(log.Messages(LogLevel.Error));
    }

    [Fact]
    public void A_damaged_store_takes_the_keys_it_lost_from_the_last_good_copy_and_says_where_each_came_from()
    {
        var store = FilePreferenceStore.Open(StorePath, log);
        store.SetInt("Currency", 12345);
        store.SetString("BattleGroupHeroes", "0 1\n1 2\n2 3\n");
        store.SetInt("LaunchedOnce", 1);
        Assert.Equal(WriteResult.Written, store.Flush());
        var text = File.ReadAllText(StorePath);
        // The first replacement also drops the closing quote of the key, which makes Currency's
        // entry unreadable. The second changes LaunchedOnce from 1 to 2, so the value read later
        // shows which file it came from.
        File.WriteAllText(StorePath, text.Replace("\"Currency\"", "\"Curr\u00ffency").Replace("\"LaunchedOnce\": {\n    \"int\": 1", "\"LaunchedOnce\": {\n    \"int\": 2"));

        var reopened = FilePreferenceStore.Open(StorePath, log);

        Assert.Equal(12345, reopened.GetInt("Currency"));
        // A readable entry in the store wins over the last good copy, which still says 1.
        Assert.Equal(2, reopened.GetInt("LaunchedOnce"));
        Assert.Equal("0 1\n1 2\n2 3\n", reopened.GetString("BattleGroupHeroes"));
        Assert.Contains(log.Messages(LogLevel.Warning), line => line.Contains("Preferences.json: BattleGroupHeroes, LaunchedOnce") && line.Contains("Preferences.last-good.json: Currency"));
    }

    [Fact]
    public void A_failed_write_reports_failure_and_leaves_no_temporary_file()
    {
        var blocked = folder.File("Blocked.json");
        // A directory stands where the store file belongs, so no file can be put in its place and
        // the write has to fail.
        Directory.CreateDirectory(blocked);
        var store = FilePreferenceStore.Open(blocked, log);
        store.SetInt("Gold", 6);

        Assert.Equal(WriteResult.Refused, store.Flush());
        Assert.False(File.Exists(blocked + AtomicFile.TEMPORARY_SUFFIX));
        Assert.Equal(6, store.GetInt("Gold"));
    }

    [Fact]
    public void A_flush_keeps_the_keys_another_run_put_in_the_last_good_copy_unless_the_game_deleted_them()
    {
        var running = FilePreferenceStore.Open(StorePath, log);
        // Both stores are opened before anything is written, so running knows nothing of the keys
        // that other saves.
        var other = FilePreferenceStore.Open(StorePath, log);
        other.SetInt("Currency", 12345);
        other.SetInt("LaunchedOnce", 1);
        Assert.Equal(WriteResult.Written, other.Flush());

        running.SetInt("Volume", 3);
        Assert.Equal(WriteResult.Written, running.Flush());

        Assert.Contains("Currency", File.ReadAllText(LastGoodPath));
        // The last good copy holds two keys that running neither has nor deleted, so the flush
        // must spare them and say so in a single warning.
        Assert.Single(log.Messages(LogLevel.Warning), line => line.Contains("kept as it was") && line.Contains("Currency, LaunchedOnce"));
        var reopened = FilePreferenceStore.Open(StorePath, log);
        Assert.Equal((12345, 3), (reopened.GetInt("Currency"), reopened.GetInt("Volume")));

        // Deleting counts even for keys this store never held: it tells the next flush that their
        // loss is intended and the copy may drop them.
        running.DeleteKey("Currency");
        running.DeleteKey("LaunchedOnce");
        Assert.Equal(WriteResult.Written, running.Flush());
        Assert.DoesNotContain("Currency", File.ReadAllText(LastGoodPath));
    }

    [Fact]
    public void Delete_all_may_empty_the_last_good_copy()
    {
        var store = FilePreferenceStore.Open(StorePath, log);
        store.SetInt("Currency", 12345);
        store.Flush();
        // Reopening makes the deletion act on keys loaded from disk, not on keys just set.
        var reopened = FilePreferenceStore.Open(StorePath, log);

        reopened.DeleteAll();
        reopened.Flush();

        Assert.False(FilePreferenceStore.Open(StorePath, log).HasKey("Currency"));
        Assert.Empty(log.Messages(LogLevel.Warning));
    }

    [Fact]
    public void A_missing_store_takes_every_whole_entry_of_a_damaged_last_good_copy()
    {
        // Only the last good copy exists, and it is cut inside its third key, so the two whole
        // entries before the cut are all there is to take.
        File.WriteAllText(LastGoodPath, "{\"Currency\": {\"int\": 12345}, \"LaunchedOnce\": {\"int\": 1}, \"Battle");

        var store = FilePreferenceStore.Open(StorePath, log);

        Assert.Equal((12345, 1), (store.GetInt("Currency"), store.GetInt("LaunchedOnce")));
        Assert.Contains(log.Messages(LogLevel.Warning), line => line.Contains("Preferences.json is missing") && line.Contains("Currency, LaunchedOnce"));
    }

    [Fact]
    public void A_value_that_cannot_be_read_is_saved_as_the_last_good_value_or_else_as_it_stood()
    {
        var store = FilePreferenceStore.Open(StorePath, log);
        store.SetInt("Currency", 12345);
        store.Flush();
        // Currency now has the wrong kind but a good value in the last good copy; Name appears in
        // no copy, so nothing can replace it.
        File.WriteAllText(StorePath, "{\"Currency\": {\"string\": \"lots\"}, \"Name\": {\"float\": 2.5}}");

        var reopened = FilePreferenceStore.Open(StorePath, log);

        Assert.Equal(12345, reopened.GetInt("Currency"));
        Assert.Equal(-1, reopened.GetInt("Name", -1));
        // The repeated read checks that a key is warned about once: the count of two below is one
        // for Currency and one for Name.
        Assert.Equal(-1, reopened.GetInt("Name", -1));
        reopened.Flush();
        var saved = FilePreferenceStore.Open(StorePath, log);
        Assert.Equal(12345, saved.GetInt("Currency"));
        // The failed int read must not spoil the entry: the flush writes the float back as it
        // stood.
        Assert.Equal(2.5f, saved.GetFloat("Name"));
        Assert.Equal(2, log.Messages(LogLevel.Warning).Count(line => line.StartsWith("preference key ")));
    }

    private string LastGoodPath => FilePreferenceStore.LastGoodPathOf(StorePath);

    /// <summary>
    /// Joins text, encoded as UTF-8, with single raw bytes, so that invalid sequences can be placed
    /// exactly. A part that is no string must be a boxed int, as the hex literals are; unboxing a
    /// byte here would throw.
    /// </summary>
    private static byte[] Bytes(params object[] parts) =>
        parts.SelectMany(part => part is string text ? System.Text.Encoding.UTF8.GetBytes(text) : [(byte)(int)part]).ToArray();
}
