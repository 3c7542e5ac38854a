using System.Numerics;
using Morvane.Engine.Backend;
using Morvane.Engine.Objects;
using Morvane.Engine.World;

namespace Morvane.Engine.Interface;

/// <summary>
/// A camera's view of a small 3D set (a hero with its gun, a case) shown inside an interface rectangle, in
/// interface order: panels before it lie under it, panels after it over it, and a clipping parent clips it.
/// The camera draws only here, never into the window; the set stays on layers the window's cameras do not
/// draw (<see cref="Layers.MODEL_VIEW"/>). The pointer reaches the set through the view: a press on a model
/// with a collider goes to it as a world press. The set is drawn as it is: a fading group hides the view only
/// at zero opacity (fade the set's own meshes to fade it).
/// </summary>
public sealed class ModelView : Graphic
{
    private readonly WorldPass pass = new();
    private Camera? camera;

    public Camera? Camera
    {
        get => camera;
        set
        {
            if (camera?.ShownIn == this)
            {
                camera.ShownIn = null;
            }

            camera = value;
            if (value is not null)
            {
                value.ShownIn = this;
            }
        }
    }

    /// <summary>The press area of the set under a window point inside the view, or none.</summary>
    public Collider? Pick(Vector2 windowPoint)
    {
        if (camera is not { IsActiveAndEnabled: true } viewer || RectTransform is not { } rect || !rect.ScreenRect.Contains(windowPoint))
        {
            return null;
        }

        var bounds = rect.ScreenRect;
        var ray = viewer.WindowPointToRay(windowPoint - bounds.Position, ViewSize(bounds));
        return Host.World.PickAlong(viewer, ray);
    }

    internal override void Draw(List<InterfaceDrawItem> items, RectTransform rect, float opacity)
    {
        var color = DrawnColor(opacity);
        if (camera is not { IsActiveAndEnabled: true } viewer || color.A <= 0f || rect.ScreenRect.Width < 1f || rect.ScreenRect.Height < 1f)
        {
            return;
        }

        Host.World.Fill(pass, viewer);
        items.Add(InterfaceDrawItem.ModelScene(rect.ScreenRect, pass, color));
    }

    protected override void OnDestroy() => Camera = null;

    private static PixelSize ViewSize(Rect bounds) =>
        new(Math.Max(1, (int)MathF.Round(bounds.Width)), Math.Max(1, (int)MathF.Round(bounds.Height)));
}
