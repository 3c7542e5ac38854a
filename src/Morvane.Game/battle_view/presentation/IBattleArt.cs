using Morvane.Engine.Backend;
using Morvane.Engine.Objects;
using Morvane.Engine.World;

namespace Morvane.View.Battle;

/// <summary>The surface and the ring of one hex tile.</summary>
public readonly record struct HexTileParts(MeshRenderer Surface, MeshRenderer Ring);

/// <summary>A turret's model and the part of it that turns to aim.</summary>
public readonly record struct TurretParts(SceneObject Model, SceneObject Tower);

/// <summary>
/// The models of the battle, built under a given parent. The views own the behaviour; this is only what
/// they look like, so another set of models replaces these in one place.
/// </summary>
public interface IBattleArt
{
    HexTileParts HexTile(SceneObject parent);

    Material HexSurface(int highlightKind);

    Material HexRing(int highlightKind);

    SceneObject HexMarker(SceneObject parent);

    /// <summary>
    /// A hero's figure, or a clone's copy of it; it carries the unit's animator and may have a "Hand" part
    /// that then holds the gun.
    /// </summary>
    SceneObject HeroBody(SceneObject parent, int heroType, bool humanSide, bool clone);

    /// <summary>A gun with a "Muzzle" child where its shots leave.</summary>
    SceneObject Gun(SceneObject parent, int gunId);

    bool IsOneHanded(int gunId);

    SceneObject Obstacle(SceneObject parent, bool deadly);

    TurretParts Turret(SceneObject parent, bool humanSide);

    SceneObject Mine(SceneObject parent, int mineKind);

    SceneObject Medkit(SceneObject parent);

    SceneObject Drone(SceneObject parent, bool harmful);

    SceneObject Projectile(SceneObject parent);

    SceneObject ShotFlash(SceneObject parent);

    SceneObject HitEffect(SceneObject parent);

    SceneObject DeathEffect(SceneObject parent);

    /// <summary>The ring or cloud over a unit in a state: 0 stun, 1 silence, 2 root.</summary>
    SceneObject StateEffect(SceneObject parent, int state);

    /// <summary>A flash on the ground where a skill lands: harmful or helpful.</summary>
    SceneObject SkillEffect(SceneObject parent, bool harmful);
}
