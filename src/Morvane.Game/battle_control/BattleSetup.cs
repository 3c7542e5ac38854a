using Morvane.Model;
using Morvane.Model.Battle;
using Morvane.Platform;
using EquipmentSlot = Morvane.Model.Equipment.EquipmentSlot;

namespace Morvane.Controller;

/// <summary>
/// The engine-free half of the battle entry: the battle model of one battle and the turning of both groups'
/// heroes into units, and of the mission's obstacle hexes into obstacles. The battle scene and the balance
/// simulator build their battles through it alike.
/// </summary>
public sealed class BattleSetup
{
    public const string QUICK_BATTLE_FLAG = "QUICK_BATTLE_FLAG";
    public const string RANKED_BATTLE_FLAG = "RANKED_BATTLE_FLAG";
    public const int FIRST_OBSTACLE_ID = 6;
    private const int ATTACKER_COLUMN = 0;
    private const int DEFENDER_COLUMN = 6;
    private const int RESTRICTED_WEAPON_ID = 1;
    private const int OBSTACLE_PLAYER_ID = 0;
    private const int OBSTACLE_VIEW_PLAYER_ID = -1;
    private const int UNIT_VIEW_PLAYER_ID = 0;

    private readonly List<Hero?> attackerUnits = [];
    private readonly List<Hero?> defenderUnits = [];
    private readonly List<Unit> units = [];
    private readonly List<Unit> spareUnits = [];
    private readonly List<Obstacle> placedObstacles = [];
    private readonly List<Obstacle> spareObstacles = [];
    private ProgressWatch? progressWatch;

    /// <param name="computerPlayer">Makes the computer player on the battle's field; the rules' own when none is given.</param>
    public BattleSetup(int sizeX, int sizeY, int humanId, int enemyId, Func<Field, AI>? computerPlayer = null)
    {
        Field = new Field(sizeX, sizeY);
        TurnQueue = new TurnQueue { HumanID = humanId, EnemyID = enemyId };
        PlayerInput = new PlayerInput(TurnQueue, Field);
        AI = computerPlayer?.Invoke(Field) ?? new AI(Field);
        SkillsBuilder = new SkillsBuilder();
        Spawner = new Spawner(Field, TurnQueue, AI, SkillsBuilder);
        Field.SpawnerInstance = Spawner;
    }

    public Field Field { get; }
    public TurnQueue TurnQueue { get; }
    public PlayerInput PlayerInput { get; }
    public AI AI { get; }
    public SkillsBuilder SkillsBuilder { get; }
    public Spawner Spawner { get; }

    /// <summary>
    /// Makes the set-up as new for another battle between the two sides, keeping its field, queue, AI, spawner and
    /// the units and obstacles to recycle: the balance simulator fights millions of battles on one set-up this way. Drawn keeps
    /// its listeners.
    /// </summary>
    public BattleSetup Reset(int humanId, int enemyId)
    {
        Field.Reset();
        TurnQueue.Reset(humanId, enemyId);
        Spawner.Reset();
        spareUnits.Clear();
        spareUnits.AddRange(units);
        units.Clear();
        spareObstacles.Clear();
        spareObstacles.AddRange(placedObstacles);
        placedObstacles.Clear();
        return this;
    }

    /// <summary>The units in creation order; a unit's position is its id.</summary>
    public IReadOnlyList<Unit> Units => units;

    /// <summary>
    /// The quick or ranked battle when its preference flag is set (quick first), otherwise the campaign mission
    /// the player stands at; none when the list has no such mission.
    /// </summary>
    public static Mission? PickMission(IEnumerable<Mission> allMissions, int currentMissionId)
    {
        var isQuick = Services.Preferences.HasKey(QUICK_BATTLE_FLAG);
        var isRanked = Services.Preferences.HasKey(RANKED_BATTLE_FLAG);
        return allMissions.FirstOrDefault(mission =>
            isQuick ? mission.Data.Kind == Mission.MissionKind.QuickBattle
            : isRanked ? mission.Data.Kind == Mission.MissionKind.RankedMatchMaking
            : mission.Data.ID == currentMissionId);
    }

    /// <summary>
    /// Creates the units of both groups, interleaved A0, D0, A1, D1, … so the sides alternate in the turn
    /// order, then the mission's obstacles from id 6; each is announced to the views as it is placed.
    /// </summary>
    public void Populate(IReadOnlyList<Hero> attackers, IReadOnlyList<Hero> defenders, Mission mission, bool enemyControlledByAI, IBattleSetupViews views)
    {
        attackerUnits.Clear();
        attackerUnits.AddRange(attackers);
        defenderUnits.Clear();
        defenderUnits.AddRange(defenders);

        var order = CreationOrder(attackers, defenders);
        for (var n = 0; n < order.Count; n++)
        {
            units.Add(CreateUnit(n, order[n], mission, enemyControlledByAI, views));
        }

        var obstacles = mission.ObstaclesCoord;
        for (var k = 0; k < obstacles.Count; k++)
        {
            var (x, y) = obstacles[k];
            var obstacle = k < spareObstacles.Count ? spareObstacles[k].Recycle() : new Obstacle();
            obstacle.Deadly = mission.DeadlyObstacle;
            placedObstacles.Add(obstacle);
            obstacle.FillRefs(Field, TurnQueue, AI);
            obstacle.Build(FIRST_OBSTACLE_ID + k, x, y, Field).SetPlayerId(OBSTACLE_PLAYER_ID);
            views.CreateObstacle(FIRST_OBSTACLE_ID + k, x, y, mission.DeadlyObstacle ? 1 : 0, OBSTACLE_VIEW_PLAYER_ID);
        }
    }

    /// <summary>Hands the first turn out; the computer's turns up to the first human turn are played inside.</summary>
    /// <summary>Raised when the battle ends as a draw because nothing changed on the field for many rounds.</summary>
    public event Action? Drawn;

    /// <summary>Starts the first turn; from here on a battle that stops making progress ends as a draw.</summary>
    public void Start()
    {
        if (progressWatch is null)
        {
            progressWatch = new ProgressWatch(TurnQueue);
            progressWatch.Drawn += () => Drawn?.Invoke();
        }
        else
        {
            progressWatch.Restart();
        }

        TurnQueue.GiveControl();
    }

    /// <summary>
    /// The start hex of a hero: column 0 or 6 by side, the row by its place in its group. A hero object that
    /// stands twice in a group is placed twice, at different rows.
    /// </summary>
    public (int X, int Y) GetCoordsFor(Hero herodata)
    {
        var isAttacker = attackerUnits.Contains(herodata);
        var own = isAttacker ? attackerUnits : defenderUnits;
        var index = own.LastIndexOf(herodata);
        var column = isAttacker ? ATTACKER_COLUMN : DEFENDER_COLUMN;
        if (index < 0)
        {
            Services.Log.Error($"hero {herodata.ID} is in neither group; placed on row 0");
            return (column, 0);
        }

        own[index] = null;
        var row = own.Count switch
        {
            3 => 2 * index,
            2 => index == 1 ? 3 : 1,
            1 => 2,
            _ => 0,
        };
        return (column, row);
    }

    /// <summary>Turns a catalogue skill into the unit's next behaviour; a type the builder does not know is skipped.</summary>
    public void AddSkill(Unit u, Skill skill)
    {
        if (SkillsBuilder.BuildByType(skill.BehaviourType) is not { } behaviour)
        {
            return;
        }

        behaviour.Init(skill.Id, skill.Amount, skill.Cooldown, skill.Range);
        behaviour.SetMineParameters(skill.Damage, skill.Stun, skill.Root, skill.Area, skill.Type);
        behaviour.SetBuffCastTarget(skill.CanBeCastedOnAlly, skill.CanBeCastedOnEnemy);
        if (skill.AssignedBuff is { } record)
        {
            behaviour.SetBuff(SkillsBuilder.CommonFillBuff(BuildBuff(record), record.Id, record.Duration));
        }

        u.AddSkill(behaviour);
    }

    /// <summary>The attacker's heroes with the defender's put in at positions 1, 3, 5, … or after the last.</summary>
    private static List<Hero> CreationOrder(IReadOnlyList<Hero> attackers, IReadOnlyList<Hero> defenders)
    {
        var order = new List<Hero>(attackers);
        for (var i = 0; i < defenders.Count; i++)
        {
            var position = 2 * i + 1;
            if (position <= order.Count)
            {
                order.Insert(position, defenders[i]);
            }
            else
            {
                order.Add(defenders[i]);
            }
        }

        return order;
    }

    private Unit CreateUnit(int n, Hero hero, Mission mission, bool enemyControlledByAI, IBattleSetupViews views)
    {
        var side = attackerUnits.Contains(hero) ? TurnQueue.HumanID : TurnQueue.EnemyID;
        var (x, y) = GetCoordsFor(hero);
        var data = hero.Data;
        var stats = data.TotalStats;
        var unit = n < spareUnits.Count ? spareUnits[n].Recycle() : new Unit();
        unit.FillRefs(Field, TurnQueue, AI);
        unit.Build(n, x, y, (int)data.FractionId)
            .Init(stats.HP, stats.AttackDamage, stats.SkillDamage, stats.SkillTreatment, stats.Accuracy, stats.AttackRange, stats.MoveRange)
            .SetPlayerId(side)
            .SetTypeId(hero.ID);

        AddSkillsInSlotOrder(unit, hero);

        unit.Dumb = hero.Dumb;
        var playedByAI = side == TurnQueue.EnemyID && enemyControlledByAI;
        if (playedByAI)
        {
            unit.SetControlledByAI(true);
        }

        unit.Level = data.Level;
        var weaponId = hero.Equipment.GetEquipmentIn(EquipmentSlot.Gun)?.ID ?? 0;
        if (playedByAI)
        {
            unit.DropMedkit = mission.DropMedkits;
        }
        else
        {
            if (mission.NoWeapons)
            {
                unit.RemoveSkill(BehaviourSlot.ATTACK);
                weaponId = RESTRICTED_WEAPON_ID;
            }

            if (mission.NoSkills)
            {
                unit.RemoveSkill(BehaviourSlot.FIRST_SKILL);
            }
        }

        views.CreateUnit(n, x, y, side, UNIT_VIEW_PLAYER_ID, hero.ID, weaponId);
        return unit;
    }

    /// <summary>The gun's attack first, then the hero's own skills, the implant's skill last.</summary>
    private void AddSkillsInSlotOrder(Unit unit, Hero hero)
    {
        if (hero.Equipment.GetEquipmentIn(EquipmentSlot.Gun)?.Skill is { } gunSkill)
        {
            AddSkill(unit, gunSkill);
        }

        foreach (var skill in hero.Skills)
        {
            if (skill is not null)
            {
                AddSkill(unit, skill);
            }
        }

        if (hero.Equipment.GetEquipmentIn(EquipmentSlot.Implant)?.Skill is { } implantSkill)
        {
            AddSkill(unit, implantSkill);
        }
    }

    private Buff BuildBuff(BuffData record) => record.BuffType switch
    {
        BuffTypes.Drone => SkillsBuilder.BuildDroneBuff(record.HealValue * record.Amount, record.DamageValue * record.Amount),
        BuffTypes.State => SkillsBuilder.BuildStateBuff(record.State),
        _ => SkillsBuilder.BuildStatsBuff(record.Amount, record.StatToChange),
    };
}
