using System.Numerics;
using Morvane.Engine.Objects;

namespace Morvane.Engine.Interface;

/// <summary>Places the active children in cells of one size, row by row from the top left.</summary>
public sealed class GridLayout : Component, ILayoutController
{
    public Vector2 CellSize { get; set; } = new(100f, 100f);

    public Vector2 Spacing { get; set; }

    public Padding Padding { get; set; }

    /// <summary>Cells per row; 0 or less fits as many as the width allows (at least one).</summary>
    public int Columns { get; set; }

    /// <summary>The number of cells per row for a given width.</summary>
    public int ColumnsFor(float width)
    {
        if (Columns > 0)
        {
            return Columns;
        }

        var room = width - Padding.Left - Padding.Right + Spacing.X;
        var step = CellSize.X + Spacing.X;
        return step <= 0f ? 1 : Math.Max(1, (int)MathF.Floor(room / step));
    }

    public void ArrangeChildren(SceneObject owner, Vector2 size)
    {
        var columns = ColumnsFor(size.X);
        var index = 0;
        foreach (var child in owner.Children)
        {
            if (!child.ActiveSelf || child.RectTransform is not { } rect)
            {
                continue;
            }

            var column = index % columns;
            var row = index / columns;
            rect.AnchorMin = Vector2.Zero;
            rect.AnchorMax = Vector2.Zero;
            rect.Pivot = Vector2.Zero;
            rect.SizeDelta = CellSize;
            rect.AnchoredPosition = new Vector2(
                Padding.Left + column * (CellSize.X + Spacing.X),
                Padding.Top + row * (CellSize.Y + Spacing.Y));
            index++;
        }
    }
}
