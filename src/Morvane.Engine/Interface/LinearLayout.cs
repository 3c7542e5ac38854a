using System.Numerics;
using Morvane.Engine.Objects;

namespace Morvane.Engine.Interface;

/// <summary>
/// Places the active children one after another, top to bottom (<see cref="VerticalLayout"/>) or left to
/// right (<see cref="HorizontalLayout"/>), each keeping its own size along the line unless
/// <see cref="SizeChildrenToContent"/> takes it from the child's own preferred size (a text's wrapped height,
/// a nested layout's content); across the line a child keeps its size too unless <see cref="StretchAcross"/>
/// is set, or takes its preferred size at its size along the line with <see cref="FitChildrenAcross"/> (a
/// column of wrapped texts in a row). <see cref="Centred"/> centres the children in the room left over both ways.
/// A child that draws nothing (its only graphic switched off) takes no room. Its preferred size is what the
/// children take up, padding included.
/// </summary>
public abstract class LinearLayout : Component, ILayoutController, IPreferredSize
{
    private Padding padding;
    private float spacing;
    private bool stretchAcross;
    private bool sizeChildrenToContent;
    private bool fitChildrenAcross;
    private bool centred;

    public Padding Padding
    {
        get => padding;
        set
        {
            padding = value;
            Relayout();
        }
    }

    public float Spacing
    {
        get => spacing;
        set
        {
            spacing = value;
            Relayout();
        }
    }

    public bool StretchAcross
    {
        get => stretchAcross;
        set
        {
            stretchAcross = value;
            Relayout();
        }
    }

    public bool SizeChildrenToContent
    {
        get => sizeChildrenToContent;
        set
        {
            sizeChildrenToContent = value;
            Relayout();
        }
    }

    public bool FitChildrenAcross
    {
        get => fitChildrenAcross;
        set
        {
            fitChildrenAcross = value;
            Relayout();
        }
    }

    public bool Centred
    {
        get => centred;
        set
        {
            centred = value;
            Relayout();
        }
    }

    protected abstract bool IsVertical { get; }

    public void ArrangeChildren(SceneObject owner, Vector2 size)
    {
        var along = IsVertical ? padding.Top : padding.Left;
        var across = IsVertical ? padding.Left : padding.Top;
        var acrossRoom = IsVertical ? size.X - padding.Left - padding.Right : size.Y - padding.Top - padding.Bottom;
        if (centred)
        {
            var taken = PreferredSize(size);
            along += MathF.Max(0f, ((IsVertical ? size.Y : size.X) - (IsVertical ? taken.Y : taken.X)) / 2f);
        }

        foreach (var child in owner.Children)
        {
            if (!TakesRoom(child) || child.RectTransform is not { } rect)
            {
                continue;
            }

            var childSize = ChildSize(child, rect, size);
            var acrossSize = IsVertical ? childSize.X : childSize.Y;
            var shift = centred ? MathF.Max(0f, (acrossRoom - acrossSize) / 2f) : 0f;
            rect.AnchorMin = Vector2.Zero;
            rect.AnchorMax = Vector2.Zero;
            rect.Pivot = Vector2.Zero;
            rect.SizeDelta = childSize;
            rect.AnchoredPosition = IsVertical ? new Vector2(across + shift, along) : new Vector2(along, across + shift);
            along += (IsVertical ? childSize.Y : childSize.X) + spacing;
        }
    }

    public Vector2 PreferredSize(Vector2 room)
    {
        var along = 0f;
        var across = 0f;
        var count = 0;
        foreach (var child in SceneObject.Children)
        {
            if (!TakesRoom(child) || child.RectTransform is not { } rect)
            {
                continue;
            }

            var childSize = ChildSize(child, rect, room);
            along += IsVertical ? childSize.Y : childSize.X;
            across = MathF.Max(across, IsVertical ? childSize.X : childSize.Y);
            count++;
        }

        along += Math.Max(0, count - 1) * spacing + (IsVertical ? padding.Top + padding.Bottom : padding.Left + padding.Right);
        across += IsVertical ? padding.Left + padding.Right : padding.Top + padding.Bottom;
        return IsVertical
            ? new Vector2(stretchAcross ? room.X : across, along)
            : new Vector2(along, stretchAcross ? room.Y : across);
    }

    private Vector2 ChildSize(SceneObject child, RectTransform rect, Vector2 size)
    {
        var room = IsVertical ? size.X - padding.Left - padding.Right : size.Y - padding.Top - padding.Bottom;
        var childSize = rect.SizeDelta;
        if (stretchAcross)
        {
            childSize = IsVertical ? childSize with { X = room } : childSize with { Y = room };
        }

        if (sizeChildrenToContent && child.GetComponent<IPreferredSize>() is Component { IsActiveAndEnabled: true } and IPreferredSize content)
        {
            var wanted = content.PreferredSize(IsVertical ? new Vector2(childSize.X, float.PositiveInfinity) : new Vector2(float.PositiveInfinity, childSize.Y));
            childSize = IsVertical ? childSize with { Y = wanted.Y } : childSize with { X = wanted.X };
        }

        if (fitChildrenAcross && child.GetComponent<IPreferredSize>() is Component { IsActiveAndEnabled: true } and IPreferredSize across)
        {
            var wanted = across.PreferredSize(IsVertical ? new Vector2(float.PositiveInfinity, childSize.Y) : new Vector2(childSize.X, float.PositiveInfinity));
            childSize = IsVertical ? childSize with { X = wanted.X } : childSize with { Y = wanted.Y };
        }

        return childSize;
    }

    private static bool TakesRoom(SceneObject child)
    {
        if (!child.ActiveSelf)
        {
            return false;
        }

        if (child.Children.Count > 0)
        {
            return true;
        }

        var graphics = child.Components.OfType<Graphic>().ToList();
        return graphics.Count == 0 || graphics.Any(graphic => graphic.Enabled);
    }
}

public sealed class VerticalLayout : LinearLayout
{
    protected override bool IsVertical => true;
}

/// <summary>
/// A text fitted to its content here is measured at unlimited width, so its width is that of the
/// unwrapped text.
/// </summary>
public sealed class HorizontalLayout : LinearLayout
{
    protected override bool IsVertical => false;
}
