/*
 * Covers the life of a buff on a unit: applying it, counting it down, undoing its effect and what
 * happens when its carrier dies on the way. Buffs are made by a SkillsBuilder and given an id and
 * a duration, then either applied directly and advanced with TickBuffs, or run through real turns
 * with PlayerInput, where they tick at the end of the carrier's own turn. The unit holds the
 * active buffs and their remaining ticks in two parallel lists. Most tests compare the recorded
 * event lines as well as the unit's statistics and states, so the order of effects matters too.
 */
using Morvane.Model.Battle;
using Morvane.Platform;

namespace Morvane.Model.Tests.Battle;

[Collection(BattleEventsCollection.NAME)]
public sealed class BuffTests : IDisposable
{
    /// <summary>
    /// The default id, which appears as the last number in the buff event lines.
    /// </summary>
    private const int BUFF_ID = 7;

    private readonly BattleFixture battle = new();
    private readonly EventRecorder events = new();
    private readonly MemoryLog log = new();
    private readonly IDisposable services;
    private readonly SkillsBuilder builder = new();
    private readonly PlayerInput input;

    public BuffTests()
    {
        services = Services.Use(PlatformServices.CreateForTests() with { Log = log });
        input = new PlayerInput(battle.Queue, battle.Field);
    }

    public void Dispose()
    {
        events.Dispose();
        services.Dispose();
    }

    /// <summary>
    /// Takes the duration before the id so that the id can be left out; CommonFillBuff expects them
    /// the other way round.
    /// </summary>
    private T Filled<T>(T buff, int duration, int id = BUFF_ID) where T : Buff => builder.CommonFillBuff(buff, id, duration);

    private StateBuff Stun(int duration, int id = BUFF_ID) => Filled(builder.BuildStateBuff(StateTypes.Stun), duration, id);

    /// <summary>
    /// The cast passes the turn to the enemy, whose damage is then 2 + 2 = 4. The first skip ends
    /// its turn and uses one tick, the second ends the caster's turn and uses none, and the third
    /// uses the last tick and removes the buff.
    /// </summary>
    [Fact]
    public void A_damage_buff_cast_on_an_enemy_lasts_through_its_next_two_turns()
    {
        var caster = battle.AddUnit(0, 0, 2);
        var enemy = battle.AddUnit(1, 2, 2, BattleFixture.ENEMY);
        var buff = Filled(builder.BuildStatsBuff(2, StatsTypes.Damage), 2);
        caster.AddSkill(new AttackBehaviour().Init(100, 1, 0, 0))
            .AddSkill(new BuffSkillBehaviour().Init(5, 0, 0, 3).SetBuffCastTarget(false, true).SetBuff(buff));
        battle.Queue.GiveControl();

        input.SelectAction(2);
        input.OnHexPress(2, 2);
        var damageOnItsTurns = new List<int> { enemy.Damage };
        input.Skip();
        input.Skip();
        damageOnItsTurns.Add(enemy.Damage);
        input.Skip();

        Assert.Equal([4, 4], damageOnItsTurns);
        Assert.Equal(2, (int)enemy.Damage);
        // The buff raises the maximum along with the value, so both have to come back to 2.
        Assert.Equal(2, enemy.Damage.Max());
        Assert.Equal(
            ["skill use 0 5", "skill to 1 5", "buff apply 1 7", "buff tick 1 7", "buff tick 1 7", "buff remove 1 7"],
            events.Lines.Where(l => l.StartsWith("buff", StringComparison.Ordinal) || l.StartsWith("skill", StringComparison.Ordinal)));
        Assert.Empty(enemy.ActiveBuffs);
        Assert.Empty(enemy.ActiveBuffTick);
    }

    /// <summary>
    /// Both entries share one buff object, but the remaining ticks are kept per entry. The second
    /// is applied one tick later, so damage goes from 2 + 2 + 2 = 6 to 4 and then to 2.
    /// </summary>
    [Fact]
    public void The_same_buff_twice_stacks_and_each_entry_runs_out_on_its_own()
    {
        var unit = battle.AddUnit(1, 2, 2);
        var buff = Filled(builder.BuildStatsBuff(2, StatsTypes.Damage), 2);

        buff.ApplyTo(unit);
        unit.TickBuffs();
        buff.ApplyTo(unit);
        var stacked = (int)unit.Damage;
        unit.TickBuffs();
        var afterFirstRanOut = (int)unit.Damage;
        unit.TickBuffs();

        Assert.Equal(6, stacked);
        Assert.Equal(4, afterFirstRanOut);
        Assert.Equal(2, (int)unit.Damage);
        Assert.Equal(["buff apply 1 7", "buff tick 1 7", "buff apply 1 7", "buff tick 1 7", "buff tick 1 7", "buff remove 1 7", "buff tick 1 7", "buff remove 1 7"], events.Starting("buff"));
    }

    /// <summary>
    /// The stunned enemy's turns are passed over but still tick its buffs, so unit 0 starts three
    /// times before unit 1 gets to play.
    /// </summary>
    [Fact]
    public void A_second_stun_object_keeps_the_unit_stunned_when_the_first_runs_out()
    {
        battle.AddUnit(0, 0, 2);
        var enemy = battle.AddUnit(1, 2, 2, BattleFixture.ENEMY);
        Stun(1, 8).ApplyTo(enemy);
        Stun(2, 9).ApplyTo(enemy);
        battle.Queue.GiveControl();

        input.Skip();
        input.Skip();
        input.Skip();

        Assert.Equal(["start 0", "start 0", "start 0", "start 1"], events.Starting("start"));
        // When the first stun runs out the state is switched off and at once on again for the
        // second, which explains the False followed by True.
        Assert.Equal(
            ["state 1 0 True", "state 1 0 True", "state 1 0 False", "state 1 0 True", "state 1 0 False"],
            events.Starting("state"));
        Assert.False(enemy.InStan);
    }

    /// <summary>
    /// An entry of the same object does not count as another buff that holds the state. When the
    /// first entry runs out the stun ends, although the second stays listed with one tick left. Two
    /// separate objects behave differently, as the test above shows.
    /// </summary>
    [Fact]
    public void Two_entries_of_one_stun_object_do_not_hold_each_other_up()
    {
        var unit = battle.AddUnit(1, 2, 2);
        var stun = Stun(2);

        stun.ApplyTo(unit);
        unit.TickBuffs();
        stun.ApplyTo(unit);
        unit.TickBuffs();

        Assert.False(unit.InStan);
        Assert.Equal([stun], unit.ActiveBuffs);
        Assert.Equal([1], unit.ActiveBuffTick);
    }

    /// <summary>
    /// Silence runs out after one tick while root has one left, so clearing the first must not take
    /// the second with it.
    /// </summary>
    [Fact]
    public void Removing_a_state_buff_restores_the_states_that_other_state_buffs_carry()
    {
        var unit = battle.AddUnit(1, 2, 2);
        var silence = Filled(builder.BuildStateBuff(StateTypes.Silence), 1);
        var root = Filled(builder.BuildStateBuff(StateTypes.Root), 2);
        silence.ApplyTo(unit);
        root.ApplyTo(unit);

        unit.TickBuffs();

        Assert.False(unit.InSilence);
        Assert.True(unit.InRoot);
        Assert.False(unit.InStan);
    }

    /// <summary>
    /// The value 5 is no known state: the buff is still applied and reported, but it sets none of
    /// the three.
    /// </summary>
    [Theory]
    [InlineData(StateTypes.Stun, true, false, false)]
    [InlineData(StateTypes.Silence, false, true, false)]
    [InlineData(StateTypes.Root, false, false, true)]
    [InlineData((StateTypes)5, false, false, false)]
    public void A_state_buff_sets_the_one_state_it_was_built_for(StateTypes type, bool stun, bool silence, bool root)
    {
        var unit = battle.AddUnit(1, 2, 2);

        Filled(builder.BuildStateBuff(type), 1).ApplyTo(unit);

        Assert.Equal((stun, silence, root), (unit.InStan, unit.InSilence, unit.InRoot));
        Assert.Equal(["buff apply 1 7"], events.Starting("buff"));
    }

    /// <summary>
    /// Neither the same object again nor a drone with another id is added, and the refused ones
    /// raise no event.
    /// </summary>
    [Fact]
    public void A_unit_carries_one_drone_at_most_whatever_its_id()
    {
        var unit = battle.AddUnit(1, 2, 2);
        var first = Filled(builder.BuildDroneBuff(1, 0), 2, 10);

        first.ApplyTo(unit);
        first.ApplyTo(unit);
        Filled(builder.BuildDroneBuff(0, 1), 2, 11).ApplyTo(unit);

        Assert.Equal([first], unit.ActiveBuffs);
        Assert.Equal(["buff apply 1 10"], events.Starting("buff"));
    }

    /// <summary>
    /// The unit starts at 10 of 10, so healing 3 changes nothing and the damage of 2 leaves 8. In
    /// the reverse order it would end at 10. The heal event reports the full 3 even though the cap
    /// swallowed it.
    /// </summary>
    [Fact]
    public void A_drone_heals_first_capped_at_the_maximum_then_hurts()
    {
        var unit = battle.AddUnit(1, 2, 2);
        Filled(builder.BuildDroneBuff(3, 2), 2).ApplyTo(unit);

        unit.TickBuffs();

        Assert.Equal(8, (int)unit.HP);
        Assert.Equal(DamageSource.drone, unit.LastDamageSource);
        Assert.Equal(["buff apply 1 7", "buff tick 1 7", "heal 1 3", "damage 1 2 False False"], events.Lines);
    }

    /// <summary>
    /// The buff lifts health to 15 of 15 and the hit brings it to 3. Taking the 5 back leaves -2,
    /// and the unit is destroyed within that same tick, after the buff's removal.
    /// </summary>
    [Fact]
    public void A_health_buff_running_out_at_zero_health_destroys_the_unit_then()
    {
        battle.AddUnit(0, 0, 2);
        var unit = battle.AddUnit(1, 2, 2, BattleFixture.ENEMY);
        var health = Filled(builder.BuildStatsBuff(5, StatsTypes.HP), 1);
        health.ApplyTo(unit);
        unit.TakeDamage(12, false, DamageSource.basic, false);
        Assert.Equal("3 [0, 15]", unit.HP.ToString());

        unit.TickBuffs();

        Assert.Equal("-2 [0, 10]", unit.HP.ToString());
        Assert.Null(battle[2, 2].Occupier);
        // The two prefixes let the tick and remove lines through and leave out the apply line,
        // which came before the part under test.
        Assert.Equal(["buff tick 1 7", "buff remove 1 7", "destroy 1 False"], events.Lines.Where(l => l.StartsWith("buff t", StringComparison.Ordinal) || l.StartsWith("buff r", StringComparison.Ordinal) || l.StartsWith("destroy", StringComparison.Ordinal)));
        Assert.True(battle.Queue.IsWin());
    }

    /// <summary>
    /// Health is 15 - 14 = 1 when the enemy's turn begins, and losing the 5 at its end kills it. No
    /// further start follows, because the enemy side has nobody left.
    /// </summary>
    [Fact]
    public void The_last_enemy_whose_health_buff_runs_out_at_zero_health_ends_the_battle_at_its_turn_end()
    {
        battle.AddUnit(0, 0, 2);
        var unit = battle.AddUnit(1, 2, 2, BattleFixture.ENEMY);
        Filled(builder.BuildStatsBuff(5, StatsTypes.HP), 1).ApplyTo(unit);
        unit.TakeDamage(14, false, DamageSource.basic, false);
        battle.Queue.GiveControl();

        input.Skip();
        input.Skip();

        Assert.Equal(["start 0", "end", "start 1", "end"], events.Turns());
        Assert.Equal(["destroy 1 False"], events.Starting("destroy"));
        Assert.True(battle.Queue.IsWin());
        Assert.False(battle.Queue.IsSomeoneAliveBy(BattleFixture.ENEMY));
    }

    /// <summary>
    /// The ids 1, 2 and 3 follow the order of application, so the removals must read 3, 2, 1.
    /// </summary>
    [Fact]
    public void Destruction_removes_every_buff_last_applied_first_and_leaves_no_state()
    {
        var unit = battle.AddUnit(1, 2, 2);
        battle.AddUnit(2, 5, 2, BattleFixture.ENEMY);
        Filled(builder.BuildStatsBuff(1, StatsTypes.Accuracy), 3, 1).ApplyTo(unit);
        Stun(3, 2).ApplyTo(unit);
        Filled(builder.BuildStateBuff(StateTypes.Silence), 3, 3).ApplyTo(unit);

        unit.TakeDamage(10, false, DamageSource.basic, false);

        Assert.Equal(["buff remove 1 3", "buff remove 1 2", "buff remove 1 1"], events.Starting("buff remove"));
        Assert.Equal((false, false, false), (unit.InStan, unit.InSilence, unit.InRoot));
        // Looks at the last line of each kind, since removing one state buff can switch the states
        // of the remaining ones on again before they go too.
        Assert.All([0, 1, 2], kind => Assert.EndsWith("False", events.Starting($"state 1 {kind} ").Last(), StringComparison.Ordinal));
        // Destruction undoes the effects but leaves the entries in the list, so a count of 3 does
        // not mean that the buffs still act.
        Assert.Equal(3, unit.ActiveBuffs.Count);
        Assert.Equal(0, (int)unit.Accuracy);
    }

    /// <summary>
    /// The drone kills its carrier in the middle of the tick in which the damage buff is also due
    /// to run out. Destruction removes both, and the interrupted tick must not remove them again:
    /// damage returns from 3 to 2, where a second removal would give 1.
    /// </summary>
    [Fact]
    public void A_drone_that_kills_its_carrier_at_the_turn_end_removes_each_buff_once_and_the_next_unit_plays()
    {
        var carrier = battle.AddUnit(0, 0, 2, hp: 2);
        battle.AddUnit(1, 6, 2, BattleFixture.ENEMY);
        battle.AddUnit(2, 0, 4);
        Filled(builder.BuildStatsBuff(1, StatsTypes.Damage), 1, 1).ApplyTo(carrier);
        Filled(builder.BuildDroneBuff(0, 2), 3, 2).ApplyTo(carrier);
        battle.Queue.GiveControl();

        input.Skip();

        Assert.Equal(["buff remove 0 2", "buff remove 0 1"], events.Starting("buff remove"));
        Assert.Equal(2, (int)carrier.Damage);
        Assert.Equal(["start 0", "start 1"], events.Starting("start"));
        // The dead carrier has left the round, and the turn has gone to unit 1.
        Assert.Equal([1, 2], battle.Queue.Round.Select(e => e.Id));
    }

    /// <summary>
    /// The second argument is the position in StatsOf of the statistic that rises from 10 to 13.
    /// For the unknown type 7 it is -1, which matches no position, so all seven stay at 10 and a
    /// log message is expected instead.
    /// </summary>
    [Theory]
    [InlineData(StatsTypes.HP, 0)]
    [InlineData(StatsTypes.Damage, 1)]
    [InlineData(StatsTypes.SkillDamage, 2)]
    [InlineData(StatsTypes.SkillTreatment, 3)]
    [InlineData(StatsTypes.Accuracy, 4)]
    [InlineData(StatsTypes.Range, 5)]
    [InlineData(StatsTypes.RangeMove, 6)]
    [InlineData((StatsTypes)7, -1)]
    public void A_stats_buff_raises_the_one_statistic_it_was_built_for_and_undoes_it_exactly(StatsTypes type, int raised)
    {
        var unit = battle.AddUnit(1, 2, 2);
        unit.Init(10, 10, 10, 10, 10, 10, 10);
        var buff = Filled(builder.BuildStatsBuff(3, type), 1);

        buff.ApplyTo(unit);
        var applied = StatsOf(unit);
        unit.TickBuffs();

        Assert.Equal(Enumerable.Range(0, 7).Select(i => i == raised ? 13 : 10), applied);
        Assert.Equal(Enumerable.Repeat(10, 7), StatsOf(unit));
        Assert.Equal(raised < 0, log.Contains("no stats type 7"));
    }

    /// <summary>
    /// Both messages carry the unit's id and its hex.
    /// </summary>
    [Fact]
    public void Applying_and_removing_log_the_unit()
    {
        var unit = battle.AddUnit(1, 2, 3);

        Filled(new Buff(), 1).ApplyTo(unit);
        unit.TickBuffs();

        Assert.Equal(["appy to unit 1 (2, 3)", "remove to unit 1 (2, 3)"], log.Messages(LogLevel.Info));
    }

    /// <summary>
    /// The order here is what the raised positions in the theory above refer to, so the two must
    /// change together. Each entry is the current value, not the maximum.
    /// </summary>
    private static int[] StatsOf(Unit u) =>
        [u.HP, u.Damage, u.SkillDamage, u.SkillTreatment, u.Accuracy, u.Range, u.RangeMove];
}
