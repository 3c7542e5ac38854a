/*
 * Builds each battle model from coloured boxes, spheres, cylinders, capsules and hexagonal prisms.
 * Nearly all the work goes through Part, which adds one named, placed and coloured child, while
 * the methods choose shapes, sizes and colours. Materials for highlights and states come from
 * fixed colour tables indexed by kind. The child names "Muzzle" and "UseAnim" matter beyond this
 * class, because BattleViewTemplates finds those parts by name.
 */
using System.Numerics;
using Morvane.Engine;
using Morvane.Engine.Backend;
using Morvane.Engine.Objects;
using Morvane.Engine.World;
using Morvane.Model.Battle;

namespace Morvane.View.Battle;

/// <summary>Plain primitives for every battle model: enough to play and test until the real figures are in.</summary>
public sealed class PrimitiveArt : IBattleArt
{
    /// <summary>
    /// Measured across opposite corners; the ring is scaled from it, so the two stay in proportion.
    /// </summary>
    public const float HEX_CORNER_DIAMETER = 1.9f;
    private static readonly Color HUMAN = new(0.2f, 0.56f, 1f);
    private static readonly Color COMPUTER = new(1f, 0.26f, 0.2f);
    private static readonly Color STEEL = new(0.55f, 0.58f, 0.62f);
    /// <summary>
    /// Indexed by highlight kind, and kept in the same order as RINGS so that surface and ring
    /// agree.
    /// </summary>
    private static readonly Color[] SURFACES =
    [
        new(0.30f, 0.34f, 0.30f), new(0.35f, 0.55f, 0.85f), new(0.85f, 0.35f, 0.30f), new(0.35f, 0.80f, 0.45f), new(0.80f, 0.65f, 0.30f),
    ];

    /// <summary>
    /// The first entry is nearly black, which makes the glowing ring of an unhighlighted hex all
    /// but vanish.
    /// </summary>
    private static readonly Color[] RINGS =
    [
        new(0.1f, 0.1f, 0.1f), new(1f, 1f, 1f), new(1f, 0.3f, 0.2f), new(0.3f, 1f, 0.45f), new(1f, 0.85f, 0.3f),
    ];

    /// <summary>
    /// Order follows the state numbers: stun yellow, silence violet, root green.
    /// </summary>
    private static readonly Color[] STATE_COLORS = [new(1f, 0.86f, 0.2f), new(0.72f, 0.4f, 1f), new(0.45f, 0.95f, 0.25f)];

    public HexTileParts HexTile(SceneObject parent)
    {
        // Lowered by half its 0.2 thickness, so the top of the tile lies at height 0, where
        // figures stand. The ring goes just above it to avoid flickering against the surface.
        var surface = Part(parent, "Surface", ProceduralMesh.HexPrism(HEX_CORNER_DIAMETER, 0.2f), SURFACES[0], new Vector3(0f, -0.1f, 0f));
        var ring = Part(parent, "Ring", ProceduralMesh.HexPrism(HEX_CORNER_DIAMETER * 0.8f, 0.02f), RINGS[1], new Vector3(0f, 0.01f, 0f));
        return new HexTileParts(surface, ring);
    }

    /// <summary>
    /// A kind outside the table takes the nearest end instead of throwing, so a new kind without a
    /// colour of its own shows the last one.
    /// </summary>
    public Material HexSurface(int highlightKind) => new(SURFACES[Math.Clamp(highlightKind, HighlightKind.NONE, SURFACES.Length - 1)]);

    public Material HexRing(int highlightKind) => new(RINGS[Math.Clamp(highlightKind, HighlightKind.NONE, RINGS.Length - 1)], Emissive: true);

    public SceneObject HexMarker(SceneObject parent) =>
        Part(parent, "Marker", ProceduralMesh.Cylinder(1.2f, 0.05f), new Color(1f, 0.9f, 0.3f, 0.6f), Vector3.Zero, emissive: true).SceneObject;

    /// <summary>
    /// The figure has no "Hand" part, which the contract allows.
    /// </summary>
    public SceneObject HeroBody(SceneObject parent, int heroType, bool humanSide, bool clone)
    {
        var body = parent.CreateChild("Body " + heroType);
        var side = humanSide ? HUMAN : COMPUTER;
        // Shades the side colour by type in four steps: type 6 gives 6 % 4 = 2, so 0.2 of the way
        // to white. Types four apart, such as 2 and 6, look alike. Clones are made translucent.
        var tint = Color.Lerp(side, Color.White, 0.1f * (heroType % 4)).WithAlpha(clone ? 0.6f : 1f);
        Part(body, "Torso", ProceduralMesh.Capsule(0.6f, 1.4f), tint, new Vector3(0f, 0.7f, 0f));
        Part(body, "Head", ProceduralMesh.Sphere(0.45f), Color.Lerp(tint, Color.White, 0.4f), new Vector3(0f, 1.6f, 0f)).SceneObject.Name = "Head";
        // The interface promises a body that carries its animator, so it is added here, on the
        // body root, where scaling affects torso and head together.
        FigureAnimations.AddTo(body);
        return body;
    }

    /// <summary>
    /// The barrel is centred half its length forward, so it starts at the grip and ends at the
    /// muzzle: for 0.45 the centre is 0.225 and the muzzle 0.45.
    /// </summary>
    public SceneObject Gun(SceneObject parent, int gunId)
    {
        var gun = parent.CreateChild("Gun " + gunId);
        var length = IsOneHanded(gunId) ? 0.25f : 0.45f;
        Part(gun, "Barrel", ProceduralMesh.Box(new Vector3(0.08f, 0.1f, length)), STEEL, new Vector3(0f, 0f, length / 2f));
        var muzzle = gun.CreateChild("Muzzle");
        muzzle.Transform.LocalPosition = new Vector3(0f, 0f, length);
        return gun;
    }

    public bool IsOneHanded(int gunId) => gunId % 3 == 1;

    public SceneObject Obstacle(SceneObject parent, bool deadly)
    {
        var color = deadly ? new Color(0.7f, 0.2f, 0.3f) : new Color(0.45f, 0.42f, 0.38f);
        return Part(parent, "Rock", ProceduralMesh.Box(new Vector3(1.1f, 0.9f, 0.9f)), color, new Vector3(0f, 0.45f, 0f), emissive: deadly).SceneObject;
    }

    /// <summary>
    /// Only the tower turns to aim, so head and barrel are its children while the base stays still.
    /// The barrel points along positive Z, from 0.15 to 0.65 ahead of the pivot.
    /// </summary>
    public TurretParts Turret(SceneObject parent, bool humanSide)
    {
        var model = parent.CreateChild("Turret");
        Part(model, "Base", ProceduralMesh.Cylinder(0.8f, 0.4f), STEEL, new Vector3(0f, 0.2f, 0f));
        var tower = model.CreateChild("Tower");
        tower.Transform.LocalPosition = new Vector3(0f, 0.55f, 0f);
        Part(tower, "Head", ProceduralMesh.Box(new Vector3(0.5f, 0.3f, 0.5f)), humanSide ? HUMAN : COMPUTER, Vector3.Zero);
        Part(tower, "Barrel", ProceduralMesh.Box(new Vector3(0.1f, 0.1f, 0.5f)), STEEL, new Vector3(0f, 0f, 0.4f));
        return new TurretParts(model, tower);
    }

    /// <summary>
    /// Divides by a float to get a fraction: kind 3 gives 0.5, halfway from red to yellow, and kind
    /// 6 gives full yellow.
    /// </summary>
    public SceneObject Mine(SceneObject parent, int mineKind) =>
        Part(parent, "Mine " + mineKind, ProceduralMesh.Cylinder(0.5f, 0.12f), Color.Lerp(COMPUTER, Color.Yellow, mineKind / 6f), new Vector3(0f, 0.06f, 0f), emissive: true).SceneObject;

    public SceneObject Medkit(SceneObject parent) =>
        Part(parent, "Medkit", ProceduralMesh.Box(new Vector3(0.5f, 0.35f, 0.4f)), new Color(0.95f, 0.95f, 0.95f), new Vector3(0f, 0.18f, 0f)).SceneObject;

    public SceneObject Drone(SceneObject parent, bool harmful)
    {
        var drone = Part(parent, "Drone", ProceduralMesh.Sphere(0.35f), STEEL, new Vector3(0.6f, 2.1f, 0f)).SceneObject;
        // The name has to equal BattleViewTemplates.USE_ANIM, or the drone view gets no part to
        // animate.
        Part(drone, "UseAnim", ProceduralMesh.Sphere(0.3f), harmful ? COMPUTER : new Color(0.3f, 1f, 0.45f), Vector3.Zero, emissive: true);
        return drone;
    }

    public SceneObject Projectile(SceneObject parent) =>
        Part(parent, "Bullet", ProceduralMesh.Sphere(0.15f), new Color(1f, 0.9f, 0.4f), Vector3.Zero, emissive: true).SceneObject;

    public SceneObject ShotFlash(SceneObject parent) =>
        Part(parent, "Flash", ProceduralMesh.Sphere(0.25f), new Color(1f, 0.85f, 0.3f, 0.8f), Vector3.Zero, emissive: true).SceneObject;

    public SceneObject HitEffect(SceneObject parent) =>
        Part(parent, "Hit", ProceduralMesh.Sphere(0.5f), new Color(1f, 0.5f, 0.2f, 0.7f), Vector3.Zero, emissive: true).SceneObject;

    public SceneObject DeathEffect(SceneObject parent) =>
        Part(parent, "Smoke", ProceduralMesh.Sphere(1f), new Color(0.3f, 0.3f, 0.3f, 0.6f), Vector3.Zero).SceneObject;

    /// <summary>
    /// Hung at 2.1, above the head of a figure, with the state clamped so that an unknown number
    /// still gets a colour.
    /// </summary>
    public SceneObject StateEffect(SceneObject parent, int state) =>
        Part(parent, "State " + state, ProceduralMesh.Cylinder(0.9f, 0.05f), STATE_COLORS[Math.Clamp(state, 0, STATE_COLORS.Length - 1)], new Vector3(0f, 2.1f, 0f), emissive: true).SceneObject;

    public SceneObject SkillEffect(SceneObject parent, bool harmful) =>
        Part(parent, "Burst", ProceduralMesh.Cylinder(1.4f, 0.05f), harmful ? new Color(1f, 0.3f, 0.2f, 0.7f) : new Color(0.3f, 1f, 0.45f, 0.7f), new Vector3(0f, 0.05f, 0f), emissive: true).SceneObject;

    /// <summary>
    /// Position is relative to the parent. The renderer is returned because hex tiles need it;
    /// other callers go on to its SceneObject. Each part gets a material of its own.
    /// </summary>
    private static MeshRenderer Part(SceneObject parent, string name, ProceduralMesh mesh, Color color, Vector3 position, bool emissive = false)
    {
        var part = parent.CreateChild(name);
        part.Transform.LocalPosition = position;
        return part.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = mesh;
            r.Material = new Material(color, emissive);
        });
    }
}
