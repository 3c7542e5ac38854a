using System.Numerics;
using Morvane.Engine.Objects;

namespace Morvane.View.Battle;

/// <summary>A gun of the battle: its shot sounds, how it is held, and where its shots leave it.</summary>
public sealed class Weapon : Component
{
    public IReadOnlyList<string> ShootSfx { get; set; } = [];

    public bool OneHanded { get; set; }

    public SceneObject? LaunchPoint { get; set; }

    public ViewTemplate? Projectile { get; set; }

    public ViewTemplate? ShootFX { get; set; }

    public ViewTemplate? HitFX { get; set; }

    public Vector3 LaunchPosition => LaunchPoint?.Transform.Position ?? Transform.Position;
}

/// <summary>Shows the gun a unit carries, held in one or two hands.</summary>
public sealed class WeaponSwitcher : Component
{
    public const string ONE_HANDED_FLAG = "oneHanded";
    public const float ONE_HANDED_SCALE = 1.5f;
    public const float TWO_HANDED_SCALE = 2f;
    public const float TWO_HANDED_RAISE = 0.2f;
    private const int DEFAULT_WEAPON = 1;

    private SceneObject? shown;
    private Vector3? animatorRest;

    /// <summary>Gun templates by gun id; id 0 stands for no gun and is never shown.</summary>
    public IReadOnlyList<ViewTemplate?> Weapons { get; set; } = [];

    public Weapon? Current { get; private set; }

    public void SelectBy(int id)
    {
        if (id == 0 || Weapons.At(id) is not { } template)
        {
            return;
        }

        shown?.Destroy();
        shown = template.Instantiate(Host, Transform.Position, Transform.Rotation, SceneObject);
        Current = shown.GetComponent<Weapon>() ?? shown.AddComponent<Weapon>();
        var animator = SceneObject.GetComponentInParent<UnitView>()?.Animator;
        if (animator is not null)
        {
            animator.SetFlag(ONE_HANDED_FLAG, Current.OneHanded);

            // The raise is measured from where the animator's object stood before any gun, so a second
            // two-handed gun does not lift it again.
            var body = animator.Transform;
            animatorRest ??= body.LocalPosition;
            body.LocalPosition = animatorRest.Value + (Current.OneHanded ? Vector3.Zero : new Vector3(0f, TWO_HANDED_RAISE, 0f));
        }

        Transform.LocalScale = Vector3.One * (Current.OneHanded ? ONE_HANDED_SCALE : TWO_HANDED_SCALE);
    }

    /// <summary>The battle shows every gun at the two-handed size.</summary>
    public void SelectRegularSize(int id)
    {
        SelectBy(id);
        Transform.LocalScale = Vector3.One * TWO_HANDED_SCALE;
    }

    protected override void OnEnable()
    {
        if (Current is null)
        {
            SelectBy(DEFAULT_WEAPON);
        }
    }
}
