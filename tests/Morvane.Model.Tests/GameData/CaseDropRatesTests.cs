/*
 * Checks the figures that DropRatesOf gives for a case: a list of runs, each a range of positions
 * with its chances by rarity. They are compared with known tables and with a count of real draws
 * from the same opening's generator. CaseOf fills a case and OpeningFor builds the opening that is
 * asked about it, both inside the platform services installed by the field. xUnit creates a new
 * instance for each test case, so each one starts from the same seed and gives its services back
 * in Dispose.
 */
using Morvane.Platform;

namespace Morvane.Model.Tests.GameData;

public sealed class CaseDropRatesTests : IDisposable
{
    private const int DRAWS = 100_000;
    // Four standard deviations of a share near one half over the draws: a correct table never misses it.
    private const double TOLERANCE = 0.0065;

    /// <summary>
    /// The field initialiser runs before the test body, so the draws come from the seeded source
    /// and the sampled counts repeat from run to run.
    /// </summary>
    private readonly IDisposable services =
        Services.Use(PlatformServices.CreateForTests() with { Random = new SystemRandomGenerator(seed: 19), Log = new MemoryLog() });

    public void Dispose() => services.Dispose();

    /// <summary>
    /// Entity identifiers are the 1-based places in the content, so two shards of one rarity still
    /// differ.
    /// </summary>
    private static Case CaseOf(Case.CaseID id, int capacity, params Rarity[] content)
    {
        var chosen = new Case(capacity, new CaseData { ID = id });
        chosen.UpdateCaseContent([.. content.Select((rarity, i) => ShardChances.ShardOf(i + 1, rarity))]);
        return chosen;
    }

    /// <summary>
    /// The pool can stay empty because CaseOf puts the content on the case directly and
    /// BuildContent is not called here.
    /// </summary>
    private static CaseOpening OpeningFor(Case chosen) =>
        new(new Dictionary<Rarity, List<IEntity>> { [chosen.Rarity] = [] }, ShardChances.Background);

    /// <summary>
    /// Each capacity goes past the milestone of its case (5, 15, 15 and 10), so there is at least
    /// one lucky position to compare.
    /// </summary>
    public static TheoryData<Case.CaseID, int> Cases => new()
    {
        { Case.CaseID.Free, 6 },
        { Case.CaseID.Common, 16 },
        { Case.CaseID.Rare, 16 },
        { Case.CaseID.Epic, 12 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_figures_equal_a_seeded_count_of_real_draws(Case.CaseID id, int capacity)
    {
        // Holds the three rarities of the lucky tables, so no share moves to another rarity for
        // want of shards.
        var chosen = CaseOf(id, capacity, Rarity.Common, Rarity.Common, Rarity.Rare, Rarity.Rare, Rarity.Rare, Rarity.Mythical);
        var opening = OpeningFor(chosen);
        var rates = opening.DropRatesOf(chosen);

        // Drawn shards come sorted, so count by position in the draw instead: the lucky run's shards by rarity.
        var counted = new Dictionary<Rarity, int>();
        var generator = opening.ChanceGenerators[chosen.Rarity];
        for (var i = 0; i < DRAWS; i++)
        {
            // Counts the rarity of the shard that came out, not the one rolled, since the two
            // differ when the content lacks the rolled rarity.
            var rarity = generator.GetRandomShard(generator.GetLuckyRarity(), chosen.Data.Shards)!.Value.Rarity;
            counted[rarity] = counted.GetValueOrDefault(rarity) + 1;
        }

        var lucky = Assert.Single(rates.Runs, run => run.Lucky);
        // Positions are zero-based and Last is inclusive, so the final run ends at capacity - 1.
        Assert.Equal(capacity - 1, lucky.Last);
        foreach (var rarity in new[] { Rarity.Common, Rarity.Rare, Rarity.Mythical })
        {
            var share = counted.GetValueOrDefault(rarity) / (double)DRAWS;
            Assert.InRange(share, lucky.Chances.GetValueOrDefault(rarity) - TOLERANCE, lucky.Chances.GetValueOrDefault(rarity) + TOLERANCE);
        }
    }

    [Theory]
    [InlineData(Case.CaseID.Free, 5, Rarity.Common, 0.06, 0.05, 0.89)]
    [InlineData(Case.CaseID.Common, 15, Rarity.Common, 0.11, 0.20, 0.69)]
    [InlineData(Case.CaseID.Rare, 15, Rarity.Rare, 0.21, 0.10, 0.69)]
    [InlineData(Case.CaseID.Epic, 10, Rarity.Mythical, 0.42, 0.49, 0.09)]
    public void The_runs_follow_the_generators_milestone_and_table(Case.CaseID id, int milestone, Rarity own, double mythical, double rare, double common)
    {
        // Two places past the milestone give both runs. Free gets capacity 7: a sure run over
        // positions 0 to 4 and a lucky one over 5 to 6.
        var chosen = CaseOf(id, milestone + 2, Rarity.Common, Rarity.Rare, Rarity.Mythical);

        var rates = OpeningFor(chosen).DropRatesOf(chosen);

        Assert.Collection(rates.Runs,
            sure =>
            {
                Assert.Equal((0, milestone - 1, false), (sure.First, sure.Last, sure.Lucky));
                // Below the milestone one rarity takes the whole chance. For Free, whose own
                // rarity is None, that is Common.
                Assert.Equal(1d, Assert.Single(sure.Chances, pair => pair.Key == own).Value);
            },
            lucky =>
            {
                Assert.Equal((milestone, milestone + 1, true), (lucky.First, lucky.Last, lucky.Lucky));
                Assert.Equal(mythical, lucky.Chances.GetValueOrDefault(Rarity.Mythical), 6);
                Assert.Equal(rare, lucky.Chances.GetValueOrDefault(Rarity.Rare), 6);
                Assert.Equal(common, lucky.Chances.GetValueOrDefault(Rarity.Common), 6);
            });
    }

    [Fact]
    public void A_rarity_the_content_lacks_counts_for_the_one_the_draw_falls_to_and_each_shard_shares_its_rarity()
    {
        // No Mythical here, so its 0.21 is added to the 0.10 of Rare. The resulting 0.31 is split
        // over two Rare shards, 0.155 each, while the single Common shard keeps 0.69.
        var chosen = CaseOf(Case.CaseID.Rare, 16, Rarity.Common, Rarity.Rare, Rarity.Rare);

        var rates = OpeningFor(chosen).DropRatesOf(chosen);

        var lucky = rates.Runs[1];
        Assert.False(lucky.Chances.ContainsKey(Rarity.Mythical));
        Assert.Equal(0.31, lucky.Chances[Rarity.Rare], 6);
        Assert.Equal(0.155, rates.ChanceOfEachShard(lucky, Rarity.Rare), 6);
        Assert.Equal(0.69, rates.ChanceOfEachShard(lucky, Rarity.Common), 6);
    }

    [Theory]
    [InlineData(Case.CaseID.Common, 10)]
    [InlineData(Case.CaseID.Legendary, 8)]
    public void A_case_without_lucky_positions_or_without_a_generator_has_no_lucky_run(Case.CaseID id, int capacity)
    {
        var chosen = CaseOf(id, capacity, Rarity.Common, Rarity.Legendary);

        var rates = OpeningFor(chosen).DropRatesOf(chosen);

        Assert.DoesNotContain(rates.Runs, run => run.Lucky);
        // Common with 10 places stays below its milestone of 15 and must have exactly one run; for
        // Legendary the count must differ from one.
        Assert.Equal(id != Case.CaseID.Legendary, rates.Runs.Count == 1);
    }

    [Fact]
    public void The_sealed_case_has_no_drop_rate_table_and_asking_for_one_logs_nothing()
    {
        var sealedCase = CaseOf(Case.CaseID.Legendary, 8, Rarity.Legendary);
        var opening = OpeningFor(sealedCase);
        // A second log goes in after the opening is built, so messages from its construction land
        // in the outer log and this one holds what DropRatesOf writes.
        var log = new MemoryLog();
        using var scope = Services.Use(PlatformServices.CreateForTests() with { Log = log });

        Assert.Same(CaseDropRates.None, opening.DropRatesOf(sealedCase));
        Assert.Empty(log.Entries);
    }
}
