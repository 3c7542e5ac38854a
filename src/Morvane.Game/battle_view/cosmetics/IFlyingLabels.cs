using Morvane.Engine;
using Morvane.Engine.Objects;

namespace Morvane.View.Battle;

/// <summary>A short text that rises from an object and fades: damage and heal numbers, buff names.</summary>
public interface IFlyingLabels
{
    void Show(Color color, SceneObject anchor, string text);
}
