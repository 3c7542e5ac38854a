using Morvane.Art;
using Morvane.Engine.Objects;

namespace Morvane.View.Battle;

/// <summary>A short text that rises from an object and fades: damage and heal numbers, buff names.</summary>
public interface IFlyingLabels
{
    void Show(LabelStyle style, SceneObject anchor, string text);
}
