namespace Morvane.Engine.Storage;

/// <summary>
/// Replaces a file so that a reader always finds either the old content or the new, never half of one:
/// the bytes go to a temporary file beside it, are flushed to the disk, and the temporary file is then
/// renamed over the old one.
/// </summary>
public static class AtomicFile
{
    public const string TEMPORARY_SUFFIX = ".tmp";

    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        var temporary = path + TEMPORARY_SUFFIX;
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }

        File.Move(temporary, path, overwrite: true);
    }

    /// <summary>Copies an unreadable file aside under the first free name "FILE.bad", "FILE.bad1", …; answers that name.</summary>
    public static string CopyAside(string path)
    {
        var aside = path + ".bad";
        for (var n = 1; File.Exists(aside); n++)
        {
            aside = path + ".bad" + n;
        }

        File.Copy(path, aside);
        return aside;
    }
}
