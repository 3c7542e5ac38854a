/*
 * Searches the system and per-user font folders of several platforms for a known font file and
 * returns its path, or null when no folder holds one.
 */
namespace Morvane.Engine.Raylib;

/// <summary>Finds a TTF font on this machine: DejaVu Sans first, then other common sans-serif faces.</summary>
public static class SystemFontLocator
{
    /// <summary>
    /// Best first; Arial appears in two spellings because file names are matched case-sensitively
    /// on systems such as Linux.
    /// </summary>
    private static readonly string[] PREFERRED_FILES =
    [
        "DejaVuSans.ttf",
        "LiberationSans-Regular.ttf",
        "NotoSans-Regular.ttf",
        "Arial.ttf",
        "arial.ttf",
        "segoeui.ttf",
    ];

    /// <summary>The first preferred font found in the usual font folders, or none.</summary>
    public static string? Find() => Find(FontFolders(), PREFERRED_FILES);

    public static string? Find(IEnumerable<string> folders, IReadOnlyList<string> fileNames)
    {
        // Drops other platforms' folders and fixes the list, so the folder sequence is not run
        // again for each name.
        var existing = folders.Where(Directory.Exists).ToList();
        // Names outrank folders: the first name in the last folder beats the second name in the
        // first folder.
        foreach (var fileName in fileNames)
        {
            foreach (var folder in existing)
            {
                var found = SafeSearch(folder, fileName);
                if (found is not null)
                {
                    return found;
                }
            }
        }

        return null;
    }

    private static IEnumerable<string> FontFolders()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var dataHome = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(dataHome))
        {
            yield return Path.Combine(dataHome, "fonts");
        }

        yield return "/usr/share/fonts";
        yield return "/usr/local/share/fonts";
        yield return Path.Combine(home, ".local", "share", "fonts");
        yield return Path.Combine(home, ".fonts");
        yield return "/Library/Fonts";
        yield return "/System/Library/Fonts";
        yield return Path.Combine(home, "Library", "Fonts");
        yield return Environment.GetFolderPath(Environment.SpecialFolder.Fonts);
    }

    private static string? SafeSearch(string folder, string fileName)
    {
        try
        {
            // Searches the folder itself and up to four levels of subfolders, skipping those it
            // may not read.
            var options = new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = true, MaxRecursionDepth = 4 };
            // Enumeration is lazy, so it stops at the first match, and errors during the walk
            // surface inside this try.
            return Directory.EnumerateFiles(folder, fileName, options).FirstOrDefault();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // An unreadable folder counts as no match, so Find moves on to the next.
            return null;
        }
    }
}
