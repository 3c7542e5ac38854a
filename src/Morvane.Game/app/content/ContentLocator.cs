namespace Morvane.App.Content;

/// <summary>
/// Finds the content folder: the copy the build places beside the executable first, then the
/// nearest content folder above the working directory (a run from a source checkout).
/// </summary>
public static class ContentLocator
{
    public static string? Find() => Find(AppContext.BaseDirectory, Directory.GetCurrentDirectory());

    public static string? Find(string executableDirectory, string workingDirectory)
    {
        var beside = Path.Combine(executableDirectory, ContentFiles.FOLDER_NAME);
        if (IsContentFolder(beside))
        {
            return beside;
        }

        for (var folder = new DirectoryInfo(workingDirectory); folder is not null; folder = folder.Parent)
        {
            var candidate = Path.Combine(folder.FullName, ContentFiles.FOLDER_NAME);
            if (IsContentFolder(candidate))
            {
                return candidate;
            }
        }

        return null;
    }

    // Any one content file marks the folder, so a folder missing heroes.json is reported for that file.
    private static bool IsContentFolder(string path) => ContentFiles.All.Any(file => File.Exists(Path.Combine(path, file)));
}
