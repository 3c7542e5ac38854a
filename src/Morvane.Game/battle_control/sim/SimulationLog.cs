using Morvane.Platform;

namespace Morvane.Controller;

/// <summary>
/// The simulator's log: the battle rules write a line for nearly every shot, which would drown the table and
/// the speed, so only errors get through.
/// </summary>
public sealed class SimulationLog(TextWriter error) : ILog
{
    public void Info(string message)
    {
    }

    public void Warning(string message)
    {
    }

    public void Error(string message) => error.WriteLine(LogFormat.Line(LogLevel.Error, message));

    public bool Keeps(LogLevel level) => level == LogLevel.Error;
}
