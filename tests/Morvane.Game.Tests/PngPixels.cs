/*
 * Decodes a PNG held in memory into one packed number per pixel. Read checks the signature, walks
 * the chunks to take the size and channel count from IHDR and to gather the IDAT data, then
 * inflates that data. Unfilter undoes the prediction of each row, with Paeth for one of the filter
 * types.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Morvane.Game.Tests;

/// <summary>Reads the pixels of an 8-bit RGB or RGBA PNG, enough to judge a screenshot.</summary>
public sealed class PngPixels
{
    private static readonly byte[] SIGNATURE = [137, 80, 78, 71, 13, 10, 26, 10];

    private PngPixels(int width, int height, uint[] rgba)
    {
        Width = width;
        Height = height;
        Rgba = rgba;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>One RGBA value per pixel, rows top to bottom.</summary>
    public uint[] Rgba { get; }

    /// <summary>
    /// Rows lie one after another: in an image 10 wide, (3, 2) is entry 23. x must stay below
    /// Width, since x = 10 would land on the next row.
    /// </summary>
    public uint At(int x, int y) => Rgba[y * Width + x];

    public static PngPixels Read(byte[] file)
    {
        if (file.Length < SIGNATURE.Length || !file.AsSpan(0, SIGNATURE.Length).SequenceEqual(SIGNATURE))
        {
            throw new InvalidDataException("not a PNG file");
        }

        int width = 0, height = 0, channels = 0;
        using var compressed = new MemoryStream();
        // A chunk is a 4-byte length, a 4-byte type, the data and a 4-byte checksum, hence the
        // data at offset + 8 and the step of 12 + length.
        for (var offset = SIGNATURE.Length; offset + 8 <= file.Length;)
        {
            var length = (int)BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(offset));
            var type = System.Text.Encoding.ASCII.GetString(file, offset + 4, 4);
            var data = file.AsSpan(offset + 8, length);
            switch (type)
            {
                case "IHDR":
                    width = (int)BinaryPrimitives.ReadUInt32BigEndian(data);
                    height = (int)BinaryPrimitives.ReadUInt32BigEndian(data[4..]);
                    // Bytes 8, 9 and 12 are the bit depth, the colour type (2 is RGB, 6 is RGBA)
                    // and the interlace method.
                    channels = (data[8], data[9], data[12]) switch
                    {
                        (8, 2, 0) => 3,
                        (8, 6, 0) => 4,
                        _ => throw new InvalidDataException("only 8-bit, non-interlaced RGB or RGBA PNGs are read"),
                    };
                    break;
                case "IDAT":
                    // An image may be split over several IDAT chunks that form a single zlib
                    // stream, so they are joined before inflating.
                    compressed.Write(data);
                    break;
            }

            offset += 12 + length;
        }

        // Writing left the position at the end, where the inflater would find nothing to read.
        compressed.Position = 0;
        using var inflater = new ZLibStream(compressed, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        inflater.CopyTo(raw);
        return new PngPixels(width, height, Unfilter(raw.ToArray(), width, height, channels));
    }

    private static uint[] Unfilter(byte[] raw, int width, int height, int channels)
    {
        var stride = width * channels;
        // Starts as zeros, which is what the format takes for the row above the first.
        var previous = new byte[stride];
        var row = new byte[stride];
        var pixels = new uint[width * height];
        for (var y = 0; y < height; y++)
        {
            // Each raw row is a filter byte followed by stride bytes. With two RGB pixels the
            // stride is 6 and row 1 starts at byte 7.
            var filter = raw[y * (stride + 1)];
            Array.Copy(raw, y * (stride + 1) + 1, row, 0, stride);
            for (var i = 0; i < stride; i++)
            {
                var left = i >= channels ? row[i - channels] : 0;
                var up = previous[i];
                var upLeft = i >= channels ? previous[i - channels] : 0;
                // row[i - channels] is already restored here, so the bytes must be handled left to
                // right. The sum wraps at 256: 200 plus a prediction of 100 gives 44.
                row[i] += filter switch
                {
                    1 => (byte)left,
                    2 => up,
                    3 => (byte)((left + up) / 2),
                    4 => Paeth(left, up, upLeft),
                    _ => 0,
                };
            }

            for (var x = 0; x < width; x++)
            {
                var p = x * channels;
                var alpha = channels == 4 ? row[p + 3] : (byte)255;
                // Red is the highest byte and alpha the lowest, so opaque red is 0xFF0000FF.
                pixels[y * width + x] = (uint)(row[p] << 24 | row[p + 1] << 16 | row[p + 2] << 8 | alpha);
            }

            (previous, row) = (row, previous);
        }

        return pixels;
    }

    /// <summary>
    /// Returns whichever of left, up and upper left is closest to a + b - c, ties going to a, then
    /// b. For 10, 20 and 12 the estimate is 18, the distances are 8, 2 and 6, and the result is 20.
    /// </summary>
    private static byte Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        var pa = Math.Abs(p - a);
        var pb = Math.Abs(p - b);
        var pc = Math.Abs(p - c);
        return (byte)(pa <= pb && pa <= pc ? a : pb <= pc ? b : c);
    }
}
