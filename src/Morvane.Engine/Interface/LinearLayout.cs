using System.Numerics;
using Morvane.Engine.Objects;

namespace Morvane.Engine.Interface;

/// <summary>
/// Places the active children one after another, top to bottom (<see cref="VerticalLayout"/>) or left to
/// right (<see cref="HorizontalLayout"/>), each keeping its own size along the line; across the line a
/// child keeps its size too unless <see cref="StretchAcross"/> is set.
/// </summary>
public abstract class LinearLayout : Component, ILayoutController
{
    public Padding Padding { get; set; }

    public float Spacing { get; set; }

    public bool StretchAcross { get; set; }

    protected abstract bool IsVertical { get; }

    public void ArrangeChildren(SceneObject owner, Vector2 size)
    {
        var along = IsVertical ? Padding.Top : Padding.Left;
        var across = IsVertical ? Padding.Left : Padding.Top;
        var room = IsVertical ? size.X - Padding.Left - Padding.Right : size.Y - Padding.Top - Padding.Bottom;
        foreach (var child in owner.Children)
        {
            if (!child.ActiveSelf || child.RectTransform is not { } rect)
            {
                continue;
            }

            var childSize = rect.SizeDelta;
            if (StretchAcross)
            {
                childSize = IsVertical ? childSize with { X = room } : childSize with { Y = room };
            }

            rect.AnchorMin = Vector2.Zero;
            rect.AnchorMax = Vector2.Zero;
            rect.Pivot = Vector2.Zero;
            rect.SizeDelta = childSize;
            rect.AnchoredPosition = IsVertical ? new Vector2(across, along) : new Vector2(along, across);
            along += (IsVertical ? childSize.Y : childSize.X) + Spacing;
        }
    }
}

public sealed class VerticalLayout : LinearLayout
{
    protected override bool IsVertical => true;
}

public sealed class HorizontalLayout : LinearLayout
{
    protected override bool IsVertical => false;
}
