using Morvane.Model;
using static Morvane.App.Content.ContentFiles;

namespace Morvane.App.Content;

/// <summary>
/// Each hero has exactly one own skill, in entry 0 (the one that follows the hero's level), and an
/// empty entry 1: with the gun's attack first and the implant's skill last, a unit then has no more
/// actions than the skill bar can show.
/// </summary>
internal sealed class HeroSkillRule : IContentRule
{
    private const int HERO_SKILL_ENTRIES = SETTINGS_CONSTANTS.MAX_UNIT_SKILLS_COUNT - 1;

    public void Check(Catalogue catalogue, ContentViolations violations)
    {
        foreach (var hero in catalogue.Heroes)
        {
            var entry = EntryLabel.Of("hero", hero.ID);
            if (hero.Skills.Length != HERO_SKILL_ENTRIES)
            {
                violations.Add(HEROES, entry, $"a hero's skills list has {HERO_SKILL_ENTRIES} entries, not {hero.Skills.Length}");
            }

            if (hero.Skills.Length == 0 || hero.Skills[0] is null)
            {
                violations.Add(HEROES, entry, "a hero's own skill belongs in entry 0 of its skills");
            }

            if (hero.Skills.Skip(1).Any(skill => skill is not null))
            {
                violations.Add(HEROES, entry, "a hero has exactly one own skill: the entries after 0 stay empty");
            }
        }
    }
}
