using System.Numerics;
using Morvane.Engine;
using Morvane.Engine.Objects;

namespace Morvane.Art;

/// <summary>
/// What frames the battle field: a stone slab round the hexes, a bronze trim round its edge, and a row of
/// broken pillars with two braziers behind the far side, over the camera's dark background. A handful of
/// meshes, built once; no ground plane and nothing under the hexes, as on the software renderer every covered
/// pixel costs, hidden or not.
/// </summary>
public static class BattleBoard
{
    public static readonly Color Slab = new(0.12f, 0.14f, 0.19f);
    public static readonly Color Trim = new(0.42f, 0.34f, 0.22f);
    public static readonly Color Stone = new(0.20f, 0.22f, 0.27f);
    public static readonly Color Flame = new(1.00f, 0.62f, 0.25f);

    private const float MARGIN = 1.3f;
    private const float SLAB_HEIGHT = 0.35f;
    private const float TRIM_HEIGHT = 0.18f;
    private const float TRIM_WIDTH = 0.35f;

    // Heights of the pillars along the far side, left to right: broken at different heights.
    private static readonly float[] PILLAR_HEIGHTS = [2.6f, 1.4f, 3.2f, 0.9f, 2.2f, 3.0f, 1.2f];

    public static SceneObject Build(SceneObject parent)
    {
        var root = Parts.Root(parent, "Board");
        var centre = HexFieldLayout.Center;
        var field = new Vector2((HexFieldLayout.COLUMNS - 1) * HexFieldLayout.COLUMN_STEP + HexFieldLayout.ROW_OFFSET, (HexFieldLayout.ROWS - 1) * HexFieldLayout.ROW_STEP);
        var slab = new Vector3(field.X + 2f * MARGIN, SLAB_HEIGHT, field.Y + 2f * MARGIN);
        var top = HexTileModel.TOP - HexTileModel.DEPTH;
        var slabSize = new Vector2(slab.X, slab.Z);
        Frame(root, "Slab", slabSize, field, SLAB_HEIGHT, Slab, centre + new Vector3(0f, top - SLAB_HEIGHT / 2f, 0f));
        Frame(root, "Trim", slabSize + new Vector2(2f * TRIM_WIDTH), slabSize, TRIM_HEIGHT, Trim, centre + new Vector3(0f, top - SLAB_HEIGHT + TRIM_HEIGHT / 2f - 0.12f, 0f));

        // The camera stands on the +Z side: the far side is towards -Z.
        var far = centre.Z - slab.Z / 2f - 2.2f;
        for (var i = 0; i < PILLAR_HEIGHTS.Length; i++)
        {
            var x = centre.X + (i - (PILLAR_HEIGHTS.Length - 1) / 2f) * 3.1f;
            var height = PILLAR_HEIGHTS[i];
            Parts.Box(root, "Pillar" + i, new Vector3(0.9f, height, 0.9f), Stone, new Vector3(x, top - SLAB_HEIGHT + height / 2f, far - (i % 2) * 0.8f));
        }

        foreach (var side in new[] { -1f, 1f })
        {
            var place = new Vector3(centre.X + side * (slab.X / 2f + 0.9f), top, centre.Z - slab.Z / 2f + 0.6f);
            Parts.Box(root, "Brazier", new Vector3(0.5f, 1.2f, 0.5f), Stone, place + new Vector3(0f, 0.3f - SLAB_HEIGHT, 0f));
            Parts.Ball(root, "Flame", 0.45f, Flame, place + new Vector3(0f, 1.05f - SLAB_HEIGHT, 0f), glow: true);
        }

        return root;
    }

    /// <summary>
    /// Four boxes round a hole, <paramref name="outer"/> and <paramref name="hole"/> sized on X and Z. Each runs
    /// the whole length of its side and they overlap at the corners, so no crack opens where they meet.
    /// </summary>
    private static void Frame(SceneObject root, string name, Vector2 outer, Vector2 hole, float height, Color color, Vector3 middle)
    {
        var ends = (outer.Y - hole.Y) / 2f;
        var sides = (outer.X - hole.X) / 2f;
        foreach (var side in new[] { -1f, 1f })
        {
            Parts.Box(root, name, new Vector3(outer.X, height, ends), color, middle + new Vector3(0f, 0f, side * (hole.Y + ends) / 2f));
            Parts.Box(root, name, new Vector3(sides, height, outer.Y), color, middle + new Vector3(side * (hole.X + sides) / 2f, 0f, 0f));
        }
    }
}
