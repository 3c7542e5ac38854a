using System.Numerics;

namespace Morvane.Engine.Objects;

/// <summary>
/// The place of an interface object inside its parent's rectangle, in canvas units (Y grows downward).
/// Anchors are fractions of the parent's rectangle; equal anchors pin a point, different ones stretch.
/// The pivot is the point of the object that sits at the anchored position and the centre of its scale.
/// </summary>
public sealed class RectTransform : Transform
{
    private Vector2 anchorMin = new(0.5f, 0.5f);
    private Vector2 anchorMax = new(0.5f, 0.5f);
    private Vector2 pivot = new(0.5f, 0.5f);
    private Vector2 anchoredPosition;
    private Vector2 sizeDelta = new(100f, 100f);

    internal RectTransform(SceneObject owner)
        : base(owner)
    {
    }

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => Change(ref anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => Change(ref anchorMax, value);
    }

    public Vector2 Pivot
    {
        get => pivot;
        set => Change(ref pivot, value);
    }

    /// <summary>Offset of the pivot from the anchors' reference point.</summary>
    public Vector2 AnchoredPosition
    {
        get => anchoredPosition;
        set => Change(ref anchoredPosition, value);
    }

    /// <summary>Size added to the anchors' span; the size itself when the anchors meet.</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => Change(ref sizeDelta, value);
    }

    /// <summary>The rectangle on screen in window pixels, as of the last interface layout.</summary>
    public Rect ScreenRect { get; internal set; }

    /// <summary>Canvas units to window pixels for this object (its canvas scale times every scale on the way down).</summary>
    public float ScreenScale { get; internal set; } = 1f;

    /// <summary>Fills the parent completely.</summary>
    public RectTransform Stretch()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
        return this;
    }

    /// <summary>
    /// Spans the parent's width less <paramref name="left"/> and <paramref name="right"/>, at a fixed height whose
    /// edge at <paramref name="anchorY"/> (0 top, 1 bottom) stands <paramref name="y"/> from the same edge of the parent.
    /// </summary>
    public RectTransform SpanWidth(float anchorY, float y, float height, float left, float right)
    {
        AnchorMin = new Vector2(0f, anchorY);
        AnchorMax = new Vector2(1f, anchorY);
        Pivot = new Vector2(0f, anchorY);
        AnchoredPosition = new Vector2(left, y);
        SizeDelta = new Vector2(-(left + right), height);
        return this;
    }

    /// <summary>Pins the object at one anchor point of its parent with a fixed size.</summary>
    public RectTransform Place(Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = pivot ?? anchor;
        AnchoredPosition = position;
        SizeDelta = size;
        return this;
    }

    /// <summary>This object's rectangle inside a parent rectangle, both in the parent's units.</summary>
    public Rect LocalRectIn(Rect parent)
    {
        var anchorMinPoint = new Vector2(parent.X + AnchorMin.X * parent.Width, parent.Y + AnchorMin.Y * parent.Height);
        var anchorMaxPoint = new Vector2(parent.X + AnchorMax.X * parent.Width, parent.Y + AnchorMax.Y * parent.Height);
        var size = anchorMaxPoint - anchorMinPoint + SizeDelta;
        var pivotPoint = Vector2.Lerp(anchorMinPoint, anchorMaxPoint, Pivot) + AnchoredPosition;
        return new Rect(pivotPoint.X - Pivot.X * size.X, pivotPoint.Y - Pivot.Y * size.Y, size.X, size.Y);
    }

    private void Change(ref Vector2 field, Vector2 value)
    {
        if (field != value)
        {
            field = value;
            SceneObject.Host.Interface.MarkChanged();
        }
    }

    /// <summary>The size the object gets inside a parent of the given size.</summary>
    public Vector2 SizeIn(Vector2 parentSize) => (AnchorMax - AnchorMin) * parentSize + SizeDelta;
}
