/*
 * Gives content tests a private directory of JSON files to damage, and helpers to find the entry
 * to change. The constructor copies the shipped files, tests alter them through Edit, Write or
 * Delete, and Dispose removes the directory, so a copy belongs in a using declaration.
 */
using System.Text.Json.Nodes;

namespace Morvane.Game.Tests.Content;

/// <summary>A throw-away copy of the shipped content that a test may break.</summary>
internal sealed class ContentCopy : IDisposable
{
    public ContentCopy()
    {
        Directory = Path.Combine(Path.GetTempPath(), "morvane-content-" + Guid.NewGuid().ToString("N"));
        // The full name is needed because the Directory property hides the System.IO class here.
        System.IO.Directory.CreateDirectory(Directory);
        foreach (var file in System.IO.Directory.GetFiles(ShippedContent.Directory, "*.json"))
        {
            File.Copy(file, Path.Combine(Directory, Path.GetFileName(file)));
        }
    }

    public string Directory { get; }

    public void Edit(string file, Action<JsonNode> change)
    {
        var path = Path.Combine(Directory, file);
        var root = JsonNode.Parse(File.ReadAllText(path))!;
        change(root);
        File.WriteAllText(path, root.ToJsonString());
    }

    public void Write(string file, string text) => File.WriteAllText(Path.Combine(Directory, file), text);

    public string Read(string file) => File.ReadAllText(Path.Combine(Directory, file));

    public void Delete(string file) => File.Delete(Path.Combine(Directory, file));

    public void Dispose() => System.IO.Directory.Delete(Directory, recursive: true);
}

/// <summary>Finds the entry of a content list to break.</summary>
internal static class JsonEntries
{
    /// <summary>
    /// Content files spell and place their ids differently; an entry matches if one of these paths
    /// holds the id.
    /// </summary>
    private static readonly string[][] ID_PATHS = [["data", "ID"], ["data", "Id"], ["data", "id"], ["Id"], ["ID"], ["id"]];

    public static JsonNode ById(this JsonNode list, object id) =>
        list.AsArray().First(entry => ID_PATHS.Any(path => Matches(entry!, path, id)))!;

    public static JsonNode ByKey(this JsonNode list, string key) =>
        list.AsArray().First(entry => entry!["Key"]?.GetValue<string>() == key)!;

    private static bool Matches(JsonNode entry, string[] path, object id)
    {
        JsonNode? node = entry;
        foreach (var name in path)
        {
            node = node is JsonObject obj ? obj[name] : null;
        }

        // Compares as text without quotes, so the number 21 and the string "Epic" both work as
        // ids.
        return node is JsonValue value && value.ToJsonString().Trim('"') == id.ToString();
    }
}
