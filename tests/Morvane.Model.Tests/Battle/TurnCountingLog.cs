using Morvane.Platform;

namespace Morvane.Model.Tests.Battle;

/// <summary>Counts the AI's turns by its log line and drops everything else.</summary>
internal sealed class TurnCountingLog : ILog
{
    public int Turns { get; private set; }
    public Action<int> OnTurn { get; set; } = _ => { };

    public void Info(string message)
    {
        if (message.StartsWith("AI turn of unit #", StringComparison.Ordinal))
        {
            OnTurn(++Turns);
        }
    }

    public void Warning(string message)
    {
    }

    public void Error(string message) => throw new Xunit.Sdk.XunitException("error logged: " + message);
}
