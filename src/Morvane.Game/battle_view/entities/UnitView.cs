using System.Numerics;
using Morvane.Engine.Animation;
using Morvane.Engine.Objects;

namespace Morvane.View.Battle;

/// <summary>
/// The view of a unit (a hero or a clone): its body by hero type, its animator, and the drone a buff gave it.
/// It is listed among the unit views from its set-up until its death hides it.
/// </summary>
public sealed class UnitView : Component
{
    public const string FAST_TAG = "Fast";
    public const float FAST_STEP_LENGTH = 0.1f;
    public const string HAND = "Hand";

    private BattleViewContext? context;
    private AnimationController? animator;
    private bool spawned;

    /// <summary>Body templates indexed by hero type id.</summary>
    public IReadOnlyList<ViewTemplate?> BodyTemplates { get; set; } = [];

    public int HeroType { get; private set; }

    /// <summary>Every trigger fired on the unit, for the parts that follow its animation.</summary>
    public event Action<TriggerKeys>? TriggerFired;

    public DroneView? AssignedDrone { get; private set; }

    public SceneObject? Body { get; private set; }

    public int Id => SceneObject.GetComponent<ViewId>()?.Id ?? -1;

    /// <summary>The first animator among the view's parts, once there is one.</summary>
    public AnimationController? Animator => animator ??= SceneObject.GetComponentInChildren<AnimationController>(includeInactive: true);

    /// <summary>Sets the unit up once: the list, the HUD, the body.</summary>
    public void OnSpawn(int typeID)
    {
        if (spawned)
        {
            return;
        }

        spawned = true;
        context = Resolve<BattleViewContext>();
        context?.Units.Add(this);
        context?.Hud?.OnUnitEnable(this);
        HeroType = typeID;
        if (BodyTemplates.At(typeID) is not { } template)
        {
            Host.Log.Warning("no body for hero type " + typeID);
            return;
        }

        Body = template.Instantiate(Host, Transform.Position, Transform.Rotation, SceneObject);
        HoldGunInHand();
        if (Body.Tag == FAST_TAG)
        {
            SetLength<SkillVisualize>(FAST_STEP_LENGTH);
            SetLength<DeathVisualise>(FAST_STEP_LENGTH);
            SetLength<TakeDamageVisualise>(FAST_STEP_LENGTH);
        }
    }

    public void SetTrigger(TriggerKeys key)
    {
        if (key != TriggerKeys.none)
        {
            Animator?.SetTrigger(key.ToString());
            TriggerFired?.Invoke(key);
        }
    }

    public void SetBool(BoolKeys key, bool val) => Animator?.SetFlag(key.ToString(), val);

    public void AssignDrone(ViewTemplate template)
    {
        RemoveDrone();
        var pool = context?.Effects;
        var drone = pool is null
            ? template.Instantiate(Host, Transform.Position, Quaternion.Identity)
            : pool.Take(template, Transform.Position, Quaternion.Identity, lifetime: 0f);
        drone.SetParent(SceneObject);
        AssignedDrone = drone.GetComponent<DroneView>() ?? drone.AddComponent<DroneView>();
    }

    public void RemoveDrone()
    {
        AssignedDrone?.Remove();
        AssignedDrone = null;
    }

    public void UseDrone() => AssignedDrone?.Use();

    protected override void OnDisable()
    {
        // Hidden by its death (or its scene closing): no longer a unit on the field.
        if (spawned && !SceneObject.ActiveInHierarchy)
        {
            context?.Units.Remove(this);
        }
    }

    // A body with a hand carries the gun there, so the gun follows the figure's animation.
    private void HoldGunInHand()
    {
        var hand = Body!.FindPart(HAND);
        if (hand is not null && SceneObject.GetComponentInChildren<WeaponSwitcher>(includeInactive: true) is { } switcher)
        {
            switcher.SceneObject.SetParent(hand);
            switcher.Transform.LocalPosition = System.Numerics.Vector3.Zero;
            switcher.Transform.LocalRotation = Quaternion.Identity;
        }
    }

    private void SetLength<T>(float length)
        where T : Visualisation
    {
        if (SceneObject.GetComponent<T>() is { } step)
        {
            step.Length = length;
        }
    }
}
