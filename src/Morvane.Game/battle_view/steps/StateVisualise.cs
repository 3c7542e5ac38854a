using Morvane.Engine.Objects;

namespace Morvane.View.Battle;

/// <summary>Shows or hides the effect of a stun, silence or root on a unit.</summary>
public sealed class StateVisualise : Visualisation
{
    private readonly Queue<(int State, bool Value)> records = new();

    /// <summary>One effect object per state: 0 stun, 1 silence, 2 root.</summary>
    public IReadOnlyList<SceneObject?> StateFXs { get; set; } = [];

    /// <summary>The router delivers only this unit's changes, so there is no owner check.</summary>
    public void OnStateChange(int unitId, int state, bool val)
    {
        records.Enqueue((state, val));
        AddToQueue();
    }

    public override void Visualise()
    {
        if (records.Count == 0)
        {
            return;
        }

        var (state, value) = records.Dequeue();
        StateFXs.At(state)?.SetActive(value);
    }
}
