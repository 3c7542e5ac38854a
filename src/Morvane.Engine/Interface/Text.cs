using Morvane.Engine.Backend;
using Morvane.Engine.Objects;

namespace Morvane.Engine.Interface;

/// <summary>A text in the game's markup (size and colour tags, line breaks), laid out inside the element's rectangle.</summary>
public sealed class Text : Graphic
{
    private float fontSize = 24f;

    /// <summary>The markup shown; empty shows nothing.</summary>
    public string Value { get; set; } = "";

    /// <summary>Size of untagged text in canvas units; at least 1.</summary>
    public float FontSize
    {
        get => fontSize;
        set => fontSize = float.IsFinite(value) ? Math.Max(1f, value) : 24f;
    }

    public TextAlignment Alignment { get; set; } = TextAlignment.TopLeft;

    /// <summary>Labels let the pointer through unless told otherwise.</summary>
    public override bool BlocksPointer { get; set; }

    internal override void Draw(List<InterfaceDrawItem> items, RectTransform rect, float opacity)
    {
        var color = DrawnColor(opacity);
        if (string.IsNullOrEmpty(Value) || color.A <= 0f)
        {
            return;
        }

        items.Add(InterfaceDrawItem.TextRun(rect.ScreenRect, Value, fontSize * rect.ScreenScale, rect.ScreenScale, color, Alignment));
    }
}
