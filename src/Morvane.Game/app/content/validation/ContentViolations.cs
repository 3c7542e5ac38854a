namespace Morvane.App.Content;

/// <summary>Collects what the rules find, each violation named by file and entry.</summary>
internal sealed class ContentViolations
{
    private readonly List<ContentProblem> found = [];

    public IReadOnlyList<ContentProblem> Found => found;

    public void Add(string file, string entry, string message) => found.Add(new ContentProblem(file, entry, message));

    /// <summary>Reports every identifier that occurs more than once among the entries of one file.</summary>
    public void AddDuplicates<T>(string file, string kind, IEnumerable<T> entries, Func<T, object> idOf)
    {
        foreach (var group in entries.GroupBy(idOf).Where(group => group.Count() > 1))
        {
            Add(file, EntryLabel.Of(kind, group.Key), $"the {kind} identifier {group.Key} is used {group.Count()} times");
        }
    }
}
