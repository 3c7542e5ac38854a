namespace Morvane.Engine.Raylib;

/// <summary>
/// The mipmap levels of a two-byte (gray, alpha) picture, each a 2 × 2 box average of the one above, laid one
/// after another as the graphics layer uploads them. Made on the processor, off the main thread: a software
/// renderer takes tens of milliseconds of the frame to make them itself.
/// </summary>
internal sealed class GrayAlphaMipChain
{
    public const int BYTES_PER_PIXEL = 2;

    private GrayAlphaMipChain(byte[] pixels, int levels)
    {
        Pixels = pixels;
        Levels = levels;
    }

    /// <summary>Every level, the full size first, down to 1 × 1.</summary>
    public byte[] Pixels { get; }

    public int Levels { get; }

    public static GrayAlphaMipChain Build(ReadOnlySpan<byte> top, int width, int height)
    {
        var levels = 1;
        var total = width * height;
        for (int w = width, h = height; w > 1 || h > 1; levels++)
        {
            w = Math.Max(1, w / 2);
            h = Math.Max(1, h / 2);
            total += w * h;
        }

        var pixels = new byte[total * BYTES_PER_PIXEL];
        top[..(width * height * BYTES_PER_PIXEL)].CopyTo(pixels);
        var from = 0;
        var to = width * height * BYTES_PER_PIXEL;
        for (int w = width, h = height; w > 1 || h > 1;)
        {
            var nextWidth = Math.Max(1, w / 2);
            var nextHeight = Math.Max(1, h / 2);
            Halve(pixels.AsSpan(from, w * h * BYTES_PER_PIXEL), w, h, pixels.AsSpan(to, nextWidth * nextHeight * BYTES_PER_PIXEL), nextWidth, nextHeight);
            from = to;
            to += nextWidth * nextHeight * BYTES_PER_PIXEL;
            (w, h) = (nextWidth, nextHeight);
        }

        return new GrayAlphaMipChain(pixels, levels);
    }

    // A side of one pixel is not halved: its pixel stands in for both of the pair.
    private static void Halve(ReadOnlySpan<byte> source, int width, int height, Span<byte> target, int targetWidth, int targetHeight)
    {
        for (var y = 0; y < targetHeight; y++)
        {
            var top = Math.Min(2 * y, height - 1) * width;
            var bottom = Math.Min(2 * y + 1, height - 1) * width;
            for (var x = 0; x < targetWidth; x++)
            {
                var left = Math.Min(2 * x, width - 1);
                var right = Math.Min(2 * x + 1, width - 1);
                for (var channel = 0; channel < BYTES_PER_PIXEL; channel++)
                {
                    var sum = source[(top + left) * BYTES_PER_PIXEL + channel] + source[(top + right) * BYTES_PER_PIXEL + channel]
                        + source[(bottom + left) * BYTES_PER_PIXEL + channel] + source[(bottom + right) * BYTES_PER_PIXEL + channel];
                    target[(y * targetWidth + x) * BYTES_PER_PIXEL + channel] = (byte)((sum + 2) / 4);
                }
            }
        }
    }
}
