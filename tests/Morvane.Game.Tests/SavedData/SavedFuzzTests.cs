/*
 * Feeds damaged saves to SavedDataStore and checks that loading does not throw and that the
 * profile still obeys the game's rules. Samples gives one well-formed text per kind. The first
 * test turns it into random, cut, negated or mutated texts and loads that kind alone; the second
 * damages the bytes of the file and runs the whole load sequence. Both end each round in
 * AssertPossible, which holds the rules. Random is seeded from the kind, so a failing round comes
 * back on the next run.
 */
using Morvane.App;
using Morvane.Model;
using static Morvane.App.PlayerData;

namespace Morvane.Game.Tests.SavedData;

/// <summary>Random, truncated and mutated saved text never throws and never leaves the profile in an impossible state.</summary>
public sealed class SavedFuzzTests : IDisposable
{
    private const int ROUNDS = 300;
    /// <summary>
    /// Digits fill 16 of the 40 places and separators of the save formats many of the others, so
    /// random text often comes close to a line that parses.
    /// </summary>
    private const string ALPHABET = "0123456789012345 -:=&\n\r{}\":,IDAcquiredx\t";

    private readonly SaveFolderFixture save = new();

    public void Dispose() => save.Dispose();

    /// <summary>
    /// Kind, file name and well-formed text. A null file name means that the kind is kept in the
    /// preferences instead of a file.
    /// </summary>
    public static TheoryData<SerializationKind, string?, string> Samples => new()
    {
        { SerializationKind.Quests, "PendingQuests.txt", "{\"ID\":3,\"Kind\":2,\"Name\":\"Q\",\"Info\":\"\",\"Required\":3,\"Acquired\":2,\"RewardAmount\":30,\"picture\":{\"id\":3,\"sprite\":null}}\n{\"ID\":1,\"Acquired\":0}\n{\"ID\":2,\"Acquired\":15}\n" },
        { SerializationKind.Campaign, "CampaignMissionIDs.txt", "3\n4\n" },
        { SerializationKind.Heroes, "PlayerHeroes.txt", "1 0=21&1=-1&2=1\n3 0=-1&1=50&2=2\n" },
        { SerializationKind.AvailableInventory, "PlayerItems.txt", "1 2\n21 0\n2 4\n50 1\n" },
        { SerializationKind.EntitiesProgress, "PlayerEntitiesProgress.txt", "3:1=2:4 3:2=0:0 \n2:1=1:0 2:2=3:1 \n1:50=0:0 \n0:21=0:0 " },
        { SerializationKind.Cases, "PendingCasesIDs.txt", "3\n0\n" },
        { SerializationKind.BattleGroup, null, "0 1\n1 0\n2 3\n" },
    };

    [Theory]
    [MemberData(nameof(Samples))]
    public void Any_text_loads_without_throwing_and_keeps_the_profile_possible(SerializationKind kind, string? fileName, string valid)
    {
        var random = new Random(7 + (int)kind);
        for (var round = 0; round < ROUNDS; round++)
        {
            // The four sources take turns, 75 rounds each. The cut text can be empty or complete,
            // since Next excludes its upper bound and gets the length plus one.
            var text = (round % 4) switch
            {
                0 => RandomText(random),
                1 => valid[..random.Next(valid.Length + 1)],
                2 => Negated(valid, random),
                _ => Mutate(valid, random),
            };
            save.Reopen();
            // Owning chip 21 and implant 50 lets the heroes sample equip them, while gun 2 in the
            // same text is unowned and must not end up worn.
            save.Data.Player.AddItemToAvailableList(save.Data.AllChips[0]);
            save.Data.Player.AddItemToAvailableList(save.Data.AllImplants[0]);
            var before = ProfileSnapshot.Of(save.Data);
            Store(fileName, text);

            save.Store.Deserialize(kind);

            AssertPossible(save.Data, text);
            // Text without a digit names no id and no amount, so loading it must leave the profile
            // as it was.
            if (!text.Any(char.IsDigit))
            {
                Assert.Equal(before, ProfileSnapshot.Of(save.Data));
            }
        }

    }

    [Theory]
    [MemberData(nameof(Samples))]
    public void Invalid_utf8_and_huge_files_load_without_throwing_leave_the_other_saves_alone_and_log_little(SerializationKind kind, string? fileName, string valid)
    {
        if (fileName is null)
        {
            // The battle group has no file to damage, so its case ends here without a check.
            return;
        }

        var random = new Random(11 + (int)kind);
        save.SaveAll();
        // Kept to prove that loading one damaged file does not rewrite the files of the other
        // kinds.
        var others = Directory.GetFiles(save.Folder).Where(path => Path.GetFileName(path) != fileName).ToDictionary(path => path, File.ReadAllBytes);
        for (var round = 0; round < 40; round++)
        {
            var bytes = System.Text.Encoding.UTF8.GetBytes(valid);
            // The samples are ASCII, so a single byte from 0x80 to 0xFF among them is always
            // invalid UTF-8.
            bytes[random.Next(bytes.Length)] = (byte)random.Next(0x80, 0x100);
            if (round % 10 == 0)
            {
                var garbage = new byte[2 * 1024 * 1024];
                random.NextBytes(garbage);
                bytes = [.. bytes, .. garbage];
            }

            File.WriteAllBytes(save.PathOf(fileName), bytes);
            save.Reopen();
            // Taken after Reopen, so the limit of 8000 characters below applies to what the loads
            // themselves log.
            var logged = save.Log.Entries.Count;

            LoadSequence.Run(save.Store.Deserialize);
            save.Store.Deserialize(SerializationKind.Quests);

            AssertPossible(save.Data, fileName);
            Assert.All(others, pair => Assert.Equal(pair.Value, File.ReadAllBytes(pair.Key)));
            Assert.InRange(save.Log.Entries.Skip(logged).Sum(entry => entry.Message.Length), 0, 8000);
        }
    }

    private void Store(string? fileName, string text)
    {
        if (fileName is null)
        {
            save.Preferences.SetString(SETTINGS_CONSTANTS.PLAYER_BATTLE_GROUP, text);
            return;
        }

        save.WriteFile(fileName, text);
    }

    /// <summary>
    /// The text serves the failure messages alone. Some rules are one-sided: shards and quest
    /// progress must not be negative and mission ids must be at least 1, but no upper limit is
    /// checked for them here.
    /// </summary>
    private static void AssertPossible(ApplicationDataTemplate data, string text)
    {
        var player = data.Player;
        var items = data.AllGuns.Concat(data.AllChips).Concat(data.AllImplants).ToList();
        Assert.All(player.AvailableHeroes, hero => Assert.Contains(hero, data.AllHeroes));
        Assert.Equal(player.AvailableHeroes.Count, player.AvailableHeroes.Distinct().Count());
        Assert.All(player.AvailableItems, item => Assert.Contains(item, items));
        foreach (var hero in player.AvailableHeroes)
        {
            foreach (var (slot, item) in hero.Equipment.Items)
            {
                Assert.True(player.AvailableItems.Contains(item), $"hero {hero.ID} wears unowned item {item.ID} after \"{text}\"");
                Assert.Equal(slot, item.Data.SupportedSlot);
            }
        }

        // Covers the whole catalogue, owned or not, because saved progress also lists entities the
        // player does not own.
        Assert.All(data.AllHeroes.Select(hero => hero.Data.Stats).Concat(items.Select(item => item.Data.Stats)), stats =>
        {
            Assert.InRange(stats.Level, 0, SETTINGS_CONSTANTS.MAX_ITEM_UNIT_LEVEL);
            Assert.True(stats.CurrentShards >= 0);
        });
        Assert.All(player.GetGroupData(), hero => Assert.Contains(hero, data.AllHeroes));
        Assert.InRange(player.GetPendingQuests().Count, 0, SETTINGS_CONSTANTS.MAX_PENDING_QUESTS_COUNT);
        Assert.All(player.GetPendingQuests(), quest => Assert.Contains(quest, player.AvailableQuests));
        Assert.All(player.GetPendingQuests(), quest => Assert.True(quest.Data.Acquired >= 0, $"quest {quest.ID} has progress {quest.Data.Acquired} after \"{text}\""));
        Assert.True(player.GetCurrentMissionID() >= 1 && player.GetMaximumAllowedMissionID() >= 1);
    }

    private static string RandomText(Random random)
    {
        var chars = new char[random.Next(0, 80)];
        for (var i = 0; i < chars.Length; i++)
        {
            chars[i] = ALPHABET[random.Next(ALPHABET.Length)];
        }

        return new string(chars);
    }

    // A number made negative keeps every line well formed, so only the range repairs stand between it and the profile.
    private static string Negated(string valid, Random random)
    {
        // The lookbehind skips digits inside a number and numbers that are already negative. In "1
        // 0=21&1=-1" it finds 1, 0, 21 and 1; choosing 21 gives "1 0=-21&1=-1". The text must hold
        // at least one such number, or the index below fails.
        var numbers = System.Text.RegularExpressions.Regex.Matches(valid, "(?<![0-9-])[0-9]+");
        var chosen = numbers[random.Next(numbers.Count)];
        return valid.Insert(chosen.Index, "-");
    }

    private static string Mutate(string valid, Random random)
    {
        var chars = valid.ToCharArray();
        // Makes one to three replacements, which may hit the same place twice or draw the
        // character already there. The length stays the same, and the text must not be empty.
        for (var n = random.Next(1, 4); n > 0; n--)
        {
            chars[random.Next(chars.Length)] = ALPHABET[random.Next(ALPHABET.Length)];
        }

        return new string(chars);
    }
}
