using Morvane.Platform;

namespace Morvane.Engine.Storage;

/// <summary>
/// Replaces a file so that a reader always finds either the old content or the new, never half of one:
/// the bytes go to a temporary file beside it, are flushed to the disk, and the temporary file is then
/// renamed over the old one.
/// </summary>
public static class AtomicFile
{
    public const string TEMPORARY_SUFFIX = ".tmp";

    // ENOSPC on Unix, ERROR_DISK_FULL and ERROR_HANDLE_DISK_FULL on Windows.
    private static readonly int[] DISK_FULL_CODES = [28, unchecked((int)0x80070070), unchecked((int)0x80070027)];

    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        var temporary = path + TEMPORARY_SUFFIX;
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            // A failed write must not leave an empty or torn temporary file behind.
            TryDelete(temporary);
            throw;
        }
    }

    /// <summary>Why a write failed, for the player: a full disk or any other refusal.</summary>
    public static WriteResult Classify(Exception e) =>
        e is IOException && DISK_FULL_CODES.Contains(e.HResult) ? WriteResult.DiskFull : WriteResult.Refused;

    /// <summary>Removes the temporary files a killed or failed write left in <paramref name="folder"/>; answers how many.</summary>
    public static int CleanStaleTemporaryFiles(string folder)
    {
        var removed = 0;
        foreach (var stale in Directory.EnumerateFiles(folder, "*" + TEMPORARY_SUFFIX))
        {
            if (TryDelete(stale))
            {
                removed++;
            }
        }

        return removed;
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

    private static bool TryDelete(string path)
    {
        try
        {
            File.Delete(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
