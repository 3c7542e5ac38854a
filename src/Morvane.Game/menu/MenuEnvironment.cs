using System.Numerics;
using Morvane.Art;
using Morvane.Engine;
using Morvane.Engine.Scenes;
using Morvane.Engine.World;

namespace Morvane.Menu;

/// <summary>
/// The 3D ground behind the menu's screens: a patch of hexes under a camera that each screen moves to its own
/// position. The main screen's group places stand on the three front hexes.
/// </summary>
public static class MenuEnvironment
{
    public const float FIELD_OF_VIEW = 42f;
    public static readonly Vector3 LookPoint = new(0f, 0.8f, 3.4f);
    private static readonly Color BACKGROUND = new(0.055f, 0.065f, 0.095f);
    private const int ROWS = 4;

    public const float CAMERA_SPEED = 9f;

    public static readonly Vector3 MainPosition = new(0f, 3.4f, -7.5f);
    public static readonly Vector3 CampaignPosition = new(0f, 12f, 0.5f);
    public static readonly Vector3 ShopPosition = new(4.5f, 4.5f, -6.5f);

    /// <summary>Where each screen puts the camera: the root low over the hexes, the map from above, the shops aside.</summary>
    public static Vector3 PositionOf(ScreenID id) => id switch
    {
        ScreenID.Main => MainPosition,
        ScreenID.Campaign => CampaignPosition,
        _ => ShopPosition,
    };

    public static Camera Build(Scene scene)
    {
        var ground = scene.CreateObject("MenuEnvironment");
        // The battle field's layout, centred on the look point's column.
        var shift = new Vector3(HexFieldLayout.Center.X, 0f, 0f);
        for (var row = 0; row < ROWS; row++)
        {
            for (var column = 0; column < HexFieldLayout.COLUMNS; column++)
            {
                HexTileModel.Build(ground).Root.Transform.LocalPosition = HexFieldLayout.WorldPosition(column, row) - shift;
            }
        }

        var camera = scene.CreateObject("MenuCamera");
        camera.Transform.LocalPosition = MainPosition;
        return camera.AddComponent<Camera>(c =>
        {
            c.Target = LookPoint;
            c.FieldOfView = FIELD_OF_VIEW;
            c.Background = BACKGROUND;
        });
    }
}
