/*
 * Fills the base class's threshold table and numbers for the Common case, leaving the drawing
 * itself to the base.
 */
namespace Morvane.Model;

/// <summary>The chances of cases of Common rarity.</summary>
public sealed class CommonShardChanceGenerator : AbstractShardChanceGenerator
{
    public CommonShardChanceGenerator(List<IEntity> entities) : base(entities)
    {
        // The last threshold reaching the draw wins: 0 to 10 gives Mythical, 11 to 30 Rare,
        // anything higher Common.
        RarityChances.Add(60, Rarity.Common);
        RarityChances.Add(30, Rarity.Rare);
        RarityChances.Add(10, Rarity.Mythical);
    }

    public override int MinShardsPerItem => 1;

    public override int MaxShardsPerItem => 1;

    public override int LuckyMilestoneItemNumber => 15;
}
