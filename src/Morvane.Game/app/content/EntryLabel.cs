namespace Morvane.App.Content;

/// <summary>How problems name an entry: its kind and identifier ("hero 7"), or its place when the identifier is unreadable.</summary>
public static class EntryLabel
{
    public static string Of(string kind, object id) => $"{kind} {id}";

    public static string AtIndex(string kind, int index) => $"{kind} at index {index}";
}
