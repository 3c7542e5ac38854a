/*
 * Checks what DataTransfer answers about units, obstacles and missing entities. It is built over
 * the same field and turn queue that AddUnit fills, so a change to a unit shows in the next query
 * with no refresh. Some queries take an entity id, while others speak of the unit holding the turn
 * and need turnQueue.GiveControl() first. The tests also pin the default answers, which differ
 * from case to case.
 */
using Morvane.Controller;
using Morvane.Model;
using Morvane.Model.Battle;

namespace Morvane.Game.Tests.BattleControl;

[Collection(Morvane.Game.Tests.BattleView.BattleEventsCollection.NAME)]
public sealed class DataTransferTests
{
    private readonly Field field = new(7, 5);
    private readonly TurnQueue turnQueue = new() { HumanID = 1, EnemyID = 2 };
    private readonly DataTransfer data;

    public DataTransferTests()
    {
        data = new DataTransfer(field, turnQueue);
    }

    [Fact]
    public void With_no_unit_holding_the_turn_the_current_unit_queries_answer_zero()
    {
        // With no turn holder even GetIDbyCoord answers 0, although an empty hex gives -1 once a
        // unit holds the turn.
        Assert.Equal([0, 0, 0, 0, 0, 0, 0], [data.GetCurrentX(), data.GetCurrentY(), data.GetHighlightType(), data.GetIDbyCoord(3, 3), data.SkillsID(1), data.SkillColdown(1), data.CurrentSkill()]);
        Assert.Equal(0, data.SkillsID(0, 1));
    }

    [Fact]
    public void An_obstacle_is_no_unit_and_gets_the_default_answers()
    {
        AddUnit(0, 0, 0, 1);
        var rock = new Obstacle();
        rock.FillRefs(field, turnQueue);
        rock.Build(6, 3, 3, field);

        Assert.Equal(new int[7], data.GetCurrentStats(6));
        // The defaults are not uniform: HP, maximum HP and player id give -1, while the fraction
        // gives 3 and the level 0.
        Assert.Equal([-1, -1, -1, 3, 0], [data.GetCurrHP(6), data.GetMaxHP(6), data.GetPlayerID(6), data.GetFraction(6), data.GetLevel(6)]);
        Assert.Empty(data.GetBuffsID(6));
        Assert.Empty(data.GetBuffsDurrationRatio(6));
        Assert.Equal((true, false), (data.IsObstacle(6), data.IsUnit(6)));
        Assert.Equal(-1, data.SkillsID(6, 1));
        Assert.Equal(0, data.CurrentType());
    }

    [Fact]
    public void The_current_unit_is_never_named()
    {
        // Callers must not rely on this query, since it throws instead of returning a default.
        Assert.Throws<NotImplementedException>(() => data.GetCurrentID());
    }

    [Fact]
    public void A_unit_is_read_from_the_model_at_the_moment_of_the_question()
    {
        var unit = AddUnit(0, 1, 2, 1, hp: 40);
        unit.Level = 5;
        turnQueue.GiveControl();

        unit.TakeDamage(15, false, DamageSource.ability, false);

        // HP is 40 - 15 = 25; the other six values are those AddUnit passed to Init, in the same
        // order.
        Assert.Equal([25, 10, 11, 12, 13, 3, 2], data.GetCurrentStats(0));
        Assert.Equal([25, 40, 1, 5], [data.GetCurrHP(0), data.GetMaxHP(0), data.GetPlayerID(0), data.GetLevel(0)]);
        // The 0 from GetIDbyCoord is the unit's own id here, and the -1 for hex 4,4 below shows
        // that an empty hex is told apart from it.
        Assert.Equal((1, 2, 0), (data.GetCurrentX(), data.GetCurrentY(), data.GetIDbyCoord(1, 2)));
        Assert.Equal(-1, data.GetIDbyCoord(4, 4));
        Assert.Equal((int)DamageSource.ability, data.LastDamageSource(0));
    }

    [Fact]
    public void A_destroyed_entity_still_tells_what_hit_it_last()
    {
        AddUnit(0, 0, 0, 1);
        var enemy = AddUnit(1, 6, 0, 2, hp: 5);

        // 10 damage against 5 HP destroys the only unit of player 2, which is why IsWin holds
        // below.
        enemy.TakeDamage(10, false, DamageSource.mine, false);

        Assert.Equal((int)DamageSource.mine, data.LastDamageSource(1));
        // An id that was never added answers 0 instead of throwing.
        Assert.Equal(0, data.LastDamageSource(77));
        Assert.True(data.IsWin());
        Assert.False(data.IsLoose());
    }

    [Fact]
    public void A_silenced_unit_shows_only_its_attack()
    {
        var unit = AddUnit(0, 0, 0, 1);
        unit.AddSkill(new SkillsBuilder().BuildByType(BehaviourTypes.attack)!.Init(5, 1, 0, 3));
        unit.AddSkill(new SkillsBuilder().BuildByType(BehaviourTypes.heal)!.Init(9, 10, 2, 3));
        turnQueue.GiveControl();

        Assert.Equal((5, 9), (data.SkillsID(1), data.SkillsID(2)));
        unit.InSilence = true;

        // Silence hides the heal in slot 2 behind the same -1 that the empty slot 3 gives; the
        // attack in slot 1 stays visible.
        Assert.Equal((5, -1, -1), (data.SkillsID(1), data.SkillsID(2), data.SkillsID(3)));
        Assert.Equal(-1, data.SkillsID(0));
        // The cooldown query does not follow the hiding: the silenced heal still answers 0, and
        // only the empty slot gives -1.
        Assert.Equal((0, -1), (data.SkillColdown(2), data.SkillColdown(3)));
    }

    [Fact]
    public void A_fresh_buff_has_its_whole_duration_left()
    {
        var unit = AddUnit(0, 0, 0, 1);
        var builder = new SkillsBuilder();
        var buff = builder.CommonFillBuff(builder.BuildStatsBuff(2, StatsTypes.Damage), 4, 3);

        buff.ApplyTo(unit);

        Assert.Equal([4], data.GetBuffsID(0));
        // No turn has passed since ApplyTo, so the remaining share is still the full 1.
        Assert.Equal([1f], data.GetBuffsDurrationRatio(0));
    }

    /// <summary>
    /// The stats after HP are all different, so two of them swapped on the way to GetCurrentStats
    /// would fail the test.
    /// </summary>
    private Unit AddUnit(int id, int x, int y, int playerId, int hp = 30)
    {
        var unit = new Unit();
        unit.FillRefs(field, turnQueue);
        unit.Build(id, x, y, 1).Init(hp, 10, 11, 12, 13, 3, 2).SetPlayerId(playerId);
        return unit;
    }
}
