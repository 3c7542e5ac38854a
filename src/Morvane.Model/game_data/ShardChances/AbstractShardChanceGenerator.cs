using Morvane.Platform;

namespace Morvane.Model;

/// <summary>
/// Decides, for one case rarity, how many pieces a content shard carries and which rarity a shard drawn
/// past the lucky milestone has. The random logic lives here; each rarity gives a threshold table and three numbers.
/// </summary>
public abstract class AbstractShardChanceGenerator(List<IEntity> entities)
{
    private const float PERCENT = 100f;

    protected List<IEntity> entities = entities;

    /// <summary>Percentage threshold to rarity, in the order the generator added them.</summary>
    protected OrderedDictionary<int, Rarity> RarityChances { get; } = [];

    public abstract int MinShardsPerItem { get; }

    public abstract int MaxShardsPerItem { get; }

    /// <summary>The zero-based position in an opening from which drawn shards take the lucky rarity.</summary>
    public abstract int LuckyMilestoneItemNumber { get; }

    public virtual int GetRandomShardsCount() => Services.Random.Range(MinShardsPerItem, MaxShardsPerItem);

    /// <summary>One shard of the entity, on the rarity background <paramref name="spriteFunc"/> gives for it.</summary>
    public virtual Shard BuildShard(IEntity randomEntity, Func<Rarity, EntityType, RaritySprite?> spriteFunc)
    {
        var count = GetRandomShardsCount();
        var raritySprite = spriteFunc(randomEntity.Rarity, randomEntity.Type);
        return new Shard(randomEntity, raritySprite?.Sprite, count);
    }

    /// <summary>
    /// Draws a percentage and answers the rarity of the last table entry whose threshold reaches it, or
    /// <see cref="Rarity.Common"/> when none does. The last match wins, so table order matters.
    /// </summary>
    public virtual Rarity GetLuckyRarity() => LuckyRarityAt((int)(float)(Services.Random.Value() * PERCENT));

    /// <summary>The lucky rarity a drawn percentage (0 to 100) selects: what the drop rates are read from.</summary>
    public Rarity LuckyRarityAt(int percentage)
    {
        var result = Rarity.Common;
        foreach (var (threshold, rarity) in RarityChances)
        {
            if (threshold >= percentage)
            {
                result = rarity;
            }
        }

        return result;
    }

    /// <summary>The threshold of the first entry of the rarity; 0 when the table has none.</summary>
    public virtual int GetRarityChance(Rarity rarity)
    {
        foreach (var (threshold, entryRarity) in RarityChances)
        {
            if (entryRarity == rarity)
            {
                return threshold;
            }
        }

        return 0;
    }

    /// <summary>A uniformly drawn entity of the rarity from the pool, or none when the pool has no such entity.</summary>
    public virtual IEntity? GetRandomEntity(Rarity rarity)
    {
        var ofRarity = entities.FindAll(entity => entity.Rarity == rarity);
        return ofRarity.Count == 0 ? null : ofRarity[Services.Random.Range(0, ofRarity.Count)];
    }

    /// <summary>
    /// A copy of a uniformly drawn shard of the rarity from <paramref name="shards"/>. When there is none of
    /// that rarity, the nearest lower rarity present is drawn instead, then the nearest higher one; none
    /// only when the list is empty.
    /// </summary>
    public virtual Shard? GetRandomShard(Rarity rarity, List<Shard> shards)
    {
        if (shards.Count == 0)
        {
            Services.Log.Error($"No shards to draw a {rarity} shard from");
            return null;
        }

        var drawn = ShardRarities.NearestPresent(rarity, shards);
        if (drawn != rarity)
        {
            Services.Log.Warning($"No {rarity} shard in the content, drawing a {drawn} one");
        }

        var ofRarity = shards.FindAll(shard => shard.Rarity == drawn);
        return ofRarity[Services.Random.Range(0, ofRarity.Count)];
    }
}
