using System.Numerics;
using Morvane.Engine.Backend;
using Morvane.Engine.Markup;
using Morvane.Engine.Objects;

namespace Morvane.Engine.Interface;

/// <summary>
/// A text in the game's markup (size and colour tags, line breaks), laid out inside the element's rectangle.
/// Its preferred size is the block it makes wrapped to the room's width, in canvas units.
/// </summary>
public sealed class Text : Graphic, IPreferredSize
{
    private string value = "";
    private float fontSize = 24f;
    private (string Value, float FontSize, float Width, Vector2 Size)? measured;

    /// <summary>The markup shown; empty shows nothing.</summary>
    public string Value
    {
        get => value;
        set
        {
            if (this.value != value)
            {
                this.value = value ?? "";
                Relayout();
            }
        }
    }

    /// <summary>Size of untagged text in canvas units; at least 1.</summary>
    public float FontSize
    {
        get => fontSize;
        set
        {
            fontSize = float.IsFinite(value) ? Math.Max(1f, value) : 24f;
            Relayout();
        }
    }

    public TextAlignment Alignment { get; set; } = TextAlignment.TopLeft;

    /// <summary>Labels let the pointer through unless told otherwise.</summary>
    public override bool BlocksPointer { get; set; }

    public Vector2 PreferredSize(Vector2 room)
    {
        if (value.Length == 0)
        {
            return Vector2.Zero;
        }

        // Layouts ask every time they run; the words only change now and then.
        if (measured is not { } last || last.Value != value || last.FontSize != fontSize || last.Width != room.X)
        {
            var size = MarkupLayout.Size(MarkupParser.Parse(value), room.X, fontSize, 1f, Host.Backend.MeasureText);
            measured = last = (value, fontSize, room.X, size);
        }

        return last.Size;
    }

    internal override void Draw(List<InterfaceDrawItem> items, RectTransform rect, float opacity)
    {
        var color = DrawnColor(opacity);
        if (value.Length == 0 || color.A <= 0f)
        {
            return;
        }

        items.Add(InterfaceDrawItem.TextRun(rect.ScreenRect, value, fontSize * rect.ScreenScale, rect.ScreenScale, color, Alignment));
    }
}
