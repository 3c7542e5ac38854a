using System.Numerics;
using Morvane.Engine.Objects;
using Morvane.Engine.Sequences;

namespace Morvane.View.Battle;

/// <summary>The drone a buff gives a unit: it rides along, never turning with it, and shows each use.</summary>
public sealed class DroneView : Component
{
    public SceneObject? UseAnim { get; set; }

    public ViewTemplate? DeathPref { get; set; }

    public bool IsStill { get; set; }

    public string? SpawnSFX { get; set; }

    public string? RemoveSFX { get; set; }

    public string? UseSFX { get; set; }

    public void Use()
    {
        DroneAnimations.Play(this, UseAnim);
        this.PlaySound(UseSFX);
    }

    public void Remove()
    {
        // The wreck stays in the battle (its clock and its gate) when the unit it flew with goes.
        SceneObject.SetParent(Resolve<BattleViewContext>()?.SceneObject);
        DroneAnimations.PlaceDeath(this, DeathPref);
        this.PlaySound(RemoveSFX);
        var pool = Resolve<BattleViewContext>()?.Effects;
        if (pool is null)
        {
            SceneObject.SetActive(false);
        }
        else
        {
            pool.Return(SceneObject);
        }
    }

    protected override void OnEnable()
    {
        UseAnim?.SetActive(false);
        this.PlaySound(SpawnSFX);
    }

    protected override void OnUpdate() => Transform.Rotation = Quaternion.Identity;
}

/// <summary>A unit whose body is a drone: it attacks with its own animation and dies in its own way.</summary>
public sealed class DroneUnit : Component
{
    public const string STILL_FLAG = "still";

    public SceneObject? UseAnim { get; set; }

    public ViewTemplate? DeathPref { get; set; }

    public bool IsStill { get; set; }

    public void Attack() => DroneAnimations.Play(this, UseAnim);

    /// <summary>Leaves its wreck and hides the whole entity at once.</summary>
    public void Death()
    {
        DroneAnimations.PlaceDeath(this, DeathPref);
        var entity = SceneObject.GetComponentInParent<ViewId>()?.SceneObject ?? SceneObject;
        entity.SetActive(false);
    }

    protected override void OnEnable() =>
        SceneObject.GetComponentInParent<UnitView>()?.Animator?.SetFlag(STILL_FLAG, IsStill);
}

internal static class DroneAnimations
{
    private const float USE_SECONDS = 0.6f;
    private const float USE_PULSE = 0.35f;

    /// <summary>Shows the use effect with a short pulse and hides it again.</summary>
    public static void Play(Component owner, SceneObject? useAnim)
    {
        if (useAnim is null)
        {
            return;
        }

        useAnim.SetActive(true);
        owner.StartSequence(Pulse(owner, useAnim));
    }

    /// <summary>The wreck goes where the drone's first part is.</summary>
    public static void PlaceDeath(Component owner, ViewTemplate? deathPref)
    {
        if (deathPref is null)
        {
            return;
        }

        var children = owner.SceneObject.Children;
        var at = children.Count > 0 ? children[0].Transform.Position : owner.Transform.Position;
        var pool = owner.Resolve<BattleViewContext>()?.Effects;
        if (pool is null)
        {
            deathPref.Instantiate(owner.Host, at, Quaternion.Identity);
        }
        else
        {
            pool.Take(deathPref, at, Quaternion.Identity);
        }
    }

    private static IEnumerator<Wait> Pulse(Component owner, SceneObject useAnim)
    {
        for (var t = 0f; t < USE_SECONDS; t += owner.Clock.DeltaTime)
        {
            useAnim.Transform.LocalScale = Vector3.One * (1f + USE_PULSE * MathF.Sin(t / USE_SECONDS * MathF.PI));
            yield return Wait.NextFrame;
        }

        useAnim.Transform.LocalScale = Vector3.One;
        useAnim.SetActive(false);
    }
}
