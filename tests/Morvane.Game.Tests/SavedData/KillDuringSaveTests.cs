/*
 * Starts a separate saver process on a temporary folder, kills it after a random delay and
 * inspects the files left behind, round after round. The folder is kept between the rounds of a
 * test, so each saver starts on what the killed one left. The first test follows version numbers
 * through the save files and the preference store, the second reads the battle records back. Both
 * are skipped unless OnDemandFactAttribute finds its environment variable set.
 */
using System.Diagnostics;
using Morvane.Engine.Storage;
using Morvane.Platform;

namespace Morvane.Game.Tests.SavedData;

/// <summary>
/// Kills a process in the middle of saving, again and again, and checks that every file holds one whole
/// version, the old or the new. It takes a while, so it runs only on demand:
/// MORVANE_KILL_TEST=1 dotnet test --filter KillDuringSave
/// </summary>
public sealed class KillDuringSaveTests : IDisposable
{
    private const int KILLS = 40;

    private readonly string folder = Directory.CreateTempSubdirectory("morvane-kill-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [OnDemandFact("MORVANE_KILL_TEST")]
    public void Every_file_is_the_old_or_the_new_version_after_a_kill_at_any_moment()
    {
        // The fixed seed repeats the same delays, though where in a save the kill lands still
        // depends on the machine.
        var random = new Random(2026);
        var highest = 0;
        for (var kill = 0; kill < KILLS; kill++)
        {
            using var child = StartSaver();
            // The upper bound is exclusive, so the wait is 150 to 899 milliseconds.
            Thread.Sleep(random.Next(150, 900));
            child.Kill(entireProcessTree: true);
            // Kill only requests the end; reading before the process is gone could meet files
            // still in use.
            child.WaitForExit();

            var versions = SaveVersions.FILES.Select(file => WholeVersion(Path.Combine(folder, file))).ToList();
            var log = new MemoryLog();
            var preferences = FilePreferenceStore.Open(Path.Combine(folder, FilePreferenceStore.FILE_NAME), log);

            // An empty log shows that the store opened without anything to report, so a recovery
            // cannot hide a torn file.
            Assert.Empty(log.Entries);
            // Version and padding are separate keys, so a match shows that both come from the same
            // flush.
            Assert.Equal(SaveVersions.Content(preferences.GetInt(SaveVersions.VERSION_KEY)), preferences.GetString(SaveVersions.PADDING_KEY));
            // A kill between two files of one save leaves versions such as 7, 7, 6, which is
            // allowed; 7 and 5 is not.
            Assert.True(versions.Max() - versions.Min() <= 1, "files more than one version apart: " + string.Join(",", versions));
            // The bound is the highest version of the round before, so a file left at 6 beside a 7
            // must have reached 7 by now.
            Assert.True(versions.Min() >= highest, "a file went back to an older version");
            highest = versions.Max();
            AtomicFile.CleanStaleTemporaryFiles(folder);
        }

        // Guards against passing on a saver that wrote next to nothing.
        Assert.True(highest > KILLS, "the saver hardly saved: " + highest);
    }

    [OnDemandFact("MORVANE_KILL_TEST")]
    public void Every_battle_record_is_whole_after_a_kill_during_its_write()
    {
        var random = new Random(2027);
        var records = Morvane.Controller.BattleRecords.In(folder);
        for (var kill = 0; kill < KILLS; kill++)
        {
            using var child = StartSaver("records");
            Thread.Sleep(random.Next(150, 900));
            child.Kill(entireProcessTree: true);
            child.WaitForExit();

            var files = Directory.GetFiles(records.Folder, "*" + Morvane.Controller.BattleRecords.EXTENSION);
            // One file above KEPT is accepted, which leaves room for a kill between adding a
            // record and removing an old one.
            Assert.InRange(files.Length, 1, Morvane.Controller.BattleRecords.KEPT + 1);
            foreach (var file in files)
            {
                var record = Morvane.Controller.BattleRecords.Read(file).Record;
                Assert.True(record is not null, Path.GetFileName(file) + " is torn");
                // The expected events are worked out from the record's own round count, so a file
                // that parses but holds the wrong content fails too.
                Assert.Equal(SaveVersions.Record(record.Rounds).Events, record.Events);
            }

            AtomicFile.CleanStaleTemporaryFiles(records.Folder);
        }
    }

    private Process StartSaver(string? what = null)
    {
        // The dotnet command line sets this variable to the host it runs on; otherwise the one on
        // the path is used.
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var start = new ProcessStartInfo(dotnet) { UseShellExecute = false };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Morvane.SaveChild.dll"));
        start.ArgumentList.Add(folder);
        if (what is not null)
        {
            start.ArgumentList.Add(what);
        }

        return Process.Start(start) ?? throw new InvalidOperationException("the saver did not start");
    }

    /// <summary>The version the file holds whole; a torn or empty file fails the test.</summary>
    private static int WholeVersion(string path)
    {
        if (!File.Exists(path))
        {
            // A kill before the first write leaves no file, which counts as version 0.
            return 0;
        }

        var text = File.ReadAllText(path);
        // The first line is one character followed by the number. An empty file has no line end,
        // so the range is invalid and throws, which fails the test.
        var version = int.Parse(text[1..text.IndexOf('\n')]);
        Assert.Equal(SaveVersions.Content(version), text);
        return version;
    }
}

/// <summary>A test that runs only when the environment variable it names is set; skipped with how to run it otherwise.</summary>
public sealed class OnDemandFactAttribute : FactAttribute
{
    public OnDemandFactAttribute(string variable)
    {
        // Any non-empty value runs the test, even 0.
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable(variable)))
        {
            Skip = "runs on demand: set " + variable + "=1";
        }
    }
}
