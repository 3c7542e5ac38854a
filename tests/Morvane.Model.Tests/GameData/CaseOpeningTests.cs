/*
 * Checks how CaseOpening fills a case from the entity pools (BuildContent) and how it draws the
 * shards of an opened case (DrawOpening). Each test installs a scripted random source through Use,
 * builds a case and an opening, and compares the outcome with the script. Positions below the
 * milestone take the case's own rarity without a percentage roll; later ones roll for it. Opened
 * shards come back sorted, so their order says nothing about the order of the draws.
 */
using Morvane.Platform;

namespace Morvane.Model.Tests.GameData;

public class CaseOpeningTests
{
    private static readonly Rarity M = Rarity.Mythical;
    private static readonly Rarity R = Rarity.Rare;
    private static readonly Rarity C = Rarity.Common;

    /// <summary>
    /// The caller must keep the returned scope until its test ends, since the draws read the
    /// installed source. Pass a log to inspect the messages; otherwise they go to one that nobody
    /// reads.
    /// </summary>
    private static IDisposable Use(ScriptedRandom random, MemoryLog? log = null) =>
        Services.Use(PlatformServices.CreateForTests() with { Random = random, Log = log ?? new MemoryLog() });

    /// <summary>
    /// Identifiers are 1-based places in the pool, so an expected list of identifiers can be read
    /// as pool positions.
    /// </summary>
    private static List<IEntity> Pool(params Rarity[] rarities) => [.. rarities.Select((rarity, i) => ShardChances.Entity(i + 1, rarity))];

    private static CaseOpening OpeningWith(Rarity caseRarity, List<IEntity> pool) =>
        new(new Dictionary<Rarity, List<IEntity>> { [caseRarity] = pool }, ShardChances.Background);

    /// <summary>
    /// The gold reward is set to 50 so that a test can see it carried over to the opened record.
    /// </summary>
    private static Case CaseOf(Case.CaseID id, int capacity, params Shard[] content)
    {
        var chosen = new Case(capacity, new CaseData { ID = id, RewardGold = 50 });
        chosen.UpdateCaseContent([.. content]);
        return chosen;
    }

    private static Shard[] Content(params Rarity[] rarities) => [.. rarities.Select((rarity, i) => ShardChances.ShardOf(i + 1, rarity))];

    [Theory]
    [InlineData(Case.CaseID.Free, new[] { 2, 5, 3, 7, 1, 6, 4 })]
    [InlineData(Case.CaseID.Common, new[] { 2, 5, 3, 7, 1, 6, 4 })]
    [InlineData(Case.CaseID.Rare, new[] { 2, 5, 3, 7, 1, 6, 4 })]
    [InlineData(Case.CaseID.Epic, new[] { 3, 7, 1, 6, 2, 5, 4 })]
    public void Content_comes_in_the_order_of_the_largest_threshold_keeping_pool_order(Case.CaseID id, int[] order)
    {
        // Capacity 5 is below the seven pool entries, and the content still gets all seven:
        // capacity bounds the draws, not the content.
        var chosen = CaseOf(id, 5);
        // Places by rarity are Mythical 1 and 6, Common 2 and 5, Rare 3 and 7, Legendary 4. The
        // first three cases expect Common, Rare, Mythical; Epic expects Rare, Mythical, Common.
        // Legendary comes last in each.
        var pool = Pool(M, C, R, Rarity.Legendary, C, M, R);
        using var _ = Use(new ScriptedRandom());

        var record = OpeningWith(chosen.Rarity, pool).BuildContent(chosen);

        Assert.Equal(order, record.Shards.Select(shard => shard.EntityID));
        // The record returned and the case hold the same list, so a change through one is seen
        // through the other.
        Assert.Same(chosen.Data.Shards, record.Shards);
        Assert.All(record.Shards, shard => Assert.Equal(1, shard.Count));
    }

    [Fact]
    public void An_entity_twice_in_the_pool_gives_two_shards()
    {
        var entity = ShardChances.Entity(4, C);
        var chosen = CaseOf(Case.CaseID.Common, 5);
        using var _ = Use(new ScriptedRandom());

        var record = OpeningWith(C, [entity, entity]).BuildContent(chosen);

        Assert.Equal([4, 4], record.Shards.Select(shard => shard.EntityID));
    }

    [Fact]
    public void A_common_case_of_fifteen_stays_common()
    {
        // Capacity equals the milestone, so the last position, 14, is still a sure one. The
        // content offers other rarities, which shows that the result comes from the rule and not
        // from a lack of choice.
        var chosen = CaseOf(Case.CaseID.Common, 15, Content(M, C, R, C));
        var random = new ScriptedRandom();
        using var _ = Use(random);

        var opened = OpeningWith(C, []).DrawOpening(chosen);

        Assert.Equal(15, opened.Shards.Count);
        Assert.All(opened.Shards, shard => Assert.Equal(C, shard.Rarity));
        // No percentage is rolled below the milestone, so a script for later positions is not used
        // up early.
        Assert.Equal(0, random.ValueDraws);
    }

    [Fact]
    public void The_sixteenth_shard_is_the_first_that_can_differ()
    {
        var chosen = CaseOf(Case.CaseID.Common, 16, Content(C, M));
        var random = new ScriptedRandom().ThenPercentages(0);
        using var _ = Use(random);

        var opened = OpeningWith(C, []).DrawOpening(chosen);

        // The Mythical shard is drawn last, at position 15, but sorting by rarity puts it first.
        Assert.Equal([M, .. Enumerable.Repeat(C, 15)], opened.Shards.Select(shard => shard.Rarity));
        Assert.Equal(1, random.ValueDraws);
    }

    [Fact]
    public void The_free_case_draws_common_below_its_milestone_and_lucky_from_it()
    {
        var chosen = CaseOf(Case.CaseID.Free, 7, Content(R, C, M));
        // Positions 0 to 4 are sure, so the two percentages serve positions 5 and 6 and yield one
        // Rare and one Mythical shard.
        using var _ = Use(new ScriptedRandom().ThenPercentages(8, 3));

        var opened = OpeningWith(Rarity.None, []).DrawOpening(chosen);

        Assert.Equal([M, R, C, C, C, C, C], opened.Shards.Select(shard => shard.Rarity));
    }

    [Fact]
    public void A_mythical_case_may_draw_lower_past_its_milestone()
    {
        var chosen = CaseOf(Case.CaseID.Epic, 12, Content(M, R, C));
        // Ten sure Mythical draws come first. The rolls 95 and 50 then give one Rare and one
        // Common shard, so luck can also lower the rarity.
        using var _ = Use(new ScriptedRandom().ThenPercentages(95, 50));

        var opened = OpeningWith(M, []).DrawOpening(chosen);

        Assert.Equal([.. Enumerable.Repeat(M, 10), R, C], opened.Shards.Select(shard => shard.Rarity));
    }

    [Fact]
    public void Drawn_shards_are_sorted_by_rarity_then_entity_and_the_content_stays()
    {
        // Entities 1 to 3 are Common, 4 and 5 Rare. A scripted index counts within the shards of
        // the drawn rarity, so index 1 means entity 2 in a Common draw and entity 5 in a Rare one.
        var content = Content(C, C, C, R, R);
        var chosen = CaseOf(Case.CaseID.Free, 7, content);
        // Five common draws (entities 3, 1, 2, 1, 3), then two lucky rare draws (entities 5, 4).
        using var _ = Use(new ScriptedRandom(2, 0, 1, 0, 2, 1, 0).ThenPercentages(7, 7));

        var opened = OpeningWith(Rarity.None, []).DrawOpening(chosen);

        Assert.Equal([4, 5, 1, 1, 2, 3, 3], opened.Shards.Select(shard => shard.EntityID));
        // Sorting must work on the drawn list; doing it on the case's own list would reorder the
        // content for later openings.
        Assert.Equal(content, chosen.Data.Shards);
        Assert.Equal(50, opened.RewardGold);
    }

    [Fact]
    public void A_legendary_case_has_no_generator_and_yields_nothing()
    {
        var chosen = CaseOf(Case.CaseID.Legendary, 3, Content(Rarity.Legendary));
        var log = new MemoryLog();
        using var _ = Use(new ScriptedRandom(), log);
        var opening = OpeningWith(Rarity.Legendary, Pool(Rarity.Legendary));

        Assert.Single(opening.BuildContent(chosen).Shards);
        // A missing generator gives an empty result and logged errors, not an exception, so
        // callers must be ready for an opening without shards.
        Assert.Empty(opening.DrawOpening(chosen).Shards);
        Assert.Equal(2, log.Messages(LogLevel.Error).Count());
    }

    [Fact]
    public void The_four_openable_rarities_get_their_generators_over_the_given_pools()
    {
        var commonPool = Pool(C);
        var log = new MemoryLog();
        using var _ = Use(new ScriptedRandom(), log);

        var opening = OpeningWith(C, commonPool);

        Assert.Equal(ShardChances.OPENABLE, opening.ChanceGenerators.Keys);
        Assert.IsType<MythicalShardChanceGenerator>(opening.ChanceGenerators[M]);
        Assert.Same(commonPool[0], opening.ChanceGenerators[C].GetRandomEntity(C));
        // Three of the four rarities have no pool here. Each still gets a generator, and the lack
        // shows up as warnings.
        Assert.Equal(3, log.Messages(LogLevel.Warning).Count());
    }
}
