/*
 * Loads saves that hold values a player could not go on from, and checks the state they are
 * repaired to. Each row of Saves puts one text into a file or the preferences, loads it over the
 * shipped content and compares a short description of the player. The constructor replaces the
 * platform services for the life of the test, so the log it reads is its own. Dispose ends that
 * replacement and then deletes the temporary folder.
 */
using Morvane.App;
using Morvane.App.Content;
using Morvane.Model;
using Morvane.Platform;

namespace Morvane.Game.Tests.SavedData;

/// <summary>Saved values that would strand the player are repaired to the nearest sound state, with a warning.</summary>
public sealed class StrandingSaveTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("morvane-strand-").FullName;
    private readonly MemoryLog log = new();
    private readonly IDisposable services;

    public StrandingSaveTests() => services = Services.Use(PlatformServices.CreateForTests() with { Log = log });

    public void Dispose()
    {
        services.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Name, file name or preferences key, content and expected description. A current mission may
    /// not pass the highest, so 8 over 3 gives mission 3 of 3. A group keeps the heroes the player
    /// owns, here hero 4, and falls back to 1,4,7 when none remain.
    /// </summary>
    public static TheoryData<string, string, string, string> Saves => new()
    {
        { "a mission beyond the campaign", "CampaignMissionIDs.txt", "99\n99\n", "mission 6 of 6" },
        { "the ranked arena as the campaign mission", "CampaignMissionIDs.txt", "7\n7\n", "mission 6 of 6" },
        { "a current mission of another kind below the highest", "CampaignMissionIDs.txt", "8\n3\n", "mission 3 of 3" },
        { "a current mission beyond the highest", "CampaignMissionIDs.txt", "5\n2\n", "mission 2 of 2" },
        { "a sound campaign", "CampaignMissionIDs.txt", "2\n4\n", "mission 2 of 4" },
        { "a group of unknown heroes", "BattleGroupHeroes", "0 99\n1 98\n2 97\n", "group 1,4,7" },
        { "a group of heroes the player does not own", "BattleGroupHeroes", "0 2\n1 3\n2 0\n", "group 1,4,7" },
        { "a group with one owned hero", "BattleGroupHeroes", "0 2\n1 4\n2 0\n", "group 4" },
        { "a game launched before without a saved group", "PendingQuests.txt", "", "group 1,4,7" },
        { "owned heroes at level 0", "PlayerEntitiesProgress.txt", "3:1=0:0 3:4=0:3 3:7=2:0 ", "levels 1,1,2" },
        { "unknown and negative case ids", "PendingCasesIDs.txt", "3\n-1\n99\n2147483647\n1\n", "cases 1,3" },
        { "a million pending cases", "PendingCasesIDs.txt", string.Concat(Enumerable.Range(0, 1_000_000).Select(id => id + "\n")), "cases 0,1,2,3,4" },
    };

    [Theory]
    [MemberData(nameof(Saves))]
    public void A_stranding_save_loads_repaired(string name, string saved, string content, string expected)
    {
        // Marks the game as launched before, which the row without a saved group relies on.
        Services.Preferences.SetInt(SETTINGS_CONSTANTS.GAME_LAUNCHED_ONCE, 1);
        if (saved == SETTINGS_CONSTANTS.PLAYER_BATTLE_GROUP)
        {
            Services.Preferences.SetString(saved, content);
        }
        else
        {
            File.WriteAllText(Path.Combine(folder, saved), content);
        }

        var data = Shipped();
        LoadSequence.Run(new SavedDataStore(data, folder).Deserialize);

        Assert.Equal(expected, Describe(data.Player, expected));
        // The sound campaign is the one row allowed to load without a warning.
        Assert.True(name == "a sound campaign" || log.Messages(LogLevel.Warning).Any(), name + " was repaired without a word");
    }

    private static ApplicationDataTemplate Shipped()
    {
        var loaded = new ContentLoader().Load(ContentLocator.Find() ?? throw new InvalidOperationException("no content folder"));
        return ApplicationDataTemplate.From(loaded.Catalogue);
    }

    /// <summary>
    /// The first word of the expected text picks what is read from the player. Cases are sorted, so
    /// their order is not checked, while the group is compared in the order the player returns it.
    /// </summary>
    private static string Describe(Player player, string expected) => expected.Split(' ')[0] switch
    {
        "mission" => $"mission {player.GetCurrentMissionID()} of {player.GetMaximumAllowedMissionID()}",
        "group" => "group " + string.Join(",", player.GetGroupData().Select(hero => hero.ID)),
        "levels" => "levels " + string.Join(",", player.AvailableHeroes.Select(hero => hero.Data.Level)),
        _ => "cases " + string.Join(",", player.GetPendingCases().Order()),
    };
}
