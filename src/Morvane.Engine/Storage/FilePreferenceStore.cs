using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;
using System.Text.Unicode;
using Morvane.Platform;

namespace Morvane.Engine.Storage;

/// <summary>
/// The preference store kept as one JSON file. Each key maps to an object naming its kind,
/// e.g. {"Volume": {"float": 0.5}}, so ints, floats and strings come back as what they were.
/// Changes stay in memory until <see cref="Flush"/>, which replaces the file atomically.
/// </summary>
public sealed class FilePreferenceStore : InMemoryPreferenceStore
{
    public const string FILE_NAME = "Preferences.json";

    private const string INT_KIND = "int";
    private const string FLOAT_KIND = "float";
    private const string STRING_KIND = "string";
    private const string LAST_GOOD_INFIX = ".last-good";
    private const char REPLACEMENT_CHARACTER = '\uFFFD';
    private const int SHOWN_KEYS = 20;
    private const int SHOWN_LENGTH = 60;

    // One whole entry of the store's own layout; linear time, so a huge damaged file cannot stall the start.
    private static readonly Regex ENTRY = new(
        "\"(?<key>(?:[^\"\\\\\\n]|\\\\.){1,200})\"\\s*:\\s*\\{\\s*\"(?<kind>int|float|string)\"\\s*:\\s*(?<value>-?[0-9][0-9.eE+-]{0,40}|\"(?:[^\"\\\\\\n]|\\\\.)*\")\\s*\\}",
        RegexOptions.NonBacktracking | RegexOptions.CultureInvariant);

    private readonly ILog log;

    // The last good copy as it stood at opening: the values a bad read falls back to.
    private Dictionary<string, PreferenceValue> lastGood = new();

    // Keys the game itself removed since the last good copy was written; only these may leave it.
    private readonly HashSet<string> deleted = new();
    private bool deletedAll;

    private readonly HashSet<string> warnedKeys = new();
    private bool warnedShrink;

    private FilePreferenceStore(string path, ILog log)
    {
        FilePath = path;
        this.log = log;
    }

    public string FilePath { get; }

    /// <summary>The copy of the store as it stood after the last successful save, beside the store.</summary>
    public string LastGoodPath => LastGoodPathOf(FilePath);

    public static string LastGoodPathOf(string path) =>
        Path.Combine(Path.GetDirectoryName(path) ?? "", Path.GetFileNameWithoutExtension(path) + LAST_GOOD_INFIX + Path.GetExtension(path));

    /// <summary>
    /// Opens the store at <paramref name="path"/>. A missing file is replaced by the last good copy (none gives an
    /// empty store). A file that cannot be read whole is copied aside first (nothing is lost) and logged as an
    /// error; every key that can still be read from it is kept. Whatever keys the file lacks come from the last
    /// good copy.
    /// </summary>
    public static FilePreferenceStore Open(string path, ILog log)
    {
        var store = new FilePreferenceStore(path, log);
        store.Load();
        return store;
    }

    public override WriteResult Flush()
    {
        lock (Gate)
        {
            return WriteFile();
        }
    }

    private WriteResult WriteFile()
    {
        var bytes = Serialize();
        try
        {
            AtomicFile.WriteAllBytes(FilePath, bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error("could not write the preferences to " + FilePath + ": " + e.Message);
            return AtomicFile.Classify(e);
        }

        KeepLastGood(bytes);
        return WriteResult.Written;
    }

    public override void DeleteKey(string key)
    {
        lock (Gate)
        {
            deleted.Add(key);
            base.DeleteKey(key);
        }
    }

    public override void DeleteAll()
    {
        lock (Gate)
        {
            deletedAll = true;
            base.DeleteAll();
        }
    }

    /// <summary>
    /// A value that does not convert to the kind asked is never saved over: the last good copy's value, when it
    /// reads, takes its place; otherwise the stored value stays as it is until the game sets the key.
    /// </summary>
    protected override bool TryRead(string key, PreferenceKind kind, out PreferenceValue value)
    {
        if (!Values.TryGetValue(key, out var stored))
        {
            value = default;
            return false;
        }

        if (stored.TryAs(kind, out value))
        {
            if (stored.Kind != kind)
            {
                WarnOnce(key, "preference key " + Shown(key) + " holds " + stored.Describe() + "; it is read as " + value.Describe());
            }

            return true;
        }

        var expected = kind switch { PreferenceKind.Int => "no int", PreferenceKind.Float => "no float", _ => "no text" };
        if (lastGood.TryGetValue(key, out var kept) && kept.TryAs(kind, out value))
        {
            Values[key] = kept;
            WarnOnce(key, "preference key " + Shown(key) + " holds " + stored.Describe() + ", which is " + expected
                + "; the value of " + Path.GetFileName(LastGoodPath) + ", " + value.Describe() + ", is kept");
            return true;
        }

        WarnOnce(key, "preference key " + Shown(key) + " holds " + stored.Describe() + ", which is " + expected
            + "; the default is used and the stored value is kept until the game sets the key");
        return false;
    }

    private void WarnOnce(string key, string message)
    {
        if (warnedKeys.Add(key))
        {
            log.Warning(message);
        }
    }

    /// <summary>
    /// Replaces the last good copy, unless it holds keys the store lacks that the game never deleted. The copy is
    /// read again first: another run of the game on the same folder may have written it since.
    /// </summary>
    private void KeepLastGood(byte[] bytes)
    {
        var lost = deletedAll ? [] : ReadLastGood().Keys.Where(key => !Values.ContainsKey(key) && !deleted.Contains(key)).ToList();
        if (lost.Count > 0)
        {
            if (!warnedShrink)
            {
                warnedShrink = true;
                log.Warning("the last good copy of the preferences is kept as it was: the store lacks its keys " + KeyList(lost));
            }

            return;
        }

        try
        {
            AtomicFile.WriteAllBytes(LastGoodPath, bytes);
            deleted.Clear();
            deletedAll = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning("could not keep the last good copy of the preferences: " + e.Message);
        }
    }

    private void Load()
    {
        lastGood = ReadLastGood();
        if (!File.Exists(FilePath))
        {
            if (lastGood.Count > 0)
            {
                log.Warning(Path.GetFileName(FilePath) + " is missing; its keys were read from " + Path.GetFileName(LastGoodPath)
                    + ": " + KeyList(TakeFromLastGood()));
            }

            return;
        }

        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(FilePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error("could not read the preferences from " + FilePath + ": " + e.Message + "; read from "
                + Path.GetFileName(LastGoodPath) + ": " + KeyList(TakeFromLastGood()));
            return;
        }

        var problems = ReadWhole(bytes, Values);
        if (problems.Count == 0)
        {
            var missing = TakeFromLastGood();
            if (missing.Count > 0)
            {
                log.Warning(Path.GetFileName(FilePath) + " lacks keys that " + Path.GetFileName(LastGoodPath) + " holds; taken from it: " + KeyList(missing));
            }

            return;
        }

        KeepUnreadableFile(problems);
        var fromDamaged = Recover(bytes, Values);
        var fromLastGood = TakeFromLastGood();
        log.Warning("preference keys recovered from " + Path.GetFileName(FilePath) + ": " + KeyList(fromDamaged)
            + "; from " + Path.GetFileName(LastGoodPath) + ": " + KeyList(fromLastGood));
    }

    /// <summary>Reads a whole store into <paramref name="into"/>, every readable key of a readable file; answers what was wrong.</summary>
    private static List<string> ReadWhole(byte[] bytes, Dictionary<string, PreferenceValue> into)
    {
        var problems = new List<string>();
        var content = WithoutByteOrderMark(bytes);
        if (!Utf8.IsValid(content.Span))
        {
            problems.Add("the file is not UTF-8 text");
            return problems;
        }

        try
        {
            using var document = JsonDocument.Parse(content);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                problems.Add("the file does not hold a JSON object");
            }
            else
            {
                ReadEntries(document.RootElement, into, problems);
            }
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or ArgumentException)
        {
            problems.Add("malformed JSON: " + Shown(e.Message));
        }

        return problems;
    }

    // A hand-edited file may start with a UTF-8 byte order mark, which the JSON reader refuses.
    private static ReadOnlyMemory<byte> WithoutByteOrderMark(byte[] bytes) =>
        bytes.AsSpan().StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]) ? bytes.AsMemory(3) : bytes;

    private static void ReadEntries(JsonElement root, Dictionary<string, PreferenceValue> into, List<string> problems)
    {
        foreach (var entry in root.EnumerateObject())
        {
            if (TryReadValue(entry.Value, out var value))
            {
                into[entry.Name] = value;
            }
            else
            {
                problems.Add("unreadable value of key " + Shown(entry.Name));
            }
        }
    }

    /// <summary>
    /// Reads a damaged file entry by entry: each "key": {"kind": value} that still stands whole is kept,
    /// unless <paramref name="into"/> already holds the key. A key with a damaged character in its name is lost.
    /// </summary>
    private static List<string> Recover(byte[] bytes, Dictionary<string, PreferenceValue> into)
    {
        var recovered = new List<string>();
        var text = new UTF8Encoding(false, false).GetString(WithoutByteOrderMark(bytes).Span);
        foreach (Match match in ENTRY.Matches(text))
        {
            if (TryDecodeEntry(match, out var key, out var value) && into.TryAdd(key, value))
            {
                recovered.Add(key);
            }
        }

        return recovered;
    }

    private static bool TryDecodeEntry(Match match, out string key, out PreferenceValue value)
    {
        key = "";
        value = default;
        try
        {
            using var name = JsonDocument.Parse("\"" + match.Groups["key"].Value + "\"");
            using var entry = JsonDocument.Parse("{\"" + match.Groups["kind"].Value + "\":" + match.Groups["value"].Value + "}");
            key = name.RootElement.GetString() ?? "";
            return !key.Contains(REPLACEMENT_CHARACTER) && TryReadValue(entry.RootElement, out value)
                && (value.Kind != PreferenceKind.String || !value.String.Contains(REPLACEMENT_CHARACTER));
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or ArgumentException)
        {
            return false;
        }
    }

    /// <summary>The keys of the last good copy; of a damaged one, every entry that still stands whole.</summary>
    private Dictionary<string, PreferenceValue> ReadLastGood()
    {
        var read = new Dictionary<string, PreferenceValue>();
        try
        {
            if (File.Exists(LastGoodPath) && File.ReadAllBytes(LastGoodPath) is var bytes && ReadWhole(bytes, read).Count > 0)
            {
                Recover(bytes, read);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning("could not read the last good copy of the preferences: " + e.Message);
            return new();
        }

        return read;
    }

    private List<string> TakeFromLastGood() =>
        lastGood.Where(pair => Values.TryAdd(pair.Key, pair.Value)).Select(pair => pair.Key).ToList();

    private static string KeyList(List<string> keys) =>
        keys.Count == 0 ? "none"
        : string.Join(", ", keys.Take(SHOWN_KEYS).Select(Shown)) + (keys.Count > SHOWN_KEYS ? " and " + (keys.Count - SHOWN_KEYS) + " more" : "");

    private static string Shown(string text) => text.Length > SHOWN_LENGTH ? text[..SHOWN_LENGTH] + "…" : text;

    private static bool TryReadValue(JsonElement element, out PreferenceValue value)
    {
        value = default;
        if (element.ValueKind != JsonValueKind.Object)
        {
            return false;
        }

        using var properties = element.EnumerateObject();
        if (!properties.MoveNext())
        {
            return false;
        }

        var property = properties.Current;
        var onlyOne = !properties.MoveNext();
        var json = property.Value;
        switch (property.Name)
        {
            case INT_KIND when onlyOne && json.ValueKind == JsonValueKind.Number && TryReadWholeNumber(json, out var i):
                value = PreferenceValue.Of(i);
                return true;
            case FLOAT_KIND when onlyOne && TryReadFloat(json, out var f):
                value = PreferenceValue.Of(f);
                return true;
            case STRING_KIND when onlyOne && json.ValueKind == JsonValueKind.String:
                value = PreferenceValue.Of(json.GetString()!);
                return true;
            default:
                return false;
        }
    }

    // A hand-edited 3.0 is the int 3; 2.5 is no int.
    private static bool TryReadWholeNumber(JsonElement json, out int i)
    {
        i = 0;
        if (json.TryGetInt32(out i))
        {
            return true;
        }

        if (!json.TryGetDecimal(out var number) || number != decimal.Truncate(number) || number < int.MinValue || number > int.MaxValue)
        {
            return false;
        }

        i = (int)number;
        return true;
    }

    // JSON has no NaN or infinities; those are written as strings.
    private static bool TryReadFloat(JsonElement json, out float f)
    {
        f = 0f;
        return json.ValueKind switch
        {
            JsonValueKind.Number => json.TryGetSingle(out f),
            JsonValueKind.String => float.TryParse(json.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out f) && !float.IsFinite(f),
            _ => false,
        };
    }

    private void KeepUnreadableFile(List<string> problems)
    {
        var reason = string.Join("; ", problems.Take(SHOWN_KEYS)) + (problems.Count > SHOWN_KEYS ? "; and " + (problems.Count - SHOWN_KEYS) + " more" : "");
        try
        {
            var aside = AtomicFile.CopyAside(FilePath);
            log.Error("the preference store " + FilePath + " could not be read whole (" + reason + "); a copy was kept as " + aside);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error("the preference store " + FilePath + " could not be read whole (" + reason + ") nor copied aside: " + e.Message);
        }
    }

    private byte[] Serialize()
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in Values.OrderBy(pair => pair.Key, StringComparer.Ordinal))
            {
                writer.WriteStartObject(key);
                WriteValue(writer, value);
                writer.WriteEndObject();
            }

            writer.WriteEndObject();
        }

        return buffer.ToArray();
    }

    private static void WriteValue(Utf8JsonWriter writer, PreferenceValue value)
    {
        switch (value.Kind)
        {
            case PreferenceKind.Int:
                writer.WriteNumber(INT_KIND, value.Int);
                break;
            case PreferenceKind.Float when float.IsFinite(value.Float):
                writer.WriteNumber(FLOAT_KIND, value.Float);
                break;
            case PreferenceKind.Float:
                writer.WriteString(FLOAT_KIND, value.Float.ToString(CultureInfo.InvariantCulture));
                break;
            default:
                writer.WriteString(STRING_KIND, value.String);
                break;
        }
    }
}
