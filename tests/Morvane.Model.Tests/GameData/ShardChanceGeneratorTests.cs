/*
 * Checks how the shard chance generators turn a drawn percentage into a rarity, and how they pick
 * shards and entities. A generator comes from ShardChances.Generator, which maps a case rarity to
 * its class. Tests that draw or log first install a ScriptedRandom, and where needed a MemoryLog,
 * through Use, because generators reach both through the ambient Services. The scripted numbers
 * then decide the result, so the expected values follow from the chance tables and the list order.
 */
using Morvane.Platform;

namespace Morvane.Model.Tests.GameData;

public class ShardChanceGeneratorTests
{
    /// <summary>
    /// The returned scope has to stay in a using variable until the last draw or log check, since
    /// disposing it puts the previous services back.
    /// </summary>
    private static IDisposable Use(ScriptedRandom random, MemoryLog? log = null) =>
        Services.Use(PlatformServices.CreateForTests() with { Random = random, Log = log ?? new MemoryLog() });

    /// <summary>
    /// The draw is compared with each chance on its own, not with a running sum. For None (85, 10,
    /// 5) a draw of 7 is reached by Common and Rare but not Mythical, so the later one, Rare, wins.
    /// Order matters more than size: for Mythical (20, 90, 41) a draw of 41 gives Mythical although
    /// Rare also reaches it. When no entry reaches the draw, as with 61 against Legendary's 1, 9
    /// and 60, the result is Common.
    /// </summary>
    [Theory]
    [InlineData(Rarity.None, 0, Rarity.Mythical)]
    [InlineData(Rarity.None, 5, Rarity.Mythical)]
    [InlineData(Rarity.None, 6, Rarity.Rare)]
    [InlineData(Rarity.None, 10, Rarity.Rare)]
    [InlineData(Rarity.None, 11, Rarity.Common)]
    [InlineData(Rarity.None, 100, Rarity.Common)]
    [InlineData(Rarity.Common, 0, Rarity.Mythical)]
    [InlineData(Rarity.Common, 10, Rarity.Mythical)]
    [InlineData(Rarity.Common, 11, Rarity.Rare)]
    [InlineData(Rarity.Common, 30, Rarity.Rare)]
    [InlineData(Rarity.Common, 31, Rarity.Common)]
    [InlineData(Rarity.Rare, 0, Rarity.Mythical)]
    [InlineData(Rarity.Rare, 20, Rarity.Mythical)]
    [InlineData(Rarity.Rare, 21, Rarity.Rare)]
    [InlineData(Rarity.Rare, 31, Rarity.Common)]
    [InlineData(Rarity.Mythical, 0, Rarity.Mythical)]
    [InlineData(Rarity.Mythical, 41, Rarity.Mythical)]
    [InlineData(Rarity.Mythical, 42, Rarity.Rare)]
    [InlineData(Rarity.Mythical, 90, Rarity.Rare)]
    [InlineData(Rarity.Mythical, 91, Rarity.Common)]
    [InlineData(Rarity.Mythical, 100, Rarity.Common)]
    [InlineData(Rarity.Legendary, 0, Rarity.Mythical)]
    [InlineData(Rarity.Legendary, 60, Rarity.Mythical)]
    [InlineData(Rarity.Legendary, 61, Rarity.Common)]
    public void The_last_entry_reaching_the_drawn_percentage_wins(Rarity caseRarity, int a, Rarity lucky)
    {
        using var _ = Use(new ScriptedRandom().ThenPercentages(a));

        Assert.Equal(lucky, ShardChances.Generator(caseRarity).GetLuckyRarity());
    }

    /// <summary>
    /// The chances need not add up to 100: the Mythical row sums to 151 and the Legendary row to
    /// 70. They are thresholds, so changing one moves the boundaries tested above.
    /// </summary>
    [Theory]
    [InlineData(Rarity.None, 85, 10, 5)]
    [InlineData(Rarity.Common, 60, 30, 10)]
    [InlineData(Rarity.Rare, 50, 30, 20)]
    [InlineData(Rarity.Mythical, 20, 90, 41)]
    [InlineData(Rarity.Legendary, 1, 9, 60)]
    public void Every_table_has_three_rarities_and_no_legendary(Rarity caseRarity, int common, int rare, int mythical)
    {
        var generator = ShardChances.Generator(caseRarity);

        // Legendary and None are asked for as well, to show that a rarity absent from the table
        // answers 0 instead of raising.
        Assert.Equal(
            [common, rare, mythical, 0, 0],
            new[] { Rarity.Common, Rarity.Rare, Rarity.Mythical, Rarity.Legendary, Rarity.None }.Select(generator.GetRarityChance));
    }

    /// <summary>
    /// Legendary has no row because reading its milestone raises, as the next test shows.
    /// </summary>
    [Theory]
    [InlineData(Rarity.None, 5)]
    [InlineData(Rarity.Common, 15)]
    [InlineData(Rarity.Rare, 15)]
    [InlineData(Rarity.Mythical, 10)]
    public void Milestones_and_shard_counts(Rarity caseRarity, int milestone)
    {
        var generator = ShardChances.Generator(caseRarity);
        using var _ = Use(new ScriptedRandom());

        Assert.Equal((milestone, 1, 1, 1), (generator.LuckyMilestoneItemNumber, generator.MinShardsPerItem, generator.MaxShardsPerItem, generator.GetRandomShardsCount()));
    }

    [Fact]
    public void The_legendary_generator_has_no_milestone() =>
        Assert.Throws<NotImplementedException>(() => new LegendaryShardChanceGenerator([]).LuckyMilestoneItemNumber);

    [Fact]
    public void A_shard_is_built_on_the_background_of_its_entitys_rarity_and_type()
    {
        // The entity is Mythical while the generator is the Rare one, so the assertions can tell
        // that rarity and background come from the entity and not from the case.
        var entity = ShardChances.Entity(7, Rarity.Mythical);
        using var _ = Use(new ScriptedRandom());

        var shard = ShardChances.Generator(Rarity.Rare).BuildShard(entity, ShardChances.Background);

        Assert.Equal((7, 1, Rarity.Mythical), (shard.EntityID, shard.Count, shard.Rarity));
        Assert.Equal($"{Rarity.Mythical}-{EntityType.Gun}", ((SpriteHolder)shard.RaritySprite).GetPicture()!.Name);
    }

    [Fact]
    public void A_shard_is_drawn_among_those_of_the_rarity_in_list_order()
    {
        var shards = new List<Shard>
        {
            ShardChances.ShardOf(1, Rarity.Rare), ShardChances.ShardOf(2, Rarity.Common),
            ShardChances.ShardOf(3, Rarity.Rare), ShardChances.ShardOf(4, Rarity.Rare),
        };
        // The numbers are indexes into the shards of the wanted rarity, not into the whole list.
        // The Rare ones are 1, 3 and 4, so index 1 gives 3 and index 2 gives 4; the single Common
        // shard is index 0. The calls must keep this order to consume the script correctly.
        using var _ = Use(new ScriptedRandom(1, 2, 0));
        var generator = ShardChances.Generator(Rarity.Rare);

        Assert.Equal([3, 4, 2], new[] { Rarity.Rare, Rarity.Rare, Rarity.Common }.Select(rarity => generator.GetRandomShard(rarity, shards)!.Value.EntityID));
    }

    /// <summary>
    /// A lower rarity is preferred even when a higher one is closer: Mythical with Common and
    /// Legendary present gives Common. Only with nothing lower does the search go up, and then to
    /// the nearest, so Common gives Rare although Legendary is listed first.
    /// </summary>
    [Theory]
    [InlineData(Rarity.Mythical, new[] { Rarity.Common, Rarity.Rare }, Rarity.Rare)]
    [InlineData(Rarity.Mythical, new[] { Rarity.Common, Rarity.Legendary }, Rarity.Common)]
    [InlineData(Rarity.Rare, new[] { Rarity.Mythical, Rarity.Legendary }, Rarity.Mythical)]
    [InlineData(Rarity.Common, new[] { Rarity.Legendary, Rarity.Rare }, Rarity.Rare)]
    public void A_missing_rarity_falls_to_the_nearest_lower_then_the_nearest_higher(Rarity wanted, Rarity[] present, Rarity drawn)
    {
        var shards = present.Select((rarity, i) => ShardChances.ShardOf(i, rarity)).ToList();
        var log = new MemoryLog();
        using var _ = Use(new ScriptedRandom(), log);

        Assert.Equal(drawn, ShardChances.Generator(Rarity.Rare).GetRandomShard(wanted, shards)!.Value.Rarity);
        // The substitution is reported with both rarities, so this text has to change together
        // with the generator's message.
        Assert.True(log.Contains($"No {wanted} shard in the content, drawing a {drawn} one"));
    }

    [Fact]
    public void Nothing_is_drawn_from_an_empty_list()
    {
        var log = new MemoryLog();
        using var _ = Use(new ScriptedRandom(), log);

        // With no shard of any rarity the fallback has nowhere to go: the result is null and
        // exactly one error is logged.
        Assert.Null(ShardChances.Generator(Rarity.Common).GetRandomShard(Rarity.Common, []));
        Assert.Single(log.Messages(LogLevel.Error));
    }

    [Fact]
    public void A_random_entity_is_one_of_the_rarity_or_none()
    {
        var pool = new List<IEntity> { ShardChances.Entity(1, Rarity.Rare), ShardChances.Entity(2, Rarity.Common), ShardChances.Entity(3, Rarity.Rare) };
        var generator = ShardChances.Generator(Rarity.Rare, pool);
        using var _ = Use(new ScriptedRandom(1));

        // Index 1 among the Rare entities 1 and 3 is entity 3, which sits at position 2 of the
        // pool.
        Assert.Same(pool[2], generator.GetRandomEntity(Rarity.Rare));
        // Unlike shards, entities have no fallback to another rarity, so callers must handle null.
        Assert.Null(generator.GetRandomEntity(Rarity.Mythical));
    }
}
