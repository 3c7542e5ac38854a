namespace Morvane.App.Content;

/// <summary>
/// The loaded entries of one kind by identifier, so references resolve while the content loads.
/// The first entry of an identifier wins; the validator reports the duplicates.
/// </summary>
internal sealed class IdIndex<TKey, TValue>(string kind) where TKey : notnull where TValue : class
{
    private readonly Dictionary<TKey, TValue> entries = [];

    public void Add(TKey id, TValue value) => entries.TryAdd(id, value);

    public bool Contains(TKey id) => entries.ContainsKey(id);

    /// <summary>The entry, or none with a problem naming the unknown identifier.</summary>
    public TValue? Resolve(TKey id, EntryProblems problems)
    {
        if (entries.TryGetValue(id, out var value))
        {
            return value;
        }

        problems.Add($"unknown {kind} {id}");
        return null;
    }

    /// <summary>Every identifier resolved, in order; unknown ones are reported and left out.</summary>
    public List<TValue> ResolveAll(IEnumerable<TKey> ids, EntryProblems problems) =>
        [.. ids.Select(id => Resolve(id, problems)).OfType<TValue>()];
}
