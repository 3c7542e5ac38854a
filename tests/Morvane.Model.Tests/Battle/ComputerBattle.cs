using Morvane.Model.Battle;

namespace Morvane.Model.Tests.Battle;

/// <summary>
/// A varied 3 against 3 battle on the 7 x 5 field, computer-played (the human side too, unless asked not to), wired as the battle entry
/// wires one: units with attacks and a draw of skills (damage, heal, buffs, turrets, mines, clones),
/// obstacles in the middle, now and then a dumb unit, medkit drops or a deadly obstacle. The seed decides
/// the line-up; the battle itself draws from the platform's random source.
/// </summary>
internal sealed class ComputerBattle
{
    public const int HUMAN = 1;
    public const int ENEMY = 2;
    private const int SIZE_X = 7;
    private const int SIZE_Y = 5;
    private const int UNITS_PER_SIDE = 3;
    private const int FIRST_OBSTACLE_ID = 6;
    private const int GUN_SKILL_ID = 40;

    private static readonly BehaviourTypes[] SKILL_TYPES = Enum.GetValues<BehaviourTypes>()
        .Where(t => t != BehaviourTypes.attack)
        .ToArray();

    private readonly Random draw;
    private readonly SkillsBuilder builder = new();
    private int nextBuffId = 1;

    public Field Field { get; }
    public TurnQueue Queue { get; }
    public AI Ai { get; }
    public List<Unit> Units { get; } = new();
    public List<Obstacle> Obstacles { get; } = new();

    /// <param name="queue">An empty turn queue to play in; a new one when none is given.</param>
    /// <param name="hp">Health of every unit; drawn per unit when 0.</param>
    /// <param name="humanSideByAI">False leaves the human side waiting for input at each of its turns.</param>
    /// <param name="computer">The computer player of both sides.</param>
    public ComputerBattle(int seed, TurnQueue? queue = null, int hp = 0, bool humanSideByAI = true, OpponentKind computer = OpponentKind.Standard)
    {
        draw = new Random(seed);
        Field = new Field(SIZE_X, SIZE_Y);
        Queue = queue ?? new TurnQueue();
        Queue.HumanID = HUMAN;
        Queue.EnemyID = ENEMY;
        Ai = ComputerPlayers.For(computer, Field);
        Field.SpawnerInstance = new Spawner(Field, Queue, Ai, builder);
        for (var i = 0; i < UNITS_PER_SIDE; i++)
        {
            Units.Add(AddUnit(2 * i, 0, 2 * i, HUMAN, hp, humanSideByAI));
            Units.Add(AddUnit(2 * i + 1, SIZE_X - 1, 2 * i, ENEMY, hp, true));
        }

        AddObstacles();
    }

    /// <summary>Hands out the first turn; with no human side the whole battle plays inside this call.</summary>
    public void Play() => Queue.GiveControl();

    public bool HasEnded => Queue.IsWin() || Queue.IsLoose();

    private Unit AddUnit(int id, int x, int y, int player, int hp, bool byAI)
    {
        var unit = new Unit();
        unit.FillRefs(Field, Queue, Ai);
        unit.Build(id, x, y, draw.Next(3))
            .Init(hp > 0 ? hp : draw.Next(8, 17), draw.Next(1, 5), draw.Next(3), draw.Next(3), draw.Next(31), draw.Next(1, 5), draw.Next(1, 4))
            .SetControlledByAI(byAI)
            .SetPlayerId(player);
        unit.Dumb = draw.Next(10) == 0;
        unit.DropMedkit = player == ENEMY && draw.Next(3) == 0;
        var gun = draw.Next(4) == 0 ? builder.BuildSkillBy(30) : builder.BuildByType(BehaviourTypes.attack)!;
        // Guns have no cooldown: slot 1 never counts one down.
        unit.AddSkill(gun.Init(gun is AttackRange ? 30 : GUN_SKILL_ID, draw.Next(1, 3), 0, draw.Next(2, 4)));
        for (var n = draw.Next(1, 4); n > 0; n--)
        {
            unit.AddSkill(DrawSkill());
        }

        return unit;
    }

    private SkillBehaviour DrawSkill()
    {
        var type = SKILL_TYPES[draw.Next(SKILL_TYPES.Length)];
        var skill = builder.BuildByType(type)!.Init(20 + (int)type, draw.Next(1, 4), draw.Next(1, 4), draw.Next(1, 4));
        switch (type)
        {
            case BehaviourTypes.buff:
            case BehaviourTypes.massBuff:
                var onEnemy = draw.Next(2) == 0;
                skill.SetBuffCastTarget(!onEnemy, onEnemy).SetBuff(DrawBuff(onEnemy));
                break;
            case BehaviourTypes.mine:
                var kind = draw.Next(4);
                skill.SetMineParameters(kind == 3 ? -2 : draw.Next(3), kind == 1, kind == 2, draw.Next(2) == 0, 1 + draw.Next(6));
                if (kind is 1 or 2)
                {
                    skill.SetBuff(Fill(builder.BuildStateBuff(kind == 1 ? StateTypes.Stun : StateTypes.Root)));
                }

                break;
        }

        return skill;
    }

    private Buff DrawBuff(bool onEnemy) => (onEnemy, draw.Next(3)) switch
    {
        (true, 0) => Fill(builder.BuildStateBuff((StateTypes)draw.Next(3))),
        (true, 1) => Fill(builder.BuildDroneBuff(0, draw.Next(1, 3))),
        (false, 1) => Fill(builder.BuildDroneBuff(draw.Next(1, 3), 0)),
        (_, _) => Fill(builder.BuildStatsBuff(onEnemy ? -draw.Next(1, 3) : draw.Next(1, 3), (StatsTypes)draw.Next(7))),
    };

    private T Fill<T>(T buff) where T : Buff => builder.CommonFillBuff(buff, nextBuffId++, draw.Next(1, 4));

    private void AddObstacles()
    {
        var deadly = draw.Next(8) == 0;
        for (var k = draw.Next(5); k > 0; k--)
        {
            var hex = Field[draw.Next(2, SIZE_X - 2), draw.Next(SIZE_Y)]!;
            if (hex.Occupier != null)
            {
                continue;
            }

            var obstacle = new Obstacle { Deadly = deadly };
            obstacle.FillRefs(Field, Queue, Ai);
            obstacle.Build(FIRST_OBSTACLE_ID + Obstacles.Count, hex.X, hex.Y, Field);
            Obstacles.Add(obstacle);
        }
    }
}
