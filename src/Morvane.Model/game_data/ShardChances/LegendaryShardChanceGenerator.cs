namespace Morvane.Model;

/// <summary>The chances of cases of Legendary rarity.</summary>
public sealed class LegendaryShardChanceGenerator : AbstractShardChanceGenerator
{
    public LegendaryShardChanceGenerator(List<IEntity> entities) : base(entities)
    {
        RarityChances.Add(1, Rarity.Common);
        RarityChances.Add(9, Rarity.Rare);
        RarityChances.Add(60, Rarity.Mythical);
    }

    public override int MinShardsPerItem => 1;

    public override int MaxShardsPerItem => 1;

    /// <exception cref="NotImplementedException">Legendary cases have no lucky milestone; no case opens with this generator.</exception>
    public override int LuckyMilestoneItemNumber => throw new NotImplementedException();
}
