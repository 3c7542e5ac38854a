using System.Numerics;
using Morvane.Engine.Objects;
using Morvane.Engine.Sequences;

namespace Morvane.View.Battle;

/// <summary>Flies projectiles from a launch point to a target at a fixed speed, with a shot and a hit effect.</summary>
public sealed class ProjectileLauncher : Component
{
    public const float SPEED = 25f;
    public const float TARGET_RAISE = 1.5f;
    private const float MIN_DISTANCE = 0.01f;

    public ViewTemplate? Projectile { get; set; }

    public ViewTemplate? ShootFx { get; set; }

    public ViewTemplate? HitFx { get; set; }

    /// <summary>Where shots leave; the current weapon's launch point when not set.</summary>
    public SceneObject? LaunchTransform { get; set; }

    /// <summary>Whose angles the projectile takes; the launcher's own when not set.</summary>
    public SceneObject? ProjectileRotationRef { get; set; }

    /// <summary>The projectile's size over its flight, from 0 to 1.</summary>
    public Func<float, float> ProjectileScale { get; set; } = _ => 1f;

    public void Launch(Vector3 target) => StartSequence(LaunchLoop(target));

    private IEnumerator<Wait> LaunchLoop(Vector3 target)
    {
        var pool = Resolve<BattleViewContext>()?.Effects;
        var start = LaunchPosition();
        var distance = MathF.Max(Vector3.Distance(Transform.Position, target), MIN_DISTANCE);
        if (pool is not null && ShootFx is not null)
        {
            pool.Take(ShootFx, start, Transform.Rotation);
        }

        if (pool is null || Projectile is null)
        {
            yield break;
        }

        var rotation = (ProjectileRotationRef ?? SceneObject).Transform.Rotation;
        var projectile = pool.Take(Projectile, start, rotation, lifetime: 0f);
        var end = target + new Vector3(0f, TARGET_RAISE, 0f);
        for (var t = 0f; t < 1f; t += SPEED * Clock.DeltaTime / distance)
        {
            projectile.Transform.Position = Vector3.Lerp(start, end, t);
            projectile.Transform.LocalScale = Vector3.One * ProjectileScale(t);
            yield return Wait.NextFrame;
        }

        projectile.Transform.Position = end;
        if (HitFx is not null)
        {
            pool.Take(HitFx, end, projectile.Transform.Rotation);
        }

        pool.Return(projectile);
    }

    private Vector3 LaunchPosition()
    {
        if (LaunchTransform is not null)
        {
            return LaunchTransform.Transform.Position;
        }

        var weapon = SceneObject.GetComponentInParent<ViewId>()?.SceneObject.GetComponentInChildren<WeaponSwitcher>()?.Current;
        return weapon?.LaunchPosition ?? Transform.Position;
    }
}
