/*
 * Queues a unit's attacks as they are reported and plays one per Visualise call. OnAttack either
 * hands the attack to a turret part or stores target and shot count in two parallel queues, which
 * must be filled and emptied together. The Attack sequence then turns the unit, fires the
 * animation, waits, and ends in either a drone attack or a series of launches.
 */
using Morvane.Engine.Sequences;
using Morvane.Platform;

namespace Morvane.View.Battle;

/// <summary>A unit's attack: it turns to the target, fires its shoot animation and shoots each projectile.</summary>
public sealed class AttackVisualise : Visualisation
{
    public const float AFTER_SHOT_SOUND_DELAY = 0.5f;
    public const float BETWEEN_SHOTS = 0.1f;

    private readonly Queue<(int X, int Y)> targets = new();
    private readonly Queue<int> shootCounts = new();

    public float TimeBeforeShoot { get; set; } = 1f;

    public ProjectileLauncher? ProjectileLauncherRef { get; set; }

    public string? AfterShootSFX { get; set; }

    public void OnAttack(int id, int x, int y, int count)
    {
        if (!IsOwnedBy(id))
        {
            return;
        }

        // A unit with a turret part shows its attack as one turret shot.
        if (TurretPart() is { } turret)
        {
            // Nothing is enqueued on this path, so this component plays no step of its own and the
            // shot count is dropped.
            turret.OnAttackForce(0, x, y);
            return;
        }

        targets.Enqueue((x, y));
        shootCounts.Enqueue(count);
        AddToQueue();
    }

    public override void Visualise()
    {
        if (targets.Count == 0)
        {
            return;
        }

        var target = targets.Dequeue();
        StartSequence(Attack(FieldView.HexToWorldPos(target.X, target.Y), shootCounts.Dequeue()));
    }

    private TurretVisualise? TurretPart()
    {
        if (SceneObject.GetComponent<TurretVisualise>() is { } own)
        {
            return own;
        }

        foreach (var child in SceneObject.Children)
        {
            if (child.GetComponentInChildren<TurretVisualise>() is { } part)
            {
                return part;
            }
        }

        return null;
    }

    private IEnumerator<Wait> Attack(System.Numerics.Vector3 target, int count)
    {
        var look = StepMotion.LookAcrossGround(Transform.Position, target);
        // The blend starts from the current rotation each frame, so the turn speeds up as t grows;
        // the last pass uses exactly 1 and lands on the target direction.
        for (var t = 0f; ; t += StepMotion.TURN_RATE * Clock.DeltaTime)
        {
            Transform.Rotation = System.Numerics.Quaternion.Lerp(Transform.Rotation, look, MathF.Min(t, 1f));
            if (t >= 1f)
            {
                break;
            }

            yield return Wait.NextFrame;
        }

        var unit = SceneObject.GetComponent<UnitView>();
        unit?.SetTrigger(TriggerKeys.shoot);
        yield return Wait.Seconds(TimeBeforeShoot);

        // A drone below the unit attacks once in place of the launches, whatever the count.
        if (SceneObject.GetComponentInChildren<DroneUnit>() is { } drone)
        {
            drone.Attack();
            yield break;
        }

        var weapon = SceneObject.GetComponentInChildren<WeaponSwitcher>()?.Current;
        for (var shot = 0; shot < count; shot++)
        {
            ProjectileLauncherRef?.Launch(target);
            if (weapon is { ShootSfx.Count: > 0 })
            {
                this.PlaySound(weapon.ShootSfx[Services.Random.Range(0, weapon.ShootSfx.Count)]);
            }

            // Scheduled without holding up the loop: with 3 shots the launches come at about 0,
            // 0.1 and 0.2 seconds and these sounds at about 0.5, 0.6 and 0.7.
            CallAfter(AFTER_SHOT_SOUND_DELAY, () => this.PlaySound(AfterShootSFX));
            yield return Wait.Seconds(BETWEEN_SHOTS);
        }
    }
}
