/*
 * Turns a markup string into lines of styled runs by passing one token list through three steps.
 * Tokenize cuts the string into literal text and recognised tags, PairTags turns tags without a
 * partner back into literals, and BuildLines walks the list with a stack of open styles. The order
 * matters: BuildLines pops that stack unchecked, which holds only because PairTags leaves properly
 * nested pairs. Tokens keep their source text, so a rejected tag appears exactly as written.
 */
using System.Globalization;
using System.Text;

namespace Morvane.Engine.Markup;

/// <summary>
/// Reads the game's small text markup: <c>&lt;size=N&gt;…&lt;/size&gt;</c>, <c>&lt;color=#rrggbb&gt;…&lt;/color&gt;</c>
/// (also <c>#rrggbbaa</c>), nested in any depth, and line breaks. A tag that is unknown, has a bad value,
/// is never closed or is closed out of order is shown as the literal text it is; parsing never throws.
/// </summary>
public static class MarkupParser
{
    private const float MAXIMUM_SIZE = 1000f;

    public static MarkupText Parse(string? markup)
    {
        // Carriage returns of Windows line ends go first, since BuildLines splits on "\n" alone
        // and would leave them inside the runs.
        var tokens = Tokenize((markup ?? "").Replace("\r\n", "\n"));
        PairTags(tokens);
        return BuildLines(tokens);
    }

    private static List<Token> Tokenize(string markup)
    {
        var tokens = new List<Token>();
        var textStart = 0;
        var index = 0;
        while (index < markup.Length)
        {
            var close = markup[index] == '<' ? markup.IndexOf('>', index + 1) : -1;
            var tag = close < 0 ? null : ReadTag(markup[index..(close + 1)]);
            if (tag is null)
            {
                // Moves on one character, not past the '>', so a stray '<' cannot swallow a real
                // tag: in "a < b <size=5>" the second '<' still gets its own try.
                index++;
                continue;
            }

            if (index > textStart)
            {
                tokens.Add(Token.Literal(markup[textStart..index]));
            }

            tokens.Add(tag);
            index = close + 1;
            textStart = index;
        }

        if (textStart < markup.Length)
        {
            tokens.Add(Token.Literal(markup[textStart..]));
        }

        return tokens;
    }

    /// <summary>A well-formed known tag, or none (the text then stays literal).</summary>
    private static Token? ReadTag(string source)
    {
        var body = source[1..^1];
        if (body == "/size" || body == "/color")
        {
            // Dropping the slash gives the name its opening tag carries, which PairTags compares.
            return new Token(TokenKind.Close, source, body[1..], null, null);
        }

        var equals = body.IndexOf('=');
        if (equals < 0)
        {
            return null;
        }

        var name = body[..equals];
        var value = body[(equals + 1)..];
        return name switch
        {
            "size" when TryParseSize(value, out var size) => new Token(TokenKind.Open, source, name, size, null),
            "color" when TryParseColor(value, out var color) => new Token(TokenKind.Open, source, name, null, color),
            _ => null,
        };
    }

    /// <summary>
    /// Only digits and a decimal point pass: "12.5" is read, while "-3", "1e2" and " 12" leave the
    /// tag literal.
    /// </summary>
    private static bool TryParseSize(string value, out float size) =>
        float.TryParse(value, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out size)
        && size > 0f && size <= MAXIMUM_SIZE;

    private static bool TryParseColor(string value, out Color color)
    {
        color = Color.White;
        if (value.Length is not (7 or 9) || value[0] != '#'
            || !uint.TryParse(value.AsSpan(1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var bits))
        {
            return false;
        }

        // Both forms end as eight hex digits with alpha lowest: "#ff8000" gives 0x00FF8000,
        // shifted and filled to 0xFF8000FF, so red 255, green 128, blue 0, opaque.
        var rgba = value.Length == 7 ? (bits << 8) | 0xFF : bits;
        color = Color.FromBytes((byte)(rgba >> 24), (byte)(rgba >> 16), (byte)(rgba >> 8), (byte)rgba);
        return true;
    }

    /// <summary>Marks each opening tag that is closed in order; every other tag becomes literal.</summary>
    private static void PairTags(List<Token> tokens)
    {
        var open = new Stack<int>();
        for (var i = 0; i < tokens.Count; i++)
        {
            switch (tokens[i].Kind)
            {
                case TokenKind.Open:
                    open.Push(i);
                    break;
                // Only the innermost open tag may close. In "<size=20><color=#ff0000>a</size>" the
                // colour tag is on top, so nothing pairs and all three tags become text.
                case TokenKind.Close when open.Count > 0 && tokens[open.Peek()].Name == tokens[i].Name:
                    tokens[open.Pop()].Paired = true;
                    tokens[i].Paired = true;
                    break;
            }
        }

        // Needs a second pass, because an opening tag is known to be unclosed only once all tokens
        // have been seen.
        foreach (var token in tokens)
        {
            if (token.Kind != TokenKind.Literal && !token.Paired)
            {
                token.Kind = TokenKind.Literal;
            }
        }
    }

    private static MarkupText BuildLines(List<Token> tokens)
    {
        var lines = new List<IReadOnlyList<StyledRun>>();
        var line = new List<StyledRun>();
        var styles = new Stack<Token>();
        var pending = new StringBuilder();

        // Must run before the style stack or the line changes, so collected text gets the style it
        // was written under.
        void EndRun()
        {
            if (pending.Length == 0)
            {
                return;
            }

            // A stack enumerates from its top, so the innermost size wins; colour is looked up
            // separately, so nested size and colour tags combine.
            var size = styles.FirstOrDefault(s => s.Size is not null)?.Size;
            var color = styles.FirstOrDefault(s => s.Color is not null)?.Color;
            line.Add(new StyledRun(pending.ToString(), size, color));
            pending.Clear();
        }

        foreach (var token in tokens)
        {
            switch (token.Kind)
            {
                case TokenKind.Open:
                    EndRun();
                    styles.Push(token);
                    break;
                case TokenKind.Close:
                    EndRun();
                    styles.Pop();
                    break;
                default:
                    // A line ends before each part but the first, and open styles carry over the
                    // break.
                    var parts = token.Source.Split('\n');
                    for (var p = 0; p < parts.Length; p++)
                    {
                        if (p > 0)
                        {
                            EndRun();
                            lines.Add(line);
                            line = [];
                        }

                        pending.Append(parts[p]);
                    }

                    break;
            }
        }

        EndRun();
        // Added even when empty, so empty markup still gives one line.
        lines.Add(line);
        return new MarkupText(lines);
    }

    private enum TokenKind
    {
        Literal,
        Open,
        Close,
    }

    private sealed class Token(TokenKind kind, string source, string name, float? size, Color? color)
    {
        public TokenKind Kind { get; set; } = kind;
        public string Source { get; } = source;
        public string Name { get; } = name;
        public float? Size { get; } = size;
        public Color? Color { get; } = color;
        public bool Paired { get; set; }

        public static Token Literal(string text) => new(TokenKind.Literal, text, "", null, null);
    }
}
