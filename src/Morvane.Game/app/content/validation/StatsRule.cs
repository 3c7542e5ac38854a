/*
 * Checks the statistics of heroes, guns, chips and implants. Check sends each record through
 * CheckIncrements, which compares the length of its lists of increments with the number of level
 * steps. Heroes also go through CheckEveryLevel, which works out health, move range and attack
 * range at each level and reports values below 1. Items skip that second check, so a gun without
 * health is no violation.
 */
using Morvane.Model;
using static Morvane.App.Content.ContentFiles;

namespace Morvane.App.Content;

/// <summary>
/// Every statistics record grows through one increment per level above the first, and every hero can live,
/// move and reach at every level: a hero without health, steps or reach makes a battle no one can win.
/// </summary>
internal sealed class StatsRule : IContentRule
{
    /// <summary>
    /// Counts the steps between levels, not the levels: levels 1 to 5 would give 4 increments.
    /// </summary>
    private const int INCREMENTS = SETTINGS_CONSTANTS.MAX_ITEM_UNIT_LEVEL - SETTINGS_CONSTANTS.MIN_ITEM_UNIT_LEVEL;

    public void Check(Catalogue catalogue, ContentViolations violations)
    {
        foreach (var hero in catalogue.Heroes)
        {
            var entry = EntryLabel.Of("hero", hero.ID);
            CheckIncrements(HEROES, entry, hero.Data.Stats, violations);
            CheckEveryLevel(entry, hero.Data.Stats, violations);
        }

        // Each item list travels with its file and kind, so a violation names the place where the
        // item is defined.
        foreach (var (file, kind, items) in new[] { (GUNS, "gun", catalogue.Guns), (CHIPS, "chip", catalogue.Chips), (IMPLANTS, "implant", catalogue.Implants) })
        {
            foreach (var item in items)
            {
                CheckIncrements(file, EntryLabel.Of(kind, item.ID), item.Data.Stats, violations);
            }
        }
    }

    private static void CheckIncrements(string file, string entry, Stats stats, ContentViolations violations)
    {
        (string Name, List<int> Deltas)[] lists =
        [
            ("hpDeltas", stats.HPDeltas), ("attackDamageDeltas", stats.AttackDamageDeltas), ("skillDamageDeltas", stats.SkillDamageDeltas),
            ("skillTreatmentDeltas", stats.SkillTreatmentDeltas), ("accuracyDeltas", stats.AccuracyDeltas),
            ("attackRangeDeltas", stats.AttackRangeDeltas), ("moveRangeDeltas", stats.MoveRangeDeltas),
            ("shardMilestoneDeltas", stats.ShardMilestoneDeltas),
        ];
        // A list that is too long is reported just like one that is too short.
        foreach (var (name, deltas) in lists.Where(list => list.Deltas.Count != INCREMENTS))
        {
            violations.Add(file, entry, $"{name} holds {deltas.Count} increments; it must hold {INCREMENTS}, one per level above the first");
        }
    }

    // One violation per statistic, at the first level where it fails.
    private static void CheckEveryLevel(string entry, Stats stats, ContentViolations violations)
    {
        (string Name, Func<Stats, int> Value)[] needed = [("hp", s => s.HP), ("moveRange", s => s.MoveRange), ("attackRange", s => s.AttackRange)];
        foreach (var (name, value) in needed)
        {
            // The second argument of Range is a count, hence the + 1: it brings the maximum level
            // in.
            var levels = Enumerable.Range(SETTINGS_CONSTANTS.MIN_ITEM_UNIT_LEVEL, INCREMENTS + 1);
            // The with expression sets the level on a copy, leaving the catalogue's record at its
            // own level. If no level fails, FirstOrDefault returns a tuple of zeros, whose Value
            // is also below 1; only the Level > 0 test tells that from a real failure.
            if (levels.Select(level => (Level: level, Value: value(stats with { Level = level }))).FirstOrDefault(at => at.Value < 1) is { Level: > 0 } failing)
            {
                violations.Add(HEROES, entry, $"{name} is {failing.Value} at level {failing.Level}; it must be at least 1");
            }
        }
    }
}
