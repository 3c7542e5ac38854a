namespace Morvane.App.Content;

/// <summary>
/// Builds fresh, independent objects of a loaded entry by reading its entry again, for profiles
/// whose objects are spares that get overwritten (the opponent's pools).
/// </summary>
internal sealed class EntityCopies<T>(string kind, Func<EntryReader, T> build) where T : class
{
    private readonly Dictionary<int, EntryReader> entries = [];
    private readonly EntryProblems silent = new(string.Empty, string.Empty, []);

    /// <summary>The object of an entry as the catalogue holds it, reporting the entry's problems.</summary>
    public T Build(EntryReader entry) => build(entry);

    public void Remember(int id, EntryReader entry) => entries.TryAdd(id, entry);

    public T? CopyOf(int id, EntryProblems problems)
    {
        if (entries.TryGetValue(id, out var entry))
        {
            return build(entry.ReportingTo(silent));
        }

        problems.Add($"unknown {kind} {id} to copy");
        return null;
    }
}
