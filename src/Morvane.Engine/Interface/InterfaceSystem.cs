using System.Numerics;
using Morvane.Engine.Backend;
using Morvane.Engine.Objects;

namespace Morvane.Engine.Interface;

/// <summary>
/// The interface of all active canvases: lays them out for the window, finds the element under a point
/// (a front-to-back walk: higher canvases first, later children before earlier ones, children before their
/// parent) and writes their draw items back to front. Layout runs again only after something that shapes it
/// changed (a rectangle, a scale, the hierarchy, a component switched, a layout's setting) or the window
/// resized. Inside a clipping element, a child that lies wholly outside the clip is neither hit nor drawn,
/// nor is anything under it.
/// </summary>
public sealed class InterfaceSystem
{
    // Only clipping elements cull: the window does not, so a parent off it may still hold children on it.
    private static readonly Rect UNCLIPPED = new(-1e9f, -1e9f, 2e9f, 2e9f);

    private readonly List<Canvas> canvases = [];
    private bool changed = true;
    private PixelSize laidOutFor;
    private float scale = 1f;

    /// <summary>The player's enlargement of the interface, 1 to 2; see <see cref="Canvas.ScaleFor"/>.</summary>
    public float Scale
    {
        get => scale;
        set
        {
            var clamped = float.IsFinite(value) ? Math.Clamp(value, 1f, 2f) : 1f;
            if (clamped != scale)
            {
                scale = clamped;
                changed = true;
            }
        }
    }

    /// <summary>How many layouts have run: a diagnostic of the layout skipping unchanged frames.</summary>
    public long LayoutCount { get; private set; }

    /// <summary>The active canvases, lowest sort order first.</summary>
    public IReadOnlyList<Canvas> Canvases
    {
        get
        {
            Sort();
            return canvases;
        }
    }

    /// <summary>Computes every element's window rectangle for a window size.</summary>
    public void Layout(PixelSize window)
    {
        if (!changed && window == laidOutFor)
        {
            return;
        }

        Sort();
        foreach (var canvas in canvases)
        {
            if (!IsRoot(canvas) || canvas.RectTransform is not { } root)
            {
                continue;
            }

            var scale = Canvas.ScaleFor(canvas.ReferenceResolution, window, Scale);
            canvas.ScaleFactor = scale;
            canvas.Size = new Vector2(window.Width, window.Height) / scale;
            root.ScreenRect = new Rect(0f, 0f, window.Width, window.Height);
            root.ScreenScale = scale;
            LayoutChildren(root.SceneObject, canvas.Size, new Vector2(scale), Vector2.Zero);
        }

        // Arranging writes rectangles, which marks a change; what this layout wrote is what it laid out.
        changed = false;
        laidOutFor = window;
        LayoutCount++;
    }

    /// <summary>Something that shapes the layout changed: the next <see cref="Layout"/> runs.</summary>
    public void MarkChanged() => changed = true;

    /// <summary>The topmost element under a window point that takes the pointer, or none.</summary>
    public SceneObject? HitTest(Vector2 windowPoint)
    {
        Sort();
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            if (IsRoot(canvases[i]) && canvases[i].RectTransform is { } root && Hit(root.SceneObject, windowPoint, UNCLIPPED) is { } hit)
            {
                return hit;
            }
        }

        return null;
    }

    /// <summary>Appends the draw items of every canvas, lowest first.</summary>
    public void Draw(List<InterfaceDrawItem> items)
    {
        Sort();
        foreach (var canvas in canvases)
        {
            if (IsRoot(canvas) && canvas.RectTransform is { } root)
            {
                Draw(root.SceneObject, items, 1f, UNCLIPPED);
            }
        }
    }

    internal void Register(Canvas canvas)
    {
        canvases.Add(canvas);
        changed = true;
    }

    internal void Unregister(Canvas canvas)
    {
        canvases.Remove(canvas);
        changed = true;
    }

    /// <summary>A canvas inside another canvas is laid out, hit and drawn as part of the outer one.</summary>
    private static bool IsRoot(Canvas canvas) => canvas.SceneObject.Parent?.GetComponentInParent<Canvas>() is null;

    private void Sort() => StableSort.By(canvases, static c => c.SortOrder);

    private static void LayoutChildren(SceneObject owner, Vector2 size, Vector2 scale, Vector2 origin)
    {
        foreach (var component in owner.Components)
        {
            if (component is ILayoutController controller && component.IsActiveAndEnabled)
            {
                controller.ArrangeChildren(owner, size);
            }
        }

        var parentRect = new Rect(0f, 0f, size.X, size.Y);
        foreach (var child in owner.Children)
        {
            if (!child.ActiveInHierarchy || child.RectTransform is not { } rect)
            {
                continue;
            }

            if (child.GetComponent<ContentFitter>() is { IsActiveAndEnabled: true } fitter)
            {
                fitter.Fit(rect, size);
            }

            // The child's own space has its rectangle at (0, 0); its scale works around its pivot.
            var local = rect.LocalRectIn(parentRect);
            var childScale = new Vector2(rect.LocalScale.X, rect.LocalScale.Y);
            var pivot = local.Position + rect.Pivot * local.Size;
            var childOrigin = (pivot + (local.Position - pivot) * childScale) * scale + origin;
            var screenScale = childScale * scale;
            rect.ScreenRect = new Rect(childOrigin.X, childOrigin.Y, local.Width * screenScale.X, local.Height * screenScale.Y);
            rect.ScreenScale = MathF.Min(MathF.Abs(screenScale.X), MathF.Abs(screenScale.Y));
            LayoutChildren(child, local.Size, screenScale, childOrigin);
        }
    }

    /// <summary>The element under the point in this subtree; <paramref name="clip"/> is the rectangle its nearest clipping ancestor shows.</summary>
    private static SceneObject? Hit(SceneObject node, Vector2 point, Rect clip)
    {
        if (!node.ActiveInHierarchy || node.RectTransform is not { } rect || !Overlaps(rect.ScreenRect, clip))
        {
            return null;
        }

        var takesPointer = true;
        var clips = false;
        var blocks = false;
        foreach (var component in node.Components)
        {
            if (!component.IsActiveAndEnabled)
            {
                continue;
            }

            switch (component)
            {
                case CanvasGroup { BlocksPointer: false }:
                    takesPointer = false;
                    break;
                case IClipsChildren:
                    clips = true;
                    break;
                case Graphic { BlocksPointer: true }:
                    blocks = true;
                    break;
            }
        }

        if (!takesPointer)
        {
            return null;
        }

        var inside = rect.ScreenRect.Contains(point);
        if (inside || !clips)
        {
            var childClip = clips ? clip.Intersect(rect.ScreenRect) : clip;
            for (var i = node.Children.Count - 1; i >= 0; i--)
            {
                if (Hit(node.Children[i], point, childClip) is { } hit)
                {
                    return hit;
                }
            }
        }

        return blocks && inside ? node : null;
    }

    private static void Draw(SceneObject node, List<InterfaceDrawItem> items, float opacity, Rect clip)
    {
        if (!node.ActiveInHierarchy || node.RectTransform is not { } rect || !Overlaps(rect.ScreenRect, clip))
        {
            return;
        }

        var clips = false;
        foreach (var component in node.Components)
        {
            if (component is CanvasGroup group && group.IsActiveAndEnabled)
            {
                opacity *= group.Alpha;
            }
        }

        if (opacity <= 0f)
        {
            return;
        }

        foreach (var component in node.Components)
        {
            if (!component.IsActiveAndEnabled)
            {
                continue;
            }

            if (component is Graphic graphic)
            {
                graphic.Draw(items, rect, opacity);
            }
            else if (component is IClipsChildren)
            {
                clips = true;
            }
        }

        if (clips)
        {
            items.Add(InterfaceDrawItem.PushClip(rect.ScreenRect));
        }

        var childClip = clips ? clip.Intersect(rect.ScreenRect) : clip;
        foreach (var child in node.Children)
        {
            Draw(child, items, opacity, childClip);
        }

        if (clips)
        {
            items.Add(InterfaceDrawItem.PopClip());
        }
    }

    private static bool Overlaps(Rect rect, Rect clip) =>
        rect.X <= clip.Right && rect.Right >= clip.X && rect.Y <= clip.Bottom && rect.Bottom >= clip.Y;
}
