using Morvane.Model;
using static Morvane.App.Content.ContentFiles;

namespace Morvane.App.Content;

/// <summary>
/// Levelling a hero sets the level of its skill and that skill's buff. A skill or buff shared by two
/// owners would change with either, so every skill belongs to exactly one hero or item and every
/// buff to exactly one skill.
/// </summary>
internal sealed class SkillOwnershipRule : IContentRule
{
    public void Check(Catalogue catalogue, ContentViolations violations)
    {
        var skillOwners = catalogue.Heroes.SelectMany(hero => hero.Skills.OfType<Skill>())
            .Concat(catalogue.Items.Select(item => item.Skill).OfType<Skill>())
            .ToList();
        foreach (var skill in catalogue.Skills)
        {
            var owners = skillOwners.Count(owned => ReferenceEquals(owned, skill));
            if (owners != 1)
            {
                violations.Add(SKILLS, EntryLabel.Of("skill", skill.Id), $"a skill belongs to exactly one hero or item; this one has {owners}");
            }
        }

        var buffOwners = catalogue.Skills.Select(skill => skill.AssignedBuff).OfType<BuffData>().ToList();
        foreach (var buff in catalogue.Buffs)
        {
            var owners = buffOwners.Count(owned => ReferenceEquals(owned, buff));
            if (owners != 1)
            {
                violations.Add(BUFFS, EntryLabel.Of("buff", buff.Id), $"a buff belongs to exactly one skill; this one has {owners}");
            }
        }
    }
}
