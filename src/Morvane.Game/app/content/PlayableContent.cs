namespace Morvane.App.Content;

/// <summary>The content the game starts on: a catalogue without a single problem, or every problem found.</summary>
public sealed record PlayableContent(ApplicationDataTemplate? Template, IReadOnlyList<ContentProblem> Problems)
{
    public const string NO_FOLDER_MESSAGE = "no content folder was found beside the executable or above the working directory";

    /// <summary>
    /// Loads and checks <paramref name="directory"/>. Content with any problem is refused whole: a broken
    /// entry can leave nothing to fight or a battle that never ends, which is worse than not starting.
    /// </summary>
    public static PlayableContent Load(string? directory)
    {
        if (directory is null)
        {
            return new PlayableContent(null, [new ContentProblem(ContentFiles.FOLDER_NAME, string.Empty, NO_FOLDER_MESSAGE)]);
        }

        var loaded = new ContentLoader().Load(directory);
        var problems = loaded.Problems.Concat(new ContentValidator().Validate(loaded.Catalogue)).ToList();
        return problems.Count == 0
            ? new PlayableContent(ApplicationDataTemplate.From(loaded.Catalogue), [])
            : new PlayableContent(null, problems);
    }
}
