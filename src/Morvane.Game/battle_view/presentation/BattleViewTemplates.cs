/*
 * Assembles the objects of a battle by giving each ViewTemplate a callback that takes a model from
 * the art and, where the object has behaviour, adds the view and step components with their
 * durations. The constructor stores these callbacks in properties and in tables indexed by hero
 * type, gun id or spawn type, and the callbacks read those tables and properties when they run.
 * UnitSkillPresets is set from outside, so it has to be filled before a unit is built. Separate
 * lookup methods turn skills and buffs from the catalogue into lists indexed by id, with nulls in
 * the gaps.
 */
using System.Numerics;
using Morvane.Engine.Objects;
using Morvane.Engine.World;
using Morvane.Model;
using Morvane.Model.Battle;

namespace Morvane.View.Battle;

/// <summary>
/// The view templates of a battle: which parts and steps each kind of view carries and how long each step
/// lasts, with the models taken from one <see cref="IBattleArt"/>.
/// </summary>
public sealed class BattleViewTemplates
{
    /// <summary>
    /// Hero types run from 0 to 9 and index the body arrays directly.
    /// </summary>
    public const int HERO_TYPES = 10;
    /// <summary>
    /// Length of the gun table, not the number of guns: slot 0 stays null, so ids 1 to 20 have a
    /// template.
    /// </summary>
    public const int GUN_IDS = 21;

    public const float ATTACK_LENGTH = 1.5f;
    /// <summary>
    /// Counted within ATTACK_LENGTH, so it has to stay below it: 0.9 of 1.5 leaves 0.6 of the step
    /// after the shot.
    /// </summary>
    public const float TIME_BEFORE_SHOOT = 0.9f;
    public const float MOVE_LENGTH = 0.25f;
    public const float DAMAGE_LENGTH = 0.35f;
    public const float HEAL_LENGTH = 0.4f;
    public const float DEATH_LENGTH = 0.5f;
    public const float STATE_LENGTH = 0.15f;
    public const float SKILL_LENGTH = 1.3f;
    public const float TURRET_LENGTH = 0.5f;
    public const float SPAWN_LENGTH = 0.5f;
    public const float SKILL_TARGET_LENGTH = 0.3f;
    public const float BUFF_LENGTH = 0.4f;
    /// <summary>
    /// Name that BuildDrone searches for in the drone model. Every art set has to use exactly this
    /// name for the moving part, or the drone's UseAnim is set to null.
    /// </summary>
    public const string USE_ANIM = "UseAnim";
    /// <summary>
    /// Height of the taller press box on a hex. BuildHex also uses half of it as the box centre, so
    /// changing it here keeps the bottom of the box at ground level.
    /// </summary>
    private const float OCCUPIED_AREA_HEIGHT = 2.4f;

    private readonly IBattleArt art;
    private readonly ViewTemplate[] humanBodies;
    private readonly ViewTemplate[] computerBodies;
    /// <summary>
    /// Indexed by the number of the spawn type, as are the computer's summons; SummonsFor reads
    /// both through At, which gives null for a type outside the array.
    /// </summary>
    private readonly IReadOnlyList<ViewTemplate?> humanSummons;
    private readonly IReadOnlyList<ViewTemplate?> computerSummons;
    /// <summary>
    /// Handed as one shared array to the WeaponSwitcher of each unit, so a change to an entry
    /// reaches all units built from here.
    /// </summary>
    private readonly ViewTemplate?[] guns;

    /// <summary>How each skill is cast by the units built from here, by skill id (<see cref="SkillPresets"/>).</summary>
    public IReadOnlyList<SkillVisualisePreset?> UnitSkillPresets { get; set; } = [];

    /// <summary>
    /// The order matters little to the callbacks, because they read fields and properties only when
    /// they run, but a callback that runs before the constructor ends would find later members
    /// still null.
    /// </summary>
    public BattleViewTemplates(IBattleArt art)
    {
        this.art = art;
        Projectile = new ViewTemplate("Projectile", o => art.Projectile(o));
        ShotFlash = new ViewTemplate("Shot flash", o => art.ShotFlash(o));
        Hit = new ViewTemplate("Hit", o => art.HitEffect(o));
        Death = new ViewTemplate("Death", o => art.DeathEffect(o));
        HarmfulSkill = new ViewTemplate("Harmful skill", o => art.SkillEffect(o, harmful: true));
        HelpfulSkill = new ViewTemplate("Helpful skill", o => art.SkillEffect(o, harmful: false));
        HealingDrone = new ViewTemplate("Drone", o => BuildDrone(o, harmful: false));
        HarmfulDrone = new ViewTemplate("Drone", o => BuildDrone(o, harmful: true));
        humanBodies = Bodies(humanSide: true, clone: false);
        computerBodies = Bodies(humanSide: false, clone: false);
        guns = new ViewTemplate?[GUN_IDS];
        // Starts at 1 to leave slot 0 empty, which lets a gun id serve as the index without an
        // offset.
        for (var id = 1; id < GUN_IDS; id++)
        {
            // The callback needs its own copy: a for loop has one shared variable, so capturing id
            // would make each gun build with the final value, 21.
            var gunId = id;
            guns[id] = new ViewTemplate("Gun " + gunId, o => BuildGun(o, gunId));
        }

        Hex = new ViewTemplate("Hex", BuildHex);
        HumanUnit = new ViewTemplate("Unit", o => BuildUnit(o, humanBodies));
        ComputerUnit = new ViewTemplate("Unit", o => BuildUnit(o, computerBodies));
        Obstacles = [Obstacle(deadly: false), Obstacle(deadly: true)];
        humanSummons = BuildSummons(humanSide: true);
        computerSummons = BuildSummons(humanSide: false);
    }

    public ViewTemplate Hex { get; }

    public ViewTemplate HumanUnit { get; }

    public ViewTemplate ComputerUnit { get; }

    /// <summary>
    /// Index 0 is the plain obstacle and index 1 the deadly one; the order is part of the contract
    /// with whoever picks by number.
    /// </summary>
    public IReadOnlyList<ViewTemplate?> Obstacles { get; }


    public ViewTemplate Projectile { get; }

    public ViewTemplate ShotFlash { get; }

    public ViewTemplate Hit { get; }

    public ViewTemplate Death { get; }

    public ViewTemplate HarmfulSkill { get; }

    public ViewTemplate HelpfulSkill { get; }

    public ViewTemplate HealingDrone { get; }

    public ViewTemplate HarmfulDrone { get; }

    /// <summary>The scenario's hex marker, hidden until a step puts it on a hex.</summary>
    public SceneObject HexMarkerIn(SceneObject parent)
    {
        var marker = art.HexMarker(parent);
        // Hidden at once, so the marker does not show at its parent's origin before a step has
        // placed it.
        marker.SetActive(false);
        return marker;
    }

    /// <summary>Unit templates by the side's player id: the human side's look, every other side the computer's.</summary>
    public Func<int, ViewTemplate?> UnitsFor(int humanPlayerId) => playerId => playerId == humanPlayerId ? HumanUnit : ComputerUnit;

    /// <summary>Summon templates by spawn type (0 turret, 1 to 6 mines, 7 and 8 clones, 9 medkit), in the look of the summoner's side.</summary>
    public Func<int, int, ViewTemplate?> SummonsFor(int humanPlayerId) =>
        (type, playerId) => (playerId == humanPlayerId ? humanSummons : computerSummons).At(type);

    /// <summary>A preset per skill id: mass skills cast with the mass animation, area skills with the area one.</summary>
    public IReadOnlyList<SkillVisualisePreset?> SkillPresets(IEnumerable<Skill> skills)
    {
        // Grows only as far as the highest skill id met, so readers need a bounds-checked lookup
        // such as At.
        var presets = new List<SkillVisualisePreset?>();
        foreach (var skill in skills)
        {
            // Skills may come in any order. If two share an id the later one wins, and a negative
            // id is dropped by Place.
            Place(presets, skill.Id, new SkillVisualisePreset
            {
                AnimTrigger = TriggerFor(skill.BehaviourType),
                UseFX = IsHarmful(skill.BehaviourType) ? HarmfulSkill : HelpfulSkill,
                ShakeParam = IsHarmful(skill.BehaviourType) ? new ShakeParameters(0.08f, 0.2f, 0f) : default,
            });
        }

        return presets;
    }

    /// <summary>The ground effect of each skill where it lands.</summary>
    public IReadOnlyList<ViewTemplate?> SkillTargetEffects(IEnumerable<Skill> skills)
    {
        var effects = new List<ViewTemplate?>();
        foreach (var skill in skills)
        {
            // Uses the same harmful test as SkillPresets, so the effect where a skill lands agrees
            // with the one used at its cast.
            Place(effects, skill.Id, IsHarmful(skill.BehaviourType) ? HarmfulSkill : HelpfulSkill);
        }

        return effects;
    }

    /// <summary>The buff records by id, and a drone for every drone buff.</summary>
    public (IReadOnlyList<BuffData?> Buffs, IReadOnlyList<ViewTemplate?> Drones) BuffLooks(IEnumerable<BuffData> buffs)
    {
        var records = new List<BuffData?>();
        var drones = new List<ViewTemplate?>();
        foreach (var buff in buffs)
        {
            Place(records, buff.Id, buff);
            if (buff.BuffType == BuffTypes.Drone)
            {
                // The sign of the damage decides the look: 5 gives the harmful drone, while 0 or a
                // negative value gives the healing one. The drone list stops at the highest drone
                // id and can be shorter than the buff list.
                Place(drones, buff.Id, buff.DamageValue > 0 ? HarmfulDrone : HealingDrone);
            }
        }

        return (records, drones);
    }

    /// <summary>
    /// Writes an item at its id, padding with nulls first. Placing id 4 in an empty list adds five
    /// nulls and then overwrites the last, giving a count of 5 with indexes 0 to 3 empty. Placing
    /// at an index already in range replaces what was there.
    /// </summary>
    private static void Place<T>(List<T?> items, int index, T item)
        where T : class
    {
        // A negative id has no slot; without this return the padding loop would be skipped and the
        // assignment would throw.
        if (index < 0)
        {
            return;
        }

        while (items.Count <= index)
        {
            items.Add(null);
        }

        items[index] = item;
    }

    /// <summary>
    /// Decides both the colour of a skill's effect and whether its cast shakes the camera. A
    /// behaviour not listed counts as helpful, so a new damaging type has to be added here.
    /// </summary>
    private static bool IsHarmful(BehaviourTypes type) => type is BehaviourTypes.attack or BehaviourTypes.damageArea
        or BehaviourTypes.damageAreaSelf or BehaviourTypes.dealDamage or BehaviourTypes.massDamage or BehaviourTypes.starDamage;

    /// <summary>
    /// Independent of IsHarmful: massDamage and massHeal share the mass animation although their
    /// effects differ. Behaviours not named, attack and dealDamage among them, fall to the solo
    /// cast.
    /// </summary>
    private static TriggerKeys TriggerFor(BehaviourTypes type) => type switch
    {
        BehaviourTypes.massBuff or BehaviourTypes.massCD or BehaviourTypes.massDamage or BehaviourTypes.massHeal => TriggerKeys.skillMass,
        BehaviourTypes.damageArea or BehaviourTypes.damageAreaSelf or BehaviourTypes.healArea or BehaviourTypes.starDamage => TriggerKeys.skillAOE,
        _ => TriggerKeys.skillSolo,
    };

    /// <summary>
    /// Makes one body template per hero type for a side. The clone flag changes the tag and is
    /// passed on to the art, which decides how a clone looks.
    /// </summary>
    private ViewTemplate[] Bodies(bool humanSide, bool clone)
    {
        var bodies = new ViewTemplate[HERO_TYPES];
        for (var type = 0; type < HERO_TYPES; type++)
        {
            // Copied for the callback, which would otherwise see the loop's final value, 10, for
            // each body.
            var heroType = type;
            bodies[type] = new ViewTemplate("Body " + heroType, o =>
            {
                if (clone)
                {
                    // Tagged before the art builds the figure, so the tag is already in place for
                    // anything the art adds to this object.
                    o.Tag = UnitView.FAST_TAG;
                }

                art.HeroBody(o, heroType, humanSide, clone);
            });
        }

        return bodies;
    }

    /// <summary>
    /// Builds a tile with two press areas, a flat one for the bare hex and a tall one for a hex
    /// with something standing on it. Both go to HexView, which is given the choice between them.
    /// </summary>
    private void BuildHex(SceneObject hex)
    {
        var parts = art.HexTile(hex);
        var basic = hex.CreateChild("Press area").AddComponent<BoxCollider>(c => c.Size = new Vector3(1.6f, 0.2f, 1.6f));
        var occupied = hex.CreateChild("Occupied press area").AddComponent<BoxCollider>(c =>
        {
            c.Size = new Vector3(1.6f, OCCUPIED_AREA_HEIGHT, 1.6f);
            // Raised by half the height: a box 2.4 high centred at 1.2 spans 0 to 2.4, covering
            // the figure and not the space below the tile.
            c.Center = new Vector3(0f, OCCUPIED_AREA_HEIGHT / 2f, 0f);
        });
        // All highlight kinds in ascending order. Both material arrays are made from this list, so
        // the same position in each belongs to the same kind.
        var looks = Enumerable.Range(HighlightKind.NONE, HighlightKind.COUNT).ToArray();
        hex.AddComponent<HexView>(h =>
        {
            h.Rend = parts.Surface;
            h.Ring = parts.Ring;
            h.MaterialRefs = looks.Select(art.HexSurface).ToArray();
            h.HighlightMaterialRefs = looks.Select(art.HexRing).ToArray();
            h.ColliderBasic = basic;
            h.ColliderOcupied = occupied;
        });
    }

    /// <summary>
    /// Relies on the art giving the gun a direct child named "Muzzle", which becomes the point its
    /// shots leave from.
    /// </summary>
    private void BuildGun(SceneObject gun, int gunId)
    {
        var model = art.Gun(gun, gunId);
        gun.AddComponent<Weapon>(w =>
        {
            w.OneHanded = art.IsOneHanded(gunId);
            w.LaunchPoint = model.FindChild("Muzzle");
            w.ShootSfx = [BattleTones.SHOT];
        });
    }

    /// <summary>
    /// Builds a unit around a body list chosen by the caller, which is the only thing that
    /// separates human, computer and clone units here. The launcher and state effects come first
    /// because the steps added later keep references to them.
    /// </summary>
    private void BuildUnit(SceneObject unit, IReadOnlyList<ViewTemplate> bodies)
    {
        var slot = unit.CreateChild("Weapon slot");
        // Offset to the side, up and forward of the unit's origin, about where a figure holds its
        // gun.
        slot.Transform.LocalPosition = new Vector3(0.3f, 0.9f, 0.3f);
        slot.AddComponent<WeaponSwitcher>(w => w.Weapons = guns);
        var launcher = slot.AddComponent<ProjectileLauncher>(LauncherSetUp);
        var states = new SceneObject?[3];
        for (var state = 0; state < states.Length; state++)
        {
            states[state] = art.StateEffect(unit, state);
            // State effects are built with the unit and kept switched off, so StateVisualise has
            // ready objects to toggle; without this a new unit would appear stunned, silenced and
            // rooted.
            states[state]!.SetActive(false);
        }

        unit.AddComponent<UnitView>(u => u.BodyTemplates = bodies);
        unit.AddComponent<AttackVisualise>(s =>
        {
            s.Length = ATTACK_LENGTH;
            s.TimeBeforeShoot = TIME_BEFORE_SHOOT;
            s.ProjectileLauncherRef = launcher;
            s.AfterShootSFX = BattleTones.SHELL;
        });
        unit.AddComponent<MovementVisualise>(s =>
        {
            s.Length = MOVE_LENGTH;
            s.WalkSound = BattleTones.STEPS;
        });
        unit.AddComponent<StateVisualise>(s =>
        {
            s.Length = STATE_LENGTH;
            s.StateFXs = states;
        });
        unit.AddComponent<SkillVisualize>(s =>
        {
            s.Length = SKILL_LENGTH;
            // Takes the list held at this moment. Assigning a new list to UnitSkillPresets later
            // does not reach units already built.
            s.VisualisationPresets = UnitSkillPresets;
        });
        unit.AddComponent<TakeHealVisualize>(s => s.Length = HEAL_LENGTH);
        AddDamageAndDeath(unit);
    }

    /// <summary>
    /// Shared by units and turrets, so their shots use the same projectile, flash and hit effect.
    /// </summary>
    private void LauncherSetUp(ProjectileLauncher launcher)
    {
        launcher.Projectile = Projectile;
        launcher.ShootFx = ShotFlash;
        launcher.HitFx = Hit;
    }

    /// <summary>
    /// Gives units, obstacles, turrets, mines and medkits the same damage and death steps; a change
    /// here affects all of them.
    /// </summary>
    private void AddDamageAndDeath(SceneObject entity)
    {
        entity.AddComponent<TakeDamageVisualise>(s => s.Length = DAMAGE_LENGTH);
        entity.AddComponent<DeathVisualise>(s =>
        {
            s.Length = DEATH_LENGTH;
            s.FX = Death;
            s.Speed = 1.5f;
            s.SoundClip = BattleTones.DEATH;
        });
    }

    private ViewTemplate Obstacle(bool deadly) => new(deadly ? "Deadly obstacle" : "Obstacle", o =>
    {
        art.Obstacle(o, deadly);
        o.AddComponent<ObstacleView>();
        AddDamageAndDeath(o);
    });

    /// <summary>
    /// Fills one side's summon table. The array is sized by medkit, so that has to stay the highest
    /// spawn type, or a higher one would index past the end.
    /// </summary>
    private IReadOnlyList<ViewTemplate?> BuildSummons(bool humanSide)
    {
        var summons = new ViewTemplate?[(int)SpawnTypes.medkit + 1];
        summons[(int)SpawnTypes.turret] = new ViewTemplate("Turret", o => BuildTurret(o, humanSide));
        // Walks the mine types as numbers, which holds only while they lie without gaps between
        // mineD and mineRoot_AOE.
        for (var kind = (int)SpawnTypes.mineD; kind <= (int)SpawnTypes.mineRoot_AOE; kind++)
        {
            var mineKind = kind;
            summons[kind] = new ViewTemplate("Mine " + mineKind, o => BuildMine(o, mineKind));
        }

        // Fast clones get their own tagged bodies, while regular clones below reuse the ordinary
        // bodies of their side and so look like real heroes.
        var clones = Bodies(humanSide, clone: true);
        summons[(int)SpawnTypes.unitFast] = new ViewTemplate("Fast clone", o => BuildUnit(o, clones));
        summons[(int)SpawnTypes.unitRegular] = new ViewTemplate("Clone", o => BuildUnit(o, humanSide ? humanBodies : computerBodies));
        summons[(int)SpawnTypes.medkit] = new ViewTemplate("Medkit", o =>
        {
            art.Medkit(o);
            AddDamageAndDeath(o);
        });
        return summons;
    }

    private void BuildTurret(SceneObject turret, bool humanSide)
    {
        var parts = art.Turret(turret, humanSide);
        // The launcher sits on the tower and not on the base, so it turns with the tower as it
        // aims.
        var launcher = parts.Tower.AddComponent<ProjectileLauncher>(LauncherSetUp);
        turret.AddComponent<TurretVisualise>(s =>
        {
            s.Length = TURRET_LENGTH;
            s.Tower = parts.Tower;
            s.SpawnFX = ShotFlash;
            s.ShootSFX = BattleTones.TURRET_SHOT;
            s.ProjectileLauncherRef = launcher;
        });
        AddDamageAndDeath(turret);
    }

    /// <summary>
    /// Takes no side, so a mine looks the same whoever laid it.
    /// </summary>
    private void BuildMine(SceneObject mine, int kind)
    {
        var mesh = art.Mine(mine, kind);
        mine.AddComponent<MineView>(m =>
        {
            m.Mesh = mesh;
            m.SpawnFX = ShotFlash;
        });
        AddDamageAndDeath(mine);
    }

    private void BuildDrone(SceneObject drone, bool harmful)
    {
        var model = art.Drone(drone, harmful);
        drone.AddComponent<DroneView>(d =>
        {
            // Searches the whole model, root included, since the art may nest the part at any
            // depth.
            d.UseAnim = model.FindPart(USE_ANIM);
            d.SpawnSFX = BattleTones.DRONE;
            d.UseSFX = BattleTones.DRONE;
            d.RemoveSFX = BattleTones.DEATH;
            d.DeathPref = Hit;
        });
    }
}
