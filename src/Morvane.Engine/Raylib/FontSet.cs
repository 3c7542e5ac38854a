using System.Numerics;
using Morvane.Platform;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Morvane.Engine.Raylib;

/// <summary>
/// The font every text is drawn with: a TTF found on the system, rasterised once large with mipmaps so it
/// stays smooth at every size, or raylib's built-in font when no TTF can be loaded.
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
    private bool refined;

    private FontSet(Font font, bool ownsFont)
    {
        Font = font;
        this.ownsFont = ownsFont;
    }

    public Font Font { get; private set; }

    /// <summary>
    /// Gives the font its mipmaps, so small text stays smooth. That takes a software renderer tens of milliseconds,
    /// so it waits until the first frame is on the screen; that frame's text is filtered without them.
    /// </summary>
    public void Refine()
    {
        if (!ownsFont || refined)
        {
            return;
        }

        refined = true;
        var font = Font;
        GenTextureMipmaps(ref font.Texture);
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
                return new FontSet(font, true);
            }

            log.Warning("could not load the font " + path + "; using the built-in font");
        }
        else
        {
            log.Warning("no TTF font found on this machine; using the built-in font");
        }

        return new FontSet(GetFontDefault(), false);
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
