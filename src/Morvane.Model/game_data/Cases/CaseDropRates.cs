namespace Morvane.Model;

/// <summary>The chances of one run of shard positions of an opening: which rarity each position gives.</summary>
/// <param name="First">Zero-based first position of the run.</param>
/// <param name="Last">Zero-based last position of the run, inclusive.</param>
/// <param name="Lucky">Whether the positions take the lucky rarity.</param>
/// <param name="Chances">Per rarity drawn, the chance (0 to 1) that a position of the run gives a shard of it.</param>
public sealed record DropRateRun(int First, int Last, bool Lucky, IReadOnlyDictionary<Rarity, double> Chances)
{
    public int Positions => Last - First + 1;
}

/// <summary>
/// What one opening of a case can give, read from the case's own chance generator and content rather than
/// typed in: the same rules the draw follows, so the figures are exactly what a player buys.
/// </summary>
public sealed record CaseDropRates(IReadOnlyList<DropRateRun> Runs, IReadOnlyDictionary<Rarity, int> ShardsOfRarity)
{
    private const int PERCENTAGES = 100;

    public static readonly CaseDropRates None = new([], new Dictionary<Rarity, int>());

    /// <summary>The chance that one position of <paramref name="run"/> gives one particular shard of the rarity.</summary>
    public double ChanceOfEachShard(DropRateRun run, Rarity rarity) =>
        ShardsOfRarity.GetValueOrDefault(rarity) is > 0 and var count ? run.Chances.GetValueOrDefault(rarity) / count : 0d;

    /// <summary>
    /// The runs of an opening of <paramref name="capacity"/> shards from <paramref name="content"/>: the positions
    /// before the generator's milestone give the case's own rarity, the positions from it on a lucky one. A
    /// rarity the content lacks falls to the one the draw falls to.
    /// </summary>
    public static CaseDropRates For(AbstractShardChanceGenerator generator, Rarity caseRarity, int capacity, List<Shard> content)
    {
        if (capacity <= 0 || content.Count == 0)
        {
            return None;
        }

        var runs = new List<DropRateRun>();
        var milestone = Math.Clamp(generator.LuckyMilestoneItemNumber, 0, capacity);
        if (milestone > 0)
        {
            var own = Case.ShardRarityOf(caseRarity);
            runs.Add(new DropRateRun(0, milestone - 1, false, Drawn(new Dictionary<Rarity, double> { [own] = 1d }, content)));
        }

        if (milestone < capacity)
        {
            var lucky = new Dictionary<Rarity, double>();
            // The draw's percentage is 0 to 99, each once in a hundred (100 only when the unit draw is exactly 1).
            for (var percentage = 0; percentage < PERCENTAGES; percentage++)
            {
                var rarity = generator.LuckyRarityAt(percentage);
                lucky[rarity] = lucky.GetValueOrDefault(rarity) + 1d / PERCENTAGES;
            }

            runs.Add(new DropRateRun(milestone, capacity - 1, true, Drawn(lucky, content)));
        }

        var counts = content.GroupBy(shard => shard.Rarity).ToDictionary(group => group.Key, group => group.Count());
        return new CaseDropRates(runs, counts);
    }

    private static Dictionary<Rarity, double> Drawn(Dictionary<Rarity, double> wanted, List<Shard> content)
    {
        var drawn = new Dictionary<Rarity, double>();
        foreach (var (rarity, chance) in wanted)
        {
            var present = ShardRarities.NearestPresent(rarity, content);
            drawn[present] = drawn.GetValueOrDefault(present) + chance;
        }

        return drawn;
    }
}
