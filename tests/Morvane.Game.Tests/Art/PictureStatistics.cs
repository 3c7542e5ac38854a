using Morvane.Engine.Backend;

namespace Morvane.Game.Tests.Art;

/// <summary>Measures of a picture's pixels that tell a drawing from a blank or from another drawing.</summary>
internal static class PictureStatistics
{
    /// <summary>How many different colours (quantised to 5 bits a channel) the visible pixels have.</summary>
    public static int DistinctColours(Picture picture)
    {
        var seen = new HashSet<int>();
        var rgba = picture.Rgba.Span;
        for (var i = 0; i < rgba.Length; i += 4)
        {
            if (rgba[i + 3] > 0)
            {
                seen.Add((rgba[i] >> 3) << 10 | (rgba[i + 1] >> 3) << 5 | rgba[i + 2] >> 3);
            }
        }

        return seen.Count;
    }

    /// <summary>The mean absolute difference of two equally sized pictures, per channel, in 0..255, over the part right of and below a corner.</summary>
    public static double MeanDifference(Picture a, Picture b, int fromX = 0, int fromY = 0)
    {
        Assert.Equal((a.Width, a.Height), (b.Width, b.Height));
        var x = a.Rgba.Span;
        var y = b.Rgba.Span;
        long total = 0;
        long count = 0;
        for (var row = fromY; row < a.Height; row++)
        {
            for (var i = (row * a.Width + fromX) * 4; i < (row + 1) * a.Width * 4; i++)
            {
                total += Math.Abs(x[i] - y[i]);
                count++;
            }
        }

        return (double)total / count;
    }

    public static (byte R, byte G, byte B, byte A) At(Picture picture, int x, int y)
    {
        var rgba = picture.Rgba.Span;
        var i = (y * picture.Width + x) * 4;
        return (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]);
    }
}
