namespace Morvane.Model;

internal static class ShardRarities
{
    /// <summary>
    /// The wanted rarity when a shard has it, otherwise the highest rarity below it, otherwise the lowest above.
    /// The list must not be empty.
    /// </summary>
    public static Rarity NearestPresent(Rarity wanted, List<Shard> shards)
    {
        Rarity? below = null;
        Rarity? above = null;
        foreach (var shard in shards)
        {
            var rarity = shard.Rarity;
            if (rarity == wanted)
            {
                return wanted;
            }

            if (rarity < wanted && (below is null || rarity > below))
            {
                below = rarity;
            }
            else if (rarity > wanted && (above is null || rarity < above))
            {
                above = rarity;
            }
        }

        return below ?? above!.Value;
    }
}
