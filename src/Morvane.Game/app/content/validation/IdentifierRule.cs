/*
 * Checks the identifiers of the whole catalogue in two ways: by range, for heroes, quests and
 * items, and by uniqueness within each kind. Heroes must also belong to the fraction that owns
 * their block, and items must fit the slot of the file they are in. Violations are only collected,
 * so one entry can be reported several times, for example for its range and as a duplicate.
 */
using Morvane.Model;
using static Morvane.App.Content.ContentFiles;

namespace Morvane.App.Content;

/// <summary>
/// Identifiers lie inside their blocks and are unique per kind, so a look-up by identifier (and the
/// saved files, which store identifiers) always finds the one entry meant.
/// </summary>
internal sealed class IdentifierRule : IContentRule
{
    /// <summary>
    /// Both limits are constants because the range patterns below accept nothing else; the limits
    /// themselves are valid ids.
    /// </summary>
    private const int MAX_HERO_ID = 20;
    private const int MAX_QUEST_ID = 60;

    /// <summary>
    /// The blocks join without gaps, each starting one above the end of the last. Moving a bound in
    /// Hero.IDBounds therefore shifts the start of the next block too.
    /// </summary>
    private static readonly (Fraction.FractionID Fraction, int First, int Last)[] FRACTION_BLOCKS =
    [
        (Fraction.FractionID.Animals, 1, (int)Hero.IDBounds.Animals),
        (Fraction.FractionID.MiRai, (int)Hero.IDBounds.Animals + 1, (int)Hero.IDBounds.MiRai),
        (Fraction.FractionID.VantaFlock, (int)Hero.IDBounds.MiRai + 1, (int)Hero.IDBounds.VantaFLock),
    ];

    public void Check(Catalogue catalogue, ContentViolations violations)
    {
        CheckHeroes(catalogue.Heroes, violations);
        CheckItems(catalogue, violations);

        // Ids 1 and 60 pass, 0 and 61 are reported.
        foreach (var quest in catalogue.Quests.Where(quest => quest.ID is < 1 or > MAX_QUEST_ID))
        {
            violations.Add(QUESTS, EntryLabel.Of("quest", quest.ID), $"quest identifiers lie in 1..{MAX_QUEST_ID}");
        }

        violations.AddDuplicates(QUESTS, "quest", catalogue.Quests, quest => quest.ID);
        violations.AddDuplicates(SKILLS, "skill", catalogue.Skills, skill => skill.Id);
        violations.AddDuplicates(BUFFS, "buff", catalogue.Buffs, buff => buff.Id);
        violations.AddDuplicates(FRACTIONS, "fraction", catalogue.Fractions, fraction => fraction.ID);
        violations.AddDuplicates(CASES, "case", catalogue.Cases, @case => @case.Data.ID);
        violations.AddDuplicates(MISSIONS, "mission", catalogue.Missions, mission => mission.Data.ID);
        // A rarity picture has no id of its own, so rarity and related type are joined into one
        // key: two frames may share a rarity as long as their types differ.
        violations.AddDuplicates(
            RARITY_PICTURES,
            "rarity picture",
            catalogue.RarityPictures,
            picture => $"{picture.Rarity}/{picture.RelatedType}");
    }

    private static void CheckHeroes(IReadOnlyList<Hero> heroes, ContentViolations violations)
    {
        foreach (var hero in heroes)
        {
            var entry = EntryLabel.Of("hero", hero.ID);
            if (hero.ID is < 1 or > MAX_HERO_ID)
            {
                violations.Add(HEROES, entry, $"hero identifiers lie in 1..{MAX_HERO_ID}");
            }

            foreach (var (fraction, first, last) in FRACTION_BLOCKS)
            {
                // Inside a block the fraction must match; a hero whose id lies in no block passes
                // this test and is left to the range check above.
                if (hero.ID >= first && hero.ID <= last && hero.FractionID != fraction)
                {
                    violations.Add(HEROES, entry, $"heroes {first}..{last} belong to {fraction}, not {hero.FractionID}");
                }
            }
        }

        violations.AddDuplicates(HEROES, "hero", heroes, hero => hero.ID);
    }

    private static void CheckItems(Catalogue catalogue, ContentViolations violations)
    {
        // Each element brings its own block, slot and list, so one loop serves guns, chips and
        // implants alike.
        foreach (var file in ItemFile.Of(catalogue))
        {
            foreach (var item in file.Items)
            {
                var entry = EntryLabel.Of(file.Kind, item.ID);
                if (item.ID < file.FirstId || item.ID > file.LastId)
                {
                    violations.Add(file.File, entry, $"{file.Kind} identifiers lie in {file.FirstId}..{file.LastId}");
                }

                if (item.Data.SupportedSlot != file.Slot)
                {
                    violations.Add(file.File, entry, $"a {file.Kind} goes into the {file.Slot} slot, not {item.Data.SupportedSlot}");
                }
            }
        }

        // Guns, chips and implants share one identifier space: the blocks keep them apart only when each holds.
        violations.AddDuplicates(GUNS, "gun", catalogue.Guns, item => item.ID);
        violations.AddDuplicates(CHIPS, "chip", catalogue.Chips, item => item.ID);
        violations.AddDuplicates(IMPLANTS, "implant", catalogue.Implants, item => item.ID);
    }
}
