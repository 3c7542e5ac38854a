using Morvane.Platform;

namespace Morvane.Model;

/// <summary>
/// What the case opening screen does with the chance generators: builds the content a case shows and
/// draws the shards of one opening. One generator serves each case rarity that can be opened.
/// </summary>
public sealed class CaseOpening
{
    private readonly IReadOnlyDictionary<Rarity, List<IEntity>> pools;
    private readonly Func<Rarity, EntityType, RaritySprite?> spriteFunc;
    private readonly Dictionary<Rarity, AbstractShardChanceGenerator> chanceGenerators;

    /// <param name="pools">For each case rarity, the possible items and heroes of all its cases; the lists are kept, not copied.</param>
    /// <param name="spriteFunc">The rarity background of a rarity and entity type.</param>
    public CaseOpening(IReadOnlyDictionary<Rarity, List<IEntity>> pools, Func<Rarity, EntityType, RaritySprite?> spriteFunc)
    {
        this.pools = pools;
        this.spriteFunc = spriteFunc;
        // Legendary cases have no generator: they cannot be opened.
        chanceGenerators = new Dictionary<Rarity, AbstractShardChanceGenerator>
        {
            [Rarity.None] = new FreeShardChanceGenerator(PoolOf(Rarity.None)),
            [Rarity.Common] = new CommonShardChanceGenerator(PoolOf(Rarity.Common)),
            [Rarity.Rare] = new RareShardChanceGenerator(PoolOf(Rarity.Rare)),
            [Rarity.Mythical] = new MythicalShardChanceGenerator(PoolOf(Rarity.Mythical)),
        };
    }

    public IReadOnlyDictionary<Rarity, AbstractShardChanceGenerator> ChanceGenerators => chanceGenerators;

    /// <summary>
    /// Gives the case one shard of every entity of its rarity's pool, in the order of the generator's
    /// thresholds (largest first, pool order among equals), stores it as the case's content and answers the case's record.
    /// </summary>
    public CaseData BuildContent(Case chosenCase)
    {
        if (GeneratorFor(chosenCase) is not { } generator)
        {
            return chosenCase.Data;
        }

        var pool = pools.GetValueOrDefault(chosenCase.Rarity) ?? [];
        var shards = pool.ConvertAll(entity => generator.BuildShard(entity, spriteFunc));
        chosenCase.UpdateCaseContent([.. shards.OrderByDescending(shard => generator.GetRarityChance(shard.Rarity))]);
        return chosenCase.Data;
    }

    /// <summary>
    /// Draws <see cref="Case.ContentCapacity"/> shards from the case's content: the case's own rarity (common
    /// for the free case) before the lucky milestone, a lucky rarity from it on. Answers a copy of the case's
    /// record holding the drawn shards, highest rarity first, then by entity; the case's content stays.
    /// </summary>
    public CaseData DrawOpening(Case chosenCase)
    {
        var opened = chosenCase.Data;
        var content = opened.Shards ?? [];
        opened.Shards = [];
        if (GeneratorFor(chosenCase) is not { } generator)
        {
            return opened;
        }

        var milestone = generator.LuckyMilestoneItemNumber;
        var drawn = new List<Shard>(Math.Max(chosenCase.ContentCapacity, 0));
        for (var i = 0; i < chosenCase.ContentCapacity; i++)
        {
            var wanted = i >= milestone ? generator.GetLuckyRarity() : chosenCase.Rarity;
            if (wanted == Rarity.None)
            {
                wanted = Rarity.Common;
            }

            if (generator.GetRandomShard(wanted, content) is { } shard)
            {
                drawn.Add(shard);
            }
        }

        opened.Shards = [.. drawn.OrderByDescending(shard => shard.Rarity).ThenBy(shard => shard.EntityID)];
        return opened;
    }

    /// <summary>The chances of every position of an opening of the case, from its generator and content; none for a case without a generator, which is no error: the sealed case's screen asks too.</summary>
    public CaseDropRates DropRatesOf(Case chosenCase) =>
        chanceGenerators.TryGetValue(chosenCase.Rarity, out var generator)
            ? CaseDropRates.For(generator, chosenCase.Rarity, chosenCase.ContentCapacity, chosenCase.Data.Shards ?? [])
            : CaseDropRates.None;

    /// <summary>The case rarities that have a generator; a legendary case has none and cannot be opened.</summary>
    public static readonly IReadOnlySet<Rarity> OPENABLE = new HashSet<Rarity> { Rarity.None, Rarity.Common, Rarity.Rare, Rarity.Mythical };

    public static bool Opens(Rarity caseRarity) => OPENABLE.Contains(caseRarity);

    /// <summary>Whether the case has a generator, so it can be opened at all.</summary>
    public bool CanOpen(Case chosenCase) => chanceGenerators.ContainsKey(chosenCase.Rarity);

    private AbstractShardChanceGenerator? GeneratorFor(Case chosenCase)
    {
        if (chanceGenerators.TryGetValue(chosenCase.Rarity, out var generator))
        {
            return generator;
        }

        Services.Log.Error($"No shard chance generator for case {chosenCase.Data.ID} of rarity {chosenCase.Rarity}");
        return null;
    }

    private List<IEntity> PoolOf(Rarity rarity)
    {
        if (pools.TryGetValue(rarity, out var pool))
        {
            return pool;
        }

        Services.Log.Warning($"No case of rarity {rarity} holds a hero or item");
        return [];
    }
}
