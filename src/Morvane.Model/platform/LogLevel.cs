/*
 * Ranks log lines by severity, rising from Info at 0.
 */
namespace Morvane.Platform;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
