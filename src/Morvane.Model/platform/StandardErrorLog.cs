namespace Morvane.Platform;

/// <summary>Writes each line to standard error with its level in front.</summary>
public sealed class StandardErrorLog : ILog
{
    public void Info(string message) => Write(LogLevel.Info, message);
    public void Warning(string message) => Write(LogLevel.Warning, message);
    public void Error(string message) => Write(LogLevel.Error, message);

    private static void Write(LogLevel level, string message) => Console.Error.WriteLine(LogFormat.Line(level, message));
}
