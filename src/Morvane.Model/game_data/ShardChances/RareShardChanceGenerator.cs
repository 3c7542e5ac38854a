/*
 * Provides the Rare case's threshold table and numbers for the base class's drawing logic.
 */
namespace Morvane.Model;

/// <summary>The chances of cases of Rare rarity.</summary>
public sealed class RareShardChanceGenerator : AbstractShardChanceGenerator
{
    public RareShardChanceGenerator(List<IEntity> entities) : base(entities)
    {
        // Thresholds are the keys, so two rarities can't share one. A draw of 25 passes 50 and 30
        // and gives Rare; 20 gives Mythical.
        RarityChances.Add(50, Rarity.Common);
        RarityChances.Add(30, Rarity.Rare);
        RarityChances.Add(20, Rarity.Mythical);
    }

    public override int MinShardsPerItem => 1;

    public override int MaxShardsPerItem => 1;

    public override int LuckyMilestoneItemNumber => 15;
}
