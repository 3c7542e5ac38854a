namespace Morvane.Platform;

/// <summary>The platform log: short diagnostic lines at four levels; nothing reads them back.</summary>
public interface ILog
{
    /// <summary>A developer's detail; a log that does not keep debug lines drops it.</summary>
    void Debug(string message)
    {
    }

    void Info(string message);
    void Warning(string message);
    void Error(string message);

    /// <summary>Whether lines of <paramref name="level"/> are kept: the battle's per-turn lines are not even built for a log that drops them.</summary>
    bool Keeps(LogLevel level) => level != LogLevel.Debug;
}
