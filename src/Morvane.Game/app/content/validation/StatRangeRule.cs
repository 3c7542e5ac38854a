using Morvane.Model;
using static Morvane.App.Content.ContentFiles;

namespace Morvane.App.Content;

/// <summary>
/// Every level and statistic of a hero or item stays inside what the rules can hold: a level the progression
/// knows, statistics that are never negative and never so large that the battle's sums (a hero with three items,
/// buffs, doubled critical hits) overflow, an accuracy that is a percentage, and a shard milestone a level-up
/// can be reached by.
/// </summary>
internal sealed class StatRangeRule : IContentRule
{
    /// <summary>Far above any balanced value, and low enough that every sum the battle forms stays inside an int.</summary>
    public const int STAT_LIMIT = 100_000;

    private const int PERCENT = 100;

    private static readonly (string Name, int Minimum, int Maximum, Func<Stats, int> Base, Func<Stats, List<int>> Deltas)[] STATISTICS =
    [
        ("hp", 0, STAT_LIMIT, s => AtLevelOne(s).HP, s => s.HPDeltas),
        ("attackDamage", 0, STAT_LIMIT, s => AtLevelOne(s).AttackDamage, s => s.AttackDamageDeltas),
        ("skillDamage", 0, STAT_LIMIT, s => AtLevelOne(s).SkillDamage, s => s.SkillDamageDeltas),
        ("skillTreatment", 0, STAT_LIMIT, s => AtLevelOne(s).SkillTreatment, s => s.SkillTreatmentDeltas),
        ("accuracy", 0, PERCENT, s => AtLevelOne(s).Accuracy, s => s.AccuracyDeltas),
        ("attackRange", 0, STAT_LIMIT, s => AtLevelOne(s).AttackRange, s => s.AttackRangeDeltas),
        ("moveRange", 0, STAT_LIMIT, s => AtLevelOne(s).MoveRange, s => s.MoveRangeDeltas),
        ("shardMilestone", 1, STAT_LIMIT, s => AtLevelOne(s).ShardMilestone, s => s.ShardMilestoneDeltas),
    ];

    /// <summary>The record at level 1, where a statistic is its base value.</summary>
    public static Stats AtLevelOne(Stats stats) => stats with { Level = SETTINGS_CONSTANTS.MIN_ITEM_UNIT_LEVEL };

    public void Check(Catalogue catalogue, ContentViolations violations)
    {
        foreach (var hero in catalogue.Heroes)
        {
            CheckRecord(HEROES, EntryLabel.Of("hero", hero.ID), hero.Data.Stats, violations);
        }

        foreach (var file in ItemFile.Of(catalogue))
        {
            foreach (var item in file.Items)
            {
                CheckRecord(file.File, EntryLabel.Of(file.Kind, item.ID), item.Data.Stats, violations);
            }
        }
    }

    /// <summary>The value of a statistic at every level, summed wide so an overflow shows as too large, not as wrapped.</summary>
    public static IEnumerable<(int Level, long Value)> AtEveryLevel(int baseValue, List<int> deltas) =>
        Enumerable.Range(SETTINGS_CONSTANTS.MIN_ITEM_UNIT_LEVEL, SETTINGS_CONSTANTS.MAX_ITEM_UNIT_LEVEL)
            .Select(level => (level, baseValue + deltas.Take(level - 1).Sum(delta => (long)delta)));

    private static void CheckRecord(string file, string entry, Stats stats, ContentViolations violations)
    {
        if (stats.Level is < 0 or > SETTINGS_CONSTANTS.MAX_ITEM_UNIT_LEVEL)
        {
            violations.Add(file, entry, $"level is {stats.Level}; it must lie in 0..{SETTINGS_CONSTANTS.MAX_ITEM_UNIT_LEVEL} (0: not yet unlocked)");
        }

        // One violation per statistic, at the first level where it leaves its range.
        foreach (var (name, minimum, maximum, baseOf, deltasOf) in STATISTICS)
        {
            if (AtEveryLevel(baseOf(stats), deltasOf(stats)).FirstOrDefault(at => at.Value < minimum || at.Value > maximum) is { Level: > 0 } failing)
            {
                violations.Add(file, entry, $"{name} is {failing.Value} at level {failing.Level}; it must lie in {minimum}..{maximum}");
            }
        }
    }
}
