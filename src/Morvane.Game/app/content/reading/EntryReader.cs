using System.Text.Json;

namespace Morvane.App.Content;

/// <summary>
/// Reads the fields of one JSON object, reporting a missing or mistyped field with its path and
/// answering a default so the rest of the entry still loads. Under a missing parent object nothing
/// more is reported: the parent's problem already names the cause.
/// </summary>
internal readonly struct EntryReader(JsonElement element, string path, EntryProblems problems)
{
    private delegate bool Converter<T>(JsonElement value, out T result);

    public EntryProblems Problems => problems;

    /// <summary>Where this reader sits in its entry, as problems name it.</summary>
    public string Path => path;

    /// <summary>Whether a field that must be present holds a value rather than null ("none").</summary>
    public bool IsSet(string name) => TryGet(name, out var value) && value.ValueKind != JsonValueKind.Null;

    /// <summary>An identifier field in which null means "none".</summary>
    public int? NullableInt(string name) => IsSet(name) ? Int(name) : null;

    public int Int(string name) => Read<int>(name, "an integer", TryInt, 0);

    public float Float(string name) => Read<float>(name, "a number", static (JsonElement v, out float n) =>
    {
        n = 0;
        return v.ValueKind == JsonValueKind.Number && v.TryGetSingle(out n);
    }, 0f);

    /// <summary>An exact decimal such as a price, which a float would round.</summary>
    public decimal Decimal(string name) => Read<decimal>(name, "a number", static (JsonElement v, out decimal n) =>
    {
        n = 0m;
        return v.ValueKind == JsonValueKind.Number && v.TryGetDecimal(out n);
    }, 0m);

    public bool Bool(string name) => Read<bool>(name, "true or false", static (JsonElement v, out bool b) =>
    {
        b = v.ValueKind == JsonValueKind.True;
        return v.ValueKind is JsonValueKind.True or JsonValueKind.False;
    }, false);

    public string String(string name) => Read(name, "a text", TryString, string.Empty);

    /// <summary>A text that may be null, such as a picture or model that is not set.</summary>
    public string? OptionalString(string name) => IsSet(name) ? String(name) : null;

    /// <summary>An enumeration written as its member name; numbers are refused so the authoring form stays readable.</summary>
    public T Enum<T>(string name) where T : struct, Enum =>
        Read(name, $"a {typeof(T).Name} name", static (JsonElement v, out T member) =>
        {
            member = default;
            return v.ValueKind == JsonValueKind.String
                && System.Enum.GetNames<T>().Contains(v.GetString(), StringComparer.Ordinal)
                && System.Enum.TryParse(v.GetString(), out member);
        }, default(T));

    public List<int> IntList(string name) => Items<int>(name, "an integer", TryInt);

    /// <summary>A list of identifiers in which null means "none".</summary>
    public List<int?> OptionalIntList(string name) => Items<int?>(name, "an integer or null", static (JsonElement v, out int? n) =>
    {
        n = null;
        if (v.ValueKind == JsonValueKind.Null)
        {
            return true;
        }

        var ok = TryInt(v, out var value);
        n = value;
        return ok;
    });

    public List<string> StringList(string name) => Items<string>(name, "a text", TryString);

    public EntryReader Object(string name)
    {
        if (!TryGet(name, out var value))
        {
            return Detached(name);
        }

        if (value.ValueKind != JsonValueKind.Object)
        {
            problems.Add($"{PathOf(name)} must be an object");
            return Detached(name);
        }

        return new EntryReader(value, PathOf(name), problems);
    }

    /// <summary>The elements of an array field, each with a reader of its own path.</summary>
    public IEnumerable<(EntryReader Reader, JsonElement Element)> Elements(string name)
    {
        if (!TryGet(name, out var array))
        {
            yield break;
        }

        if (array.ValueKind != JsonValueKind.Array)
        {
            problems.Add($"{PathOf(name)} must be a list");
            yield break;
        }

        var index = 0;
        foreach (var item in array.EnumerateArray())
        {
            yield return (new EntryReader(item, $"{PathOf(name)}[{index}]", problems), item);
            index++;
        }
    }

    /// <summary>The object elements of an array field; any other element is reported and skipped.</summary>
    public IEnumerable<EntryReader> Objects(string name)
    {
        foreach (var (reader, item) in Elements(name))
        {
            if (item.ValueKind == JsonValueKind.Object)
            {
                yield return reader;
            }
            else
            {
                problems.Add($"{reader.Path} must be an object");
            }
        }
    }

    private static bool TryInt(JsonElement value, out int n)
    {
        n = 0;
        return value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out n);
    }

    private static bool TryString(JsonElement value, out string text)
    {
        text = value.ValueKind == JsonValueKind.String ? value.GetString() ?? string.Empty : string.Empty;
        return value.ValueKind == JsonValueKind.String;
    }

    private List<T> Items<T>(string name, string expected, Converter<T> convert)
    {
        var items = new List<T>();
        foreach (var (reader, item) in Elements(name))
        {
            if (convert(item, out var value))
            {
                items.Add(value);
            }
            else
            {
                problems.Add($"{reader.Path} must be {expected}");
            }
        }

        return items;
    }

    private T Read<T>(string name, string expected, Converter<T> convert, T fallback)
    {
        if (!TryGet(name, out var value))
        {
            return fallback;
        }

        if (convert(value, out var result))
        {
            return result;
        }

        problems.Add($"{PathOf(name)} must be {expected}");
        return fallback;
    }

    private bool TryGet(string name, out JsonElement value)
    {
        value = default;
        if (!IsObject)
        {
            return false;
        }

        if (element.TryGetProperty(name, out value))
        {
            return true;
        }

        problems.Add($"missing field {PathOf(name)}");
        return false;
    }

    private bool IsObject => element.ValueKind == JsonValueKind.Object;

    private EntryReader Detached(string name) => new(default, PathOf(name), problems);

    private string PathOf(string name) => path.Length == 0 ? name : $"{path}.{name}";
}
