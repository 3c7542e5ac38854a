/*
 * Writes a healthy preference store, damages its bytes with a seeded generator, and reopens it to
 * see what survives. One test keeps the last good copy beside the store and expects every value
 * back; the other deletes that copy and expects just the entries that the cut file still holds
 * whole. Both rely on Flush having written the file before its bytes are read and damaged.
 */
using System.Text;
using Morvane.Engine.Storage;
using Morvane.Platform;

namespace Morvane.Engine.Tests;

/// <summary>Seeded damage of every sort to the preference store: it opens without throwing, loses no key it still holds whole, and logs little.</summary>
public sealed class PreferenceStoreFuzzTests : IDisposable
{
    private const int ROUNDS = 200;
    /// <summary>
    /// Limit on the message lengths of one round added together; the log is new in each round, so
    /// rounds do not add up.
    /// </summary>
    private const int LOG_CAP_CHARACTERS = 4000;

    private readonly StorageTestFolder folder = new();

    private string StorePath => folder.File(FilePreferenceStore.FILE_NAME);

    public void Dispose() => folder.Dispose();

    public enum Damage
    {
        RandomBytes,
        InvalidUtf8,
        Truncation,
        Huge,
    }

    [Theory]
    [InlineData(Damage.RandomBytes)]
    [InlineData(Damage.InvalidUtf8)]
    [InlineData(Damage.Truncation)]
    [InlineData(Damage.Huge)]
    public void Any_damage_opens_without_throwing_and_the_last_good_copy_restores_every_key(Damage damage)
    {
        // Each kind of damage has its own fixed seed, from 31 for RandomBytes to 34 for Huge, so a
        // failing round comes up again on the next run.
        var random = new Random(31 + (int)damage);
        // Huge gets three rounds because each one builds and reads back more than 8 MiB.
        for (var round = 0; round < (damage == Damage.Huge ? 3 : ROUNDS); round++)
        {
            // Both files go, so that no value from the round before can stand in for one this
            // round failed to restore.
            File.Delete(StorePath);
            File.Delete(FilePreferenceStore.LastGoodPathOf(StorePath));
            var log = new MemoryLog();
            var good = FilePreferenceStore.Open(StorePath, log);
            good.SetInt("Currency", 12345);
            good.SetString("BattleGroupHeroes", "0 1\n1 4\n2 7\n");
            good.SetInt("LaunchedOnce", 1);
            good.SetFloat("Volume", 0.5f);
            good.Flush();
            var valid = File.ReadAllBytes(StorePath);
            File.WriteAllBytes(StorePath, Damaged(valid, damage, random));

            var reopened = FilePreferenceStore.Open(StorePath, log);

            Assert.Equal(12345, reopened.GetInt("Currency"));
            Assert.Equal("0 1\n1 4\n2 7\n", reopened.GetString("BattleGroupHeroes"));
            Assert.Equal(1, reopened.GetInt("LaunchedOnce"));
            Assert.Equal(0.5f, reopened.GetFloat("Volume"));
            Assert.InRange(log.Entries.Sum(entry => entry.Message.Length), 0, LOG_CAP_CHARACTERS);
        }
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
        // With this copy gone, the cut file is the one place a key can come from.
        File.Delete(FilePreferenceStore.LastGoodPathOf(StorePath));
        for (var round = 0; round < ROUNDS; round++)
        {
            // The upper bound is exclusive, so at least the last byte is lost, and a cut of 0
            // leaves an empty file.
            var cut = random.Next(valid.Length);
            File.WriteAllBytes(StorePath, valid[..cut]);

            var reopened = FilePreferenceStore.Open(StorePath, log);

            var text = Encoding.UTF8.GetString(valid[..cut]);
            for (var key = 0; key < 20; key++)
            {
                var name = "Key" + key.ToString("00");
                // An entry counts as whole once its own closing brace is there; the comma after it
                // is not needed. Key12 cut after the "1" of its value does not match, so the store
                // must not report it with a shortened number.
                var whole = text.Contains("\"" + name + "\": {\n    \"int\": " + key + "\n  }");
                Assert.Equal(whole, reopened.HasKey(name));
            }
        }
    }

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
                // One to three bytes become 0x80 to 0xFF, values that ASCII text never contains.
                // The work is done on a clone, so the valid bytes stay as they were.
                for (var n = random.Next(1, 4); n > 0; n--)
                {
                    mutated[random.Next(mutated.Length)] = (byte)random.Next(0x80, 0x100);
                }

                return mutated;
            case Damage.Truncation:
                return valid[..random.Next(valid.Length)];
            default:
                var huge = new byte[8 * 1024 * 1024];
                random.NextBytes(huge);
                // The first half of the real store comes before the noise, so the reader meets
                // good entries first and then 8 MiB of random bytes.
                return [.. valid[..(valid.Length / 2)], .. huge];
        }
    }
}
