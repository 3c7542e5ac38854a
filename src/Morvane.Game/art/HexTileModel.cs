using System.Numerics;
using Morvane.Engine.Backend;
using Morvane.Engine.Objects;
using Morvane.Engine.World;
using Morvane.Model.Battle;

namespace Morvane.Art;

/// <summary>The parts of one field tile a hex view changes: the surface look and the highlight ring (hidden at first).</summary>
public sealed record HexTileParts(SceneObject Root, MeshRenderer Surface, MeshRenderer Ring);

/// <summary>
/// A field tile: one hex prism whose top lies at y = 0; its darker lit sides and the gap to its neighbours are its
/// rim. The highlight ring is a wider, thin prism just under the top, so it shows as a glowing band round the tile.
/// One draw per tile, two while the ring shows.
/// </summary>
public static class HexTileModel
{
    /// <summary>The height of the tile's surface: what stands on a hex stands here.</summary>
    public const float TOP = 0f;

    /// <summary>Corner to corner; neighbours would touch at 1.96.</summary>
    public const float CORNER_DIAMETER = 1.78f;

    public const float DEPTH = 0.3f;

    private const float RING_DIAMETER = 1.95f;
    private const float RING_THICKNESS = 0.04f;
    private const float RING_DROP = 0.015f;

    public static HexTileParts Build(SceneObject parent)
    {
        var root = Parts.Root(parent, "HexTile");
        var surface = Parts.Add(root, "Surface", ProceduralMesh.HexPrism(CORNER_DIAMETER, DEPTH), Palette.HexSurface(HighlightKind.NONE).Color, new Vector3(0f, TOP - DEPTH / 2f, 0f));
        var ring = Parts.Add(root, "Ring", ProceduralMesh.HexPrism(RING_DIAMETER, RING_THICKNESS), Palette.HexRing(HighlightKind.MOVEMENT).Color, new Vector3(0f, TOP - RING_DROP - RING_THICKNESS / 2f, 0f), glow: true);
        ring.SceneObject.SetActive(false);
        return new HexTileParts(root, surface, ring);
    }

    /// <summary>The surface looks indexed by highlight type, as a hex view keeps them.</summary>
    public static Material[] SurfaceLooks() => Looks(Palette.HexSurface);

    /// <summary>The ring looks indexed by highlight type.</summary>
    public static Material[] RingLooks() => Looks(Palette.HexRing);

    private static Material[] Looks(Func<int, Material> look)
    {
        var looks = new Material[HighlightKind.COUNT];
        for (var kind = HighlightKind.NONE; kind < looks.Length; kind++)
        {
            looks[kind] = look(kind);
        }

        return looks;
    }
}
