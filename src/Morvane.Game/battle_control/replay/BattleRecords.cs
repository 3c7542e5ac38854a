using System.Globalization;
using System.Text;
using Morvane.App;
using Morvane.Engine.Storage;
using Morvane.Platform;

namespace Morvane.Controller;

/// <summary>
/// The records of the last battles, one text file each in a folder: a record is written whole or not at all,
/// like the saves, and only the newest <see cref="KEPT"/> are kept. File names start with the battle's time,
/// so their order is the battles' order.
/// </summary>
public sealed class BattleRecords
{
    public const string FOLDER_NAME = "Replays";
    public const int KEPT = 30;
    public const string EXTENSION = ".txt";

    private readonly int? kept;

    /// <param name="kept">How many records to keep; none keeps every one.</param>
    public BattleRecords(string folder, int? kept = KEPT)
    {
        Folder = folder;
        this.kept = kept;
    }

    public string Folder { get; }

    /// <summary>The records folder inside a data folder.</summary>
    public static BattleRecords In(string dataFolder) => new(Path.Combine(dataFolder, FOLDER_NAME));

    /// <summary>
    /// Writes the record, under its name when given, else under its time, and removes the oldest beyond the kept
    /// number; answers its path, none when the disk refused.
    /// </summary>
    public string? Write(BattleRecord record, string? name = null)
    {
        var path = name is null ? FreePath(record) : Path.Combine(Folder, name + EXTENSION);
        if (SavedFile.Write(path, new StringBuilder(BattleRecordFormat.Write(record))) != WriteResult.Written)
        {
            return null;
        }

        foreach (var old in kept is { } count ? Paths().SkipLast(count) : [])
        {
            Delete(old);
        }

        return path;
    }

    /// <summary>The kept records, newest first; a file that cannot be read is left out with a warning.</summary>
    public IReadOnlyList<(string Path, BattleRecord Record)> List()
    {
        var listed = new List<(string, BattleRecord)>();
        foreach (var path in Paths().Reverse())
        {
            if (Read(path).Record is { } record)
            {
                listed.Add((path, record));
            }
        }

        return listed;
    }

    /// <summary>The record in a file, or why it cannot be read.</summary>
    public static RecordReading Read(string path)
    {
        if (SavedFile.Read(path) is not { } text)
        {
            return RecordReading.Fail(RecordProblem.Unreadable, "the record cannot be read: " + Path.GetFileName(path));
        }

        var reading = BattleRecordFormat.Read(text);
        if (reading.Record is null)
        {
            Services.Log.Warning(Path.GetFileName(path) + ": " + reading.Message);
        }

        return reading;
    }

    public void Delete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Services.Log.Warning("the battle record " + Path.GetFileName(path) + " could not be removed: " + e.Message);
        }
    }

    /// <summary>Every record file, oldest first; temporary files an interrupted write left are not records.</summary>
    private IEnumerable<string> Paths() =>
        Directory.Exists(Folder)
            ? Directory.EnumerateFiles(Folder, "*" + EXTENSION).Order(StringComparer.Ordinal)
            : [];

    private string FreePath(BattleRecord record)
    {
        var stem = "battle-" + record.Date.ToUniversalTime().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        for (var n = 1; ; n++)
        {
            var path = Path.Combine(Folder, stem + "-" + n.ToString("00", CultureInfo.InvariantCulture) + EXTENSION);
            if (!File.Exists(path))
            {
                return path;
            }
        }
    }
}
