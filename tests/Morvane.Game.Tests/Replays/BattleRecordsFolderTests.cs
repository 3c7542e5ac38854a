/*
 * Tests how BattleRecords writes, lists, prunes and deletes records in a folder on disk. Each test
 * opens the store on its own temporary folder, writes small records made by Record and checks what
 * List returns. Test platform services are in place while a test runs, and Dispose ends that scope
 * before it deletes the folder.
 */
using Morvane.Controller;
using Morvane.Platform;

namespace Morvane.Game.Tests.Replays;

public sealed class BattleRecordsFolderTests : IDisposable
{
    private static readonly DateTime START = new(2027, 1, 2, 10, 0, 0, DateTimeKind.Utc);
    private readonly string folder = Directory.CreateTempSubdirectory("morvane-records-").FullName;
    private readonly IDisposable scope = Services.Use(PlatformServices.CreateForTests());

    public void Dispose()
    {
        scope.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void The_31st_record_removes_the_oldest_and_the_list_is_newest_first()
    {
        var records = BattleRecords.In(folder);
        // Writes one record more than is kept, a minute apart. ToList matters: Select is lazy, and
        // without it nothing would be written before the list is read.
        var paths = Enumerable.Range(0, BattleRecords.KEPT + 1).Select(i => records.Write(Record(i))).ToList();

        var listed = records.List();

        Assert.Equal(BattleRecords.KEPT, listed.Count);
        Assert.False(File.Exists(paths[0]), "the oldest record is removed");
        Assert.Equal([.. paths.Skip(1).Reverse()], listed.Select(l => l.Path));
        // Rounds equals the index a record was made with, so the newest one carries KEPT.
        Assert.Equal(BattleRecords.KEPT, listed[0].Record.Rounds);
    }

    [Fact]
    public void Records_of_the_same_second_get_names_that_keep_their_order()
    {
        var records = BattleRecords.In(folder);

        var first = records.Write(Record(0));
        // The date is the same, so only the 9 tells the later record from the earlier one.
        var second = records.Write(Record(0) with { Rounds = 9 });

        Assert.NotEqual(first, second);
        Assert.Equal(9, records.List()[0].Record.Rounds);
    }

    [Fact]
    public void A_damaged_record_or_a_temporary_file_is_not_listed()
    {
        var records = BattleRecords.In(folder);
        var kept = records.Write(Record(1))!;
        // A valid record cut after 40 characters, under a name shaped like a real one, so the name
        // alone cannot rule it out.
        File.WriteAllText(Path.Combine(records.Folder, "battle-20270101-000000-01.txt"), BattleRecordFormat.Write(Record(0))[..40]);
        File.WriteAllText(Path.Combine(records.Folder, "battle-20270103-000000-01.txt.tmp"), "half");

        Assert.Equal([kept], records.List().Select(l => l.Path));
    }

    [Fact]
    public void A_deleted_record_is_gone_from_the_list()
    {
        var records = BattleRecords.In(folder);
        var first = records.Write(Record(1))!;
        records.Write(Record(2));

        records.Delete(first);

        Assert.Single(records.List());
    }

    /// <summary>
    /// Sets both the date and the round count from minute, so a test can recognise a record by its
    /// Rounds.
    /// </summary>
    private static BattleRecord Record(int minute) => new()
    {
        Content = "c0ffee",
        Date = START.AddMinutes(minute),
        MissionName = "Quick",
        Rounds = minute,
        Events = ["turn 0", "turn-end"],
    };
}
