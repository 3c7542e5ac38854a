using System.Globalization;
using System.Text;
using Morvane.Platform;

namespace Morvane.Engine.Logging;

/// <summary>
/// The game's log: every line goes to "Player.log" in the data folder and to standard error, led by the time
/// since the log opened ("[  1.284 s]") so a start-up or a hitch can be timed. The log of the previous run is
/// kept as "Player-prev.log". Each line is flushed at once, so a crash loses nothing. A file that reaches its
/// cap is moved to "Player-1.log" and a fresh one begins, so no run can fill the disk. When the file cannot be
/// opened, or a write to it fails (a full disk), the log says so once and carries on with standard error alone.
/// Debug lines are kept only when asked for.
/// </summary>
public sealed class FileLog : ILog, IDisposable
{
    public const string FILE_NAME = "Player.log";
    public const string PREVIOUS_FILE_NAME = "Player-prev.log";
    public const string ROTATED_FILE_NAME = "Player-1.log";
    public const long DEFAULT_CAP_BYTES = 4 * 1024 * 1024;

    private const int CONTINUATION_INDENT = 2;

    private static readonly UTF8Encoding UTF8 = new(encoderShouldEmitUTF8Identifier: false);

    private readonly object gate = new();
    private readonly string folder;
    private readonly TextWriter console;
    private readonly TimeProvider clock;
    private readonly long started;
    private readonly long capBytes;
    private readonly bool keepsDebug;
    private TextWriter? file;
    private long fileBytes;

    private FileLog(string folder, TextWriter? file, TextWriter console, TimeProvider clock, long capBytes, bool keepsDebug = false)
    {
        this.keepsDebug = keepsDebug;
        this.folder = folder;
        this.file = file;
        this.console = console;
        this.clock = clock;
        this.capBytes = capBytes;
        started = clock.GetTimestamp();
    }

    /// <summary>Starts a fresh log file in <paramref name="folder"/>, keeping the previous one; times come from <paramref name="clock"/>.</summary>
    public static FileLog Open(string folder, TextWriter console, TimeProvider clock, long capBytes = DEFAULT_CAP_BYTES, bool keepsDebug = false)
    {
        var path = Path.Combine(folder, FILE_NAME);
        try
        {
            if (File.Exists(path))
            {
                File.Move(path, Path.Combine(folder, PREVIOUS_FILE_NAME), overwrite: true);
            }

            File.Delete(Path.Combine(folder, ROTATED_FILE_NAME));
            return new FileLog(folder, OpenFile(path), console, clock, capBytes, keepsDebug);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            var log = new FileLog(folder, null, console, clock, capBytes, keepsDebug);
            log.Warning("could not open the log file " + path + ", logging to standard error only: " + e.Message);
            return log;
        }
    }

    /// <summary>A log over a writer of the caller's, for a file the folder layout cannot give (a test's full disk).</summary>
    internal static FileLog Over(TextWriter file, TextWriter console, TimeProvider clock) =>
        new("", file, console, clock, DEFAULT_CAP_BYTES);

    public void Debug(string message)
    {
        if (keepsDebug)
        {
            Write(LogLevel.Debug, message);
        }
    }

    public bool Keeps(LogLevel level) => level != LogLevel.Debug || keepsDebug;

    public void Info(string message) => Write(LogLevel.Info, message);

    public void Warning(string message) => Write(LogLevel.Warning, message);

    public void Error(string message) => Write(LogLevel.Error, message);

    public void Dispose()
    {
        lock (gate)
        {
            Close();
        }
    }

    private static StreamWriter OpenFile(string path) =>
        new(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read), UTF8) { AutoFlush = true };

    private void Write(LogLevel level, string message)
    {
        var stamp = Stamp();
        var line = stamp + LogFormat.Line(level, Indented(message, stamp.Length));
        lock (gate)
        {
            console.WriteLine(line);
            if (file is null)
            {
                return;
            }

            try
            {
                var bytes = UTF8.GetByteCount(line) + 1;
                if (fileBytes + bytes > capBytes)
                {
                    Rotate();
                }

                file?.WriteLine(line);
                fileBytes += bytes;
            }
            catch (Exception e) when (e is IOException or ObjectDisposedException or UnauthorizedAccessException)
            {
                // Every later line would fail the same way: say it once and give the file up.
                console.WriteLine(Stamp() + LogFormat.Line(LogLevel.Warning, "could not write to the log file, logging to standard error only: " + e.Message));
                Close(reportFailure: false);
            }
        }
    }

    /// <summary>
    /// A message of several lines stays one entry: its further lines are indented under the first instead of
    /// standing unstamped, as if something else had written them, and a closing line feed adds no empty line.
    /// </summary>
    private static string Indented(string message, int indent) =>
        message.TrimEnd('\n').Replace("\n", "\n" + new string(' ', indent + CONTINUATION_INDENT), StringComparison.Ordinal);

    private void Rotate()
    {
        Close();
        var path = Path.Combine(folder, FILE_NAME);
        File.Move(path, Path.Combine(folder, ROTATED_FILE_NAME), overwrite: true);
        file = OpenFile(path);
        fileBytes = 0;
    }

    private void Close(bool reportFailure = true)
    {
        try
        {
            file?.Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Closing flushes the last lines; a full disk must not turn the game's exit into a crash.
            if (reportFailure)
            {
                console.WriteLine(Stamp() + LogFormat.Line(LogLevel.Warning, "could not close the log file: " + e.Message));
            }
        }

        file = null;
    }

    private string Stamp() =>
        string.Format(CultureInfo.InvariantCulture, "[{0,7:0.000} s] ", clock.GetElapsedTime(started).TotalSeconds);
}
