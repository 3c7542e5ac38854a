/*
 * Checks the file log: line format, run-to-run rotation, the size cap and behaviour when the file
 * cannot be written. Tests open a FileLog in a temporary folder, or over a given writer, with a
 * StringWriter or a null writer as console, and compare what arrives. ManualTimeProvider stands
 * still until advanced, which makes the timestamps exact. The log is disposed before its file is
 * read, so that everything has been written out.
 */
using Morvane.Engine.Logging;

namespace Morvane.Engine.Tests;

public sealed class LogTests : IDisposable
{
    private readonly StorageTestFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Lines_go_to_the_file_and_the_console_and_the_previous_run_is_kept()
    {
        // A file left by an earlier run must be moved to the previous-run name with its text
        // unchanged, not appended to.
        File.WriteAllText(folder.File(FileLog.FILE_NAME), "[info] last run\n");
        var console = new StringWriter();

        var clock = new ManualTimeProvider();
        using (var log = FileLog.Open(folder.Path, console, clock))
        {
            log.Info("started");
            clock.Advance(TimeSpan.FromMilliseconds(1284));
            log.Warning("odd");
            clock.Advance(TimeSpan.FromSeconds(1000));
            log.Error("broken");
        }

        // Times count from the opening of the log and are padded to seven characters; a longer run
        // widens the column instead of cutting digits, as 1001.284 shows.
        var expected = new[] { "[  0.000 s] [info] started", "[  1.284 s] [warning] odd", "[1001.284 s] [error] broken" };
        Assert.Equal(expected, File.ReadAllLines(folder.File(FileLog.FILE_NAME)));
        Assert.Equal(expected, console.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal("[info] last run\n", File.ReadAllText(folder.File(FileLog.PREVIOUS_FILE_NAME)));
    }

    [Theory]
    [InlineData(false, new string[] { "[  0.000 s] [info] shown" })]
    [InlineData(true, new[] { "[  0.000 s] [debug] dice 42", "[  0.000 s] [info] shown" })]
    public void Debug_lines_are_kept_only_when_asked_for(bool keepsDebug, string[] expected)
    {
        var console = new StringWriter();
        using (var log = FileLog.Open(folder.Path, console, new ManualTimeProvider(), keepsDebug: keepsDebug))
        {
            // Keeps must agree with what is really written, so callers can rely on it before
            // building a debug message.
            Assert.Equal(keepsDebug, log.Keeps(Morvane.Platform.LogLevel.Debug));
            log.Debug("dice 42");
            log.Info("shown");
        }

        Assert.Equal(expected, File.ReadAllLines(folder.File(FileLog.FILE_NAME)));
        Assert.Equal(expected, console.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public void A_message_of_several_lines_stays_one_indented_entry()
    {
        var console = new StringWriter();
        using (var log = FileLog.Open(folder.Path, console, new ManualTimeProvider()))
        {
            // The message ends in a line break, which must not leave a blank line in the file.
            // ReadAllLines would show one, whereas the console check drops empty entries.
            log.Info("id: small\nstore-specific id: credits.small\nenabled: enabled\n");
            log.Info("next");
        }

        string[] expected =
        [
            "[  0.000 s] [info] id: small",
            "              store-specific id: credits.small",
            "              enabled: enabled",
            "[  0.000 s] [info] next",
        ];
        Assert.Equal(expected, File.ReadAllLines(folder.File(FileLog.FILE_NAME)));
        Assert.Equal(expected, console.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public void An_unopenable_file_leaves_the_console_log()
    {
        var console = new StringWriter();

        // The folder does not exist, so opening the file fails. Open still returns a working log
        // and reports the failure on the console.
        using var log = FileLog.Open(folder.File("no-such-folder"), console, new ManualTimeProvider());
        log.Info("still here");

        Assert.Contains("[info] still here", console.ToString());
        Assert.Contains("[warning] could not open the log file", console.ToString());
    }

    [Fact]
    public void A_file_at_its_cap_moves_aside_and_a_fresh_one_begins_so_the_log_never_passes_twice_the_cap()
    {
        // An entry takes about 70 bytes, so 500 of them come to some 35 KB and force many
        // rotations. Only the current and one rotated file are checked, each within the cap, and
        // the newest line must be in the current one.
        const long cap = 1000;
        using (var log = FileLog.Open(folder.Path, TextWriter.Null, new ManualTimeProvider(), cap))
        {
            for (var i = 0; i < 500; i++)
            {
                log.Warning("line " + i + new string('x', 40));
            }
        }

        var current = new FileInfo(folder.File(FileLog.FILE_NAME));
        var rotated = new FileInfo(folder.File(FileLog.ROTATED_FILE_NAME));
        Assert.InRange(current.Length, 1, cap);
        Assert.InRange(rotated.Length, 1, cap);
        Assert.EndsWith("line 499" + new string('x', 40), File.ReadAllLines(current.FullName)[^1]);
    }

    [Fact]
    public void Closing_the_log_on_a_full_disk_does_not_throw()
    {
        var console = new StringWriter();
        // On Linux, /dev/full refuses every write as a full disk would. The short message fits in
        // the 4096 buffer, so the failure first appears when Dispose flushes.
        var full = new StreamWriter(new FileStream("/dev/full", FileMode.Open, FileAccess.Write), bufferSize: 4096);
        var log = FileLog.Over(full, console, new ManualTimeProvider());
        log.Info("buffered and never written");

        log.Dispose();

        Assert.Contains("could not", console.ToString());
    }

    [Fact]
    public void A_full_disk_is_told_once_and_the_log_carries_on_with_standard_error()
    {
        var console = new StringWriter();
        // AutoFlush makes the very first line fail, while the log is still in use.
        var full = new StreamWriter(new FileStream("/dev/full", FileMode.Open, FileAccess.Write)) { AutoFlush = true };
        var log = FileLog.Over(full, console, new ManualTimeProvider());

        for (var i = 0; i < 5; i++)
        {
            log.Info("line " + i);
        }

        log.Dispose();

        var lines = console.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        // Five failing lines give a single notice, yet all five still reach the console.
        Assert.Single(lines, line => line.Contains("could not"));
        Assert.Equal(5, lines.Count(line => line.Contains("line ")));
    }
}
