using System.Text;
using Morvane.Engine.Storage;
using Morvane.Platform;

namespace Morvane.App;

/// <summary>Reads and writes one save file whole; a write never leaves a torn file behind.</summary>
public static class SavedFile
{
    private static readonly UTF8Encoding UTF8 = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>The file's text, or none when it is absent or cannot be read.</summary>
    public static string? Read(string path)
    {
        if (!File.Exists(path))
        {
            return null;
        }

        try
        {
            return File.ReadAllText(path, UTF8);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Services.Log.Warning($"{Path.GetFileName(path)} could not be read: {e.Message}");
            return null;
        }
    }

    /// <summary>Replaces the file with the text; how the write ended, with an error in the log when the disk refused.</summary>
    public static WriteResult Write(string path, StringBuilder text)
    {
        try
        {
            if (Path.GetDirectoryName(path) is { Length: > 0 } folder)
            {
                Directory.CreateDirectory(folder);
            }

            AtomicFile.WriteAllBytes(path, UTF8.GetBytes(text.ToString()));
            return WriteResult.Written;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Services.Log.Error($"{Path.GetFileName(path)} could not be written: {e.Message}");
            return AtomicFile.Classify(e);
        }
    }
}
