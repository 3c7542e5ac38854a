/*
 * Checks that an exchange multiplies the shard count by a fixed rate per rarity: 1, 5, 15 and 40
 * from Common to Legendary, so 7 Rare shards give 35 gold.
 */
using Morvane.Model;

namespace Morvane.Model.Tests.GameData;

public sealed class ShardsExchangeStrategyTests
{
    [Theory]
    [InlineData(Rarity.Common, 7, 7)]
    [InlineData(Rarity.Rare, 7, 35)]
    [InlineData(Rarity.Mythical, 7, 105)]
    [InlineData(Rarity.Legendary, 7, 280)]
    [InlineData(Rarity.Legendary, 0, 0)]
    public void Shards_are_worth_their_raritys_rate(Rarity rarity, int shards, int gold)
    {
        Assert.Equal(gold, new ShardsExchangeStrategy().Exchange(shards, rarity));
    }

    [Fact]
    public void Count_is_out_of_range_and_a_rarity_without_a_rate_is_not_found()
    {
        var strategy = new ShardsExchangeStrategy();

        // The two failures differ in type, and Assert.Throws accepts no derived type, so callers
        // can tell the Count marker from a rarity that has no rate.
        Assert.Throws<ArgumentOutOfRangeException>(() => strategy.Exchange(1, Rarity.Count));
        Assert.Throws<KeyNotFoundException>(() => strategy.Exchange(1, Rarity.None));
    }
}
