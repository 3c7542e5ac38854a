using System.Numerics;
using Morvane.Art;
using Morvane.Engine;
using Morvane.Engine.Objects;
using Morvane.Engine.Scenes;
using Morvane.Engine.World;

namespace Morvane.App;

/// <summary>The battle's camera: above the player's edge of the field, looking down at its middle at an angle.</summary>
public static class BattleCamera
{
    public const float FIELD_OF_VIEW = 40f;
    private static readonly Vector3 EYE_OFFSET = new(0f, 10.2f, 9.4f);
    private static readonly Color BACKGROUND = new(0.055f, 0.065f, 0.095f);

    // Looking a little behind the middle puts the field low enough to leave the top for the status line.
    private static readonly Vector3 LOOK_SHIFT = new(0f, 0f, -0.4f);

    public static SceneObject Build(Scene scene)
    {
        var camera = scene.CreateObject("Battle camera");
        camera.Transform.LocalPosition = HexFieldLayout.Center + LOOK_SHIFT + EYE_OFFSET;
        camera.AddComponent<Camera>(c =>
        {
            c.Target = HexFieldLayout.Center + LOOK_SHIFT;
            c.Layers = WorldLayers.Window;
            c.FieldOfView = FIELD_OF_VIEW;
            c.Background = BACKGROUND;
        });
        camera.AddComponent<View.Battle.KeepFieldWidth>(k => k.FieldOfView = FIELD_OF_VIEW);
        return camera;
    }
}
