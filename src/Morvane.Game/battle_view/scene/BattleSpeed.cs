using Morvane.Engine.Objects;
using Morvane.Engine.Timing;

namespace Morvane.View.Battle;

/// <summary>
/// Stands in for the HUD's speed switch, in its accelerated state: the battle's clock (on the same object)
/// runs at <see cref="Multiplier"/> while <see cref="Accelerated"/>, at normal speed otherwise, and stands
/// still while <see cref="Paused"/>; a resumed battle runs at the speed it had. Nothing else's time changes.
/// </summary>
public sealed class BattleSpeed : Component
{
    private SubtreeClock? clock;
    private bool accelerated = true;

    public float Multiplier { get; set; } = 2f;

    public bool Accelerated
    {
        get => accelerated;
        set
        {
            accelerated = value;
            Apply();
        }
    }

    public bool Paused
    {
        get => clock?.Paused ?? false;
        set
        {
            if (clock is not null)
            {
                clock.Paused = value;
            }
        }
    }

    /// <summary>The battle's clock.</summary>
    public IClock BattleClock => clock ?? Clock;

    protected override void OnWake()
    {
        clock = SceneObject.GetComponent<SubtreeClock>() ?? SceneObject.AddComponent<SubtreeClock>();
        Apply();
    }

    private void Apply()
    {
        if (clock is not null)
        {
            clock.Rate = accelerated ? Multiplier : 1f;
        }
    }
}
