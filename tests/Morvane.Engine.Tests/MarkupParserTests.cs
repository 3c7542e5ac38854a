/*
 * Checks how markup becomes lines of styled runs, and that tags which cannot be understood stay in
 * the text. Results are compared as strings built by the Describe helpers, which join runs into
 * lines and lines into one text. The parser raises no error for bad input in these cases; it
 * returns literal text instead.
 */
using Morvane.Engine.Markup;

namespace Morvane.Engine.Tests;

public class MarkupParserTests
{
    /// <summary>Runs written as "text|size|#rrggbb" (empty parts: no tag), lines separated by " // ".</summary>
    [Theory]
    [InlineData("plain", "plain||")]
    [InlineData("<size=40>big</size> small", "big|40| +  small||")]
    [InlineData("<color=#ff8000>orange</color>", "orange||#ff8000")]
    [InlineData("<size=30>a<color=#00ff00>b</color>c</size>", "a|30| + b|30|#00ff00 + c|30|")]
    [InlineData("<color=#ff0000>a<color=#0000ff>b</color>c</color>", "a||#ff0000 + b||#0000ff + c||#ff0000")]
    [InlineData("one\ntwo", "one|| // two||")]
    [InlineData("<size=20>up\ndown</size>", "up|20| // down|20|")]
    [InlineData("a\n\nb", "a|| //  // b||")]
    [InlineData("a\r\nb", "a|| // b||")]
    public void Well_formed_markup_becomes_styled_runs(string markup, string expected)
    {
        Assert.Equal(expected, Describe(MarkupParser.Parse(markup)));
    }

    [Theory]
    [InlineData("<size=abc>x</size>")]
    [InlineData("<size=-3>x</size>")]
    [InlineData("<size=>x</size>")]
    [InlineData("<color=red>x</color>")]
    [InlineData("<color=#12345>x</color>")]
    [InlineData("<color=#gg0000>x</color>")]
    [InlineData("<b>bold</b>")]
    [InlineData("<size=20>never closed")]
    [InlineData("closed </size> without opening")]
    [InlineData("a < b > c")]
    [InlineData("trailing <")]
    [InlineData("<>")]
    [InlineData("→ 5 <size=10")]
    public void Malformed_or_unknown_tags_stay_literal(string markup)
    {
        var parsed = MarkupParser.Parse(markup);

        // Nothing may be lost: the plain text equals the input, tag characters included.
        Assert.Equal(markup, parsed.PlainText);
        Assert.All(parsed.Lines.SelectMany(l => l), run => Assert.Null(run.Size));
    }

    /// <summary>
    /// A closing tag pairs only with the innermost open one. In the second case the colour is
    /// innermost when &lt;/size&gt; arrives, so that tag becomes text, and the opening size tag,
    /// left without a partner, does too.
    /// </summary>
    [Theory]
    [InlineData("<size=20><size=30>in</size>", "<size=20>|| + in|30|")]
    [InlineData("<size=20><color=#ff0000>x</size></color>", "<size=20>|| + x</size>||#ff0000")]
    public void Only_the_unmatched_tags_of_a_nesting_are_literal(string markup, string expected)
    {
        Assert.Equal(expected, Describe(MarkupParser.Parse(markup)));
    }

    [Fact]
    public void Eight_digit_colour_carries_alpha()
    {
        var run = MarkupParser.Parse("<color=#ffffff80>x</color>").Lines[0][0];

        // The last two hex digits are the opacity: 80 is 128 of 255.
        Assert.Equal(128 / 255f, run.Color!.Value.A, 4);
    }

    [Fact]
    public void Null_and_empty_give_one_empty_line()
    {
        Assert.Single(MarkupParser.Parse(null).Lines);
        // An empty line exists but holds no runs, so callers may read Lines[0] but not its first
        // run.
        Assert.Empty(MarkupParser.Parse("").Lines[0]);
    }

    /// <summary>
    /// An empty line becomes an empty string between two separators, which is why "a\n\nb" is
    /// expected with two slashes pairs in a row.
    /// </summary>
    private static string Describe(MarkupText text) =>
        string.Join(" // ", text.Lines.Select(line => string.Join(" + ", line.Select(Describe))));

    private static string Describe(StyledRun run) => $"{run.Text}|{run.Size}|{(run.Color is { } c ? Hex(c) : "")}";

    /// <summary>
    /// Channels are rounded, not truncated, since 128 / 255f * 255 may land just under 128. Alpha
    /// is left out.
    /// </summary>
    private static string Hex(Color c) => $"#{(int)MathF.Round(c.R * 255):x2}{(int)MathF.Round(c.G * 255):x2}{(int)MathF.Round(c.B * 255):x2}";
}
