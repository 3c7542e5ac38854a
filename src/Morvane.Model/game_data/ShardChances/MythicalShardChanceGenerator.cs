/*
 * Sets up the Mythical case's threshold table and numbers, from which the base class draws.
 */
namespace Morvane.Model;

/// <summary>The chances of cases of Mythical rarity.</summary>
public sealed class MythicalShardChanceGenerator : AbstractShardChanceGenerator
{
    public MythicalShardChanceGenerator(List<IEntity> entities) : base(entities)
    {
        // Order decides here, not size: 0 to 41 ends on Mythical, 42 to 90 on Rare, and above 90
        // the Common default remains.
        RarityChances.Add(20, Rarity.Common);
        RarityChances.Add(90, Rarity.Rare);
        RarityChances.Add(41, Rarity.Mythical);
    }

    public override int MinShardsPerItem => 1;

    public override int MaxShardsPerItem => 1;

    public override int LuckyMilestoneItemNumber => 10;
}
