/*
 * Puts the level in brackets before a message; a value without its own case reads as info.
 */
namespace Morvane.Platform;

public static class LogFormat
{
    public static string Line(LogLevel level, string message) => level switch
    {
        LogLevel.Warning => "[warning] " + message,
        LogLevel.Error => "[error] " + message,
        LogLevel.Debug => "[debug] " + message,
        _ => "[info] " + message,
    };
}
