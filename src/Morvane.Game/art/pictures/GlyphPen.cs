/*
 * Draws icon symbols and their badges from a few primitives given in unit coordinates. Each
 * primitive scales its numbers through P and L and passes them straight to the canvas, and the
 * symbols are built from those primitives. The pen keeps no drawing state beyond the canvas and
 * its scale, so the order of calls decides what shows: a badge goes before its symbol, and within
 * a symbol the details come last. Holes and gaps are not cut out but painted in Palette.Dark.
 */
using System.Numerics;
using Morvane.Engine;
using Morvane.Engine.Pictures;

namespace Morvane.Art.Pictures;

/// <summary>
/// Draws the icons' small symbols on a canvas in unit coordinates (0, 0 top left to 1, 1 bottom right of the
/// icon), so every symbol is written once and serves skills, buffs, quests and the interface alike.
/// </summary>
internal sealed class GlyphPen(PictureCanvas canvas)
{
    /// <summary>
    /// The shorter side is the unit for both axes, so shapes keep their proportions. No offset is
    /// added: on a 200 by 100 canvas the point (0.5, 0.5) lands at (50, 50), not in the middle.
    /// </summary>
    private readonly float size = MathF.Min(canvas.Width, canvas.Height);

    /// <summary>
    /// Drawing on this directly takes canvas units; only the pen's own methods scale.
    /// </summary>
    public PictureCanvas Canvas => canvas;

    private Vector2 P(float x, float y) => new(x * size, y * size);

    private float L(float length) => length * size;

    public void Dot(float x, float y, float radius, Color color) => canvas.Circle(P(x, y), L(radius), color);

    public void Ring(float x, float y, float radius, float thickness, Color color) => canvas.Ring(P(x, y), L(radius), L(thickness), color);

    public void Line(float x0, float y0, float x1, float y1, float thickness, Color color) => canvas.Line(P(x0, y0), P(x1, y1), L(thickness), color);

    /// <summary>
    /// Here x and y are the top left corner, while Dot, Ring, Regular and Star take a centre.
    /// </summary>
    public void Box(float x, float y, float width, float height, Color color, float corner = 0f) =>
        canvas.Rect(L(x), L(y), L(width), L(height), color, L(corner));

    public void Shape(Color color, params float[] xy)
    {
        // The values are read as x, y pairs. An odd last value is dropped by the integer division,
        // so five numbers give two corners.
        var corners = new Vector2[xy.Length / 2];
        for (var i = 0; i < corners.Length; i++)
        {
            corners[i] = P(xy[2 * i], xy[2 * i + 1]);
        }

        // Arrow, Bolt and Spark pass outlines with inward corners, so the fill used here has to
        // cope with concave polygons.
        canvas.Polygon(corners, color);
    }

    public void Regular(float x, float y, float radius, int sides, Color color, float turn = 0f) =>
        canvas.RegularPolygon(P(x, y), L(radius), sides, color, turn);

    public void Star(float x, float y, float outer, float inner, Color color) => canvas.Star(P(x, y), L(outer), L(inner), color);

    // The badges the symbols sit on.

    /// <summary>A round badge: a dark disc with a ring in <paramref name="rim"/>.</summary>
    public void RoundBadge(Color rim, Color? fill = null)
    {
        // Without a fill the disc is slightly see-through, so a little of what lies beneath shows.
        Dot(0.5f, 0.5f, 0.47f, fill ?? Palette.Dark.WithAlpha(0.92f));
        Ring(0.5f, 0.5f, 0.44f, 0.055f, rim);
    }

    /// <summary>A hexagonal badge, the skills' shape.</summary>
    public void HexBadge(Color rim)
    {
        // The rim is simply the larger hexagon left showing around the smaller one, which is
        // mostly dark with a touch of the rim's colour.
        Regular(0.5f, 0.5f, 0.49f, 6, rim);
        Regular(0.5f, 0.5f, 0.42f, 6, Color.Lerp(Palette.Dark, rim, 0.18f));
    }

    /// <summary>A rounded square badge, the quests' shape.</summary>
    public void SquareBadge(Color rim)
    {
        // The same layering as the hexagon: the inner box is inset by 0.06 on each side, and that
        // strip is the rim.
        Box(0.03f, 0.03f, 0.94f, 0.94f, rim, 0.2f);
        Box(0.09f, 0.09f, 0.82f, 0.82f, Color.Lerp(Palette.Dark, rim, 0.15f), 0.15f);
    }

    // Symbols, each centred on the icon and about half its size.

    public void Arrow(bool up, Color color, float x = 0.5f, float scale = 1f)
    {
        var s = scale;
        // Scales a height about the middle and mirrors it for a down arrow: 0.2 stays 0.2 when up
        // and becomes 0.8 when down, or 0.35 and 0.65 at half scale. The arrow is symmetric from
        // left to right, so x needs no mirroring.
        float Y(float y) => up ? 0.5f + (y - 0.5f) * s : 0.5f - (y - 0.5f) * s;
        Shape(color, x, Y(0.2f), x + 0.2f * s, Y(0.46f), x + 0.08f * s, Y(0.46f), x + 0.08f * s, Y(0.78f), x - 0.08f * s, Y(0.78f), x - 0.08f * s, Y(0.46f), x - 0.2f * s, Y(0.46f));
    }

    public void DoubleChevron(bool up, Color color)
    {
        foreach (var y in new[] { 0.34f, 0.54f })
        {
            // Down is the mirror image of up about 0.5. The first chevron has its tip at 0.34 and
            // wings at 0.48 when up, and 0.66 and 0.52 when down.
            var tip = up ? y : 1f - y;
            var wing = up ? y + 0.14f : 1f - y - 0.14f;
            Line(0.3f, wing, 0.5f, tip, 0.08f, color);
            Line(0.5f, tip, 0.7f, wing, 0.08f, color);
        }
    }

    public void Plus(Color color, float x = 0.5f, float y = 0.5f, float scale = 1f)
    {
        // Each bar starts half its size before the centre, so the plus stays centred on x and y at
        // any scale.
        Box(x - 0.07f * scale, y - 0.22f * scale, 0.14f * scale, 0.44f * scale, color, 0.03f * scale);
        Box(x - 0.22f * scale, y - 0.07f * scale, 0.44f * scale, 0.14f * scale, color, 0.03f * scale);
    }

    public void Cross(Color color)
    {
        Line(0.32f, 0.32f, 0.68f, 0.68f, 0.1f, color);
        Line(0.68f, 0.32f, 0.32f, 0.68f, 0.1f, color);
    }

    public void Bolt(Color color, float x = 0.5f, float scale = 1f)
    {
        // The outline is written for an icon centred on 0.5; these two shrink it about that centre
        // and move it sideways only.
        float X(float v) => x + (v - 0.5f) * scale;
        float Y(float v) => 0.5f + (v - 0.5f) * scale;
        Shape(color, X(0.56f), Y(0.16f), X(0.32f), Y(0.54f), X(0.48f), Y(0.54f), X(0.42f), Y(0.84f), X(0.68f), Y(0.44f), X(0.52f), Y(0.44f));
    }

    public void Crosshair(Color color)
    {
        Ring(0.5f, 0.5f, 0.21f, 0.055f, color);
        // Each tick runs from 0.18 to 0.36 on its side and so crosses the ring, whose radius puts
        // it at 0.29, while leaving a gap around the centre dot.
        Line(0.5f, 0.18f, 0.5f, 0.36f, 0.055f, color);
        Line(0.5f, 0.64f, 0.5f, 0.82f, 0.055f, color);
        Line(0.18f, 0.5f, 0.36f, 0.5f, 0.055f, color);
        Line(0.64f, 0.5f, 0.82f, 0.5f, 0.055f, color);
        Dot(0.5f, 0.5f, 0.04f, color);
    }

    public void Burst(Color color)
    {
        Star(0.5f, 0.5f, 0.3f, 0.15f, color);
        Dot(0.5f, 0.5f, 0.1f, Palette.Ink);
    }

    public void Clock(Color color)
    {
        Ring(0.5f, 0.52f, 0.23f, 0.06f, color);
        Line(0.5f, 0.52f, 0.5f, 0.37f, 0.055f, color);
        Line(0.5f, 0.52f, 0.61f, 0.58f, 0.055f, color);
        Line(0.36f, 0.2f, 0.3f, 0.26f, 0.05f, color);
        Line(0.64f, 0.2f, 0.7f, 0.26f, 0.05f, color);
    }

    public void Mine(Color color)
    {
        for (var i = 0; i < 8; i++)
        {
            var angle = MathF.Tau * i / 8f;
            // Sine for x and minus cosine for y make angle 0 point up, since y grows downwards; i
            // = 2 ends at (0.77, 0.52). The disc drawn next covers the spokes' inner part, leaving
            // about 0.1 of each as a spike.
            Line(0.5f, 0.52f, 0.5f + 0.27f * MathF.Sin(angle), 0.52f - 0.27f * MathF.Cos(angle), 0.05f, color);
        }

        Dot(0.5f, 0.52f, 0.17f, color);
        Dot(0.5f, 0.52f, 0.06f, Palette.Loss);
    }

    public void Turret(Color color)
    {
        Shape(color, 0.3f, 0.78f, 0.7f, 0.78f, 0.62f, 0.56f, 0.38f, 0.56f);
        Dot(0.5f, 0.5f, 0.13f, color);
        // The barrel starts inside the dome, so no gap shows where they join.
        Line(0.5f, 0.48f, 0.76f, 0.32f, 0.08f, color);
    }

    public void Figure(Color color, float x = 0.5f, float scale = 1f)
    {
        // Heights scale about 0.5 and widths about x, so a smaller figure stays centred on the
        // icon's middle line: at 0.9 the head sits at 0.347 and the feet at 0.77.
        Dot(x, 0.5f - 0.17f * scale, 0.1f * scale, color);
        Shape(color, x - 0.18f * scale, 0.5f + 0.3f * scale, x - 0.13f * scale, 0.5f, x + 0.13f * scale, 0.5f, x + 0.18f * scale, 0.5f + 0.3f * scale);
    }

    public void Clone(Color color)
    {
        // The faded copy goes first, so the solid figure stands in front where the two overlap.
        Figure(color.WithAlpha(0.5f), 0.62f, 0.9f);
        Figure(color, 0.42f);
    }

    public void Drone(Color color)
    {
        Box(0.36f, 0.46f, 0.28f, 0.14f, color, 0.05f);
        Line(0.2f, 0.4f, 0.8f, 0.4f, 0.05f, color);
        Line(0.38f, 0.46f, 0.3f, 0.4f, 0.04f, color);
        Line(0.62f, 0.46f, 0.7f, 0.4f, 0.04f, color);
        Dot(0.5f, 0.66f, 0.05f, color);
    }

    public void Stun(Color color)
    {
        Ring(0.5f, 0.58f, 0.2f, 0.04f, color.WithAlpha(0.6f));
        Star(0.34f, 0.44f, 0.12f, 0.05f, color);
        Star(0.64f, 0.38f, 0.12f, 0.05f, color);
        Star(0.52f, 0.7f, 0.1f, 0.04f, color);
    }

    public void Silence(Color color)
    {
        Box(0.22f, 0.28f, 0.46f, 0.3f, color, 0.1f);
        Shape(color, 0.3f, 0.56f, 0.44f, 0.56f, 0.3f, 0.7f);
        // Drawn last and in the loss colour whatever colour is passed, so the stroke stays visible
        // across the bubble.
        Line(0.22f, 0.78f, 0.8f, 0.22f, 0.07f, Palette.Loss);
    }

    public void Roots(Color color)
    {
        Line(0.5f, 0.2f, 0.5f, 0.56f, 0.08f, color);
        Line(0.5f, 0.56f, 0.28f, 0.8f, 0.06f, color);
        Line(0.5f, 0.56f, 0.72f, 0.8f, 0.06f, color);
        Line(0.5f, 0.6f, 0.5f, 0.84f, 0.06f, color);
        Line(0.38f, 0.68f, 0.22f, 0.66f, 0.04f, color);
        Line(0.62f, 0.68f, 0.78f, 0.66f, 0.04f, color);
    }

    public void Heart(Color color)
    {
        // The two lobes overlap in the middle and bulge past the triangle's top edge, which hides
        // its flat upper side.
        Dot(0.4f, 0.42f, 0.13f, color);
        Dot(0.6f, 0.42f, 0.13f, color);
        Shape(color, 0.28f, 0.48f, 0.72f, 0.48f, 0.5f, 0.76f);
    }

    public void Sword(Color color)
    {
        Line(0.3f, 0.72f, 0.7f, 0.28f, 0.08f, color);
        Line(0.28f, 0.6f, 0.42f, 0.76f, 0.07f, color);
        Line(0.24f, 0.78f, 0.3f, 0.72f, 0.08f, color);
    }

    public void Eye(Color color)
    {
        Shape(color, 0.18f, 0.5f, 0.34f, 0.36f, 0.5f, 0.32f, 0.66f, 0.36f, 0.82f, 0.5f, 0.66f, 0.64f, 0.5f, 0.68f, 0.34f, 0.64f);
        // A dark iris over the eye, then a dot in the eye's colour as the pupil; in any other
        // order the smaller dot would vanish.
        Dot(0.5f, 0.5f, 0.11f, Palette.Dark);
        Dot(0.5f, 0.5f, 0.05f, color);
    }

    /// <summary>A running boot with speed lines behind it.</summary>
    public void Boots(Color color)
    {
        Box(0.42f, 0.24f, 0.18f, 0.4f, color, 0.04f);
        Box(0.42f, 0.56f, 0.36f, 0.16f, color, 0.07f);
        // The sole overlaps the foot's lower edge and is darkened from the same colour, so it must
        // follow the foot.
        Box(0.4f, 0.7f, 0.4f, 0.06f, Color.Lerp(color, Palette.Dark, 0.4f), 0.03f);
        Line(0.18f, 0.4f, 0.32f, 0.4f, 0.045f, color);
        Line(0.14f, 0.52f, 0.32f, 0.52f, 0.045f, color);
        Line(0.2f, 0.64f, 0.32f, 0.64f, 0.045f, color);
    }

    public void Trophy(Color color)
    {
        Shape(color, 0.3f, 0.24f, 0.7f, 0.24f, 0.66f, 0.46f, 0.56f, 0.56f, 0.44f, 0.56f, 0.34f, 0.46f);
        Ring(0.28f, 0.36f, 0.08f, 0.04f, color);
        Ring(0.72f, 0.36f, 0.08f, 0.04f, color);
        Box(0.46f, 0.55f, 0.08f, 0.14f, color);
        Box(0.34f, 0.68f, 0.32f, 0.08f, color, 0.02f);
    }

    public void Play(Color color) => Shape(color, 0.38f, 0.26f, 0.74f, 0.5f, 0.38f, 0.74f);

    public void Skull(Color color)
    {
        Dot(0.5f, 0.44f, 0.22f, color);
        Box(0.38f, 0.54f, 0.24f, 0.2f, color, 0.04f);
        Dot(0.42f, 0.46f, 0.06f, Palette.Dark);
        Dot(0.58f, 0.46f, 0.06f, Palette.Dark);
        Line(0.46f, 0.66f, 0.46f, 0.74f, 0.03f, Palette.Dark);
        Line(0.54f, 0.66f, 0.54f, 0.74f, 0.03f, Palette.Dark);
    }

    public void Rubble(Color color)
    {
        Shape(color, 0.2f, 0.76f, 0.26f, 0.5f, 0.44f, 0.44f, 0.48f, 0.76f);
        Shape(color, 0.52f, 0.76f, 0.54f, 0.36f, 0.74f, 0.3f, 0.8f, 0.76f);
        Line(0.58f, 0.44f, 0.68f, 0.56f, 0.03f, Palette.Dark);
    }

    public void Spark(Color color)
    {
        // Eight corners alternate between points 0.34 from the centre and inner ones offset by
        // 0.08 on both axes, which pulls the sides in to a four-pointed star.
        Shape(color, 0.5f, 0.16f, 0.58f, 0.42f, 0.84f, 0.5f, 0.58f, 0.58f, 0.5f, 0.84f, 0.42f, 0.58f, 0.16f, 0.5f, 0.42f, 0.42f);
    }

    public void Crate(Color color, Color band)
    {
        Box(0.2f, 0.4f, 0.6f, 0.38f, color, 0.04f);
        // The lid sticks out 0.03 beyond the body on both sides. The band comes after both because
        // it runs down across lid and body in one piece.
        Box(0.17f, 0.28f, 0.66f, 0.14f, Color.Lerp(color, Palette.Ink, 0.25f), 0.04f);
        Box(0.45f, 0.28f, 0.1f, 0.5f, band);
        Box(0.42f, 0.44f, 0.16f, 0.12f, band, 0.03f);
    }

    public void Coin(Color color)
    {
        // The darker disc is larger and sits 0.02 lower, so both tops meet at 0.2 while 0.04 of it
        // shows at the bottom as the coin's edge.
        Dot(0.5f, 0.5f, 0.3f, Color.Lerp(color, Palette.Dark, 0.35f));
        Dot(0.5f, 0.48f, 0.28f, color);
        Ring(0.5f, 0.48f, 0.2f, 0.04f, Color.Lerp(color, Palette.Dark, 0.3f));
        Regular(0.5f, 0.48f, 0.11f, 6, Color.Lerp(color, Palette.Ink, 0.5f));
    }

    public void RankShield(Color color)
    {
        Shape(color, 0.24f, 0.2f, 0.76f, 0.2f, 0.76f, 0.5f, 0.5f, 0.84f, 0.24f, 0.5f);
        // A dark inset shield turns the first shape into an outline and gives the two chevrons a
        // ground to stand out from.
        Shape(Palette.Dark, 0.3f, 0.26f, 0.7f, 0.26f, 0.7f, 0.48f, 0.5f, 0.76f, 0.3f, 0.48f);
        Line(0.36f, 0.46f, 0.5f, 0.36f, 0.06f, color);
        Line(0.5f, 0.36f, 0.64f, 0.46f, 0.06f, color);
        Line(0.36f, 0.6f, 0.5f, 0.5f, 0.06f, color);
        Line(0.5f, 0.5f, 0.64f, 0.6f, 0.06f, color);
    }

    public void Padlock(Color color)
    {
        Ring(0.5f, 0.4f, 0.14f, 0.07f, color);
        // The body hides the lower part of the ring, so only the upper arc is left as the shackle.
        Box(0.29f, 0.42f, 0.42f, 0.36f, color, 0.06f);
        Dot(0.5f, 0.56f, 0.05f, Palette.Dark);
        Box(0.48f, 0.56f, 0.04f, 0.12f, Palette.Dark);
    }

    public void Exclamation(Color color)
    {
        Box(0.44f, 0.24f, 0.12f, 0.34f, color, 0.05f);
        Dot(0.5f, 0.72f, 0.065f, color);
    }

    public void BackArrow(Color color)
    {
        Line(0.3f, 0.5f, 0.72f, 0.5f, 0.09f, color);
        Line(0.3f, 0.5f, 0.48f, 0.32f, 0.09f, color);
        Line(0.3f, 0.5f, 0.48f, 0.68f, 0.09f, color);
    }

    public void Paw(Color color)
    {
        Dot(0.5f, 0.6f, 0.15f, color);
        Dot(0.3f, 0.44f, 0.07f, color);
        Dot(0.42f, 0.32f, 0.075f, color);
        Dot(0.58f, 0.32f, 0.075f, color);
        Dot(0.7f, 0.44f, 0.07f, color);
    }

    public void Circuit(Color color)
    {
        Box(0.36f, 0.36f, 0.28f, 0.28f, color, 0.04f);
        Box(0.43f, 0.43f, 0.14f, 0.14f, Palette.Dark, 0.02f);
        // Each value serves as x for the leads above and below and as y for those at the sides, so
        // two values give eight leads.
        foreach (var t in new[] { 0.42f, 0.58f })
        {
            Line(t, 0.36f, t, 0.2f, 0.035f, color);
            Line(t, 0.64f, t, 0.8f, 0.035f, color);
            Line(0.36f, t, 0.2f, t, 0.035f, color);
            Line(0.64f, t, 0.8f, t, 0.035f, color);
        }
    }

    public void Feather(Color color)
    {
        Shape(color, 0.66f, 0.18f, 0.74f, 0.3f, 0.62f, 0.58f, 0.38f, 0.8f, 0.34f, 0.72f, 0.46f, 0.46f);
        // The dark quill crosses the vane and runs out past its lower end, so it has to be drawn
        // second.
        Line(0.3f, 0.82f, 0.62f, 0.32f, 0.035f, Palette.Dark);
    }

    public void Gear(Color color)
    {
        for (var i = 0; i < 8; i++)
        {
            var angle = MathF.Tau * i / 8f;
            var (sin, cos) = MathF.SinCos(angle);
            // Teeth start at 0.16, inside the hub's radius of 0.22, so no gap shows between them,
            // and end at 0.29. For i = 2 the tooth runs from (0.66, 0.5) to (0.79, 0.5).
            Line(0.5f + 0.16f * sin, 0.5f - 0.16f * cos, 0.5f + 0.29f * sin, 0.5f - 0.29f * cos, 0.1f, color);
        }

        Dot(0.5f, 0.5f, 0.22f, color);
        Dot(0.5f, 0.5f, 0.09f, Palette.Dark);
    }
}
