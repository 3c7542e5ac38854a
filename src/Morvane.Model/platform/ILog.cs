namespace Morvane.Platform;

/// <summary>The platform log: short diagnostic lines at three levels; nothing reads them back.</summary>
public interface ILog
{
    void Info(string message);
    void Warning(string message);
    void Error(string message);
}
