/*
 * Supplies the free case's threshold table and numbers to the base class, which does the drawing.
 */
namespace Morvane.Model;

/// <summary>The chances of the free case.</summary>
public sealed class FreeShardChanceGenerator : AbstractShardChanceGenerator
{
    public FreeShardChanceGenerator(List<IEntity> entities) : base(entities)
    {
        // Later entries override earlier ones: a draw of 5 gives Mythical, 8 gives Rare and 11 or
        // more Common.
        RarityChances.Add(85, Rarity.Common);
        RarityChances.Add(10, Rarity.Rare);
        RarityChances.Add(5, Rarity.Mythical);
    }

    public override int MinShardsPerItem => 1;

    public override int MaxShardsPerItem => 1;

    public override int LuckyMilestoneItemNumber => 5;
}
