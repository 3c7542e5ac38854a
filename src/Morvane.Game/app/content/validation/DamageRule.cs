/*
 * Works out an upper bound for attack damage and for skill damage, and reports one violation if
 * neither can rise above zero. Best finds the highest value over a group of stat records and their
 * levels; Check adds the heroes' best to the best of each item file.
 */
using Morvane.Model;
using static Morvane.App.Content.ContentFiles;

namespace Morvane.App.Content;

/// <summary>Some hero, at some level and with the strongest items, must deal damage: otherwise every battle is a draw.</summary>
internal sealed class DamageRule : IContentRule
{
    private static readonly Func<Stats, (int Base, List<int> Deltas)>[] DAMAGE =
    [
        stats => (StatRangeRule.AtLevelOne(stats).AttackDamage, stats.AttackDamageDeltas),
        stats => (StatRangeRule.AtLevelOne(stats).SkillDamage, stats.SkillDamageDeltas),
    ];

    public void Check(Catalogue catalogue, ContentViolations violations)
    {
        if (catalogue.Heroes.Count == 0)
        {
            // Without heroes there is nothing to measure, so no violation is added here.
            return;
        }

        // Math.Max stops a harmful item type from lowering the sum, as if its slot stayed empty:
        // heroes 0, guns 5, chips -2 and implants 0 give 5, which passes.
        var canHurt = DAMAGE.Any(damage =>
            Best(catalogue.Heroes.Select(hero => hero.Data.Stats), damage)
            + ItemFile.Of(catalogue).Sum(file => Math.Max(0, Best(file.Items.Select(item => item.Data.Stats), damage))) > 0);
        if (!canHurt)
        {
            violations.Add(HEROES, string.Empty, "no hero deals attack or skill damage at any level with any items; every battle would end in a draw");
        }
    }

    /// <summary>
    /// DefaultIfEmpty keeps Max from throwing when a file holds no items; such a file counts as 0.
    /// </summary>
    private static long Best(IEnumerable<Stats> records, Func<Stats, (int Base, List<int> Deltas)> damage) =>
        records.Select(damage).SelectMany(d => StatRangeRule.AtEveryLevel(d.Base, d.Deltas)).Select(at => at.Value).DefaultIfEmpty(0).Max();
}
