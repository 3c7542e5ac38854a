using System.Globalization;
using Morvane.Platform;

namespace Morvane.App;

/// <summary>One line of a save file or string key, with where it came from for the warnings.</summary>
public readonly record struct SavedLine(SkippedLines Skipped, int Number, string Text)
{
    public string Source => Skipped.Source;

    public bool IsBlank => string.IsNullOrWhiteSpace(Text);

    /// <summary>Logs that the line, or one entry of it, could not be used; loading goes on with the next.</summary>
    public void Skip(string reason) => Skipped.Report(Number, reason, Text);
}

/// <summary>
/// The warnings about the unusable lines of one source. Only the first few are logged, each with a short
/// prefix of the line, and then one count: a file of garbage must not flood the log or slow the start.
/// </summary>
public sealed class SkippedLines(string source)
{
    public const int LOGGED_WARNINGS = 20;
    public const int SHOWN_LENGTH = 60;

    private int count;

    public string Source { get; } = source;

    public void Report(int lineNumber, string reason, string text)
    {
        if (++count <= LOGGED_WARNINGS)
        {
            Services.Log.Warning($"{Source}, line {lineNumber}: {reason}, skipped \"{SavedText.Shown(text)}\"");
        }
    }

    /// <summary>Logs how many warnings were left out; call once the source has been read.</summary>
    public void Summarise()
    {
        if (count > LOGGED_WARNINGS)
        {
            Services.Log.Warning($"… and {count - LOGGED_WARNINGS} more bad lines in {Source}");
        }
    }
}

/// <summary>The text conventions every save format shares: line feeds and 32-bit decimal numbers.</summary>
public static class SavedText
{
    public const char LINE_END = '\n';

    private const NumberStyles NUMBER_STYLE =
        NumberStyles.AllowLeadingSign | NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite;

    /// <summary>The lines of a text split at line feeds; a carriage return before a line feed is dropped, and a final line end opens no further line.</summary>
    public static List<SavedLine> Lines(SkippedLines skipped, string text)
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

            lines.Add(new SavedLine(skipped, lines.Count + 1, text.Substring(start, length)));
            start = end < 0 ? text.Length : end + 1;
        }

        return lines;
    }

    public static bool TryParse(string text, out int value) =>
        int.TryParse(text, NUMBER_STYLE, CultureInfo.InvariantCulture, out value);

    public static string Format(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>A short prefix of saved input for a log line; the input may be any size.</summary>
    public static string Shown(string text) =>
        text.Length > SkippedLines.SHOWN_LENGTH ? text[..SkippedLines.SHOWN_LENGTH] + "…" : text;
}
