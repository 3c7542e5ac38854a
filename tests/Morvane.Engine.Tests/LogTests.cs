using Morvane.Engine.Logging;

namespace Morvane.Engine.Tests;

public sealed class LogTests : IDisposable
{
    private readonly StorageTestFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void LinesGoToTheFileAndTheConsoleAndThePreviousRunIsKept()
    {
        File.WriteAllText(folder.File(FileLog.FILE_NAME), "[info] last run\n");
        var console = new StringWriter();

        using (var log = FileLog.Open(folder.Path, console))
        {
            log.Info("started");
            log.Warning("odd");
            log.Error("broken");
        }

        var expected = new[] { "[info] started", "[warning] odd", "[error] broken" };
        Assert.Equal(expected, File.ReadAllLines(folder.File(FileLog.FILE_NAME)));
        Assert.Equal(expected, console.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal("[info] last run\n", File.ReadAllText(folder.File(FileLog.PREVIOUS_FILE_NAME)));
    }

    [Fact]
    public void AnUnopenableFileLeavesTheConsoleLog()
    {
        var console = new StringWriter();

        using var log = FileLog.Open(folder.File("no-such-folder"), console);
        log.Info("still here");

        Assert.Contains("[info] still here", console.ToString());
        Assert.Contains("[warning] could not open the log file", console.ToString());
    }
}
