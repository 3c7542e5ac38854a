using System.Globalization;
using Morvane.Platform;

namespace Morvane.App;

/// <summary>One line of a save file or string key, with where it came from for the warnings.</summary>
public readonly record struct SavedLine(string Source, int Number, string Text)
{
    private const int SHOWN_LENGTH = 80;

    public bool IsBlank => string.IsNullOrWhiteSpace(Text);

    /// <summary>Logs that the line, or one entry of it, could not be used; loading goes on with the next.</summary>
    public void Skip(string reason)
    {
        var shown = Text.Length > SHOWN_LENGTH ? Text[..SHOWN_LENGTH] + "…" : Text;
        Services.Log.Warning($"{Source}, line {Number}: {reason}, skipped \"{shown}\"");
    }
}

/// <summary>The text conventions every save format shares: line feeds and 32-bit decimal numbers.</summary>
public static class SavedText
{
    public const char LINE_END = '\n';

    private const NumberStyles NUMBER_STYLE =
        NumberStyles.AllowLeadingSign | NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite;

    /// <summary>The lines of a text split at line feeds; a carriage return before a line feed is dropped, and a final line end opens no further line.</summary>
    public static List<SavedLine> Lines(string source, string text)
    {
        var lines = new List<SavedLine>();
        var start = 0;
        while (start < text.Length)
        {
            var end = text.IndexOf(LINE_END, start);
            var stop = end < 0 ? text.Length : end;
            var length = stop - start;
            if (end >= 0 && length > 0 && text[stop - 1] == '\r')
            {
                length--;
            }

            lines.Add(new SavedLine(source, lines.Count + 1, text.Substring(start, length)));
            start = end < 0 ? text.Length : end + 1;
        }

        return lines;
    }

    public static bool TryParse(string text, out int value) =>
        int.TryParse(text, NUMBER_STYLE, CultureInfo.InvariantCulture, out value);

    public static string Format(int value) => value.ToString(CultureInfo.InvariantCulture);
}
