using System.Numerics;
using Morvane.Engine.Input;
using Morvane.Engine.Objects;

namespace Morvane.Engine.Interface;

/// <summary>
/// A window onto a larger content object: shows and hits the content only inside its own rectangle and
/// scrolls it by dragging or the wheel. The content's size is set by code (<see cref="ContentSize"/>); the
/// scroll offset always stays within it.
/// </summary>
public sealed class ScrollArea : Component, ILayoutController, IClipsChildren, IPointerDragHandler, IPointerScrollHandler
{
    private Vector2 offset;
    private Vector2 viewportSize;

    /// <summary>The scrolled child; made on waking when none was given.</summary>
    public SceneObject? Content { get; set; }

    public bool Vertical { get; set; } = true;

    public bool Horizontal { get; set; }

    /// <summary>Canvas units moved per wheel notch.</summary>
    public float WheelStep { get; set; } = 40f;

    public Vector2 ContentSize
    {
        get => Content?.RectTransform?.SizeDelta ?? Vector2.Zero;
        set
        {
            if (Content?.RectTransform is { } rect)
            {
                rect.SizeDelta = Vector2.Max(Vector2.Zero, value);
                offset = Clamp(offset);
            }
        }
    }

    /// <summary>How far the content is scrolled from its start, in canvas units.</summary>
    public Vector2 ScrollOffset
    {
        get => offset;
        set => offset = Clamp(value);
    }

    public void ArrangeChildren(SceneObject owner, Vector2 size)
    {
        viewportSize = size;
        if (Content?.RectTransform is not { } rect)
        {
            return;
        }

        offset = Clamp(offset);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.AnchoredPosition = -offset;
    }

    public void OnPointerDrag(PointerEvent pointer)
    {
        var scale = RectTransform?.ScreenScale ?? 1f;
        ScrollOffset = offset - pointer.Delta / (scale <= 0f ? 1f : scale);
    }

    public void OnPointerScroll(PointerEvent pointer) => ScrollOffset = offset - new Vector2(0f, pointer.Wheel * WheelStep);

    protected override void OnWake()
    {
        if (Content is null && SceneObject.IsInterface)
        {
            Content = SceneObject.CreateChild("Content");
            Content.RectTransform!.SizeDelta = Vector2.Zero;
        }
    }

    private Vector2 Clamp(Vector2 wanted)
    {
        var room = Vector2.Max(Vector2.Zero, ContentSize - viewportSize);
        return new Vector2(
            Horizontal ? Math.Clamp(wanted.X, 0f, room.X) : 0f,
            Vertical ? Math.Clamp(wanted.Y, 0f, room.Y) : 0f);
    }
}
