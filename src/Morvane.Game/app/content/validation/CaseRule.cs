using Morvane.Model;
using static Morvane.App.Content.ContentFiles;

namespace Morvane.App.Content;

/// <summary>
/// The case opening builds one chance generator per openable case rarity from the cases' pools, and
/// its draws must always find an entity of the rarity they ask for.
/// </summary>
internal sealed class CaseRule : IContentRule
{
    // The zero-based position from which each generator draws the lucky rarity.
    private static readonly Dictionary<CaseDefinition.CaseID, int> LUCKY_MILESTONES = new()
    {
        [CaseDefinition.CaseID.Free] = 5,
        [CaseDefinition.CaseID.Common] = 15,
        [CaseDefinition.CaseID.Rare] = 15,
        [CaseDefinition.CaseID.Epic] = 10,
    };

    private static readonly Rarity[] LUCKY_RARITIES = [Rarity.Common, Rarity.Rare, Rarity.Mythical];

    public void Check(Catalogue catalogue, ContentViolations violations)
    {
        foreach (var (id, milestone) in LUCKY_MILESTONES)
        {
            CheckPool(catalogue.Cases.Where(@case => @case.ID == id).ToList(), id, milestone, violations);
        }

        foreach (var @case in catalogue.Cases)
        {
            var entry = EntryLabel.Of("case", @case.ID);
            if (@case.ContentCapacity < 1)
            {
                violations.Add(CASES, entry, "a case yields at least one shard per opening");
            }

            if (@case.ID == CaseDefinition.CaseID.Legendary)
            {
                CheckSealed(@case, entry, violations);
            }
        }
    }

    private static void CheckPool(List<CaseDefinition> cases, CaseDefinition.CaseID id, int milestone, ContentViolations violations)
    {
        var entry = EntryLabel.Of("case", id);
        var pool = cases.SelectMany(@case => @case.PossibleEntities).ToList();
        if (pool.Count == 0)
        {
            violations.Add(CASES, entry, $"no {id} case with possible heroes or items; the case opening needs one for rarity {CaseDefinition.RarityOf(id)}");
            return;
        }

        var own = CaseDefinition.RarityOf(id);
        // Below its milestone the free case draws Common shards.
        var wanted = new HashSet<Rarity> { own == Rarity.None ? Rarity.Common : own };
        if (cases.Max(@case => @case.ContentCapacity) > milestone)
        {
            wanted.UnionWith(LUCKY_RARITIES);
        }

        foreach (var rarity in wanted.Where(rarity => pool.All(entity => entity.Rarity != rarity)).Order())
        {
            violations.Add(CASES, entry, $"the {id} pool holds no {rarity} hero or item, yet an opening can draw that rarity");
        }
    }

    /// <summary>No generator exists for the legendary rarity: such a case must never be built or bought.</summary>
    private static void CheckSealed(CaseDefinition @case, string entry, ContentViolations violations)
    {
        if (@case.Shards.Count == 0)
        {
            violations.Add(CASES, entry, "a Legendary case needs authored shards: no generator can build its content");
        }

        if (@case.Price <= Currency.MAX_AMOUNT_LIMIT)
        {
            violations.Add(CASES, entry, $"a Legendary case cannot be opened, so its price must lie above the currency cap of {Currency.MAX_AMOUNT_LIMIT}");
        }
    }
}
