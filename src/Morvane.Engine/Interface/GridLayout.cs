using System.Numerics;
using Morvane.Engine.Objects;

namespace Morvane.Engine.Interface;

/// <summary>
/// Places the active children in cells of one size, row by row from the top left. Its preferred size is the
/// rows it fills at the room's width, padding included.
/// </summary>
public sealed class GridLayout : Component, ILayoutController, IPreferredSize
{
    private Vector2 cellSize = new(100f, 100f);
    private Vector2 spacing;
    private Padding padding;
    private int columns;

    public Vector2 CellSize
    {
        get => cellSize;
        set
        {
            cellSize = value;
            Relayout();
        }
    }

    public Vector2 Spacing
    {
        get => spacing;
        set
        {
            spacing = value;
            Relayout();
        }
    }

    public Padding Padding
    {
        get => padding;
        set
        {
            padding = value;
            Relayout();
        }
    }

    /// <summary>Cells per row; 0 or less fits as many as the width allows (at least one).</summary>
    public int Columns
    {
        get => columns;
        set
        {
            columns = value;
            Relayout();
        }
    }

    /// <summary>The number of cells per row for a given width.</summary>
    public int ColumnsFor(float width)
    {
        if (columns > 0)
        {
            return columns;
        }

        var room = width - padding.Left - padding.Right + spacing.X;
        var step = cellSize.X + spacing.X;
        return step <= 0f || !float.IsFinite(room) ? 1 : Math.Max(1, (int)MathF.Floor(room / step));
    }

    public void ArrangeChildren(SceneObject owner, Vector2 size)
    {
        var perRow = ColumnsFor(size.X);
        var index = 0;
        foreach (var child in owner.Children)
        {
            if (!child.ActiveSelf || child.RectTransform is not { } rect)
            {
                continue;
            }

            var column = index % perRow;
            var row = index / perRow;
            rect.AnchorMin = Vector2.Zero;
            rect.AnchorMax = Vector2.Zero;
            rect.Pivot = Vector2.Zero;
            rect.SizeDelta = cellSize;
            rect.AnchoredPosition = new Vector2(
                padding.Left + column * (cellSize.X + spacing.X),
                padding.Top + row * (cellSize.Y + spacing.Y));
            index++;
        }
    }

    public Vector2 PreferredSize(Vector2 room)
    {
        var cells = SceneObject.Children.Count(child => child.ActiveSelf && child.IsInterface);
        var perRow = ColumnsFor(room.X);
        var filledColumns = Math.Min(cells, perRow);
        var rows = (cells + perRow - 1) / perRow;
        return new Vector2(
            padding.Left + padding.Right + filledColumns * cellSize.X + Math.Max(0, filledColumns - 1) * spacing.X,
            padding.Top + padding.Bottom + rows * cellSize.Y + Math.Max(0, rows - 1) * spacing.Y);
    }
}
