using System.Numerics;
using Morvane.Engine.Backend;

namespace Morvane.Engine.Markup;

/// <summary>One run of text placed in window pixels, ready to draw.</summary>
public readonly record struct PlacedRun(string Text, Vector2 Position, float FontSize, Color Color);

/// <summary>
/// Places parsed markup inside a rectangle: lines stacked top to bottom, runs of one line side by side
/// and standing on a shared bottom edge, the whole block aligned as asked. Back-end neutral: the back
/// end supplies how wide a string is at a size.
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
        var lines = text.Lines.Select(line => MeasureLine(line, fontSize, markupScale, measure)).ToList();
        var blockHeight = lines.Sum(l => l.Height);
        var y = bounds.Y + Offset(bounds.Height - blockHeight, Vertical(alignment));
        var placed = new List<PlacedRun>();
        foreach (var line in lines)
        {
            var x = bounds.X + Offset(bounds.Width - line.Width, Horizontal(alignment));
            var bottom = y + line.Height;
            var standLine = bottom - (line.Height - line.Height / LINE_SPACING) / 2f;
            foreach (var (run, runSize, runWidth) in line.Runs)
            {
                var runColor = run.Color is { } tagged ? tagged.WithAlpha(tagged.A * color.A) : color;
                placed.Add(new PlacedRun(run.Text, new Vector2(x, standLine - runSize), runSize, runColor));
                x += runWidth;
            }

            y = bottom;
        }

        return placed;
    }

    /// <summary>The size of the whole block, as <see cref="Place"/> would lay it out.</summary>
    public static Vector2 MeasureBlock(MarkupText text, float fontSize, float markupScale, Measure measure)
    {
        var lines = text.Lines.Select(line => MeasureLine(line, fontSize, markupScale, measure)).ToList();
        return new Vector2(lines.Count == 0 ? 0f : lines.Max(l => l.Width), lines.Sum(l => l.Height));
    }

    private static MeasuredLine MeasureLine(IReadOnlyList<StyledRun> line, float fontSize, float markupScale, Measure measure)
    {
        var runs = line.Select(run =>
        {
            var size = run.Size is { } tagged ? tagged * markupScale : fontSize;
            return (run, size, measure(run.Text, size).X);
        }).ToList();
        var tallest = runs.Count == 0 ? fontSize : runs.Max(r => r.size);
        return new MeasuredLine(runs, runs.Sum(r => r.Item3), tallest * LINE_SPACING);
    }

    private static float Offset(float room, int step) => step switch
    {
        1 => room / 2f,
        2 => room,
        _ => 0f,
    };

    private static int Horizontal(TextAlignment alignment) => (int)alignment % 3;

    private static int Vertical(TextAlignment alignment) => (int)alignment / 3;

    private sealed record MeasuredLine(List<(StyledRun Run, float Size, float Width)> Runs, float Width, float Height);
}
