namespace Morvane.Engine.Storage;

/// <summary>The folder that keeps everything the player owns: save files, preferences and the log.</summary>
public sealed class DataFolder
{
    public const string APPLICATION_FOLDER_NAME = "Morvane";

    public DataFolder(string path) => Path = System.IO.Path.GetFullPath(path);

    public string Path { get; }

    /// <summary>
    /// The chosen folder: <paramref name="overridePath"/> when given, else $XDG_DATA_HOME/Morvane, else
    /// ~/.local/share/Morvane. A relative $XDG_DATA_HOME is ignored, as the XDG rules ask.
    /// </summary>
    public static DataFolder Resolve(string? overridePath, Func<string, string?> environment, string homeFolder)
    {
        if (!string.IsNullOrWhiteSpace(overridePath))
        {
            return new DataFolder(overridePath);
        }

        var dataHome = environment("XDG_DATA_HOME");
        var baseFolder = !string.IsNullOrEmpty(dataHome) && System.IO.Path.IsPathRooted(dataHome)
            ? dataHome
            : System.IO.Path.Combine(homeFolder, ".local", "share");
        return new DataFolder(System.IO.Path.Combine(baseFolder, APPLICATION_FOLDER_NAME));
    }

    /// <summary>The folder of this user on this machine.</summary>
    public static DataFolder ForCurrentUser(string? overridePath) =>
        Resolve(overridePath, Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    /// <summary>Creates the folder when it is missing.</summary>
    public DataFolder EnsureExists()
    {
        Directory.CreateDirectory(Path);
        return this;
    }

    /// <summary>A file directly in this folder. Only a bare file name is accepted, so no name can point outside.</summary>
    public string FilePath(string fileName)
    {
        if (string.IsNullOrWhiteSpace(fileName) || fileName != System.IO.Path.GetFileName(fileName) || fileName is "." or "..")
        {
            throw new ArgumentException("not a plain file name: " + fileName, nameof(fileName));
        }

        return System.IO.Path.Combine(Path, fileName);
    }
}
