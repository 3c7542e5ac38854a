/*
 * Paints the tile that marks a rarity and an entity kind, either empty or wrapped around a
 * finished picture. Both ways run the same sequence on one new canvas: background, then any
 * content, then border, so each step paints over the one before. The geometry derives from the
 * canvas width, height and shorter side, which lets the same code serve square tiles and tall
 * cards. The painter class connects this to picture names by checking a name's two parts and
 * choosing the canvas size.
 */
using System.Numerics;
using Morvane.Engine;
using Morvane.Engine.Backend;
using Morvane.Engine.Pictures;
using Morvane.Model;

namespace Morvane.Art.Pictures;

/// <summary>
/// The frames of the four rarities that every card, shard and case sits in: a background that glows in the
/// rarity's colour and a border marked by the kind of thing inside (a hero's crown band, a gun's cut corners,
/// a chip's pins, an implant's hexagon). Painted in two halves so a picture can go between them.
/// </summary>
internal static class RarityFrames
{
    /// <summary>
    /// Both are fractions of the shorter side: a 160 by 224 card gets a border of 7.2 and a corner
    /// radius of 14.4.
    /// </summary>
    private const float BORDER = 0.045f;
    private const float CORNER = 0.09f;

    public static void Background(PictureCanvas canvas, Rarity rarity, EntityType kind)
    {
        var color = Palette.Of(rarity);
        var w = canvas.Width;
        var h = canvas.Height;
        var size = MathF.Min(w, h);
        canvas.Rect(0f, 0f, w, h, Color.Lerp(Palette.Dark, color, 0.16f), size * CORNER);
        // The two translucent circles share a centre, so the inner one adds to the outer and the
        // glow strengthens in two steps.
        canvas.Circle(new Vector2(w / 2f, h * 0.46f), size * 0.42f, color.WithAlpha(0.16f));
        canvas.Circle(new Vector2(w / 2f, h * 0.46f), size * 0.3f, color.WithAlpha(0.14f));
        // Drawn after the glow so that it also dims the glow's lower edge; it covers the bottom
        // 28% of the height.
        canvas.Rect(0f, h * 0.72f, w, h * 0.28f, Palette.Dark.WithAlpha(0.35f), size * CORNER);
        if (kind == EntityType.Implant)
        {
            canvas.Polygon(PictureCanvas.RegularCorners(new Vector2(w / 2f, h * 0.48f), size * 0.4f, 6, 30f), color.WithAlpha(0.1f));
        }
    }

    public static void Border(PictureCanvas canvas, Rarity rarity, EntityType kind)
    {
        var color = Palette.Of(rarity);
        var w = canvas.Width;
        var h = canvas.Height;
        var size = MathF.Min(w, h);
        var border = size * BORDER;
        canvas.RectOutline(0f, 0f, w, h, border, color, size * CORNER);
        if (rarity == Rarity.Legendary)
        {
            // The width and height shrink by twice the 1.8 offset, which keeps this second outline
            // centred.
            canvas.RectOutline(border * 1.8f, border * 1.8f, w - border * 3.6f, h - border * 3.6f, border * 0.4f, color.WithAlpha(0.7f), size * CORNER * 0.6f);
        }

        // A kind without a case here keeps the plain outline.
        switch (kind)
        {
            case EntityType.Hero:
                canvas.Rect(w * 0.3f, 0f, w * 0.4f, border * 2f, color, border);
                canvas.Circle(new Vector2(w / 2f, border * 2f), border * 1.2f, Color.Lerp(color, Palette.Ink, 0.4f));
                break;
            case EntityType.Gun:
                var cut = size * 0.18f;
                canvas.Polygon([new(w - cut, 0f), new(w, 0f), new(w, cut)], color);
                canvas.Polygon([new(0f, h - cut), new(0f, h), new(cut, h)], color);
                break;
            case EntityType.Chip:
                // Pins are centred at the quarter points, so a width of 128 puts them at 32, 64
                // and 96. Each starts or ends one border outside the canvas, leaving 1.5 borders
                // of its length inside.
                for (var i = 1; i <= 3; i++)
                {
                    var x = w * i / 4f;
                    var y = h * i / 4f;
                    canvas.Rect(x - border, -border, border * 2f, border * 2.5f, color, border * 0.4f);
                    canvas.Rect(x - border, h - border * 1.5f, border * 2f, border * 2.5f, color, border * 0.4f);
                    canvas.Rect(-border, y - border, border * 2.5f, border * 2f, color, border * 0.4f);
                    canvas.Rect(w - border * 1.5f, y - border, border * 2.5f, border * 2f, color, border * 0.4f);
                }

                break;
            case EntityType.Implant:
                canvas.Polygon(PictureCanvas.RegularCorners(new Vector2(w / 2f, border), border * 2.2f, 6, 30f), color);
                canvas.Polygon(PictureCanvas.RegularCorners(new Vector2(w / 2f, h - border), border * 2.2f, 6, 30f), color);
                break;
        }
    }

    /// <summary>An empty frame: "rarity/&lt;rarity&gt;/&lt;kind&gt;".</summary>
    public static Picture Empty(Rarity rarity, EntityType kind, int width, int height)
    {
        var canvas = new PictureCanvas(width, height);
        Background(canvas, rarity, kind);
        Border(canvas, rarity, kind);
        return canvas.ToPicture();
    }

    /// <summary><paramref name="content"/> in the frame, inset so the border stays clear.</summary>
    public static Picture Around(Picture content, Rarity rarity, EntityType kind)
    {
        const float INSET = 0.1f;
        var canvas = new PictureCanvas(content.Width, content.Height);
        Background(canvas, rarity, kind);
        // Ten percent is left on each side, so 128 pixels become 102.4 starting at 12.8, and the
        // content keeps its proportions.
        canvas.Draw(content, content.Width * INSET, content.Height * INSET, content.Width * (1f - 2f * INSET), content.Height * (1f - 2f * INSET));
        // Must follow the content: a hero's circle reaches 3.2 borders down, 14.4% of the shorter
        // side, and can overlap the inset picture.
        Border(canvas, rarity, kind);
        return canvas.ToPicture();
    }
}

/// <summary>"rarity/&lt;rarity&gt;/&lt;kind&gt;": the empty frame of a rarity for heroes, guns, chips or implants.</summary>
internal sealed class RarityFramePainter : IPicturePainter
{
    public string Family => "rarity";

    /// <summary>
    /// The count is tested first so both indexes exist, and the comparison with Rarity.Count
    /// rejects the end marker itself as a rarity.
    /// </summary>
    public bool Knows(PictureName name) =>
        name.Count == 2 && name.Member<Rarity>(0, out var rarity) && rarity < Rarity.Count
        && name.Member<EntityType>(1, out var kind) && kind is EntityType.Hero or EntityType.Gun or EntityType.Chip or EntityType.Implant;

    public Picture Paint(PictureName name)
    {
        // The results of both parses are ignored, so the name must already have passed Knows.
        name.Member<Rarity>(0, out var rarity);
        name.Member<EntityType>(1, out var kind);
        return kind == EntityType.Hero
            ? RarityFrames.Empty(rarity, kind, PictureSizes.CARD_WIDTH, PictureSizes.CARD_HEIGHT)
            : RarityFrames.Empty(rarity, kind, PictureSizes.FRAME, PictureSizes.FRAME);
    }
}
