/*
 * Reports battle events by hand to a BattleQuestTracker and reads how far the quests have moved.
 * The tracker takes ownership, survival and last damage source from FakeBattleQueries, so a test
 * sets these with Kill or Hit before it reports the event. Unit 0 is the human's, units 1 and 3
 * are the enemy's, and 6 and 7 are obstacles. xUnit creates a new instance for each test case, so
 * progress starts from zero.
 */
using Morvane.Controller;
using Morvane.Model;
using Morvane.Model.Battle;

namespace Morvane.Game.Tests.EndOfBattle;

public class BattleQuestTrackerTests
{
    private const int HUMAN = 1;
    private const int ENEMY = 2;

    private readonly FakeBattleQueries battle = new FakeBattleQueries()
        .Unit(0, HUMAN).Unit(1, ENEMY).Unit(3, ENEMY).Obstacle(6).Obstacle(7);

    /// <summary>
    /// The slots hold separate quests, so progress booked to the wrong one shows up. Of the two
    /// ability quests, the first is tied to skill 9 and the second to no skill.
    /// </summary>
    private readonly BattleQuestTracker tracker = new()
    {
        Victory = [NewQuest(1)],
        Play = [NewQuest(2), NewQuest(3)],
        KillEnemy = [NewQuest(4)],
        KillObstacle = [NewQuest(5)],
        KillByMine = NewQuest(6),
        KillBySummon = NewQuest(7),
        DealDamage = NewQuest(8),
        DealDamageByMine = NewQuest(9),
        DealDamageByAbility = NewQuest(10),
        UseAnyAbility = NewQuest(11),
        AbilityUses = [new QuestUseAbility(new QuestData { ID = 12 }, new Skill(new SkillData { Id = 9 })), new QuestUseAbility(new QuestData { ID = 13 }, null)],
        Heal = NewQuest(14),
        ApplyBuffsAtEnemy = [NewQuest(15)],
        ApplyBuffsAtAlly = [NewQuest(16)],
    };

    public BattleQuestTrackerTests() => tracker.Init(battle, HUMAN, ENEMY);

    [Fact]
    public void An_area_kill_of_the_last_enemy_and_two_obstacles_counts_the_end_once()
    {
        battle.Kill(1);
        tracker.OnDestruction(1);
        battle.Kill(3);
        tracker.OnDestruction(3);
        // The battle is already over here, as unit 3 was the last enemy. These obstacle reports
        // must still count as obstacle kills without booking the victory or the played battle
        // again.
        battle.Kill(6);
        tracker.OnDestruction(6);
        battle.Kill(7);
        tracker.OnDestruction(7);

        Assert.Equal(1, Acquired(tracker.Victory[0]));
        Assert.All(tracker.Play, quest => Assert.Equal(1, Acquired(quest)));
        Assert.Equal(2, Acquired(tracker.KillEnemy[0]));
        Assert.Equal(2, Acquired(tracker.KillObstacle[0]));
    }

    [Fact]
    public void A_lost_battle_counts_as_played_but_not_won()
    {
        battle.Kill(0);
        tracker.OnDestruction(0);

        Assert.Equal(0, Acquired(tracker.Victory[0]));
        Assert.Equal(1, Acquired(tracker.Play[0]));
        Assert.Equal(0, Acquired(tracker.KillEnemy[0]));
    }

    [Fact]
    public void A_core_blast_that_wipes_out_both_sides_counts_as_played_but_not_won()
    {
        // The blast reports the deaths one by one: the last enemy first, then the player's unit.
        battle.Kill(0);
        battle.Kill(1);
        battle.Kill(3);
        battle.Kill(6);
        // All the deaths are set before this first report, so neither side has a unit left. The
        // report names an enemy, yet it must not book a win, which a check of the enemy side alone
        // would do.
        tracker.OnDestruction(1);
        tracker.OnDestruction(3);
        tracker.OnDestruction(0);
        tracker.OnDestruction(6);

        Assert.Equal(0, Acquired(tracker.Victory[0]));
        Assert.All(tracker.Play, quest => Assert.Equal(1, Acquired(quest)));
        Assert.Equal(2, Acquired(tracker.KillEnemy[0]));
    }

    [Theory]
    [InlineData(DamageSource.mine, 1, 0)]
    [InlineData(DamageSource.turret, 0, 1)]
    [InlineData(DamageSource.drone, 0, 1)]
    [InlineData(DamageSource.ability, 0, 0)]
    public void An_enemy_kill_is_credited_to_the_source_that_hit_last(DamageSource source, int byMine, int bySummon)
    {
        // The source has to be set before the destruction is reported. Turrets and drones both
        // count as summons, while an ability kill advances neither of these quests.
        battle.Hit(1, source);
        battle.Kill(1);
        tracker.OnDestruction(1);

        Assert.Equal(byMine, Acquired(tracker.KillByMine!));
        Assert.Equal(bySummon, Acquired(tracker.KillBySummon!));
    }

    [Fact]
    public void Own_units_killed_by_a_mine_credit_nothing()
    {
        // Ownership rules the credit out: the same mine hit on unit 1 would count as one kill.
        battle.Hit(0, DamageSource.mine);
        tracker.OnDestruction(0);

        Assert.Equal(0, Acquired(tracker.KillByMine!));
    }

    [Theory]
    [InlineData(1, DamageSource.ability, 12, 12, 0)]
    [InlineData(1, DamageSource.mine, 12, 0, 12)]
    [InlineData(1, DamageSource.basic, 12, 0, 0)]
    [InlineData(0, DamageSource.ability, 0, 0, 0)]
    [InlineData(6, DamageSource.ability, 0, 0, 0)]
    public void Damage_counts_only_on_enemy_units(int target, DamageSource source, int dealt, int byAbility, int byMine)
    {
        battle.Hit(target, source);
        // The reported amount is 12 in all rows. Basic damage to an enemy moves only the general
        // quest, ability and mine damage also move their own, and hits on unit 0 or obstacle 6
        // move none.
        tracker.OnTakeDamage(target, 12, false);

        Assert.Equal(dealt, Acquired(tracker.DealDamage!));
        Assert.Equal(byAbility, Acquired(tracker.DealDamageByAbility!));
        Assert.Equal(byMine, Acquired(tracker.DealDamageByMine!));
    }

    [Fact]
    public void Skill_uses_count_for_the_human_side_and_select_the_assigned_skill()
    {
        // The arguments are the unit and the skill. Unit 0 uses skills 9 and 4, which makes two
        // uses of any ability but one of skill 9; the enemy's use is ignored. The quest without a
        // skill stays at 0 rather than accepting any skill.
        tracker.OnSkillUse(0, 9);
        tracker.OnSkillUse(0, 4);
        tracker.OnSkillUse(1, 9);

        Assert.Equal(2, Acquired(tracker.UseAnyAbility!));
        Assert.Equal(1, Acquired(tracker.AbilityUses[0]));
        Assert.Equal(0, Acquired(tracker.AbilityUses[1]));
    }

    [Fact]
    public void Heals_count_for_the_human_side_only()
    {
        tracker.OnTakeHeal(1, 20);
        tracker.OnTakeHeal(0, 7);

        Assert.Equal(7, Acquired(tracker.Heal!));
    }

    [Theory]
    [InlineData(1, 1, 0)]
    [InlineData(0, 0, 1)]
    [InlineData(6, 0, 0)]
    public void A_buff_advances_the_quests_of_the_side_it_lands_on(int unit, int atEnemy, int atAlly)
    {
        tracker.OnApplyBuff(unit, 5);

        Assert.Equal(atEnemy, Acquired(tracker.ApplyBuffsAtEnemy[0]));
        Assert.Equal(atAlly, Acquired(tracker.ApplyBuffsAtAlly[0]));
    }

    /// <summary>
    /// A goal of 100 lies above the largest amount reported here, 12, so these quests do not reach
    /// their goal during a test.
    /// </summary>
    private static Quest NewQuest(int id) => new(new QuestData { ID = id, Required = 100 });

    private static int Acquired(Quest quest) => quest.Data.Acquired;
}
