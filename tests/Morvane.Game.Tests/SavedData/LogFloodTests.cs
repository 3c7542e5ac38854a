/*
 * Loads 1000 damaged lines for several kinds of saved data and checks how much reaches the log. A
 * case names the file to fill or, with a null name, uses the battle group preference. After
 * Deserialize only the warnings are examined, not its result.
 */
using Morvane.App;
using Morvane.Model;
using Morvane.Platform;
using static Morvane.App.PlayerData;

namespace Morvane.Game.Tests.SavedData;

/// <summary>A save file of garbage logs a handful of short warnings and a count, not a line per bad line.</summary>
public sealed class LogFloodTests : IDisposable
{
    private const int BAD_LINES = 1000;

    private readonly SaveFolderFixture save = new();

    public void Dispose() => save.Dispose();

    public static TheoryData<SerializationKind, string?, string> GarbageLines => new()
    {
        { SerializationKind.Quests, "PendingQuests.txt", "{\"ID\":\"x\",\"Acquired\":1}" },
        { SerializationKind.Heroes, "PlayerHeroes.txt", "hero" },
        { SerializationKind.AvailableInventory, "PlayerItems.txt", "a b c" },
        { SerializationKind.EntitiesProgress, "PlayerEntitiesProgress.txt", "3:x=1:1" },
        { SerializationKind.Cases, "PendingCasesIDs.txt", "case" },
        { SerializationKind.BattleGroup, null, "0 zero" },
    };

    [Theory]
    [MemberData(nameof(GarbageLines))]
    public void Bad_lines_log_the_first_twenty_then_one_count_and_quote_a_short_prefix(SerializationKind kind, string? fileName, string garbage)
    {
        // The 5000 extra characters would push a warning that quoted the whole line past the 300
        // allowed below.
        var line = garbage + new string('#', 5000);
        var text = string.Concat(Enumerable.Repeat(line + "\n", BAD_LINES));
        if (fileName is null)
        {
            save.Preferences.SetString(SETTINGS_CONSTANTS.PLAYER_BATTLE_GROUP, text);
        }
        else
        {
            save.WriteFile(fileName, text);
        }

        save.Store.Deserialize(kind);

        var source = fileName ?? SETTINGS_CONSTANTS.PLAYER_BATTLE_GROUP;
        var warnings = save.Log.Messages(LogLevel.Warning).ToList();
        // Counts the per-line warnings alone, as the summary starts differently. With a limit of
        // 20, the summary must report 1000 - 20 = 980 more.
        Assert.Equal(SkippedLines.LOGGED_WARNINGS, warnings.Count(w => w.StartsWith(source + ", line ")));
        Assert.Contains($"… and {BAD_LINES - SkippedLines.LOGGED_WARNINGS} more bad lines in {source}", warnings);
        Assert.All(warnings, w => Assert.InRange(w.Length, 1, 300));
    }
}
