using Morvane.Engine.Backend;
using Morvane.Engine.Objects;

namespace Morvane.Engine.Interface;

/// <summary>
/// Something visible on an interface object. Its drawn colour is <see cref="Color"/> times <see cref="Tint"/>
/// (the tint is what buttons change for their feedback), lifted toward white by <see cref="Highlight"/>, times
/// the opacity of the groups above it.
/// </summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    public Color Tint { get; set; } = Color.White;

    /// <summary>How far the colour is lifted toward white, in [0, 1]: a hovered button lights up whatever its colour.</summary>
    public float Highlight { get; set; }

    /// <summary>Whether the pointer hits this element (and so stops at it).</summary>
    public virtual bool BlocksPointer { get; set; } = true;

    internal abstract void Draw(List<InterfaceDrawItem> items, RectTransform rect, float opacity);

    protected Color DrawnColor(float opacity)
    {
        var color = Color * Tint;
        if (Highlight > 0f)
        {
            color = Color.Lerp(color, Color.White.WithAlpha(color.A), Math.Min(Highlight, 1f));
        }

        return color.WithAlpha(color.A * opacity);
    }
}
