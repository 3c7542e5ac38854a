using System.Numerics;
using Morvane.Engine.Input;
using Morvane.Engine.Objects;

namespace Morvane.Engine.Interface;

/// <summary>
/// A window onto a larger content object: shows and hits the content only inside its own rectangle and
/// scrolls it by dragging or the wheel. The content takes the size it reports (its layout's preferred size,
/// keeping to the area's width when scrolling only vertically and to its height when only horizontally), or
/// without a layout the extent of its children; the scroll offset always stays within it.
/// </summary>
public sealed class ScrollArea : Component, ILayoutController, IClipsChildren, IPointerDragHandler, IPointerScrollHandler
{
    private Vector2 offset;
    private Vector2 wanted;
    private Vector2 viewportSize;
    private SceneObject? content;
    private bool vertical = true;
    private bool horizontal;
    private bool fillsView;

    /// <summary>The scrolled child; made on waking when none was given.</summary>
    public SceneObject? Content
    {
        get => content;
        set
        {
            content = value;
            Relayout();
        }
    }

    public bool Vertical
    {
        get => vertical;
        set
        {
            vertical = value;
            Relayout();
        }
    }

    public bool Horizontal
    {
        get => horizontal;
        set
        {
            horizontal = value;
            Relayout();
        }
    }

    /// <summary>The content is at least as large as the area, so a layout in it can centre content shorter than the area.</summary>
    public bool FillsView
    {
        get => fillsView;
        set
        {
            fillsView = value;
            Relayout();
        }
    }

    /// <summary>Canvas units moved per wheel notch.</summary>
    public float WheelStep { get; set; } = 40f;

    /// <summary>The content's size in canvas units, as of the last layout.</summary>
    public Vector2 ContentSize => content?.RectTransform?.SizeDelta ?? Vector2.Zero;

    /// <summary>
    /// How far the content is scrolled from its start, in canvas units, kept within the content as of the last
    /// layout. The offset asked for is remembered and reached once the content has grown to it, so content
    /// changed in the same frame (a new line of a log, then a scroll to its end) scrolls as meant.
    /// </summary>
    public Vector2 ScrollOffset
    {
        get => offset;
        set
        {
            if (value != wanted)
            {
                wanted = value;
                offset = Clamp(value);
                Relayout();
            }
        }
    }

    public void ArrangeChildren(SceneObject owner, Vector2 size)
    {
        viewportSize = size;
        if (content?.RectTransform is not { } rect)
        {
            return;
        }

        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.SizeDelta = Vector2.Max(fillsView ? size : Vector2.Zero, MeasureContent(content, size));
        offset = Clamp(wanted);
        rect.AnchoredPosition = -offset;
    }

    public void OnPointerDrag(PointerEvent pointer)
    {
        var scale = RectTransform?.ScreenScale ?? 1f;
        ScrollOffset = offset - pointer.Delta / (scale <= 0f ? 1f : scale);
    }

    /// <summary>Scrolls just far enough that <paramref name="target"/>, a rect inside the content, is in sight as of the last layout.</summary>
    public void Reveal(RectTransform target)
    {
        if (RectTransform is not { } area)
        {
            return;
        }

        var scale = area.ScreenScale <= 0f ? 1f : area.ScreenScale;
        var view = area.ScreenRect;
        var shown = target.ScreenRect;
        var shift = new Vector2(
            Horizontal ? Overhang(shown.X, shown.Width, view.X, view.Width) : 0f,
            Vertical ? Overhang(shown.Y, shown.Height, view.Y, view.Height) : 0f);
        if (shift != Vector2.Zero)
        {
            ScrollOffset = offset + shift / scale;
        }
    }

    // How far a span sticks out of the view: positive past its end, negative before its start.
    private static float Overhang(float start, float length, float viewStart, float viewLength) =>
        start + length > viewStart + viewLength ? MathF.Min(start - viewStart, start + length - viewStart - viewLength)
        : start < viewStart ? start - viewStart : 0f;

    /// <summary>The wheel scrolls down a list, or along a list that only scrolls sideways (a mouse has one wheel).</summary>
    public void OnPointerScroll(PointerEvent pointer)
    {
        var step = pointer.Wheel * WheelStep;
        ScrollOffset = offset - (vertical ? new Vector2(0f, step) : new Vector2(step, 0f));
    }

    protected override void OnWake()
    {
        if (content is null && SceneObject.IsInterface)
        {
            Content = SceneObject.CreateChild("Content");
        }
    }

    private Vector2 MeasureContent(SceneObject scrolled, Vector2 viewport)
    {
        var room = new Vector2(horizontal ? float.PositiveInfinity : viewport.X, vertical ? float.PositiveInfinity : viewport.Y);
        foreach (var component in scrolled.Components)
        {
            if (component is IPreferredSize sized && component.IsActiveAndEnabled)
            {
                var size = sized.PreferredSize(room);
                return new Vector2(horizontal ? size.X : viewport.X, vertical ? size.Y : viewport.Y);
            }
        }

        var extent = new Vector2(horizontal ? 0f : viewport.X, vertical ? 0f : viewport.Y);
        foreach (var child in scrolled.Children)
        {
            if (child.ActiveSelf && child.RectTransform is { } rect)
            {
                var placed = rect.LocalRectIn(new Rect(0f, 0f, viewport.X, viewport.Y));
                extent = Vector2.Max(extent, new Vector2(placed.Right, placed.Bottom));
            }
        }

        return extent;
    }

    private Vector2 Clamp(Vector2 asked)
    {
        var room = Vector2.Max(Vector2.Zero, ContentSize - viewportSize);
        return new Vector2(
            horizontal && !float.IsNaN(asked.X) ? Math.Clamp(asked.X, 0f, room.X) : 0f,
            vertical && !float.IsNaN(asked.Y) ? Math.Clamp(asked.Y, 0f, room.Y) : 0f);
    }
}
