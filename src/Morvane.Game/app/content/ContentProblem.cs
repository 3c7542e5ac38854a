namespace Morvane.App.Content;

/// <summary>One thing wrong with the content, named by file and entry so an author can find it.</summary>
public sealed record ContentProblem(string File, string Entry, string Message)
{
    public override string ToString() => Entry.Length == 0 ? $"{File}: {Message}" : $"{File}, {Entry}: {Message}";
}
