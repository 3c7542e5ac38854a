/*
 * Gives the benchmark and its result columns the generator for a case, a tally of its draws and
 * the intended shares as text.
 */
using Morvane.Model;

namespace Morvane.Bench;

internal static class ShardLuckyShares
{
    public static AbstractShardChanceGenerator GeneratorFor(Rarity caseRarity) => caseRarity switch
    {
        Rarity.None => new FreeShardChanceGenerator([]),
        Rarity.Common => new CommonShardChanceGenerator([]),
        Rarity.Rare => new RareShardChanceGenerator([]),
        Rarity.Mythical => new MythicalShardChanceGenerator([]),
        _ => throw new ArgumentOutOfRangeException(nameof(caseRarity), caseRarity, "No case of this rarity opens."),
    };

    /// <summary>How often each rarity came out, indexed by the rarity's number.</summary>
    public static int[] Count(AbstractShardChanceGenerator generator, int draws)
    {
        // One slot for each number below Rarity.Count; a rarity that is not drawn stays at zero.
        var counts = new int[(int)Rarity.Count];
        for (var i = 0; i < draws; i++)
        {
            counts[(int)generator.GetLuckyRarity()]++;
        }

        return counts;
    }

    /// <summary>
    /// Percentages in the order mythical, rare, common, each set adding up to 100. A rarity that
    /// GeneratorFor refuses gives a dash here.
    /// </summary>
    public static string Intended(Rarity caseRarity) => caseRarity switch
    {
        Rarity.None => "6/5/89",
        Rarity.Common => "11/20/69",
        Rarity.Rare => "21/10/69",
        Rarity.Mythical => "42/49/9",
        _ => "-",
    };
}
