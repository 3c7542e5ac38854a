/*
 * Each vector shape is turned into a distance function that is negative inside, and Shape
 * evaluates it at the pixel centres in a clipped box. The resulting coverage goes to Blend, which
 * composites the colour over what the shared float buffer already holds, so the order of calls
 * decides what lies on top. Draw bypasses Shape and sends bilinear samples straight to Blend,
 * while Fill and FillVertical overwrite pixels without blending. ToPicture rounds the buffer into
 * a fresh byte array, so painting may go on afterwards without touching the finished picture.
 */
using System.Numerics;
using Morvane.Engine.Backend;

namespace Morvane.Engine.Pictures;

/// <summary>
/// A picture being painted on the processor: smooth-edged shapes laid over each other with straight alpha, then
/// frozen into a <see cref="Picture"/>. Coordinates are pixels from the top left; edges are anti-aliased by the
/// distance of each pixel's centre to the shape, so no supersampling is needed.
/// </summary>
public sealed class PictureCanvas
{
    /// <summary>
    /// Four floats per pixel (R, G, B, A), row by row from the top. The colour is not multiplied by
    /// alpha, and values stay unclamped until ToPicture. A new array is all zeros, so a canvas
    /// starts fully transparent.
    /// </summary>
    private readonly float[] pixels;

    public PictureCanvas(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
        pixels = new float[width * height * 4];
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>
    /// The index is flat, so x and y must lie within the canvas: x = Width on row 0 addresses the
    /// first pixel of row 1.
    /// </summary>
    public Color this[int x, int y]
    {
        get
        {
            var i = (y * Width + x) * 4;
            return new Color(pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]);
        }
    }

    public void Fill(Color color)
    {
        for (var i = 0; i < pixels.Length; i += 4)
        {
            pixels[i] = color.R;
            pixels[i + 1] = color.G;
            pixels[i + 2] = color.B;
            pixels[i + 3] = color.A;
        }
    }

    /// <summary>A vertical gradient over the whole canvas, replacing what was there.</summary>
    public void FillVertical(Color top, Color bottom)
    {
        for (var y = 0; y < Height; y++)
        {
            // Dividing by Height - 1 puts the last row exactly at the end of the gradient: with 5
            // rows the fractions are 0, 0.25, 0.5, 0.75 and 1. A single row would divide zero by
            // zero, so it takes fraction 0.
            var color = Color.Lerp(top, bottom, Height == 1 ? 0f : y / (Height - 1f));
            for (var x = 0; x < Width; x++)
            {
                Set(x, y, color);
            }
        }
    }

    public void Circle(Vector2 center, float radius, Color color) =>
        Shape(center - new Vector2(radius), center + new Vector2(radius), color, p => Vector2.Distance(p, center) - radius);

    /// <summary>A ring of <paramref name="thickness"/> centred on the circle of <paramref name="radius"/>.</summary>
    public void Ring(Vector2 center, float radius, float thickness, Color color)
    {
        var reach = new Vector2(radius + thickness);
        // Measures how far the point is from the middle circle, then takes off half the thickness.
        // With radius 10 and thickness 4 the band runs from 8 to 12.
        Shape(center - reach, center + reach, color, p => MathF.Abs(Vector2.Distance(p, center) - radius) - thickness / 2f);
    }

    public void Rect(float x, float y, float width, float height, Color color, float cornerRadius = 0f)
    {
        var center = new Vector2(x + width / 2f, y + height / 2f);
        var half = new Vector2(width / 2f, height / 2f);
        // A corner cannot be rounder than half the shorter side: a 40 by 20 box asked for radius
        // 50 gets 10 and becomes a pill. Width and height must not be negative, because Math.Clamp
        // throws when its upper bound is below its lower one.
        var radius = Math.Clamp(cornerRadius, 0f, MathF.Min(half.X, half.Y));
        Shape(new Vector2(x, y), new Vector2(x + width, y + height), color, p => RoundedBoxDistance(p - center, half, radius));
    }

    /// <summary>The outline of a rectangle, <paramref name="thickness"/> wide inside its edge.</summary>
    public void RectOutline(float x, float y, float width, float height, float thickness, Color color, float cornerRadius = 0f)
    {
        var center = new Vector2(x + width / 2f, y + height / 2f);
        var half = new Vector2(width / 2f, height / 2f);
        var radius = Math.Clamp(cornerRadius, 0f, MathF.Min(half.X, half.Y));
        Shape(new Vector2(x, y), new Vector2(x + width, y + height), color, p =>
        {
            var d = RoundedBoxDistance(p - center, half, radius);
            // The maximum keeps only points inside the box and no deeper than the thickness. With
            // thickness 3, d = -1 gives -1 (painted), while d = -5 gives 2 (left empty).
            return MathF.Max(d, -d - thickness);
        });
    }

    /// <summary>A straight stroke with round ends.</summary>
    public void Line(Vector2 from, Vector2 to, float thickness, Color color)
    {
        var reach = new Vector2(thickness);
        Shape(Vector2.Min(from, to) - reach, Vector2.Max(from, to) + reach, color, p => SegmentDistance(p, from, to) - thickness / 2f);
    }

    /// <summary>Strokes through the points in order.</summary>
    public void Polyline(ReadOnlySpan<Vector2> points, float thickness, Color color)
    {
        for (var i = 1; i < points.Length; i++)
        {
            // Each stroke is blended separately, so a translucent colour builds up where the round
            // ends overlap at a joint. Fewer than two points paint nothing.
            Line(points[i - 1], points[i], thickness, color);
        }
    }

    /// <summary>A filled polygon (any simple polygon; inside by the even-odd rule).</summary>
    public void Polygon(ReadOnlySpan<Vector2> corners, Color color)
    {
        if (corners.Length < 3)
        {
            return;
        }

        // The lambda below cannot capture a span, so the corners are copied to an array.
        var points = corners.ToArray();
        var min = points[0];
        var max = points[0];
        foreach (var point in points)
        {
            min = Vector2.Min(min, point);
            max = Vector2.Max(max, point);
        }

        Shape(min, max, color, p =>
        {
            var distance = float.MaxValue;
            var inside = false;
            // j trails i by one and starts at the last corner, which brings in the closing edge.
            for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
            {
                var a = points[j];
                var b = points[i];
                distance = MathF.Min(distance, SegmentDistance(p, a, b));
                // Counts the edges crossed by a ray towards +X. A horizontal edge fails the first
                // test, so the division never sees equal Y values. For p = (1, 5) and an edge from
                // (4, 0) to (4, 10), the crossing lies at X = 4, right of p, and flips the flag.
                if ((b.Y > p.Y) != (a.Y > p.Y) && p.X < (a.X - b.X) * (p.Y - b.Y) / (a.Y - b.Y) + b.X)
                {
                    inside = !inside;
                }
            }

            return inside ? -distance : distance;
        });
    }

    /// <summary>A regular polygon of <paramref name="sides"/> with a corner straight up (or turned by <paramref name="turnDegrees"/>).</summary>
    public void RegularPolygon(Vector2 center, float radius, int sides, Color color, float turnDegrees = 0f) =>
        Polygon(RegularCorners(center, radius, sides, turnDegrees), color);

    /// <summary>A five-pointed star, one point straight up.</summary>
    public void Star(Vector2 center, float outerRadius, float innerRadius, Color color)
    {
        var corners = new Vector2[10];
        for (var i = 0; i < corners.Length; i++)
        {
            // Ten corners 36 degrees apart alternate between the outer and inner radius. Y grows
            // downward, so the negated cosine puts corner 0 at the top.
            var angle = MathF.PI * i / 5f;
            var radius = i % 2 == 0 ? outerRadius : innerRadius;
            corners[i] = center + new Vector2(MathF.Sin(angle), -MathF.Cos(angle)) * radius;
        }

        Polygon(corners, color);
    }

    /// <summary>
    /// Corners run clockwise on screen from the top, and a positive turn is clockwise too. Four
    /// sides with radius 10 give offsets (0, -10), (10, 0), (0, 10) and (-10, 0).
    /// </summary>
    public static Vector2[] RegularCorners(Vector2 center, float radius, int sides, float turnDegrees = 0f)
    {
        var corners = new Vector2[sides];
        for (var i = 0; i < sides; i++)
        {
            var angle = MathF.Tau * i / sides + turnDegrees * MathF.PI / 180f;
            corners[i] = center + new Vector2(MathF.Sin(angle), -MathF.Cos(angle)) * radius;
        }

        return corners;
    }

    /// <summary>Lays <paramref name="picture"/> over the canvas, scaled into the given rectangle (bilinear), multiplied by <paramref name="tint"/>.</summary>
    public void Draw(Picture picture, float x, float y, float width, float height, Color? tint = null)
    {
        var shade = tint ?? Color.White;
        var rgba = picture.Rgba.Span;
        var x0 = Math.Max(0, (int)MathF.Floor(x));
        var y0 = Math.Max(0, (int)MathF.Floor(y));
        var x1 = Math.Min(Width, (int)MathF.Ceiling(x + width));
        var y1 = Math.Min(Height, (int)MathF.Ceiling(y + height));
        for (var py = y0; py < y1; py++)
        {
            // Maps the pixel's centre to texel coordinates in which whole numbers are texel
            // centres. At equal size and a whole y, v comes out whole and rows are copied unmixed;
            // a 20-row picture drawn 10 high gives v = 0.5 on its first row, midway between two
            // texel rows.
            var v = (py + 0.5f - y) / height * picture.Height - 0.5f;
            for (var px = x0; px < x1; px++)
            {
                var u = (px + 0.5f - x) / width * picture.Width - 0.5f;
                var sample = Bilinear(rgba, picture.Width, picture.Height, u, v) * shade;
                Blend(px, py, sample, 1f);
            }
        }
    }

    /// <summary>The painted pixels as an unchanging picture.</summary>
    public Picture ToPicture()
    {
        var bytes = new byte[pixels.Length];
        for (var i = 0; i < pixels.Length; i++)
        {
            // Clamping comes before the cast so that values outside 0 to 1 saturate instead of
            // wrapping.
            bytes[i] = (byte)Math.Clamp(MathF.Round(pixels[i] * 255f), 0f, 255f);
        }

        return new Picture(Width, Height, bytes);
    }

    /// <summary>Paints <paramref name="color"/> wherever <paramref name="distance"/> (negative inside) says, in the box from min to max.</summary>
    private void Shape(Vector2 min, Vector2 max, Color color, Func<Vector2, float> distance)
    {
        // The soft edge reaches half a pixel beyond the shape, so the box is widened before being
        // clipped to the canvas. Both ends are inclusive here.
        var x0 = Math.Max(0, (int)MathF.Floor(min.X) - 1);
        var y0 = Math.Max(0, (int)MathF.Floor(min.Y) - 1);
        var x1 = Math.Min(Width - 1, (int)MathF.Ceiling(max.X) + 1);
        var y1 = Math.Min(Height - 1, (int)MathF.Ceiling(max.Y) + 1);
        for (var y = y0; y <= y1; y++)
        {
            for (var x = x0; x <= x1; x++)
            {
                // Coverage falls from 1 at half a pixel inside to 0 at half a pixel outside. A
                // centre 0.2 inside gets 0.7.
                var coverage = Math.Clamp(0.5f - distance(new Vector2(x + 0.5f, y + 0.5f)), 0f, 1f);
                if (coverage > 0f)
                {
                    Blend(x, y, color, coverage);
                }
            }
        }
    }

    private void Blend(int x, int y, Color color, float coverage)
    {
        var alpha = color.A * coverage;
        // Leaving early also keeps outAlpha above zero for the divisions below.
        if (alpha <= 0f)
        {
            return;
        }

        var i = (y * Width + x) * 4;
        // The old pixel counts only as far as the new colour lets it through. White at alpha 0.5
        // over opaque black gives below = 0.5, outAlpha = 1 and a mid grey of 0.5.
        var below = pixels[i + 3] * (1f - alpha);
        var outAlpha = alpha + below;
        pixels[i] = (color.R * alpha + pixels[i] * below) / outAlpha;
        pixels[i + 1] = (color.G * alpha + pixels[i + 1] * below) / outAlpha;
        pixels[i + 2] = (color.B * alpha + pixels[i + 2] * below) / outAlpha;
        pixels[i + 3] = outAlpha;
    }

    private void Set(int x, int y, Color color)
    {
        var i = (y * Width + x) * 4;
        pixels[i] = color.R;
        pixels[i + 1] = color.G;
        pixels[i + 2] = color.B;
        pixels[i + 3] = color.A;
    }

    private static Color Bilinear(ReadOnlySpan<byte> rgba, int width, int height, float u, float v)
    {
        var x0 = Math.Clamp((int)MathF.Floor(u), 0, width - 1);
        var y0 = Math.Clamp((int)MathF.Floor(v), 0, height - 1);
        // In the last column x1 equals x0, so the edge texel is repeated instead of reading into
        // the next row.
        var x1 = Math.Min(x0 + 1, width - 1);
        var y1 = Math.Min(y0 + 1, height - 1);
        var fx = Math.Clamp(u - MathF.Floor(u), 0f, 1f);
        var fy = Math.Clamp(v - MathF.Floor(v), 0f, 1f);
        var top = Mix(Texel(rgba, width, x0, y0), Texel(rgba, width, x1, y0), fx);
        var bottom = Mix(Texel(rgba, width, x0, y1), Texel(rgba, width, x1, y1), fx);
        return Mix(top, bottom, fy);
    }

    // Mixes with the colours weighted by alpha, so transparent texels do not darken the edge.
    private static Color Mix(Color a, Color b, float t)
    {
        var alpha = a.A + (b.A - a.A) * t;
        if (alpha <= 0f)
        {
            return Color.Clear;
        }

        // Opaque red mixed halfway with a clear texel has weights 0.5 and 0, so it stays pure red
        // at alpha 0.5.
        var wa = a.A * (1f - t);
        var wb = b.A * t;
        return new Color((a.R * wa + b.R * wb) / alpha, (a.G * wa + b.G * wb) / alpha, (a.B * wa + b.B * wb) / alpha, alpha);
    }

    private static Color Texel(ReadOnlySpan<byte> rgba, int width, int x, int y)
    {
        var i = (y * width + x) * 4;
        return Color.FromBytes(rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]);
    }

    private static float RoundedBoxDistance(Vector2 p, Vector2 half, float radius)
    {
        // Folds the four quadrants into one and measures from a box shrunk by the radius. With
        // half = (10, 5), radius 2 and p = (12, 0), q is (4, -3) and the result is 4 - 2 = 2, the
        // gap to the right side.
        var q = Vector2.Abs(p) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    private static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var lengthSquared = ab.LengthSquared();
        // Clamping t to the segment is what makes stroke ends round. A segment of nearly no length
        // counts as the point a, so equal ends give a dot and repeated polygon corners do not
        // divide by zero.
        var t = lengthSquared < 1e-12f ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / lengthSquared, 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }
}
