namespace Morvane.App.Content;

/// <summary>Records the problems of one entry of one file into the list shared by the whole load.</summary>
internal sealed class EntryProblems(string file, string entry, List<ContentProblem> sink)
{
    public string File { get; } = file;
    public string Entry { get; } = entry;

    public void Add(string message) => sink.Add(new ContentProblem(File, Entry, message));
}
