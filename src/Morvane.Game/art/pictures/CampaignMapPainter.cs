using System.Numerics;
using Morvane.Engine;
using Morvane.Engine.Backend;
using Morvane.Engine.Pictures;

namespace Morvane.Art.Pictures;

/// <summary>
/// "map/campaign": the 1000 × 600 campaign map, a coast of islands under a faint grid with the route between
/// the missions' pins dashed on it (the pins themselves are the screen's, so they can change without a new map).
/// </summary>
internal sealed class CampaignMapPainter(PictureSubjects subjects) : IPicturePainter
{
    public const string NAME = "map/campaign";

    private static readonly Color sea = new(0.06f, 0.12f, 0.18f);
    private static readonly Color deepSea = new(0.03f, 0.05f, 0.09f);
    private static readonly Color shore = new(0.32f, 0.38f, 0.30f);
    private static readonly Color land = new(0.20f, 0.28f, 0.22f);
    private static readonly Color highland = new(0.30f, 0.34f, 0.26f);
    private static readonly Color grid = new(0.55f, 0.75f, 0.85f, 0.06f);
    private static readonly Color route = new(0.95f, 0.85f, 0.6f, 0.7f);

    // Islands as (x, y, radius) in map units from the bottom left; the missions' pins stand on them.
    private static readonly (float X, float Y, float R)[] islands =
    [
        (120f, 140f, 110f), (210f, 90f, 80f), (250f, 230f, 90f), (380f, 300f, 100f), (470f, 200f, 80f),
        (520f, 380f, 90f), (640f, 330f, 110f), (720f, 470f, 80f), (800f, 250f, 90f), (880f, 430f, 110f),
        (930f, 520f, 70f), (60f, 420f, 60f), (330f, 480f, 60f), (600f, 110f, 50f),
    ];

    public string Family => "map";

    public bool Knows(PictureName name) => name.ToString() == NAME;

    public Picture Paint(PictureName name)
    {
        var canvas = new PictureCanvas(CampaignMap.WIDTH, CampaignMap.HEIGHT);
        canvas.FillVertical(sea, deepSea);
        foreach (var (x, y, r) in islands)
        {
            canvas.Circle(CampaignMap.PinPoint((int)x, (int)y), r + 10f, shore);
        }

        foreach (var (x, y, r) in islands)
        {
            canvas.Circle(CampaignMap.PinPoint((int)x, (int)y), r, land);
            canvas.Circle(CampaignMap.PinPoint((int)x, (int)y) + new Vector2(-r * 0.2f, -r * 0.15f), r * 0.45f, highland);
        }

        for (var x = 50; x < CampaignMap.WIDTH; x += 50)
        {
            canvas.Line(new Vector2(x, 0f), new Vector2(x, CampaignMap.HEIGHT), 1f, grid);
        }

        for (var y = 50; y < CampaignMap.HEIGHT; y += 50)
        {
            canvas.Line(new Vector2(0f, y), new Vector2(CampaignMap.WIDTH, y), 1f, grid);
        }

        for (var i = 1; i < subjects.Missions.Count; i++)
        {
            Dashes(canvas, CampaignMap.PinPoint(subjects.Missions[i - 1].Data), CampaignMap.PinPoint(subjects.Missions[i].Data));
        }

        canvas.RectOutline(0f, 0f, CampaignMap.WIDTH, CampaignMap.HEIGHT, 4f, Palette.Gold.WithAlpha(0.6f));
        return canvas.ToPicture();
    }

    private static void Dashes(PictureCanvas canvas, Vector2 from, Vector2 to)
    {
        const float DASH = 14f;
        var length = Vector2.Distance(from, to);
        var step = Vector2.Normalize(to - from);
        for (var d = 0f; d < length; d += DASH * 2f)
        {
            canvas.Line(from + step * d, from + step * MathF.Min(d + DASH, length), 4f, route);
        }
    }
}

/// <summary>"pin/&lt;look&gt;": a mission's pin on the map — done (green, ticked), active (gold, ringed), closed (grey, locked), boss (red skull).</summary>
internal sealed class PinPainter : IPicturePainter
{
    public string Family => "pin";

    public bool Knows(PictureName name) => name.Count == 1 && name.Member<PinLook>(0, out _);

    public Picture Paint(PictureName name)
    {
        name.Member<PinLook>(0, out var look);
        var canvas = new PictureCanvas(PictureSizes.PIN, PictureSizes.PIN);
        var pen = new GlyphPen(canvas);
        var color = look switch
        {
            PinLook.Done => Palette.Gain,
            PinLook.Active => Palette.Gold,
            PinLook.Boss => Palette.Loss,
            _ => Palette.Steel,
        };
        pen.Shape(Palette.Dark, 0.3f, 0.62f, 0.7f, 0.62f, 0.5f, 0.98f);
        pen.Shape(color, 0.34f, 0.6f, 0.66f, 0.6f, 0.5f, 0.92f);
        pen.Dot(0.5f, 0.4f, 0.34f, Palette.Dark);
        pen.Dot(0.5f, 0.4f, 0.3f, color);
        switch (look)
        {
            case PinLook.Done:
                pen.Line(0.36f, 0.4f, 0.46f, 0.5f, 0.08f, Palette.Dark);
                pen.Line(0.46f, 0.5f, 0.65f, 0.3f, 0.08f, Palette.Dark);
                break;
            case PinLook.Active:
                pen.Ring(0.5f, 0.4f, 0.36f, 0.04f, Palette.Ink);
                pen.Star(0.5f, 0.4f, 0.17f, 0.08f, Palette.Dark);
                break;
            case PinLook.Boss:
                pen.Dot(0.5f, 0.37f, 0.15f, Palette.Dark);
                pen.Box(0.42f, 0.42f, 0.16f, 0.12f, Palette.Dark, 0.03f);
                pen.Dot(0.45f, 0.37f, 0.04f, color);
                pen.Dot(0.55f, 0.37f, 0.04f, color);
                break;
            default:
                pen.Ring(0.5f, 0.34f, 0.07f, 0.045f, Palette.Dark);
                pen.Box(0.39f, 0.36f, 0.22f, 0.16f, Palette.Dark, 0.03f);
                break;
        }

        return canvas.ToPicture();
    }
}
