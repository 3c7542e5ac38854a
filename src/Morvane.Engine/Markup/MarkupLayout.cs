using System.Numerics;
using Morvane.Engine.Backend;

namespace Morvane.Engine.Markup;

/// <summary>One run of text placed in window pixels, ready to draw.</summary>
public readonly record struct PlacedRun(string Text, Vector2 Position, float FontSize, Color Color);

/// <summary>
/// Places parsed markup inside a rectangle: lines stacked top to bottom and wrapped between words to the
/// rectangle's width, runs of one line side by side standing on a shared bottom edge, the whole block
/// aligned as asked. Back-end neutral: the back end supplies how wide a string is at a size.
/// </summary>
public static class MarkupLayout
{
    /// <summary>Line height as a multiple of the tallest font size on the line.</summary>
    public const float LINE_SPACING = 1.15f;

    public delegate Vector2 Measure(string plainText, float fontSize);

    /// <param name="fontSize">Pixel size of untagged text.</param>
    /// <param name="markupScale">Pixels per size-tag unit (the canvas scale).</param>
    /// <param name="color">Colour of untagged text; tagged colours keep its opacity.</param>
    public static List<PlacedRun> Place(MarkupText text, Rect bounds, float fontSize, float markupScale, Color color, TextAlignment alignment, Measure measure)
    {
        var lines = LayOut(text, bounds.Width, fontSize, markupScale, measure);
        var blockHeight = lines.Sum(l => l.Height);
        var y = bounds.Y + Offset(bounds.Height - blockHeight, Vertical(alignment));
        var placed = new List<PlacedRun>();
        foreach (var line in lines)
        {
            var x = bounds.X + Offset(bounds.Width - line.Width, Horizontal(alignment));
            var bottom = y + line.Height;
            var standLine = bottom - (line.Height - line.Height / LINE_SPACING) / 2f;
            foreach (var piece in line.Pieces)
            {
                var runColor = piece.Run.Color is { } tagged ? tagged.WithAlpha(tagged.A * color.A) : color;
                placed.Add(new PlacedRun(piece.Text, new Vector2(x, standLine - piece.Size), piece.Size, runColor));
                x += piece.Width;
            }

            y = bottom;
        }

        return placed;
    }

    /// <summary>The size of the laid-out block when wrapped to <paramref name="maxWidth"/> (no wrapping when it is not positive or infinite).</summary>
    public static Vector2 Size(MarkupText text, float maxWidth, float fontSize, float markupScale, Measure measure)
    {
        var lines = LayOut(text, maxWidth, fontSize, markupScale, measure);
        return new Vector2(lines.Count == 0 ? 0f : lines.Max(l => l.Width), lines.Sum(l => l.Height));
    }

    // Bounds without width (not laid out yet) do not wrap.
    private static List<VisualLine> LayOut(MarkupText text, float maxWidth, float fontSize, float markupScale, Measure measure)
    {
        maxWidth = maxWidth > 0f ? maxWidth : float.PositiveInfinity;
        var lines = new List<VisualLine>();
        foreach (var line in text.Lines)
        {
            Wrap(line, maxWidth, fontSize, markupScale, measure, lines);
        }

        return lines;
    }

    /// <summary>
    /// Breaks one line of the markup into lines no wider than <paramref name="maxWidth"/>, between words; a
    /// word wider than the bounds stands alone on its line. Spaces at a break are dropped.
    /// </summary>
    private static void Wrap(IReadOnlyList<StyledRun> line, float maxWidth, float fontSize, float markupScale, Measure measure, List<VisualLine> lines)
    {
        var pieces = new List<Piece>();
        var width = 0f;
        foreach (var run in line)
        {
            var size = run.Size is { } tagged ? tagged * markupScale : fontSize;
            foreach (var word in Words(run.Text))
            {
                if (width > 0f && width + measure(word.TrimEnd(), size).X > maxWidth)
                {
                    lines.Add(Finish(pieces, fontSize, measure));
                    pieces = [];
                    width = 0f;
                }

                var wordWidth = measure(word, size).X;
                if (pieces.Count > 0 && pieces[^1].Run == run)
                {
                    var last = pieces[^1];
                    pieces[^1] = last with { Text = last.Text + word, Width = last.Width + wordWidth };
                }
                else
                {
                    pieces.Add(new Piece(run, word, size, wordWidth));
                }

                width += wordWidth;
            }
        }

        lines.Add(Finish(pieces, fontSize, measure));
    }

    private static VisualLine Finish(List<Piece> pieces, float fontSize, Measure measure)
    {
        while (pieces.Count > 0 && pieces[^1].Text.EndsWith(' '))
        {
            var last = pieces[^1];
            var trimmed = last.Text.TrimEnd(' ');
            if (trimmed.Length == 0)
            {
                pieces.RemoveAt(pieces.Count - 1);
            }
            else
            {
                pieces[^1] = last with { Text = trimmed, Width = measure(trimmed, last.Size).X };
                break;
            }
        }

        var tallest = pieces.Count == 0 ? fontSize : pieces.Max(p => p.Size);
        return new VisualLine(pieces, pieces.Sum(p => p.Width), tallest * LINE_SPACING);
    }

    /// <summary>Each word with the spaces after it; spaces before the first word come as a piece of their own.</summary>
    private static IEnumerable<string> Words(string text)
    {
        var start = 0;
        for (var i = 1; i <= text.Length; i++)
        {
            if (i == text.Length || (text[i] != ' ' && text[i - 1] == ' '))
            {
                yield return text[start..i];
                start = i;
            }
        }
    }

    private static float Offset(float room, int step) => step switch
    {
        1 => room / 2f,
        2 => room,
        _ => 0f,
    };

    private static int Horizontal(TextAlignment alignment) => (int)alignment % 3;

    private static int Vertical(TextAlignment alignment) => (int)alignment / 3;

    private readonly record struct Piece(StyledRun Run, string Text, float Size, float Width);

    private sealed record VisualLine(List<Piece> Pieces, float Width, float Height);
}
