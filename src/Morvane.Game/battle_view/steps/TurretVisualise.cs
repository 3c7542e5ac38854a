using System.Numerics;
using Morvane.Engine.Objects;
using Morvane.Engine.Sequences;

namespace Morvane.View.Battle;

/// <summary>A turret's shot: its tower turns to the target and fires one projectile.</summary>
public sealed class TurretVisualise : Visualisation
{
    public const float SPAWN_FX_HEIGHT = 0.15f;

    private readonly Queue<(int X, int Y)> targets = new();

    /// <summary>The part that turns; the turret itself when not set.</summary>
    public SceneObject? Tower { get; set; }

    public ViewTemplate? SpawnFX { get; set; }

    public string? ShootSFX { get; set; }

    public ProjectileLauncher? ProjectileLauncherRef { get; set; }

    public void OnAttack(int id, int x, int y)
    {
        if (IsOwnedBy(id))
        {
            OnAttackForce(id, x, y);
        }
    }

    /// <summary>Queues a shot whoever the id names: a unit with a turret part hands its attack here.</summary>
    public void OnAttackForce(int id, int x, int y)
    {
        targets.Enqueue((x, y));
        AddToQueue();
    }

    public override void Visualise() => StartSequence(Shoot());

    protected override void OnEnable()
    {
        if (SpawnFX is not null && Resolve<BattleViewContext>()?.Effects is { } pool)
        {
            pool.Take(SpawnFX, Transform.Position with { Y = SPAWN_FX_HEIGHT }, Quaternion.Identity);
        }
    }

    private IEnumerator<Wait> Shoot()
    {
        yield return Wait.NextFrame;
        if (targets.Count == 0)
        {
            yield break;
        }

        var (x, y) = targets.Dequeue();
        var target = FieldView.HexToWorldPos(x, y);
        var tower = (Tower ?? SceneObject).Transform;
        var from = tower.Rotation;
        var to = StepMotion.LookAcrossGround(Transform.Position, target);
        for (var t = 0f; ; t += StepMotion.TURN_RATE * Clock.DeltaTime)
        {
            tower.Rotation = Quaternion.Lerp(from, to, MathF.Min(t, 1f));
            if (t >= 1f)
            {
                break;
            }

            yield return Wait.NextFrame;
        }

        this.PlaySound(ShootSFX);
        ProjectileLauncherRef?.Launch(target);
    }
}
