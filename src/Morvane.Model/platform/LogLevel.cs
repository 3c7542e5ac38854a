namespace Morvane.Platform;

public enum LogLevel
{
    /// <summary>Detail for a developer (the battle's dice); off unless asked for.</summary>
    Debug,
    Info,
    Warning,
    Error,
}
