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
    public const int HERO_TYPES = 10;
    public const int GUN_IDS = 21;

    public const float ATTACK_LENGTH = 1.5f;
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
    private const float OCCUPIED_AREA_HEIGHT = 2.4f;

    private readonly IBattleArt art;
    private readonly ViewTemplate[] humanBodies;
    private readonly ViewTemplate[] computerBodies;
    private readonly ViewTemplate[] fastComputerBodies;
    private readonly ViewTemplate[] fastHumanBodies;
    private readonly ViewTemplate?[] guns;

    public BattleViewTemplates(IBattleArt art)
    {
        this.art = art;
        Projectile = new ViewTemplate("Projectile", o => art.Projectile(o));
        ShotFlash = new ViewTemplate("Shot flash", o => art.ShotFlash(o));
        Hit = new ViewTemplate("Hit", o => art.HitEffect(o));
        Death = new ViewTemplate("Death", o => art.DeathEffect(o));
        HarmfulSkill = new ViewTemplate("Harmful skill", o => art.SkillEffect(o, harmful: true));
        HelpfulSkill = new ViewTemplate("Helpful skill", o => art.SkillEffect(o, harmful: false));
        Drone = new ViewTemplate("Drone", BuildDrone);
        humanBodies = Bodies(humanSide: true, fast: false);
        computerBodies = Bodies(humanSide: false, fast: false);
        fastComputerBodies = Bodies(humanSide: false, fast: true);
        fastHumanBodies = Bodies(humanSide: true, fast: true);
        guns = new ViewTemplate?[GUN_IDS];
        for (var id = 1; id < GUN_IDS; id++)
        {
            var gunId = id;
            guns[id] = new ViewTemplate("Gun " + gunId, o => BuildGun(o, gunId));
        }

        Hex = new ViewTemplate("Hex", BuildHex);
        HumanUnit = new ViewTemplate("Unit", o => BuildUnit(o, humanBodies));
        ComputerUnit = new ViewTemplate("Unit", o => BuildUnit(o, computerBodies));
        Obstacles = [Obstacle(deadly: false), Obstacle(deadly: true)];
        Summons = BuildSummons();
    }

    public ViewTemplate Hex { get; }

    public ViewTemplate HumanUnit { get; }

    public ViewTemplate ComputerUnit { get; }

    public IReadOnlyList<ViewTemplate?> Obstacles { get; }

    /// <summary>By spawn type: 0 turret, 1 to 6 mines, 7 clone, 9 medkit.</summary>
    public IReadOnlyList<ViewTemplate?> Summons { get; }

    public ViewTemplate Projectile { get; }

    public ViewTemplate ShotFlash { get; }

    public ViewTemplate Hit { get; }

    public ViewTemplate Death { get; }

    public ViewTemplate HarmfulSkill { get; }

    public ViewTemplate HelpfulSkill { get; }

    public ViewTemplate Drone { get; }

    /// <summary>The scenario's hex marker, hidden until a step puts it on a hex.</summary>
    public SceneObject HexMarkerIn(SceneObject parent)
    {
        var marker = art.HexMarker(parent);
        marker.SetActive(false);
        return marker;
    }

    /// <summary>Unit templates by the side's player id: the human side's look, every other side the computer's.</summary>
    public Func<int, ViewTemplate?> UnitsFor(int humanPlayerId) => playerId => playerId == humanPlayerId ? HumanUnit : ComputerUnit;

    /// <summary>A preset per skill id: mass skills cast with the mass animation, area skills with the area one.</summary>
    public IReadOnlyList<SkillVisualisePreset?> SkillPresets(IEnumerable<Skill> skills)
    {
        var presets = new List<SkillVisualisePreset?>();
        foreach (var skill in skills)
        {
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
                Place(drones, buff.Id, Drone);
            }
        }

        return (records, drones);
    }

    private static void Place<T>(List<T?> items, int index, T item)
        where T : class
    {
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

    private static bool IsHarmful(BehaviourTypes type) => type is BehaviourTypes.attack or BehaviourTypes.damageArea
        or BehaviourTypes.damageAreaSelf or BehaviourTypes.dealDamage or BehaviourTypes.massDamage or BehaviourTypes.starDamage;

    private static TriggerKeys TriggerFor(BehaviourTypes type) => type switch
    {
        BehaviourTypes.massBuff or BehaviourTypes.massCD or BehaviourTypes.massDamage or BehaviourTypes.massHeal => TriggerKeys.skillMass,
        BehaviourTypes.damageArea or BehaviourTypes.damageAreaSelf or BehaviourTypes.healArea or BehaviourTypes.starDamage => TriggerKeys.skillAOE,
        _ => TriggerKeys.skillSolo,
    };

    private ViewTemplate[] Bodies(bool humanSide, bool fast)
    {
        var bodies = new ViewTemplate[HERO_TYPES];
        for (var type = 0; type < HERO_TYPES; type++)
        {
            var heroType = type;
            bodies[type] = new ViewTemplate("Body " + heroType, o =>
            {
                if (fast)
                {
                    o.Tag = UnitView.FAST_TAG;
                }

                art.HeroBody(o, heroType, humanSide);
                FigureAnimations.AddTo(o);
            });
        }

        return bodies;
    }

    private void BuildHex(SceneObject hex)
    {
        var parts = art.HexTile(hex);
        var basic = hex.CreateChild("Press area").AddComponent<BoxCollider>(c => c.Size = new Vector3(1.6f, 0.2f, 1.6f));
        var occupied = hex.CreateChild("Occupied press area").AddComponent<BoxCollider>(c =>
        {
            c.Size = new Vector3(1.6f, OCCUPIED_AREA_HEIGHT, 1.6f);
            c.Center = new Vector3(0f, OCCUPIED_AREA_HEIGHT / 2f, 0f);
        });
        var looks = Enumerable.Range(0, 5).ToArray();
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

    private void BuildGun(SceneObject gun, int gunId)
    {
        var model = art.Gun(gun, gunId);
        gun.AddComponent<Weapon>(w =>
        {
            w.OneHanded = art.IsOneHanded(gunId);
            w.LaunchPoint = model.FindChild("Muzzle");
            w.ShootSfx = ["shot"];
        });
    }

    private void BuildUnit(SceneObject unit, IReadOnlyList<ViewTemplate> bodies, IReadOnlyList<ViewTemplate>? humanSideBodies = null)
    {
        var slot = unit.CreateChild("Weapon slot");
        slot.Transform.LocalPosition = new Vector3(0.3f, 0.9f, 0.3f);
        slot.AddComponent<WeaponSwitcher>(w => w.Weapons = guns);
        var launcher = slot.AddComponent<ProjectileLauncher>(LauncherSetUp);
        var states = new SceneObject?[3];
        for (var state = 0; state < states.Length; state++)
        {
            states[state] = art.StateEffect(unit, state);
            states[state]!.SetActive(false);
        }

        unit.AddComponent<UnitView>(u =>
        {
            u.BodyTemplates = bodies;
            u.HumanSideBodyTemplates = humanSideBodies;
        });
        unit.AddComponent<AttackVisualise>(s =>
        {
            s.Length = ATTACK_LENGTH;
            s.TimeBeforeShoot = TIME_BEFORE_SHOOT;
            s.ProjectileLauncherRef = launcher;
        });
        unit.AddComponent<MovementVisualise>(s => s.Length = MOVE_LENGTH);
        unit.AddComponent<StateVisualise>(s =>
        {
            s.Length = STATE_LENGTH;
            s.StateFXs = states;
        });
        unit.AddComponent<SkillVisualize>(s => s.Length = SKILL_LENGTH);
        unit.AddComponent<TakeHealVisualize>(s => s.Length = HEAL_LENGTH);
        AddDamageAndDeath(unit);
    }

    private void LauncherSetUp(ProjectileLauncher launcher)
    {
        launcher.Projectile = Projectile;
        launcher.ShootFx = ShotFlash;
        launcher.HitFx = Hit;
    }

    private void AddDamageAndDeath(SceneObject entity)
    {
        entity.AddComponent<TakeDamageVisualise>(s => s.Length = DAMAGE_LENGTH);
        entity.AddComponent<DeathVisualise>(s =>
        {
            s.Length = DEATH_LENGTH;
            s.FX = Death;
            s.Speed = 1.5f;
        });
    }

    private ViewTemplate Obstacle(bool deadly) => new(deadly ? "Deadly obstacle" : "Obstacle", o =>
    {
        art.Obstacle(o, deadly);
        o.AddComponent<ObstacleView>();
        AddDamageAndDeath(o);
    });

    private IReadOnlyList<ViewTemplate?> BuildSummons()
    {
        var summons = new ViewTemplate?[(int)SpawnTypes.medkit + 1];
        summons[(int)SpawnTypes.turret] = new ViewTemplate("Turret", BuildTurret);
        for (var kind = (int)SpawnTypes.mineD; kind <= (int)SpawnTypes.mineRoot_AOE; kind++)
        {
            var mineKind = kind;
            summons[kind] = new ViewTemplate("Mine " + mineKind, o => BuildMine(o, mineKind));
        }

        summons[(int)SpawnTypes.unitFast] = new ViewTemplate("Fast clone", o => BuildUnit(o, fastComputerBodies, fastHumanBodies));
        summons[(int)SpawnTypes.unitRegular] = new ViewTemplate("Clone", o => BuildUnit(o, computerBodies, humanBodies));
        summons[(int)SpawnTypes.medkit] = new ViewTemplate("Medkit", o =>
        {
            art.Medkit(o);
            AddDamageAndDeath(o);
        });
        return summons;
    }

    private void BuildTurret(SceneObject turret)
    {
        var parts = art.Turret(turret);
        var launcher = parts.Tower.AddComponent<ProjectileLauncher>(LauncherSetUp);
        turret.AddComponent<TurretVisualise>(s =>
        {
            s.Length = TURRET_LENGTH;
            s.Tower = parts.Tower;
            s.SpawnFX = ShotFlash;
            s.ProjectileLauncherRef = launcher;
        });
        AddDamageAndDeath(turret);
    }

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

    private void BuildDrone(SceneObject drone)
    {
        var model = art.Drone(drone);
        var use = art.HitEffect(model);
        drone.AddComponent<DroneView>(d =>
        {
            d.UseAnim = use;
            d.DeathPref = Hit;
        });
    }
}
