using System.Numerics;
using Morvane.Engine.Objects;
using Morvane.Engine.World;

namespace Morvane.Menu.Main;

/// <summary>
/// Keeps an interface element over a point of the 3D scene as the camera shows it in this window, whatever the
/// window's shape and the interface's size; <see cref="Beside"/> moves it that far to the side of the point that
/// faces the middle of the screen, so it stands next to what it points at instead of over it.
/// </summary>
public sealed class WorldPin : Component
{
    public Camera? Camera { get; set; }

    public Vector3 World { get; set; }

    /// <summary>Canvas units between the point and the element's pivot, toward the screen's middle.</summary>
    public float Beside { get; set; }

    protected override void OnEnable() => Place();

    protected override void OnLateUpdate() => Place();

    private void Place()
    {
        if (Camera is not { } camera || RectTransform is not { } rect || SceneObject.Parent?.RectTransform is not { ScreenScale: > 0f } parent)
        {
            return;
        }

        var point = camera.WorldToWindowPoint(World, Host.Backend.WindowSize);
        var local = (new Vector2(point.X, point.Y) - parent.ScreenRect.Position) / parent.ScreenScale;
        var middle = parent.ScreenRect.Width / parent.ScreenScale / 2f;
        var position = local + new Vector2(local.X < middle ? Beside : -Beside, 0f);
        if (Vector2.DistanceSquared(rect.AnchoredPosition, position) > 0.01f)
        {
            rect.AnchoredPosition = position;
        }
    }
}
