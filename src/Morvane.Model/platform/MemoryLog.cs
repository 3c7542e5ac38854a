/*
 * Appends each message with its level to one list in call order, and answers queries by scanning
 * that list.
 */
namespace Morvane.Platform;

/// <summary>Keeps every line in memory, so tests can read what the rules wrote.</summary>
public sealed class MemoryLog : ILog
{
    private readonly List<(LogLevel Level, string Message)> entries = new();

    public IReadOnlyList<(LogLevel Level, string Message)> Entries => entries;

    public IEnumerable<string> Messages(LogLevel level) =>
        entries.Where(e => e.Level == level).Select(e => e.Message);

    /// <summary>
    /// Replaces the interface's default, which turns Debug away, so callers that ask first still
    /// build their debug lines.
    /// </summary>
    public bool Keeps(LogLevel level) => true;

    /// <summary>
    /// Compares the whole message, whatever its level; a matching part is not enough.
    /// </summary>
    public bool Contains(string message) => entries.Any(e => e.Message == message);

    public void Debug(string message) => entries.Add((LogLevel.Debug, message));
    public void Info(string message) => entries.Add((LogLevel.Info, message));
    public void Warning(string message) => entries.Add((LogLevel.Warning, message));
    public void Error(string message) => entries.Add((LogLevel.Error, message));
}
