using System.Numerics;
using Morvane.Engine.Objects;

namespace Morvane.View.Battle;

/// <summary>
/// Keeps finished effect objects for reuse, per template. An effect taken with a lifetime goes back by
/// itself when it is over; one taken without is returned by its user (a projectile at its target).
/// </summary>
public sealed class EffectPool : Component
{
    public const float DEFAULT_EFFECT_LIFETIME = 1f;

    private readonly Dictionary<ViewTemplate, Stack<SceneObject>> idle = [];
    private readonly Dictionary<SceneObject, (ViewTemplate Template, int Use)> taken = [];
    private readonly HashSet<SceneObject> resting = [];

    public SceneObject Take(ViewTemplate template, Vector3 position, Quaternion rotation, float lifetime = DEFAULT_EFFECT_LIFETIME)
    {
        var effect = TakeIdle(template) ?? template.Instantiate(Host, position, rotation, SceneObject, active: false);
        effect.Transform.Position = position;
        effect.Transform.Rotation = rotation;

        // Parts that switch themselves off when their burst is over play again.
        foreach (var part in effect.Children)
        {
            part.SetActive(true);
        }

        var use = taken.TryGetValue(effect, out var previous) ? previous.Use + 1 : 0;
        taken[effect] = (template, use);
        effect.SetActive(true);
        if (lifetime > 0f)
        {
            CallAfter(lifetime, () => ReturnIfStillUse(effect, use));
        }

        return effect;
    }

    public void Return(SceneObject effect)
    {
        if (effect.IsDestroyed || resting.Contains(effect) || !taken.TryGetValue(effect, out var entry))
        {
            return;
        }

        resting.Add(effect);

        effect.SetActive(false);
        if (!idle.TryGetValue(entry.Template, out var stack))
        {
            stack = new Stack<SceneObject>();
            idle[entry.Template] = stack;
        }

        stack.Push(effect);
    }

    // A delayed return belongs to one use: the effect may have been returned and taken again since.
    private void ReturnIfStillUse(SceneObject effect, int use)
    {
        if (taken.TryGetValue(effect, out var entry) && entry.Use == use)
        {
            Return(effect);
        }
    }

    private SceneObject? TakeIdle(ViewTemplate template)
    {
        if (!idle.TryGetValue(template, out var stack))
        {
            return null;
        }

        while (stack.Count > 0)
        {
            var effect = stack.Pop();
            resting.Remove(effect);
            if (!effect.IsDestroyed)
            {
                return effect;
            }
        }

        return null;
    }
}
