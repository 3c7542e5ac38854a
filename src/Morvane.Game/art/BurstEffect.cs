using System.Numerics;
using Morvane.Engine;
using Morvane.Engine.Objects;
using Morvane.Engine.World;

namespace Morvane.Art;

/// <summary>What a burst does when it has played once.</summary>
public enum BurstEnd
{
    /// <summary>Switches its object off, ready to be shown again (a pooled effect restarts when it is switched on).</summary>
    Deactivate,
    Destroy,
    Loop,
}

/// <summary>
/// A short procedural effect: each of its parts flies from where it was built along its own path, grows or
/// shrinks and fades, over <see cref="Length"/> seconds of game time. It starts over each time it is switched on.
/// </summary>
public sealed class BurstEffect : Component
{
    private readonly List<Particle> particles = [];
    private float elapsed;

    public float Length { get; set; } = 0.4f;

    public BurstEnd End { get; set; } = BurstEnd.Deactivate;

    /// <summary>How far through its length the burst is, in [0, 1].</summary>
    public float Progress => Length <= 0f ? 1f : Math.Clamp(elapsed / Length, 0f, 1f);

    /// <summary>Lets a part travel by <paramref name="travel"/>, end at <paramref name="endScale"/> times its size and fade to <paramref name="endAlpha"/>.</summary>
    public BurstEffect Add(MeshRenderer part, Vector3 travel, float endScale, float endAlpha = 0f)
    {
        var transform = part.Transform;
        particles.Add(new Particle(part, transform.LocalPosition, travel, transform.LocalScale, endScale, part.Material.Color, endAlpha));
        return this;
    }

    protected override void OnEnable()
    {
        elapsed = 0f;
        Apply(0f);
    }

    protected override void OnUpdate()
    {
        elapsed += Clock.DeltaTime;
        Apply(Progress);
        if (Progress < 1f)
        {
            return;
        }

        switch (End)
        {
            case BurstEnd.Loop:
                elapsed = 0f;
                break;
            case BurstEnd.Destroy:
                SceneObject.Destroy();
                break;
            default:
                SceneObject.SetActive(false);
                break;
        }
    }

    private void Apply(float t)
    {
        // Parts leave fast and settle; they fade late, so the burst reads at full strength first.
        var travelled = 1f - (1f - t) * (1f - t);
        var fade = t * t;
        foreach (var particle in particles)
        {
            var transform = particle.Part.Transform;
            transform.LocalPosition = particle.Start + particle.Travel * travelled;
            transform.LocalScale = particle.StartScale * (1f + (particle.EndScale - 1f) * travelled);
            var alpha = particle.Color.A + (particle.EndAlpha - particle.Color.A) * fade;
            particle.Part.Material = particle.Part.Material with { Color = particle.Color.WithAlpha(alpha) };
        }
    }

    private sealed record Particle(MeshRenderer Part, Vector3 Start, Vector3 Travel, Vector3 StartScale, float EndScale, Color Color, float EndAlpha);
}
