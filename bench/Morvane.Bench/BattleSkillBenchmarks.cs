using BenchmarkDotNet.Attributes;
using Morvane.Model.Battle;

namespace Morvane.Bench;

/// <summary>
/// Target preparation of the attack and of the skills with the heaviest maps, on the battle's 7 x 5 field
/// with three units a side and two obstacles. The AI prepares maps many times per turn, so each should stay
/// around a microsecond (about 0.2 for the attack lines, 0.7 to 1.2 for the ring fills with their scans).
/// </summary>
[ShortRunJob]
[MemoryDiagnoser]
public class BattleSkillBenchmarks
{
    private const int HUMAN = 1;
    private const int ENEMY = 2;

    private Hex casterHex = null!;
    private AttackBehaviour attack = null!;
    private DamageAreaBehaviour area = null!;
    private HealBehaviour heal = null!;
    private BuffSkillBehaviour buff = null!;

    [GlobalSetup]
    public void SetUp()
    {
        var field = new Field(7, 5);
        var queue = new TurnQueue { HumanID = HUMAN, EnemyID = ENEMY };
        var caster = AddUnit(field, queue, 0, 0, 2, HUMAN);
        AddUnit(field, queue, 1, 6, 2, ENEMY);
        AddUnit(field, queue, 2, 0, 0, HUMAN);
        AddUnit(field, queue, 3, 6, 0, ENEMY);
        AddUnit(field, queue, 4, 0, 4, HUMAN).HP.ChangeBy(-3);
        AddUnit(field, queue, 5, 6, 4, ENEMY);
        foreach (var (id, x, y) in new[] { (6, 3, 2), (7, 3, 3) })
        {
            var obstacle = new Obstacle();
            obstacle.FillRefs(field, queue);
            obstacle.Build(id, x, y, field);
        }

        attack = new AttackBehaviour();
        area = new DamageAreaBehaviour();
        heal = new HealBehaviour();
        buff = new BuffSkillBehaviour();
        caster.AddSkill(attack.Init(100, 1, 0, 0))
            .AddSkill(area.Init(9, 2, 2, 4))
            .AddSkill(heal.Init(11, 2, 2, 4))
            .AddSkill(buff.Init(1, 0, 2, 4).SetBuff(new DroneBuff().SetStats(1, 0)));
        casterHex = field[caster.X, caster.Y]!;
    }

    [Benchmark]
    public int AttackLines() => Prepare(attack);

    [Benchmark]
    public int DamageArea() => Prepare(area);

    [Benchmark]
    public int Heal() => Prepare(heal);

    [Benchmark]
    public int DroneBuff() => Prepare(buff);

    private int Prepare(SkillBehaviour skill)
    {
        skill.GetReadyToUse(casterHex);
        return casterHex.Weight;
    }

    private static Unit AddUnit(Field field, TurnQueue queue, int id, int x, int y, int player)
    {
        var unit = new Unit();
        unit.FillRefs(field, queue);
        unit.SetPlayerId(player);
        return unit.Build(id, x, y, 0).Init(10, 2, 1, 1, 10, 5, 3);
    }
}
