namespace Morvane.Engine.Backend;

/// <summary>
/// A picture made by code: RGBA pixels, 4 bytes per pixel, rows top to bottom. Its pixels never change, so a
/// back end may upload it once and keep it by <see cref="Id"/>.
/// </summary>
public sealed class Picture
{
    private static int lastId;

    public Picture(int width, int height, byte[] rgba)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        if (rgba.Length != width * height * 4)
        {
            throw new ArgumentException($"a {width} x {height} picture needs {width * height * 4} bytes, got {rgba.Length}", nameof(rgba));
        }

        Width = width;
        Height = height;
        Rgba = rgba;
        Id = Interlocked.Increment(ref lastId);
    }

    /// <summary>Unique among the pictures of this process.</summary>
    public int Id { get; }

    public int Width { get; }

    public int Height { get; }

    public ReadOnlyMemory<byte> Rgba { get; }

    /// <summary>A one-colour picture, handy for placeholders.</summary>
    public static Picture Solid(int width, int height, Color color)
    {
        var pixels = new byte[width * height * 4];
        var r = ToByte(color.R);
        var g = ToByte(color.G);
        var b = ToByte(color.B);
        var a = ToByte(color.A);
        for (var i = 0; i < pixels.Length; i += 4)
        {
            pixels[i] = r;
            pixels[i + 1] = g;
            pixels[i + 2] = b;
            pixels[i + 3] = a;
        }

        return new Picture(width, height, pixels);
    }

    private static byte ToByte(float channel) => (byte)Math.Clamp(MathF.Round(channel * 255f), 0f, 255f);
}
