/*
 * Paints the campaign map, the sea backdrop behind it and the pins of single missions, each on a
 * fresh canvas that is returned as a picture. Every painter pairs Knows, which tests a name, with
 * Paint, which expects a name that passed that test. The map is built from the back to the front:
 * sea, coast discs, grid, dashed route, compass and frame, so the order of the calls decides what
 * covers what. Its land and its route both come from the order of the missions in the subjects, so
 * reordering them reshapes the coast as well.
 */
using System.Numerics;
using Morvane.Engine;
using Morvane.Engine.Backend;
using Morvane.Engine.Pictures;

namespace Morvane.Art.Pictures;

/// <summary>
/// "map/campaign": the 1000 × 600 campaign map, islands under a faint grid, land under every mission's pin and the
/// route between the pins dashed on it (the pins themselves are the screen's, so they can change without a new map).
/// "map/backdrop": the open sea the map lies on, filling the window behind it.
/// </summary>
internal sealed class CampaignMapPainter(PictureSubjects subjects) : IPicturePainter
{
    public const string NAME = "map/campaign";
    public const string BACKDROP = "map/backdrop";
    private const int BACKDROP_WIDTH = 640;
    private const int BACKDROP_HEIGHT = 360;

    private static readonly Color SEA = new(0.05f, 0.11f, 0.17f);
    private static readonly Color DEEP_SEA = new(0.03f, 0.05f, 0.09f);
    private static readonly Color SHALLOWS = new(0.10f, 0.22f, 0.27f);
    private static readonly Color SHORE = new(0.36f, 0.40f, 0.30f);
    private static readonly Color LAND = new(0.19f, 0.27f, 0.21f);
    private static readonly Color GRID = new(0.55f, 0.75f, 0.85f, 0.05f);
    private static readonly Color ROUTE = new(0.95f, 0.85f, 0.6f, 0.75f);

    // Land along the whole route, so missions always stand on it, and a few islands of its own, as (x, y, radius) in map units.
    private const float ROUTE_STEP = 30f;
    /// <summary>
    /// The middle radius of a route disc, which varies by 20 either way, so the smallest is 62 - 20
    /// = 42. A point on the route is at most 15 along (half a step) and 22 across from the nearest
    /// centre, about 27 in all, so the land covers it. A smaller radius, a longer step or a
    /// stronger wobble eats into that margin.
    /// </summary>
    private const float ROUTE_LAND = 62f;

    private static readonly (float X, float Y, float R)[] ISLANDS =
    [
        (110f, 130f, 60f), (170f, 170f, 45f), (70f, 190f, 35f),
        (480f, 140f, 70f), (560f, 110f, 50f), (420f, 100f, 40f),
        (820f, 110f, 55f), (890f, 150f, 40f),
        (930f, 500f, 55f), (980f, 440f, 35f), (320f, 560f, 40f), (600f, 540f, 35f),
    ];

    public string Family => "map";

    public bool Knows(PictureName name) => name.ToString() is NAME or BACKDROP;

    /// <summary>
    /// Any name other than the backdrop's gives the map, so telling names apart is left to Knows.
    /// </summary>
    public Picture Paint(PictureName name) => name.ToString() == BACKDROP ? PaintBackdrop() : PaintMap();

    /// <summary>Deep water darkening to the edges, under the map's grid at a wider spacing.</summary>
    private static Picture PaintBackdrop()
    {
        var canvas = new PictureCanvas(BACKDROP_WIDTH, BACKDROP_HEIGHT);
        canvas.FillVertical(Color.Lerp(SEA, DEEP_SEA, 0.4f), DEEP_SEA);
        var middle = new Vector2(BACKDROP_WIDTH / 2f, BACKDROP_HEIGHT / 2f);
        // The two faint discs overlap, so the inner one (radius 192) gets both tints and the sea
        // brightens towards the middle in steps.
        canvas.Circle(middle, BACKDROP_WIDTH * 0.45f, SHALLOWS.WithAlpha(0.10f));
        canvas.Circle(middle, BACKDROP_WIDTH * 0.30f, SHALLOWS.WithAlpha(0.08f));
        for (var x = 40; x < BACKDROP_WIDTH; x += 40)
        {
            canvas.Line(new Vector2(x, 0f), new Vector2(x, BACKDROP_HEIGHT), 1f, GRID);
        }

        for (var y = 40; y < BACKDROP_HEIGHT; y += 40)
        {
            canvas.Line(new Vector2(0f, y), new Vector2(BACKDROP_WIDTH, y), 1f, GRID);
        }

        return canvas.ToPicture();
    }

    /// <summary>
    /// With no missions only the fixed islands are drawn; with one there is a patch of land around
    /// its pin but no dashes.
    /// </summary>
    private Picture PaintMap()
    {
        var canvas = new PictureCanvas(CampaignMap.WIDTH, CampaignMap.HEIGHT);
        canvas.FillVertical(SEA, DEEP_SEA);
        // Island centres go through PinPoint as the missions' do, while radii are used as they
        // stand. ToList runs the lazy RouteLand once for the three passes below. This local hides
        // the colour field of the same name, which is why the last pass writes
        // CampaignMapPainter.LAND.
        var LAND = ISLANDS.Select(i => (Center: CampaignMap.PinPoint((int)i.X, (int)i.Y), i.R)).Concat(RouteLand()).ToList();
        // Each pass finishes all discs before the next begins, so overlapping discs merge into one
        // coast. Drawing a disc's three colours together would leave shore rings across its
        // neighbours' land.
        foreach (var (center, r) in LAND)
        {
            canvas.Circle(center, r + 22f, SHALLOWS);
        }

        foreach (var (center, r) in LAND)
        {
            canvas.Circle(center, r + 5f, SHORE);
        }

        foreach (var (center, r) in LAND)
        {
            canvas.Circle(center, r, CampaignMapPainter.LAND);
        }

        for (var x = 50; x < CampaignMap.WIDTH; x += 50)
        {
            canvas.Line(new Vector2(x, 0f), new Vector2(x, CampaignMap.HEIGHT), 1f, GRID);
        }

        for (var y = 50; y < CampaignMap.HEIGHT; y += 50)
        {
            canvas.Line(new Vector2(0f, y), new Vector2(CampaignMap.WIDTH, y), 1f, GRID);
        }

        for (var i = 1; i < subjects.Missions.Count; i++)
        {
            Dashes(canvas, CampaignMap.PinPoint(subjects.Missions[i - 1].Data), CampaignMap.PinPoint(subjects.Missions[i].Data));
        }

        Compass(canvas, new Vector2(CampaignMap.WIDTH - 70f, CampaignMap.HEIGHT - 70f));
        canvas.RectOutline(0f, 0f, CampaignMap.WIDTH, CampaignMap.HEIGHT, 4f, Palette.Gold.WithAlpha(0.6f));
        return canvas.ToPicture();
    }

    /// <summary>Overlapping discs of varying size along the route between the pins, a coast that winds with it.</summary>
    private IEnumerable<(Vector2 Center, float R)> RouteLand()
    {
        var pins = subjects.Missions.Select(mission => CampaignMap.PinPoint(mission.Data)).ToList();
        // Counts on across the segments instead of restarting, so the wobble does not repeat the
        // same pattern after every pin.
        var step = 0;
        for (var i = 0; i < pins.Count; i++)
        {
            // The last pin is paired with itself: the length is 0, and the fixed direction avoids
            // normalising a zero vector, which would give NaN.
            var to = i + 1 < pins.Count ? pins[i + 1] : pins[i];
            var length = Vector2.Distance(pins[i], to);
            var along = length > 0f ? Vector2.Normalize(to - pins[i]) : Vector2.UnitX;
            var across = new Vector2(-along.Y, along.X);
            // Including d = length gives the last pin its one disc at d = 0. For pins 100 apart
            // the discs lie at 0, 30, 60 and 90, and the next pin's own segment covers the end.
            for (var d = 0f; d <= length; d += ROUTE_STEP, step++)
            {
                var wobble = MathF.Sin(step * 2.3f) * 22f;
                yield return (pins[i] + along * d + across * wobble, ROUTE_LAND + MathF.Sin(step * 1.7f) * 20f);
            }
        }
    }

    private static void Compass(PictureCanvas canvas, Vector2 center)
    {
        canvas.Ring(center, 34f, 2f, Palette.Gold.WithAlpha(0.5f));
        canvas.Polygon([center + new Vector2(0f, -44f), center + new Vector2(7f, 0f), center + new Vector2(0f, 44f), center + new Vector2(-7f, 0f)], Palette.Gold.WithAlpha(0.7f));
        canvas.Polygon([center + new Vector2(-44f, 0f), center + new Vector2(0f, 7f), center + new Vector2(44f, 0f), center + new Vector2(0f, -7f)], Palette.Gold.WithAlpha(0.4f));
        canvas.Circle(center, 4f, Palette.Ink);
    }

    /// <summary>
    /// Each dash of 14 is followed by a gap of 14, and the last is cut at the end: a length of 90
    /// gives 0-14, 28-42, 56-70 and 84-90. Two pins at the same point draw nothing, since the loop
    /// never runs.
    /// </summary>
    private static void Dashes(PictureCanvas canvas, Vector2 from, Vector2 to)
    {
        const float DASH = 14f;
        var length = Vector2.Distance(from, to);
        var step = Vector2.Normalize(to - from);
        for (var d = 0f; d < length; d += DASH * 2f)
        {
            canvas.Line(from + step * d, from + step * MathF.Min(d + DASH, length), 4f, ROUTE);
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
        // The result is ignored because Knows has already made the same test.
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
        // The dark tip and head are drawn first and slightly larger, so they remain as an outline
        // around the coloured ones.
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
                // The eyes take the pin's own colour, so they look like holes in the skull.
                pen.Dot(0.45f, 0.37f, 0.04f, color);
                pen.Dot(0.55f, 0.37f, 0.04f, color);
                break;
            default:
                pen.Ring(0.5f, 0.34f, 0.07f, 0.045f, Palette.Dark);
                // The lock's body covers the lower part of the ring, leaving the upper arc as its
                // shackle.
                pen.Box(0.39f, 0.36f, 0.22f, 0.16f, Palette.Dark, 0.03f);
                break;
        }

        return canvas.ToPicture();
    }
}
