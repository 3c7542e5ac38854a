using System.Numerics;
using Morvane.Art;
using Morvane.Engine.Objects;
using Morvane.Engine.Scenes;

namespace Morvane.App;

/// <summary>The slab under the hexes: it closes the gaps between them, so the field reads as one board.</summary>
public static class BattleBoard
{
    private static readonly Vector3 SIZE = new(13.1f, 0.24f, 8.3f);
    private const float TOP = HexTileModel.TOP - 0.12f;

    public static SceneObject Build(Scene scene)
    {
        var board = scene.CreateObject("Board");
        board.Layer = Layers.ENVIRONMENT;
        Parts.Box(board, "Slab", SIZE, Palette.HexRim, BattleCamera.FieldCenter + new Vector3(0f, TOP - SIZE.Y / 2f, 0f));
        return board;
    }
}
