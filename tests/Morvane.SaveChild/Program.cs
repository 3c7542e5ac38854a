using System.Text;
using Morvane.App;
using Morvane.Engine.Storage;
using Morvane.Platform;

// Saves numbered versions of every save file and the preference store, one after another, until it is killed;
// with "records", battle records instead. The kill-during-save test then checks that each file holds one whole version.
var folder = args[0];
var log = new MemoryLog();
using var services = Services.Use(PlatformServices.CreateForTests() with { Log = log });
if (args.Length > 1 && args[1] == "records")
{
    var records = Morvane.Controller.BattleRecords.In(folder);
    for (var n = 0; ; n++)
    {
        records.Write(SaveVersions.Record(n));
    }
}

var preferences = FilePreferenceStore.Open(Path.Combine(folder, FilePreferenceStore.FILE_NAME), log);
for (var version = SaveVersions.First(folder); ; version++)
{
    foreach (var file in SaveVersions.FILES)
    {
        SavedFile.Write(Path.Combine(folder, file), new StringBuilder(SaveVersions.Content(version)));
    }

    preferences.SetInt(SaveVersions.VERSION_KEY, version);
    preferences.SetString(SaveVersions.PADDING_KEY, SaveVersions.Content(version));
    preferences.Flush();
}

/// <summary>What version N of a save holds: its number, a length that changes with N, and an end mark.</summary>
public static class SaveVersions
{
    public const string VERSION_KEY = "Version";
    public const string PADDING_KEY = "Padding";

    public static readonly string[] FILES =
    [
        "PendingQuests.txt", "CampaignMissionIDs.txt", "PlayerHeroes.txt",
        "PlayerItems.txt", "PlayerEntitiesProgress.txt", "PendingCasesIDs.txt",
    ];

    /// <summary>Battle record number n: dated n seconds into a day, with a few thousand events to write.</summary>
    public static Morvane.Controller.BattleRecord Record(int n) => new()
    {
        Content = "v" + n,
        Date = new DateTime(2027, 1, 1, 0, 0, 0, DateTimeKind.Utc).AddSeconds(n),
        Rounds = n,
        Events = [.. Enumerable.Range(0, 3000 + n % 1000).Select(i => "damage " + i + " " + n)],
    };

    public static string Content(int version) =>
        "v" + version + "\n" + new string('x', version * 7919 % 65536) + "\nend " + version + "\n";

    /// <summary>The version after the newest one in the folder, so every run writes new content.</summary>
    public static int First(string folder)
    {
        var path = Path.Combine(folder, FILES[0]);
        return File.Exists(path) && int.TryParse(File.ReadLines(path).First()[1..], out var last) ? last + 1 : 1;
    }
}
