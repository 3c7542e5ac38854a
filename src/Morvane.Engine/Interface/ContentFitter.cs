using System.Numerics;
using Morvane.Engine.Objects;

namespace Morvane.Engine.Interface;

/// <summary>
/// Gives its object the size its own content reports (the preferred size of its layout or text), along the
/// axes asked for, just before the object is laid out; the other axis keeps its rectangle's size.
/// </summary>
public sealed class ContentFitter : Component
{
    private bool fitWidth;
    private bool fitHeight = true;

    public bool FitWidth
    {
        get => fitWidth;
        set
        {
            fitWidth = value;
            Relayout();
        }
    }

    public bool FitHeight
    {
        get => fitHeight;
        set
        {
            fitHeight = value;
            Relayout();
        }
    }

    internal void Fit(RectTransform rect, Vector2 parentSize)
    {
        foreach (var component in SceneObject.Components)
        {
            if (component is not IPreferredSize content || !component.IsActiveAndEnabled)
            {
                continue;
            }

            var size = rect.SizeIn(parentSize);
            var wanted = content.PreferredSize(new Vector2(fitWidth ? float.PositiveInfinity : size.X, fitHeight ? float.PositiveInfinity : size.Y));
            var span = (rect.AnchorMax - rect.AnchorMin) * parentSize;
            rect.SizeDelta = new Vector2(fitWidth ? wanted.X - span.X : rect.SizeDelta.X, fitHeight ? wanted.Y - span.Y : rect.SizeDelta.Y);
            return;
        }
    }
}
