using System.Numerics;
using Morvane.Engine.Loading;
using Morvane.Platform;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Morvane.Engine.Raylib;

/// <summary>
/// The font every text is drawn with: a TTF found on the system, rasterised once large with mipmaps so it
/// stays smooth at every size, or raylib's built-in font when no TTF can be loaded. The mipmaps are made off the
/// main thread and uploaded once made; until then text is filtered without them.
/// </summary>
internal sealed class FontSet : IDisposable
{
    private const int RASTER_SIZE = 64;
    private const int RIGHTWARDS_ARROW = 0x2192;
    private const int EN_DASH = 0x2013;
    private const int EM_DASH = 0x2014;
    private const int ELLIPSIS = 0x2026;
    private const int BULLET = 0x2022;

    private readonly bool ownsFont;
    private BackgroundLoad<GrayAlphaMipChain>? mipmaps;
    private bool refined;

    private FontSet(Font font, bool ownsFont, BackgroundLoad<GrayAlphaMipChain>? mipmaps = null)
    {
        Font = font;
        this.ownsFont = ownsFont;
        this.mipmaps = mipmaps;
    }

    public Font Font { get; private set; }

    /// <summary>
    /// Gives the font its mipmaps once they are made, so small text stays smooth; called once a frame after the
    /// first, which begins making them (a thread during the first frame would slow it). Where the atlas could not be read they are made by the graphics layer, which takes a software
    /// renderer tens of milliseconds.
    /// </summary>
    public unsafe void Refine()
    {
        mipmaps?.Begin();
        if (!ownsFont || refined || mipmaps is { IsDone: false })
        {
            return;
        }

        refined = true;
        var font = Font;
        if (mipmaps is { } made)
        {
            mipmaps = null;
            var chain = made.Value;
            fixed (byte* pixels = chain.Pixels)
            {
                var image = new Image
                {
                    Data = pixels,
                    Width = font.Texture.Width,
                    Height = font.Texture.Height,
                    Mipmaps = chain.Levels,
                    Format = PixelFormat.UncompressedGrayAlpha,
                };
                var texture = LoadTextureFromImage(image);
                UnloadTexture(font.Texture);
                font.Texture = texture;
            }
        }
        else
        {
            GenTextureMipmaps(ref font.Texture);
        }

        SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        Font = font;
    }

    /// <summary>Latin-1, the arrow of the upgrade texts, and the dashes, bullet and ellipsis of the interface texts.</summary>
    public static int[] Codepoints { get; } =
        [.. Enumerable.Range(32, 95), .. Enumerable.Range(160, 96), RIGHTWARDS_ARROW, EN_DASH, EM_DASH, ELLIPSIS, BULLET];

    public static FontSet Load(ILog log)
    {
        var path = SystemFontLocator.Find();
        if (path is not null)
        {
            var font = LoadFontEx(path, RASTER_SIZE, Codepoints, Codepoints.Length);
            if (IsFontValid(font) && font.Texture.Id != 0)
            {
                SetTextureFilter(font.Texture, TextureFilter.Bilinear);
                log.Info("font " + path);
                return new FontSet(font, true, AtlasOf(font) is { } atlas
                    ? BackgroundLoad<GrayAlphaMipChain>.Deferred(() => GrayAlphaMipChain.Build(atlas, font.Texture.Width, font.Texture.Height))
                    : null);
            }

            log.Warning("could not load the font " + path + "; using the built-in font");
        }
        else
        {
            log.Warning("no TTF font found on this machine; using the built-in font");
        }

        return new FontSet(GetFontDefault(), false);
    }

    /// <summary>
    /// The atlas's pixels put together again from the glyphs' pictures raylib keeps (cut from the atlas, whose
    /// empty pixels are white and clear); none when they are not in the atlas's form.
    /// </summary>
    private static unsafe byte[]? AtlasOf(Font font)
    {
        var width = font.Texture.Width;
        var height = font.Texture.Height;
        if (font.Texture.Format != PixelFormat.UncompressedGrayAlpha || font.Glyphs == null || font.Recs == null)
        {
            return null;
        }

        var atlas = new byte[width * height * GrayAlphaMipChain.BYTES_PER_PIXEL];
        for (var i = 0; i < atlas.Length; i += GrayAlphaMipChain.BYTES_PER_PIXEL)
        {
            atlas[i] = byte.MaxValue;
        }

        for (var glyph = 0; glyph < font.GlyphCount; glyph++)
        {
            var image = font.Glyphs[glyph].Image;
            var place = font.Recs[glyph];
            var (left, top) = ((int)place.X, (int)place.Y);
            if (image.Format != PixelFormat.UncompressedGrayAlpha || image.Width != (int)place.Width || image.Height != (int)place.Height
                || left < 0 || top < 0 || left + image.Width > width || top + image.Height > height)
            {
                return null;
            }

            var row = image.Width * GrayAlphaMipChain.BYTES_PER_PIXEL;
            for (var y = 0; y < image.Height; y++)
            {
                new ReadOnlySpan<byte>((byte*)image.Data + y * row, row).CopyTo(atlas.AsSpan(((top + y) * width + left) * GrayAlphaMipChain.BYTES_PER_PIXEL, row));
            }
        }

        return atlas;
    }

    /// <summary>Gap between letters: the built-in font needs one, a TTF carries its own.</summary>
    public float Spacing(float fontSize) => ownsFont ? 0f : fontSize / 10f;

    public Vector2 Measure(string text, float fontSize) =>
        text.Length == 0 ? new Vector2(0f, fontSize) : MeasureTextEx(Font, text, fontSize, Spacing(fontSize));

    public void Draw(string text, Vector2 position, float fontSize, Raylib_cs.Color color) =>
        DrawTextEx(Font, text, position, fontSize, Spacing(fontSize), color);

    public void Dispose()
    {
        if (ownsFont)
        {
            UnloadFont(Font);
        }
    }
}
