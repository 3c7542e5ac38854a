using Morvane.Platform;

namespace Morvane.Engine.Logging;

/// <summary>
/// The game's log: every line goes to "Player.log" in the data folder and to standard error. The log of
/// the previous run is kept as "Player-prev.log". Each line is flushed at once, so a crash loses nothing.
/// When the file cannot be opened the log carries on with standard error alone.
/// </summary>
public sealed class FileLog : ILog, IDisposable
{
    public const string FILE_NAME = "Player.log";
    public const string PREVIOUS_FILE_NAME = "Player-prev.log";

    private readonly object gate = new();
    private readonly TextWriter? file;
    private readonly TextWriter console;

    private FileLog(TextWriter? file, TextWriter console)
    {
        this.file = file;
        this.console = console;
    }

    /// <summary>Starts a fresh log file in <paramref name="folder"/>, keeping the previous one.</summary>
    public static FileLog Open(string folder, TextWriter console)
    {
        var path = Path.Combine(folder, FILE_NAME);
        try
        {
            if (File.Exists(path))
            {
                File.Move(path, Path.Combine(folder, PREVIOUS_FILE_NAME), overwrite: true);
            }

            var writer = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
            return new FileLog(writer, console);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            var log = new FileLog(null, console);
            log.Warning("could not open the log file " + path + ", logging to standard error only: " + e.Message);
            return log;
        }
    }

    public void Info(string message) => Write(LogLevel.Info, message);

    public void Warning(string message) => Write(LogLevel.Warning, message);

    public void Error(string message) => Write(LogLevel.Error, message);

    public void Dispose()
    {
        lock (gate)
        {
            file?.Dispose();
        }
    }

    private void Write(LogLevel level, string message)
    {
        var line = LogFormat.Line(level, message);
        lock (gate)
        {
            console.WriteLine(line);
            try
            {
                file?.WriteLine(line);
            }
            catch (Exception e) when (e is IOException or ObjectDisposedException)
            {
                console.WriteLine(LogFormat.Line(LogLevel.Warning, "could not write to the log file: " + e.Message));
            }
        }
    }
}
