/*
 * Reads JSON files from one folder and turns their contents into entry readers. Entries walks a
 * file that holds a list and Section picks one object out of a file; both go through Parse, which
 * keeps each file's result for later requests. Expected failures go into the shared problem list
 * and the caller gets no entries or null, so loading can go on. Entries is an iterator, so its
 * reading and reporting happen only while the result is enumerated.
 */
using System.Text.Json;
using System.Text.Unicode;

namespace Morvane.App.Content;

/// <summary>Opens the content files of one folder and hands out their entries, each with problems named after it.</summary>
internal sealed class ContentSource(string directory, List<ContentProblem> problems)
{
    private static readonly byte[] UTF8_BOM = [0xEF, 0xBB, 0xBF];

    /// <summary>
    /// A null value marks a file that failed, so asking for it again neither rereads it nor repeats
    /// its problem.
    /// </summary>
    private readonly Dictionary<string, JsonElement?> parsed = [];

    /// <summary>
    /// The entries of a file holding a list. Each is labelled by its kind and the identifier found at
    /// <paramref name="idPath"/>, or by its index when that cannot be read.
    /// </summary>
    public IEnumerable<EntryReader> Entries(string file, string kind, params string[] idPath)
    {
        if (Parse(file) is not { } root)
        {
            yield break;
        }

        if (root.ValueKind != JsonValueKind.Array)
        {
            problems.Add(new ContentProblem(file, string.Empty, "the file must hold a list of entries"));
            yield break;
        }

        var index = 0;
        foreach (var element in root.EnumerateArray())
        {
            // With the path data, ID, an element holding 12 there is labelled by 12; one without
            // it is labelled by its zero-based index. PeekId reports nothing itself.
            var label = PeekId(element, idPath) is { } id ? EntryLabel.Of(kind, id) : EntryLabel.AtIndex(kind, index);
            var entryProblems = new EntryProblems(file, label, problems);
            if (element.ValueKind == JsonValueKind.Object)
            {
                yield return new EntryReader(element, string.Empty, entryProblems);
            }
            else
            {
                entryProblems.Add("the entry must be an object");
            }

            // Skipped elements count too, so the index stays the position in the file: after a bad
            // element 0, the next one is 1.
            index++;
        }
    }

    /// <summary>A file holding one object whose top-level fields are sections, each read as an entry of its own.</summary>
    public EntryReader? Section(string file, string section)
    {
        if (Parse(file) is not { } root)
        {
            return null;
        }

        var fileProblems = new EntryProblems(file, string.Empty, problems);
        if (root.ValueKind != JsonValueKind.Object)
        {
            fileProblems.Add("the file must hold an object");
            return null;
        }

        // A section that exists but is not an object is also reported as missing.
        if (!root.TryGetProperty(section, out var value) || value.ValueKind != JsonValueKind.Object)
        {
            fileProblems.Add($"missing section {section}");
            return null;
        }

        // The section name goes into the problem's entry and the path starts empty, so a field is
        // reported by its own name alone.
        return new EntryReader(value, string.Empty, new EntryProblems(file, section, problems));
    }

    private JsonElement? Parse(string file)
    {
        if (parsed.TryGetValue(file, out var cached))
        {
            return cached;
        }

        var root = ReadRoot(file);
        parsed[file] = root;
        return root;
    }

    private JsonElement? ReadRoot(string file)
    {
        var path = Path.Combine(directory, file);
        if (!File.Exists(path))
        {
            problems.Add(new ContentProblem(file, string.Empty, "the file is missing"));
            return null;
        }

        // Malformed JSON, I/O errors and denied access become problems. Another exception leaves
        // the method, and Parse then caches nothing.
        try
        {
            var bytes = File.ReadAllBytes(path);
            if (!Utf8.IsValid(bytes))
            {
                // Read as text, a damaged byte would turn silently into a replacement character in a name or line.
                problems.Add(new ContentProblem(file, string.Empty, $"the file is not UTF-8 text: a bad byte sequence at byte {FirstInvalidByte(bytes)}"));
                return null;
            }

            // JsonDocument does not accept a byte order mark in raw bytes, so its three bytes are
            // skipped when present.
            using var document = JsonDocument.Parse(bytes.AsMemory(bytes.AsSpan().StartsWith(UTF8_BOM) ? UTF8_BOM.Length : 0));
            // Clone detaches the element from the document, which is disposed on return; without
            // it the cached element could not be read afterwards.
            return document.RootElement.Clone();
        }
        catch (JsonException error)
        {
            var line = error.LineNumber is { } n ? $" at line {n + 1}" : string.Empty;
            problems.Add(new ContentProblem(file, string.Empty, $"malformed JSON{line}: {error.Message}"));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            problems.Add(new ContentProblem(file, string.Empty, $"the file cannot be read: {error.Message}"));
        }

        return null;
    }

    private static int FirstInvalidByte(byte[] bytes)
    {
        // With replacement off, conversion stops at the first bad sequence, so the count of bytes
        // read is its zero-based offset. One char per byte is enough room, because UTF-8 never
        // decodes to more UTF-16 units than it has bytes.
        Utf8.ToUtf16(bytes, new char[bytes.Length], out var valid, out _, replaceInvalidSequences: false);
        return valid;
    }

    private static string? PeekId(JsonElement element, string[] idPath)
    {
        var current = element;
        foreach (var name in idPath)
        {
            // The kind is tested first because TryGetProperty throws on a value that is not an
            // object.
            if (current.ValueKind != JsonValueKind.Object || !current.TryGetProperty(name, out current))
            {
                return null;
            }
        }

        return current.ValueKind switch
        {
            JsonValueKind.Number => current.GetRawText(),
            JsonValueKind.String => current.GetString(),
            _ => null,
        };
    }
}
