using System.Numerics;
using Morvane.Engine.Sequences;

namespace Morvane.View.Battle;

/// <summary>An entity's death, shown once: a unit's death animation, then the effect and a sink into the ground.</summary>
public sealed class DeathVisualise : Visualisation
{
    public const float FX_LIFT = 0.5f;
    public const float SINK_DEPTH = 2f;

    private bool alreadyDeath;

    public ViewTemplate? FX { get; set; }

    /// <summary>How fast the entity sinks: the sink takes 1 / Speed seconds.</summary>
    public float Speed { get; set; } = 1f;

    public string? SoundClip { get; set; }

    public bool AlreadyDeath => alreadyDeath;

    /// <summary>The queue has reached the death: it is playing or has played.</summary>
    public bool Begun { get; private set; }

    public void OnDestruction(int id, bool isInstant)
    {
        if (!IsOwnedBy(id) || alreadyDeath)
        {
            return;
        }

        // Set when the death is queued, not when it plays, so AlreadyDeath can be true while the
        // entity still stands on screen.
        alreadyDeath = true;
        if (isInstant)
        {
            AddToQueueInstant();
        }
        else
        {
            AddToQueue();
        }
    }

    public override void Visualise()
    {
        Begun = true;
        StartSequence(Die());
    }

    private IEnumerator<Wait> Die()
    {
        if (SceneObject.GetComponentInChildren<DroneUnit>() is { } drone)
        {
            drone.Death();
            yield break;
        }

        if (SceneObject.GetComponent<UnitView>() is { } unit)
        {
            unit.SetTrigger(TriggerKeys.die);
            yield return Wait.Seconds(2f * Length);
        }

        this.PlaySound(SoundClip);
        if (FX is not null && Context?.Effects is { } pool)
        {
            pool.Take(FX, Transform.Position + new Vector3(0f, FX_LIFT, 0f), Quaternion.Identity);
        }

        var place = Transform.Position;
        // A zero or negative Speed would keep t from ever reaching 1, so it falls back to 1.
        var rate = Speed > 0f ? Speed : 1f;
        for (var t = 0f; t < 1f; t += rate * Clock.DeltaTime)
        {
            // Height is counted from 0, not from the starting height: halfway through, Y is -1.
            Transform.Position = place with { Y = -SINK_DEPTH * t };
            yield return Wait.NextFrame;
        }

        SceneObject.SetActive(false);
    }
}
