using System.Numerics;
using Morvane.Engine.Objects;

namespace Morvane.Art;

/// <summary>Bobs its object up and down around the place it had when switched on, in game time.</summary>
public sealed class Hover : Component
{
    private Vector3 center;
    private float phase;

    public float Amplitude { get; set; } = 0.06f;

    public float Period { get; set; } = 1.6f;

    protected override void OnEnable()
    {
        center = Transform.LocalPosition;
        phase = 0f;
    }

    protected override void OnDisable() => Transform.LocalPosition = center;

    protected override void OnUpdate()
    {
        if (Period <= 0f)
        {
            return;
        }

        phase = (phase + Clock.DeltaTime / Period) % 1f;
        Transform.LocalPosition = center + new Vector3(0f, MathF.Sin(phase * 2f * MathF.PI) * Amplitude, 0f);
    }
}
