using System.Numerics;
using Morvane.Art;
using Morvane.Engine;
using Morvane.Engine.Backend;
using Morvane.Engine.Interface;
using Morvane.Engine.Scenes;
using Morvane.Engine.World;

namespace Morvane.Menu;

/// <summary>
/// The 3D ground behind the menu's screens: a patch of hexes under a camera that each screen moves to its own
/// position. The main screen's group places stand on three hexes of the middle row, the middle one under the
/// look point's column.
/// </summary>
public static class MenuEnvironment
{
    public const float FIELD_OF_VIEW = 42f;
    public static readonly Vector3 LookPoint = new(0f, 0.8f, 3.4f);
    private static readonly Color BACKGROUND = new(0.055f, 0.065f, 0.095f);
    private const int ROWS = 4;

    public const float CAMERA_SPEED = 9f;

    public static readonly Vector3 MainPosition = new(0f, 3.2f, -6.5f);
    public static readonly Vector3 CampaignPosition = new(0f, 12f, 0.5f);
    public static readonly Vector3 ShopPosition = new(4.5f, 4.5f, -6.5f);

    /// <summary>Where each screen puts the camera: the root low over the hexes, the map from above, the shops aside.</summary>
    public static Vector3 PositionOf(ScreenID id) => id switch
    {
        ScreenID.Main => MainPosition,
        ScreenID.Campaign => CampaignPosition,
        _ => ShopPosition,
    };

    /// <summary>The hexes (column, row) of the group's places 0, 1 and 2, left to right as the camera sees them; the main screen builds their tiles itself.</summary>
    public static readonly (int Column, int Row)[] GroupHexes = [(5, 2), (3, 2), (1, 2)];

    // The battle field's layout, shifted so the middle group place stands under the look point.
    private static readonly Vector3 SHIFT = new(HexFieldLayout.WorldPosition(3, 2).X, 0f, 0f);

    /// <summary>Where the group place of this index stands in the world.</summary>
    public static Vector3 GroupPlace(int index) => HexFieldLayout.WorldPosition(GroupHexes[index].Column, GroupHexes[index].Row) - SHIFT;

    public static Camera Build(Scene scene)
    {
        var ground = scene.CreateObject("MenuEnvironment");
        for (var row = 0; row < ROWS; row++)
        {
            for (var column = 0; column < HexFieldLayout.COLUMNS; column++)
            {
                if (!GroupHexes.Contains((column, row)))
                {
                    HexTileModel.Build(ground).Root.Transform.LocalPosition = HexFieldLayout.WorldPosition(column, row) - SHIFT;
                }
            }
        }

        var camera = scene.CreateObject("MenuCamera");
        camera.Transform.LocalPosition = MainPosition;
        // A portrait window keeps the whole squad in sight, as the battle keeps its field.
        camera.AddComponent<View.Battle.KeepFieldWidth>(k => k.FieldOfView = FIELD_OF_VIEW);
        return camera.AddComponent<Camera>(c =>
        {
            c.Target = LookPoint;
            c.Layers = WorldLayers.Window;
            c.FieldOfView = FIELD_OF_VIEW;
            c.Background = BACKGROUND;
        });
    }
}
