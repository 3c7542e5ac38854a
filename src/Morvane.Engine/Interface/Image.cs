using Morvane.Engine.Backend;
using Morvane.Engine.Objects;

namespace Morvane.Engine.Interface;

public enum FillDirection
{
    /// <summary>Fills from the left edge.</summary>
    Horizontal,
    /// <summary>Fills from the bottom edge.</summary>
    Vertical,
}

/// <summary>A rectangle of colour, or a picture tinted by the colour, optionally filled only in part (bars, cooldowns).</summary>
public sealed class Image : Graphic
{
    private float fillAmount = 1f;

    public Picture? Picture { get; set; }

    /// <summary>The shown part in [0, 1]; values outside are clamped.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    public FillDirection FillDirection { get; set; } = FillDirection.Horizontal;

    internal override void Draw(List<InterfaceDrawItem> items, RectTransform rect, float opacity)
    {
        var color = DrawnColor(opacity);
        if (color.A <= 0f || fillAmount <= 0f)
        {
            return;
        }

        var bounds = rect.ScreenRect;
        var source = Rect.Unit;
        if (fillAmount < 1f)
        {
            if (FillDirection == FillDirection.Horizontal)
            {
                bounds = bounds with { Width = bounds.Width * fillAmount };
                source = source with { Width = fillAmount };
            }
            else
            {
                var height = bounds.Height * fillAmount;
                bounds = new Rect(bounds.X, bounds.Bottom - height, bounds.Width, height);
                source = new Rect(0f, 1f - fillAmount, 1f, fillAmount);
            }
        }

        items.Add(Picture is { } picture
            ? InterfaceDrawItem.PictureRect(bounds, picture, source, color)
            : InterfaceDrawItem.FilledRect(bounds, color));
    }
}
