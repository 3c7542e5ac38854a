using System.Numerics;
using Morvane.Engine.Objects;
using Morvane.Engine.Sequences;
using Morvane.Platform;

namespace Morvane.View.Battle;

/// <summary>Jitters the camera around its resting place; a new shake replaces a running one.</summary>
public sealed class CameraShake : Component, ICameraShake
{
    private SequenceHandle? running;
    private Vector3 rest;

    public void Shake(float length, float power)
    {
        if (running is { IsRunning: true })
        {
            running.Stop();
            // Restored before rest is read again; otherwise a jittered position would become the
            // new rest and the camera would drift.
            Transform.LocalPosition = rest;
        }

        rest = Transform.LocalPosition;
        running = StartSequence(Jitter(length, power));
    }

    protected override void OnDisable()
    {
        if (running is { IsRunning: true })
        {
            Transform.LocalPosition = rest;
        }
    }

    private IEnumerator<Wait> Jitter(float length, float power)
    {
        // The interface's generator: a draw from the battle's own would move the battle's dice and part it from its record.
        var random = Services.Random;
        for (var t = 0f; t < length; t += Clock.DeltaTime)
        {
            var offset = new Vector3(random.Value() * 2f - 1f, random.Value() * 2f - 1f, random.Value() * 2f - 1f);
            Transform.LocalPosition = rest + offset * power;
            yield return Wait.NextFrame;
        }

        Transform.LocalPosition = rest;
    }
}
