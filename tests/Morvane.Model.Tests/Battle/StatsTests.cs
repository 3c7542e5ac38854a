/*
 * Pins down how a bounded statistic reacts to changes, buffs and new bounds. Operations alter the
 * instance itself and can be chained; the int conversion gives the reading and Max() the upper
 * bound.
 */
using Morvane.Model.Battle;

namespace Morvane.Model.Tests.Battle;

using Stats = Morvane.Model.Battle.Stats;

public class StatsTests
{
    [Theory]
    [InlineData(10, 0, -15, 0)]
    [InlineData(10, 2, 5, 10)]
    [InlineData(10, 5, 3, 8)]
    public void ChangeBy_stays_within_the_bounds(int max, int damageFirst, int change, int expected)
    {
        var stats = new Stats(max).ChangeBy(-damageFirst);

        Assert.Equal(expected, (int)stats.ChangeBy(change));
    }

    [Fact]
    public void A_buff_and_its_negation_cancel_exactly_even_after_damage()
    {
        var stats = new Stats(10).ApplyBuff(3);
        Assert.Equal((13, 13), ((int)stats, stats.Max()));

        // The buff moved value and maximum to 13; the hit leaves 12, and the negation takes 3 from
        // both, giving 9 of 10.
        stats.ChangeBy(-1).ApplyBuff(-3);

        Assert.Equal((9, 10), ((int)stats, stats.Max()));
    }

    [Fact]
    public void Reading_never_goes_below_the_lower_bound_but_may_exceed_the_upper()
    {
        var range = new Stats(2).SetBounds(1, 2 + 999);

        range.ApplyBuff(-5);
        Assert.Equal(1, (int)range);

        var raised = new Stats(5).SetBounds(0, 3);
        Assert.Equal(5, (int)raised);
        Assert.Equal(3, (int)raised.Set(8));
    }

    [Fact]
    public void Bounds_operations_leave_the_value_alone_until_it_is_next_changed()
    {
        // The bounds become 2 and 6, yet 10 stays readable until ChangeBy(0) clamps it to 6.
        var stats = new Stats(10).ChangeBoundsBy(2, -4);

        Assert.Equal((10, 6), ((int)stats, stats.Max()));
        Assert.Equal(6, (int)stats.ChangeBy(0));
        Assert.Equal(2, (int)stats.Set(-7));
        Assert.Equal((20, 20), ((int)stats.ForceSet(20), stats.Max()));
    }
}
