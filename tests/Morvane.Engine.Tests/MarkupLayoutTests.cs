/*
 * Checks how parsed markup is placed as positioned runs: alignment, baselines, colours and word
 * wrapping. Every test parses a string, passes it to MarkupLayout.Place with bounds, font size,
 * canvas scale and HALF_WIDTH, and inspects the returned runs. The fixed measure keeps all
 * expected positions simple arithmetic.
 */
using System.Numerics;
using Morvane.Engine.Backend;
using Morvane.Engine.Markup;

namespace Morvane.Engine.Tests;

public class MarkupLayoutTests
{
    // Every character is as wide as half its font size.
    private static readonly MarkupLayout.Measure HALF_WIDTH = (text, size) => new Vector2(text.Length * size / 2f, size);

    /// <summary>
    /// The block is 4 * 10 = 40 wide and 23 tall, so 80 and 77 remain free in the 120x100 bounds;
    /// centring takes half of each.
    /// </summary>
    [Theory]
    [InlineData(TextAlignment.TopLeft, 0f, 0f)]
    [InlineData(TextAlignment.Center, 40f, 38.5f)]
    [InlineData(TextAlignment.BottomRight, 80f, 77f)]
    public void Block_is_aligned_inside_its_bounds(TextAlignment alignment, float x, float y)
    {
        var runs = MarkupLayout.Place(MarkupParser.Parse("abcd"), new Rect(0, 0, 120, 100), 20f, 1f, Color.White, alignment, HALF_WIDTH);

        Assert.Equal(x, runs[0].Position.X, 3);
        // A line is 23 tall for 20 tall letters, and the run sits in its middle, 1.5 below the
        // line's top.
        Assert.Equal(y, runs[0].Position.Y - 1.5f, 3);
    }

    [Fact]
    public void Runs_of_a_line_stand_on_one_edge_and_tag_sizes_follow_the_canvas_scale()
    {
        var runs = MarkupLayout.Place(MarkupParser.Parse("ab<size=20>cd</size>\nef"), new Rect(10, 10, 500, 500), 10f, 2f, Color.White, TextAlignment.TopLeft, HALF_WIDTH);

        // The base size arrives already scaled and stays 10, while the tag's 20 is multiplied by
        // the canvas scale of 2.
        Assert.Equal([10f, 40f, 10f], runs.Select(r => r.FontSize));
        // Starts at the left bound of 10 plus the width of "ab", 2 * 5.
        Assert.Equal(10f + 10f, runs[1].Position.X, 3);
        Assert.Equal(runs[0].Position.Y + runs[0].FontSize, runs[1].Position.Y + runs[1].FontSize, 3);
        Assert.True(runs[2].Position.Y >= runs[1].Position.Y + runs[1].FontSize);
    }

    [Fact]
    public void Tagged_colour_keeps_the_elements_opacity()
    {
        var runs = MarkupLayout.Place(MarkupParser.Parse("<color=#ff0000>x</color>"), new Rect(0, 0, 10, 10), 10f, 1f, Color.White.WithAlpha(0.5f), TextAlignment.TopLeft, HALF_WIDTH);

        Assert.Equal(new Color(1f, 0f, 0f, 0.5f), runs[0].Color);
    }

    /// <summary>Expected lines are separated by "|", the pieces of one line by "+"; each character is 5 pixels wide.</summary>
    [Theory]
    [InlineData("aaa bbb ccc", 40f, "aaa bbb|ccc")]
    [InlineData("aaa bbb ccc", 1000f, "aaa bbb ccc")]
    [InlineData("aaa bbb ccc", 10f, "aaa|bbb|ccc")]
    [InlineData("averyveryverylongword x", 20f, "averyveryverylongword|x")]
    [InlineData("aa <color=#ff0000>bb cc</color> dd", 35f, "aa +bb|cc+ dd")]
    [InlineData("aa <color=#ff0000>bb cc</color> dd", 45f, "aa +bb cc|dd")]
    [InlineData("aaa bbb", 0f, "aaa bbb")]
    public void Long_lines_wrap_between_words(string markup, float width, string expected)
    {
        var runs = MarkupLayout.Place(MarkupParser.Parse(markup), new Rect(0, 0, width, 500), 10f, 1f, Color.White, TextAlignment.TopLeft, HALF_WIDTH);

        // Runs of equal size on one line share their Y, so grouping by it recovers the lines in
        // order. A width of 0 means no wrapping, and a word wider than the bounds stays whole.
        var lines = runs.GroupBy(r => r.Position.Y).Select(g => string.Join("+", g.Select(r => r.Text)));
        Assert.Equal(expected.Split('|'), lines);
    }

    [Fact]
    public void A_wrapped_line_is_aligned_without_its_trailing_space()
    {
        var runs = MarkupLayout.Place(MarkupParser.Parse("aaa bbb"), new Rect(0, 0, 30, 100), 10f, 1f, Color.White, TextAlignment.TopRight, HALF_WIDTH);

        Assert.Equal(["aaa", "bbb"], runs.Select(r => r.Text));
        // 30 - 15 = 15 for both words; counting the space after "aaa" would put it at 10.
        Assert.All(runs, r => Assert.Equal(15f, r.Position.X, 3));
    }
}
