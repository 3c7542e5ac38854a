using System.Numerics;
using Morvane.Engine.Objects;

namespace Morvane.Engine.Interface;

/// <summary>
/// The root of an interface: its children are laid out in canvas units, on a canvas that is the reference
/// resolution scaled to the window (by the geometric mean of the width and height ratios, so neither axis
/// dominates). Canvases with a higher <see cref="SortOrder"/> are drawn over and hit before lower ones.
/// </summary>
public sealed class Canvas : Component
{
    public static readonly Vector2 DefaultReferenceResolution = new(1280f, 720f);

    private Vector2 referenceResolution = DefaultReferenceResolution;
    private int sortOrder;

    public Vector2 ReferenceResolution
    {
        get => referenceResolution;
        set
        {
            referenceResolution = value;
            Relayout();
        }
    }

    public int SortOrder
    {
        get => sortOrder;
        set
        {
            sortOrder = value;
            Relayout();
        }
    }

    /// <summary>Window pixels per canvas unit, as of the last layout.</summary>
    public float ScaleFactor { get; internal set; } = 1f;

    /// <summary>The canvas size in canvas units, as of the last layout.</summary>
    public Vector2 Size { get; internal set; } = DefaultReferenceResolution;

    /// <summary>Window pixels to canvas units.</summary>
    public Vector2 WindowToCanvas(Vector2 windowPoint) => windowPoint / ScaleFactor;

    /// <summary>Canvas units to window pixels.</summary>
    public Vector2 CanvasToWindow(Vector2 canvasPoint) => canvasPoint * ScaleFactor;

    internal static float ScaleFor(Vector2 reference, PixelSize window)
    {
        if (reference.X <= 0f || reference.Y <= 0f || window.Width <= 0 || window.Height <= 0)
        {
            return 1f;
        }

        return MathF.Sqrt(window.Width / reference.X * (window.Height / reference.Y));
    }

    protected override void OnWake()
    {
        if (RectTransform is null)
        {
            Host.Log.Warning($"canvas on {SceneObject.Name} needs an interface object; it draws nothing");
        }
    }

    protected override void OnEnable() => Host.Interface.Register(this);

    protected override void OnDisable() => Host.Interface.Unregister(this);
}
