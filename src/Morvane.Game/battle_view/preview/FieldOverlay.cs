/*
 * Creates one tile and one dot per hex in Build, then only switches them on and off. The dots
 * follow the path given to SetHover, while a tile serves both the hover and the threat shading.
 * SetHover and ShowThreats therefore store what they are given and leave it to Repaint to settle
 * each tile from both. Build has to come first: until then the sizes are zero and there are no
 * tiles to paint.
 */
using System.Numerics;
using Morvane.Art;
using Morvane.Engine;
using Morvane.Engine.Objects;
using Morvane.Engine.World;

namespace Morvane.View.Battle;

/// <summary>
/// Thin tiles laid over the field's hexes: the hovered hex lit, dots along the previewed walk, and the
/// computer's reach shaded by how many of its units can shoot at each hex. Only the shown tiles are drawn.
/// </summary>
public sealed class FieldOverlay : Component
{
    private const float TILE_LIFT = HexTileModel.TOP + 0.02f;
    // White-blue, so the walk never reads as the threat's yellow.
    private static readonly Color PATH = new(0.85f, 0.95f, 1f, 0.9f);

    private MeshRenderer[,] tiles = new MeshRenderer[0, 0];
    private MeshRenderer[,] dots = new MeshRenderer[0, 0];
    private int[,] threats = new int[0, 0];
    private (int X, int Y)? hovered;

    public int SizeX { get; private set; }

    public int SizeY { get; private set; }

    public bool ThreatsShown { get; private set; }

    public (int X, int Y)? Hovered => hovered;

    public IReadOnlyList<(int X, int Y)> Path { get; private set; } = [];

    public void Build(int sizeX, int sizeY)
    {
        SizeX = sizeX;
        SizeY = sizeY;
        tiles = new MeshRenderer[sizeX, sizeY];
        dots = new MeshRenderer[sizeX, sizeY];
        threats = new int[sizeX, sizeY];
        for (var x = 0; x < sizeX; x++)
        {
            for (var y = 0; y < sizeY; y++)
            {
                var centre = FieldView.HexToWorldPos(x, y);
                tiles[x, y] = Parts.Prism(SceneObject, $"Tile {x} {y}", 1.55f, 0.01f, Palette.HoverLight, centre + new Vector3(0f, TILE_LIFT, 0f), glow: true);
                // Raised 0.01 above the tile's own lift, so a dot on a lit hex does not sit at the
                // same height as the tile.
                dots[x, y] = Parts.Prism(SceneObject, $"Dot {x} {y}", 0.3f, 0.03f, PATH, centre + new Vector3(0f, TILE_LIFT + 0.01f, 0f), glow: true);
                tiles[x, y].SceneObject.SetActive(false);
                dots[x, y].SceneObject.SetActive(false);
            }
        }
    }

    public void SetHover((int X, int Y)? hex, IReadOnlyList<(int X, int Y)> path)
    {
        hovered = hex;
        // The old dots must go out before Path is replaced, since Path is the only record of which
        // ones are lit. The caller's list is kept as it is, so it must not change between two
        // calls.
        foreach (var (x, y) in Path)
        {
            dots[x, y].SceneObject.SetActive(false);
        }

        Path = path;
        foreach (var (x, y) in path)
        {
            if (Inside(x, y))
            {
                dots[x, y].SceneObject.SetActive(true);
            }
        }

        Repaint();
    }

    public void ShowThreats(int[,]? counts)
    {
        ThreatsShown = counts is not null;
        for (var x = 0; x < SizeX; x++)
        {
            for (var y = 0; y < SizeY; y++)
            {
                // Values are copied in, and a hex that the counts do not cover gets 0. Null counts
                // set the whole field to 0.
                threats[x, y] = counts is not null && x < counts.GetLength(0) && y < counts.GetLength(1) ? counts[x, y] : 0;
            }
        }

        Repaint();
    }

    public int ThreatAt(int x, int y) => Inside(x, y) && ThreatsShown ? threats[x, y] : 0;

    private void Repaint()
    {
        for (var x = 0; x < SizeX; x++)
        {
            for (var y = 0; y < SizeY; y++)
            {
                var threat = ThreatsShown ? threats[x, y] : 0;
                var isHovered = hovered == (x, y);
                var tile = tiles[x, y];
                tile.SceneObject.SetActive(threat > 0 || isHovered);
                // Threat wins over hover: a hovered hex under threat keeps its threat shade.
                if (threat > 0)
                {
                    // Opacity grows with each unit and stops at 0.75: one gives 0.40, two give
                    // 0.58, and three would give 0.76, so three or more look alike.
                    tile.Material = new Engine.Backend.Material(Palette.Threat.WithAlpha(Math.Min(0.75f, 0.22f + 0.18f * threat)), true);
                }
                else if (isHovered)
                {
                    // The tile may still wear a threat shade from an earlier repaint, so the hover
                    // colour is set again.
                    tile.Material = new Engine.Backend.Material(Palette.HoverLight, true);
                }
            }
        }
    }

    private bool Inside(int x, int y) => x >= 0 && y >= 0 && x < SizeX && y < SizeY;
}
