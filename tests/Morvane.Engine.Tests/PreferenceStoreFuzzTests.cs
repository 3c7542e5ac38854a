/*
 * Checks that a preference store reopened from a damaged file still gives back its values. The
 * main test writes four known values, damages or deletes the file through Damaged, reopens it,
 * then flushes and reopens from the last good copy alone. The second test takes that copy away and
 * compares what survives a cut with what the cut text still holds whole. Both work on real files
 * in a temporary folder, and the random sequences have fixed seeds, so a failing round can be run
 * again.
 */
using System.Text;
using Morvane.Engine.Storage;
using Morvane.Platform;

namespace Morvane.Engine.Tests;

/// <summary>
/// Seeded damage of every sort to the preference store: it opens without throwing, loses no key it still holds whole
/// or its last good copy holds, logs little, and the next save makes no loss permanent.
/// </summary>
public sealed class PreferenceStoreFuzzTests : IDisposable
{
    private const int ROUNDS = 200;
    private const int LOG_CAP_CHARACTERS = 4000;

    private readonly StorageTestFolder folder = new();

    private string StorePath => folder.File(FilePreferenceStore.FILE_NAME);

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// The numeric value feeds the random seed, so reordering the members changes the damage that
    /// is generated. Deleted is handled by the test itself, while the other kinds become bytes in
    /// Damaged.
    /// </summary>
    public enum Damage
    {
        RandomBytes,
        InvalidUtf8,
        Truncation,
        Huge,
        Emptied,
        Deleted,
        KeysDropped,
        WrongKinds,
    }

    [Theory]
    [InlineData(Damage.RandomBytes)]
    [InlineData(Damage.InvalidUtf8)]
    [InlineData(Damage.Truncation)]
    [InlineData(Damage.Huge)]
    [InlineData(Damage.Emptied)]
    [InlineData(Damage.Deleted)]
    [InlineData(Damage.KeysDropped)]
    [InlineData(Damage.WrongKinds)]
    public void Any_damage_opens_without_throwing_and_the_last_good_copy_restores_every_key(Damage damage)
    {
        // Gives each kind its own repeatable sequence: Truncation has the value 2 and so the seed
        // 33.
        var random = new Random(31 + (int)damage);
        // Huge writes more than 8 MiB in a round, so three rounds stand in for the usual 200.
        for (var round = 0; round < (damage == Damage.Huge ? 3 : ROUNDS); round++)
        {
            // Both files must go, or a last good copy from the round before could supply the
            // values and hide a flush that wrote none.
            File.Delete(StorePath);
            File.Delete(FilePreferenceStore.LastGoodPathOf(StorePath));
            var log = new MemoryLog();
            var good = FilePreferenceStore.Open(StorePath, log);
            good.SetInt("Currency", 12345);
            good.SetString("BattleGroupHeroes", "0 1\n1 4\n2 7\n");
            good.SetInt("LaunchedOnce", 1);
            good.SetFloat("Volume", 0.5f);
            // This flush must leave the last good copy as well as the store, because the Deleted
            // case has nothing else to restore from.
            good.Flush();
            var valid = File.ReadAllBytes(StorePath);
            if (damage == Damage.Deleted)
            {
                File.Delete(StorePath);
            }
            else
            {
                File.WriteAllBytes(StorePath, Damaged(valid, damage, random));
            }

            var reopened = FilePreferenceStore.Open(StorePath, log);

            AssertEveryValue(reopened);
            // The sum covers both openings of this round. The cap holds for megabytes of noise
            // too, so messages must not grow with the damaged content.
            Assert.InRange(log.Entries.Sum(entry => entry.Message.Length), 0, LOG_CAP_CHARACTERS);

            // The next save must not make the loss permanent, neither in the store nor in its last good copy.
            Assert.Equal(WriteResult.Written, reopened.Flush());
            // With the store gone, the values can come only from the last good copy, which the
            // flush above must not have replaced with a poorer one.
            File.Delete(StorePath);
            AssertEveryValue(FilePreferenceStore.Open(StorePath, log));
        }
    }

    private static void AssertEveryValue(FilePreferenceStore store)
    {
        Assert.Equal(12345, store.GetInt("Currency"));
        Assert.Equal("0 1\n1 4\n2 7\n", store.GetString("BattleGroupHeroes"));
        Assert.Equal(1, store.GetInt("LaunchedOnce"));
        Assert.Equal(0.5f, store.GetFloat("Volume"));
    }

    [Fact]
    public void Without_a_last_good_copy_a_cut_store_keeps_every_entry_before_the_cut()
    {
        var random = new Random(5);
        var log = new MemoryLog();
        var store = FilePreferenceStore.Open(StorePath, log);
        for (var key = 0; key < 20; key++)
        {
            store.SetInt("Key" + key.ToString("00"), key);
        }

        store.Flush();
        var valid = File.ReadAllBytes(StorePath);
        // Without this the missing entries would be restored and the cut would not show.
        File.Delete(FilePreferenceStore.LastGoodPathOf(StorePath));
        for (var round = 0; round < ROUNDS; round++)
        {
            // The upper bound is exclusive, so at least one byte is always lost, and a cut at 0
            // leaves an empty file.
            var cut = random.Next(valid.Length);
            File.WriteAllBytes(StorePath, valid[..cut]);

            var reopened = FilePreferenceStore.Open(StorePath, log);

            var text = Encoding.UTF8.GetString(valid[..cut]);
            for (var key = 0; key < 20; key++)
            {
                var name = "Key" + key.ToString("00");
                // The expected answer comes from the text itself: an entry counts only if its
                // closing brace came through. This ties the test to the store's exact indentation
                // and line ends. The newline after the number also keeps key 1 from matching a
                // longer number such as 12.
                var whole = text.Contains("\"" + name + "\": {\n    \"int\": " + key + "\n  }");
                Assert.Equal(whole, reopened.HasKey(name));
            }
        }
    }

    /// <summary>The store with each entry rewritten by <paramref name="rewrite"/>; null drops the entry.</summary>
    private static byte[] Rewritten(byte[] valid, Random random, Func<KeyValuePair<string, System.Text.Json.Nodes.JsonNode?>, Random, KeyValuePair<string, System.Text.Json.Nodes.JsonNode?>?> rewrite)
    {
        var store = System.Text.Json.Nodes.JsonNode.Parse(valid)!.AsObject();
        var kept = new System.Text.Json.Nodes.JsonObject();
        foreach (var entry in store.ToList())
        {
            if (rewrite(entry, random) is { } changed)
            {
                // A JsonNode can have only one parent, so an entry passed through unchanged must
                // be cloned before it joins the new object.
                kept[changed.Key] = changed.Value?.DeepClone();
            }
        }

        return Encoding.UTF8.GetBytes(kept.ToJsonString());
    }

    // A value in a kind the game does not ask for: exact numbers as text or float, or something that is no number.
    private static KeyValuePair<string, System.Text.Json.Nodes.JsonNode?>? WrongKind(KeyValuePair<string, System.Text.Json.Nodes.JsonNode?> entry, Random random)
    {
        // An entry is an object with one property, whose name is the kind and whose value is the
        // content; Single throws if that layout changes.
        var (kind, value) = entry.Value!.AsObject().Single();
        var text = value!.ToJsonString().Trim('"');
        // For {"int": 12345} a draw of 0 gives the string "12345", 1 gives the float 12345 and 2
        // gives the string "x12345". A float has no arm of its own for 1, so it falls to the last
        // one.
        System.Text.Json.Nodes.JsonNode replaced = (kind, random.Next(3)) switch
        {
            ("string", 0) => new System.Text.Json.Nodes.JsonObject { ["int"] = random.Next() },
            ("string", _) => new System.Text.Json.Nodes.JsonObject { ["float"] = random.NextDouble() },
            (_, 0) => new System.Text.Json.Nodes.JsonObject { ["string"] = text },
            ("int", 1) => new System.Text.Json.Nodes.JsonObject { ["float"] = double.Parse(text, System.Globalization.CultureInfo.InvariantCulture) },
            _ => new System.Text.Json.Nodes.JsonObject { ["string"] = "x" + text },
        };
        return new(entry.Key, replaced);
    }

    /// <summary>
    /// Returns the bytes to write in place of the valid store. The valid array is left untouched,
    /// since changes are made on a clone, a slice or a new array.
    /// </summary>
    private static byte[] Damaged(byte[] valid, Damage damage, Random random)
    {
        switch (damage)
        {
            case Damage.RandomBytes:
                var bytes = new byte[random.Next(0, 400)];
                random.NextBytes(bytes);
                return bytes;
            case Damage.InvalidUtf8:
                var mutated = (byte[])valid.Clone();
                for (var n = random.Next(1, 4); n > 0; n--)
                {
                    // The stored text is plain ASCII here, so a byte from 0x80 to 0xFF breaks into
                    // it wherever it lands: in a key, a value or the layout.
                    mutated[random.Next(mutated.Length)] = (byte)random.Next(0x80, 0x100);
                }

                return mutated;
            case Damage.Truncation:
                return valid[..random.Next(valid.Length)];
            case Damage.Emptied:
                return Encoding.UTF8.GetBytes(random.Next(3) switch { 0 => "{}", 1 => "{ }\n", _ => "" });
            case Damage.KeysDropped:
                // The result is still valid JSON, so the store has to notice the absent keys
                // without any parse error to warn it.
                return Rewritten(valid, random, (entry, _) => random.Next(2) == 0 ? null : entry);
            case Damage.WrongKinds:
                return Rewritten(valid, random, WrongKind);
            default:
                var huge = new byte[8 * 1024 * 1024];
                random.NextBytes(huge);
                // Only Huge gets here. The first half of the store stays readable in front of the
                // noise.
                return [.. valid[..(valid.Length / 2)], .. huge];
        }
    }
}
