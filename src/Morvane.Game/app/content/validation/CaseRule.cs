using Morvane.Model;
using static Morvane.App.Content.ContentFiles;

namespace Morvane.App.Content;

/// <summary>
/// The case opening builds one chance generator per openable case rarity from the cases' pools, and
/// its draws must always find an entity of the rarity they ask for; a price or reward must not turn a purchase
/// into a gift or an opening into an overflow of the currency.
/// </summary>
internal sealed class CaseRule : IContentRule
{
    private static readonly Case.CaseID[] OPENABLE = [Case.CaseID.Free, Case.CaseID.Common, Case.CaseID.Rare, Case.CaseID.Epic];

    private static readonly Rarity[] LUCKY_RARITIES = [Rarity.Common, Rarity.Rare, Rarity.Mythical];

    public void Check(Catalogue catalogue, ContentViolations violations)
    {
        var pools = catalogue.Cases.GroupBy(@case => @case.Rarity).ToDictionary(group => group.Key, group => group.SelectMany(PoolOf).ToList());
        var generators = new CaseOpening(pools, static (_, _) => null).ChanceGenerators;
        foreach (var id in OPENABLE)
        {
            var rarity = Case.RarityOf(id);
            var capacity = catalogue.Cases.Where(@case => @case.Data.ID == id).Select(@case => @case.ContentCapacity).DefaultIfEmpty(0).Max();
            CheckPool(pools.GetValueOrDefault(rarity) ?? [], id, capacity > generators[rarity].LuckyMilestoneItemNumber, violations);
        }

        foreach (var @case in catalogue.Cases)
        {
            var entry = EntryLabel.Of("case", @case.Data.ID);
            if (@case.ContentCapacity < 1)
            {
                violations.Add(CASES, entry, "a case yields at least one shard per opening");
            }

            if (@case.Data.Price < 0)
            {
                violations.Add(CASES, entry, $"Price is {@case.Data.Price}; buying a case below 0 would pay the player");
            }

            if (@case.Data.RewardGold is < 0 or > Currency.MAX_AMOUNT_LIMIT)
            {
                violations.Add(CASES, entry, $"RewardGold is {@case.Data.RewardGold}; it must lie in 0..{Currency.MAX_AMOUNT_LIMIT}, the currency cap");
            }

            if (@case.Data.ID == Case.CaseID.Legendary)
            {
                CheckSealed(@case, entry, violations);
            }
        }
    }

    public static IEnumerable<IEntity> PoolOf(Case @case) => @case.PossibleItems.Cast<IEntity>().Concat(@case.PossibleHeroes);

    /// <param name="passesMilestone">Whether an opening reaches the positions that draw a lucky rarity.</param>
    private static void CheckPool(List<IEntity> pool, Case.CaseID id, bool passesMilestone, ContentViolations violations)
    {
        var entry = EntryLabel.Of("case", id);
        if (pool.Count == 0)
        {
            violations.Add(CASES, entry, $"no {id} case with possible heroes or items; the case opening needs one for rarity {Case.RarityOf(id)}");
            return;
        }

        // Below its milestone a case draws its own shards.
        var wanted = new HashSet<Rarity> { Case.ShardRarityOf(Case.RarityOf(id)) };
        if (passesMilestone)
        {
            wanted.UnionWith(LUCKY_RARITIES);
        }

        foreach (var rarity in wanted.Where(rarity => pool.All(entity => entity.Rarity != rarity)).Order())
        {
            violations.Add(CASES, entry, $"the {id} pool holds no {rarity} hero or item, yet an opening can draw that rarity");
        }
    }

    /// <summary>No generator exists for the legendary rarity: such a case must never be built or bought.</summary>
    private static void CheckSealed(Case @case, string entry, ContentViolations violations)
    {
        if (@case.Data.Shards.Count == 0)
        {
            violations.Add(CASES, entry, "a Legendary case needs authored shards: no generator can build its content");
        }

        if (@case.Data.Price <= Currency.MAX_AMOUNT_LIMIT)
        {
            violations.Add(CASES, entry, $"a Legendary case cannot be opened, so its price must lie above the currency cap of {Currency.MAX_AMOUNT_LIMIT}");
        }
    }
}
