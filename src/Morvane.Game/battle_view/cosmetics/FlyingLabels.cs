using System.Numerics;
using Morvane.Art;
using Morvane.Engine;
using Morvane.Engine.Objects;

namespace Morvane.View.Battle;

/// <summary>
/// The battle's flying labels: the art's <see cref="FlyingLabel"/> over each figure's head, in the step's style.
/// Labels over one anchor stack upwards and step sideways, so the shots of one attack never cover each other.
/// </summary>
public sealed class FlyingLabels : Component, IFlyingLabels
{
    private const float ANCHOR_HEIGHT = 2.2f;
    private const float STACK_STEP = 34f;
    private const float SPREAD_STEP = 30f;
    private const int SPREAD_COLUMNS = 3;
    private readonly Dictionary<SceneObject, int> flyingOver = [];

    public event Action<Color, SceneObject, string>? Shown;

    public void Show(LabelStyle style, SceneObject anchor, string text)
    {
        var stacked = flyingOver.GetValueOrDefault(anchor);
        flyingOver[anchor] = stacked + 1;
        var label = Art.FlyingLabels.Create(SceneObject, destroyAtEnd: true);
        label.AnchorHeight = ANCHOR_HEIGHT;
        label.Offset = new Vector2((stacked % SPREAD_COLUMNS - 1) * SPREAD_STEP, -stacked * STACK_STEP);
        label.Finished += _ => Landed(anchor);
        label.Show(text, anchor, style);
        Shown?.Invoke(style.Color, anchor, text);
    }

    private void Landed(SceneObject anchor)
    {
        if (flyingOver.TryGetValue(anchor, out var count) && --count <= 0)
        {
            flyingOver.Remove(anchor);
        }
        else if (count > 0)
        {
            flyingOver[anchor] = count;
        }
    }
}
