using System.Numerics;
using Morvane.Engine.Objects;

namespace Morvane.Engine.Interface;

/// <summary>
/// The root of an interface: its children are laid out in canvas units, on a canvas at least the reference
/// resolution in both directions, scaled to fit the window (a window of another shape widens or deepens the
/// canvas, letterbox-fashion, and nothing is lost off its edges). Canvases with a higher <see cref="SortOrder"/>
/// are drawn over and hit before lower ones.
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

    /// <summary>
    /// Window pixels per canvas unit: the largest scale at which the whole reference fits the window, so a window
    /// of another shape gets more room on one axis instead of losing some, times the player's
    /// <paramref name="enlargement"/>, but never so much that the canvas shrinks below <see cref="MinimumCanvas"/>.
    /// </summary>
    internal static float ScaleFor(Vector2 reference, PixelSize window, float enlargement = 1f)
    {
        if (reference.X <= 0f || reference.Y <= 0f || window.Width <= 0 || window.Height <= 0)
        {
            return 1f;
        }

        var fit = MathF.Min(window.Width / reference.X, window.Height / reference.Y);
        var largest = MathF.Min(window.Width / MinimumCanvas.X, window.Height / MinimumCanvas.Y);
        return MathF.Max(fit, MathF.Min(fit * enlargement, largest));
    }

    /// <summary>The smallest canvas an enlarged interface may leave: every screen's layout fits in it.</summary>
    public static readonly Vector2 MinimumCanvas = new(960f, 540f);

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
