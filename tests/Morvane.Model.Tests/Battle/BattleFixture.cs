using Morvane.Model.Battle;

namespace Morvane.Model.Tests.Battle;

/// <summary>
/// A small battle on the 7 x 5 field, wired as the battle entry wires it (AI, skills builder, spawner):
/// the human side is player 1, the enemy side player 2.
/// </summary>
internal sealed class BattleFixture
{
    public const int HUMAN = 1;
    public const int ENEMY = 2;

    public Field Field { get; }
    public TurnQueue Queue { get; }
    public AI Ai { get; }
    public SkillsBuilder Builder { get; } = new();
    public Spawner Spawner { get; }

    public BattleFixture(int sizeX = 7, int sizeY = 5, bool nestsTurns = false, OpponentKind computer = OpponentKind.Standard)
    {
        Field = new Field(sizeX, sizeY);
        Queue = new TurnQueue { HumanID = HUMAN, EnemyID = ENEMY, NestsTurns = nestsTurns };
        Ai = ComputerPlayers.For(computer, Field);
        Spawner = new Spawner(Field, Queue, Ai, Builder);
        Field.SpawnerInstance = Spawner;
    }

    public TestUnit AddUnit(int id, int x, int y, int player = HUMAN, int hp = 10, int rangeMove = 3, bool ai = false, int fraction = 0, int range = 1)
    {
        var unit = new TestUnit();
        unit.FillRefs(Field, Queue, Ai);
        unit.SetPlayerId(player);
        unit.Build(id, x, y, fraction).Init(hp, 2, 0, 0, 0, range, rangeMove).SetControlledByAI(ai);
        return unit;
    }

    public Hex this[int x, int y] => Field[x, y]!;

    /// <summary>A mine of the summoner's side laid on (x, y) as a mine skill lays it.</summary>
    public Mine LayMine(Unit summoner, int x, int y, int damage, bool stun = false, bool root = false, bool area = false, Buff? buff = null, SpawnTypes kind = SpawnTypes.mineD)
    {
        var mine = Spawner.SpawnMine(summoner, (int)kind, x, y);
        mine.SetParameters(damage, stun, root, area).SetBuffs(buff);
        Spawner.PlaceMine(mine);
        return mine;
    }

    /// <summary>A one-shot gun in slot 1 that needs no cooldown.</summary>
    public static AttackBehaviour Gun() => (AttackBehaviour)new AttackBehaviour().Init(40, 1, 0, 0);

    public static StateBuff StateBuff(int id, bool stun = false, bool silence = false, bool root = false, int duration = 2)
    {
        var buff = new StateBuff().SetStates(stun, silence, root);
        buff.Id = id;
        buff.Duration = duration;
        return buff;
    }

    /// <summary>Prepares the skill from its caster's hex, as selecting it would.</summary>
    public SkillBehaviour Prepare(SkillBehaviour skill, Unit caster)
    {
        skill.GetReadyToUse(this[caster.X, caster.Y]);
        return skill;
    }

    public Obstacle AddObstacle(int id, int x, int y, bool deadly = false)
    {
        var obstacle = new Obstacle { Deadly = deadly };
        obstacle.FillRefs(Field, Queue);
        obstacle.Build(id, x, y, Field);
        return obstacle;
    }

    /// <summary>Sets weights from a list of (x, y, weight).</summary>
    public void Mark(params (int X, int Y, int Weight)[] marks)
    {
        foreach (var (x, y, weight) in marks)
        {
            Field[x, y]!.Weight = weight;
        }
    }

    public int WeightAt(int x, int y) => Field[x, y]!.Weight;

    /// <summary>The weight map as one line per row (row 0 first), one digit per column.</summary>
    public string[] Rows() =>
        Enumerable.Range(0, Field.Size.Y)
            .Select(y => string.Concat(Enumerable.Range(0, Field.Size.X).Select(x => Field[x, y]!.Weight.ToString())))
            .ToArray();

    /// <summary>Every hex with a positive weight as (x, y, weight), in scan order.</summary>
    public List<(int X, int Y, int Weight)> Marked()
    {
        var marked = new List<(int, int, int)>();
        for (var x = 0; x < Field.Size.X; x++)
        {
            for (var y = 0; y < Field.Size.Y; y++)
            {
                if (Field[x, y]!.Weight > 0)
                {
                    marked.Add((x, y, Field[x, y]!.Weight));
                }
            }
        }

        return marked;
    }
}

/// <summary>A unit whose action slots a test can fill with scripted actions.</summary>
internal sealed class TestUnit : Unit
{
    public TestUnit WithAction(ICommandReceiver action)
    {
        behaviours.Add(action);
        return this;
    }

    public ICommandReceiver? Selected => currentBehaviour;
}

/// <summary>An action that succeeds on hexes of a chosen weight and counts its uses.</summary>
internal sealed class ScriptedAction(bool succeeds = true, int highlight = 2) : ICommandReceiver, IBehaviourType
{
    public int Uses { get; private set; }
    public int Preparations { get; private set; }

    public bool GiveCommand(Hex target)
    {
        if (succeeds)
        {
            Uses++;
        }

        return succeeds;
    }

    public void GetReadyToUse(Hex current) => Preparations++;

    public int GetBehaviourType() => highlight;
}

/// <summary>An entity that takes turns like a turret: it records its turn and hands the turn on.</summary>
internal sealed class TurnTaker : BattleEntityBase
{
    private readonly List<string> turns;

    public TurnTaker(int id, int player, List<string> turnLog)
    {
        Id = id;
        SetPlayerId(player);
        turns = turnLog;
    }

    public override void NewRound()
    {
        turns.Add($"T{Id}");
        TurnQueue.Next().GiveControl();
    }
}
