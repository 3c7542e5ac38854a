/*
 * Checks the arithmetic of Stats: effective values by level, gear score, spending shards on a
 * level change, and what CopyData and Reset touch. Stats is a value type whose increment lists are
 * references, so assigning it separates the numbers but keeps the lists common.
 */
namespace Morvane.Model.Tests.GameData;

public class StatsTests
{
    /// <summary>
    /// Levels 0 and 1 both give the base, unlike skills, where level 1 already adds an increment.
    /// Level 3 gives 100 + 10 + 20 = 130, and past the end of the list the value stays at 160.
    /// </summary>
    [Theory]
    [InlineData(0, 100)]
    [InlineData(1, 100)]
    [InlineData(2, 110)]
    [InlineData(3, 130)]
    [InlineData(4, 160)]
    [InlineData(7, 160)]
    public void Effective_value_adds_one_increment_less_than_the_level(int level, int expected)
    {
        var stats = Catalogue.Stats(level, hp: 100, hpDeltas: [10, 20, 30], milestone: 100, milestoneDeltas: [10, 20, 30]);

        Assert.Equal(expected, stats.HP);
        Assert.Equal(expected, stats.ShardMilestone);
    }

    [Fact]
    public void Writing_a_statistic_sets_the_base_under_the_increments()
    {
        var stats = Catalogue.Stats(level: 3, hp: 100, hpDeltas: [10, 20]);

        stats.HP = 50;

        Assert.Equal(80, stats.HP);
    }

    [Fact]
    public void A_record_made_with_default_reports_its_base_values()
    {
        // Using default skips any constructor and leaves the increment lists null, so the getters
        // have to accept null even at level 5.
        var stats = default(Stats);
        stats.HP = 40;
        stats.Level = 5;

        Assert.Equal(40, stats.HP);
        Assert.Equal(0, stats.ShardMilestone);
    }

    /// <summary>
    /// From level 2 the score is the base plus level times the delta: 100 + 2 * 10 = 120. Below
    /// that it is the bare base. The initial score subtracts level times the delta at any level, so
    /// level 1 gives 90.
    /// </summary>
    [Theory]
    [InlineData(0, 100, 100)]
    [InlineData(1, 100, 90)]
    [InlineData(2, 120, 100)]
    [InlineData(3, 130, 100)]
    public void Gear_score_jumps_at_level_two_and_the_initial_score_undoes_the_levels(int level, int gear, int initial)
    {
        var stats = Catalogue.Stats(level, gear: 100, gearDelta: 10);

        Assert.Equal(gear, stats.Gear);
        Assert.Equal(initial, stats.GetInitialItemGearscore());
    }

    /// <summary>
    /// The second increment of 100 shows which milestone is charged: from level 1 to 2 the cost is
    /// 5, not 105, leaving 7 - 5 = 2. Too few shards leave 0, never a negative count. A negative
    /// amount also spends: at level 3 the milestone is 105, so 4 shards drop to 0.
    /// </summary>
    [Theory]
    [InlineData(1, 7, 5, 1, 2, 2)]
    [InlineData(1, 3, 5, 1, 0, 2)]
    [InlineData(0, 5, 5, 1, 0, 1)]
    [InlineData(3, 4, 5, -2, 0, 1)]
    public void Level_up_spends_the_milestone_of_the_level_before_the_change(int level, int shards, int milestone, int amount,
        int shardsLeft, int newLevel)
    {
        var stats = Catalogue.Stats(level, milestone: milestone, milestoneDeltas: [100], shards: shards);

        stats.ModifyLevelBy(amount);

        Assert.Equal(shardsLeft, stats.CurrentShards);
        Assert.Equal(newLevel, stats.Level);
    }

    [Fact]
    public void Level_up_below_zero_raises_and_changes_nothing()
    {
        var stats = Catalogue.Stats(level: 1, milestone: 5, shards: 7);

        // The lambda captures the variable itself, not a copy, so the checks below would see a
        // partial change.
        Assert.Throws<ArgumentOutOfRangeException>(() => stats.ModifyLevelBy(-2));

        Assert.Equal(1, stats.Level);
        Assert.Equal(7, stats.CurrentShards);
    }

    [Fact]
    public void Copy_data_shares_the_statistic_lists_and_leaves_progress_alone()
    {
        var source = Catalogue.Stats(level: 4, hp: 100, hpDeltas: [10], milestone: 9, gear: 50, shards: 3);
        var target = Catalogue.Stats(level: 3, milestone: 5, gear: 20, shards: 1);

        target.CopyData(source);
        // Added after the copy, the 5 still reaches the target: at its own level 3 it reads 100 +
        // 10 + 5 = 115.
        source.HPDeltas.Add(5);

        Assert.Same(source.HPDeltas, target.HPDeltas);
        Assert.Equal(115, target.HP);
        Assert.Equal((3, 5, 20, 1), (target.Level, target.ShardMilestone, target.Gear, target.CurrentShards));
    }

    [Fact]
    public void Reset_zeroes_level_and_statistics_but_keeps_increments_and_progress()
    {
        var stats = Catalogue.Stats(level: 3, hp: 100, hpDeltas: [10, 20], milestone: 5, gear: 40, shards: 2);
        stats.AttackDamage = 7;
        stats.MoveRange = 2;

        stats.Reset();
        // Raising the level again makes the kept increments visible: HP is the zeroed base plus
        // the first increment, 10.
        stats.Level = 2;

        Assert.Equal((10, 0, 0), (stats.HP, stats.AttackDamage, stats.MoveRange));
        Assert.Equal((5, 40, 2), (stats.ShardMilestone, stats.Gear, stats.CurrentShards));
    }

    [Fact]
    public void A_copy_of_a_record_shares_only_its_lists()
    {
        var original = Catalogue.Stats(level: 1, hp: 100, hpDeltas: [10]);

        var copy = original;
        copy.Level = 2;
        copy.HP = 1;
        copy.HPDeltas.Add(20);

        Assert.Equal((1, 100), (original.Level, original.HP));
        Assert.Equal([10, 20], original.HPDeltas);
    }
}
