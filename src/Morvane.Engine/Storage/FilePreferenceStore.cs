using System.Globalization;
using System.Text.Json;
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

    private readonly ILog log;

    private FilePreferenceStore(string path, ILog log)
    {
        FilePath = path;
        this.log = log;
    }

    public string FilePath { get; }

    /// <summary>
    /// Opens the store at <paramref name="path"/>. A missing file gives an empty store; a file that cannot be
    /// read whole is copied aside first (nothing is lost), logged as an error, and what could be read is kept.
    /// </summary>
    public static FilePreferenceStore Open(string path, ILog log)
    {
        var store = new FilePreferenceStore(path, log);
        store.Load();
        return store;
    }

    public override void Flush()
    {
        try
        {
            AtomicFile.WriteAllBytes(FilePath, Serialize());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error("could not write the preferences to " + FilePath + ": " + e.Message);
        }
    }

    private void Load()
    {
        if (!File.Exists(FilePath))
        {
            return;
        }

        var problems = new List<string>();
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(FilePath));
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                problems.Add("the file does not hold a JSON object");
            }
            else
            {
                ReadEntries(document.RootElement, problems);
            }
        }
        catch (JsonException e)
        {
            problems.Add("malformed JSON: " + e.Message);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error("could not read the preferences from " + FilePath + ": " + e.Message);
            return;
        }

        if (problems.Count > 0)
        {
            KeepUnreadableFile(problems);
        }
    }

    private void ReadEntries(JsonElement root, List<string> problems)
    {
        foreach (var entry in root.EnumerateObject())
        {
            if (TryReadValue(entry.Value, out var value))
            {
                Values[entry.Name] = value;
            }
            else
            {
                problems.Add("unreadable value of key " + entry.Name);
            }
        }
    }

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
            case INT_KIND when onlyOne && json.ValueKind == JsonValueKind.Number && json.TryGetInt32(out var i):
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
        var reason = string.Join("; ", problems);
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
