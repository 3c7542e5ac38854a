/*
 * Supplies battle models by translating the plain numbers and flags of IBattleArt into the terms
 * of the procedural model builders: fractions, team sides, gun model names and glow materials.
 * Most methods are a single call to a builder. The exceptions are guns, whose model name comes
 * from the lookup passed to the constructor, and obstacles, whose shape depends on a counter kept
 * in this object.
 */
using Morvane.Art;
using Morvane.Engine;
using Morvane.Engine.Backend;
using Morvane.Engine.Objects;
using Morvane.Model;
using FractionID = Morvane.Model.Fraction.FractionID;

namespace Morvane.View.Battle;

/// <summary>The battle's models from the game's procedural art: hero figures in their fraction's colours, guns, summons, effects.</summary>
public sealed class ProceduralArt : IBattleArt
{
    private const string DEFAULT_GUN = "gun/rifle";
    /// <summary>
    /// Compared as a whole string in IsOneHanded, so it has to match the catalogue's spelling
    /// exactly.
    /// </summary>
    private const string ONE_HANDED_GUN = "gun/pistol";
    private const int HEROES_PER_FRACTION = 3;

    private readonly Func<int, string?> gunModelOf;
    /// <summary>
    /// Counts the obstacles built so far and so ties their shapes to the order in which they are
    /// built.
    /// </summary>
    private int obstacleVariant;

    /// <param name="gunModelOf">The catalogue's model name of a gun id ("gun/rifle"); none gets a rifle.</param>
    public ProceduralArt(Func<int, string?> gunModelOf)
    {
        this.gunModelOf = gunModelOf;
    }

    public HexTileParts HexTile(SceneObject parent)
    {
        var tile = HexTileModel.Build(parent);
        return new HexTileParts(tile.Surface, tile.Ring);
    }

    public Material HexSurface(int highlightKind) => Palette.HexSurface(highlightKind);

    public Material HexRing(int highlightKind) => Palette.HexRing(highlightKind);

    public SceneObject HexMarker(SceneObject parent) => MarkerModel.Build(parent);

    /// <summary>Clones are see-through copies of their hero.</summary>
    public SceneObject HeroBody(SceneObject parent, int heroType, bool humanSide, bool clone) =>
        HeroFigures.Build(parent, heroType, clone ? FractionID.UOH : FractionOf(heroType), SideOf(humanSide));

    public SceneObject Gun(SceneObject parent, int gunId) => GunModels.Build(parent, GunModel(gunId));

    /// <summary>
    /// Only the pistol counts as one-handed. An id without a model name falls back to the rifle and
    /// is therefore two-handed.
    /// </summary>
    public bool IsOneHanded(int gunId) => GunModel(gunId) == ONE_HANDED_GUN;

    /// <summary>
    /// Cycles through the shapes: with three variants, successive obstacles would get 0, 1, 2, 0.
    /// The increment happens after the value is read, so the first one gets 0.
    /// </summary>
    public SceneObject Obstacle(SceneObject parent, bool deadly) =>
        ObstacleModels.Build(parent, deadly, obstacleVariant++ % ObstacleModels.VARIANTS);

    public TurretParts Turret(SceneObject parent, bool humanSide)
    {
        var turret = SummonModels.BuildTurret(parent, SideOf(humanSide));
        // If the model has no tower part the whole turret turns to aim, which keeps Tower non-null
        // for the launcher that is attached to it.
        return new TurretParts(turret, turret.FindPart(ModelAnchors.TOWER) ?? turret);
    }

    public SceneObject Mine(SceneObject parent, int mineKind) => SummonModels.BuildMine(parent, mineKind);

    public SceneObject Medkit(SceneObject parent) => SummonModels.BuildMedkit(parent);

    public SceneObject Drone(SceneObject parent, bool harmful) => SummonModels.BuildDrone(parent, harmful);

    public SceneObject Projectile(SceneObject parent) => ProjectileModels.Build(parent, MarkerModel.Glow);

    public SceneObject ShotFlash(SceneObject parent) => EffectModels.BuildMuzzleFlash(parent, MarkerModel.Glow);

    public SceneObject HitEffect(SceneObject parent) => EffectModels.BuildHit(parent, Palette.HarmGlow);

    public SceneObject DeathEffect(SceneObject parent) => EffectModels.BuildDeath(parent, Palette.Steel);

    /// <summary>
    /// The state number is cast directly, so StateTypes has to keep the numbering that IBattleArt
    /// describes.
    /// </summary>
    public SceneObject StateEffect(SceneObject parent, int state) => EffectModels.BuildState(parent, (StateTypes)state);

    public SceneObject SkillEffect(SceneObject parent, bool harmful) =>
        EffectModels.BuildGroundPulse(parent, harmful ? Palette.HarmGlow : Palette.HealGlow);

    /// <summary>
    /// Hero types count from 1 in groups of three: 1 to 3 give 0, 4 to 6 give 1, 7 to 9 give 2.
    /// Type 0 also gives 0, since integer division drops the fraction of -1 / 3, and the clamp
    /// holds higher types to the last fraction. Clones bypass this and use UOH.
    /// </summary>
    private static FractionID FractionOf(int heroType) =>
        (FractionID)Math.Clamp((heroType - 1) / HEROES_PER_FRACTION, (int)FractionID.Animals, (int)FractionID.VantaFlock);

    private static TeamSide SideOf(bool humanSide) => humanSide ? TeamSide.Human : TeamSide.Computer;

    /// <summary>
    /// Both the model and the grip test go through here, so they agree on the fallback. The lookup
    /// runs again at each call.
    /// </summary>
    private string GunModel(int gunId) => gunModelOf(gunId) ?? DEFAULT_GUN;
}
