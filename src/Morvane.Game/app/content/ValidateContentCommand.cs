namespace Morvane.App.Content;

/// <summary>The <c>validate-content [DIR]</c> command: loads and checks a content folder and lists what is wrong.</summary>
public sealed class ValidateContentCommand
{
    public const string NAME = "validate-content";
    public const int CLEAN = 0;
    public const int FAILED = 1;

    /// <summary>Checks <paramref name="directory"/>, or the content the game itself would find when none is given.</summary>
    public int Run(string? directory, TextWriter output)
    {
        var folder = directory ?? ContentLocator.Find();
        if (folder is null || !Directory.Exists(folder))
        {
            output.WriteLine(folder is null ? "No content folder found." : $"No content folder at {folder}.");
            return FAILED;
        }

        var loaded = new ContentLoader().Load(folder);
        var problems = loaded.Problems.Concat(new ContentValidator().Validate(loaded.Catalogue)).ToList();
        foreach (var problem in problems)
        {
            output.WriteLine(problem);
        }

        output.WriteLine(problems.Count == 0
            ? $"Content in {folder} is valid."
            : $"{problems.Count} problem{(problems.Count == 1 ? string.Empty : "s")} in {folder}.");
        return problems.Count == 0 ? CLEAN : FAILED;
    }
}
