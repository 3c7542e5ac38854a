/*
 * Compares the catalogue's skills with a fixed table of what the skills builder gives each
 * identifier. Check walks the table, not the catalogue, so a skill whose identifier is not listed
 * is never examined. Each skill found is turned into an Expected record and compared as a whole,
 * and Describe prints both sides when they differ. A change to the builder's values needs the same
 * change in TABLE.
 */
using Morvane.Model;
using Morvane.Model.Battle;
using static Morvane.App.Content.ContentFiles;

namespace Morvane.App.Content;

/// <summary>
/// A clone rebuilds its summoner's skills from their identifiers alone, with the behaviour, cast
/// flags and mine presets of the skills builder's table. Skills 1 to 31 must carry exactly those,
/// or a clone would act differently from the hero it copies.
/// </summary>
internal sealed class SkillTableRule : IContentRule
{
    /// <summary>
    /// Being a record, it compares by value, field by field. The defaults are checked too: an entry
    /// naming only its behaviour still demands both cast flags on, damage 0, no stun, root or area,
    /// and type 1.
    /// </summary>
    private sealed record Expected(BehaviourTypes Behaviour, bool Ally = true, bool Enemy = true, int Damage = 0, bool Stun = false, bool Root = false, bool Area = false, int Type = 1);

    private static readonly Expected ALLY_BUFF = new(BehaviourTypes.buff, Enemy: false);
    private static readonly Expected ENEMY_BUFF = new(BehaviourTypes.buff, Ally: false);
    private static readonly Expected ALLY_MASS_BUFF = new(BehaviourTypes.massBuff, Enemy: false);
    private static readonly Expected ENEMY_MASS_BUFF = new(BehaviourTypes.massBuff, Ally: false);

    /// <summary>
    /// Entries state only what departs from the defaults. Skill 25, for instance, must be a mine
    /// with stun, area and type 4, castable on both sides and with damage 0.
    /// </summary>
    private static readonly Dictionary<int, Expected> TABLE = new()
    {
        [1] = ALLY_BUFF, [2] = ALLY_BUFF, [3] = ALLY_BUFF, [15] = ALLY_BUFF,
        [4] = ENEMY_BUFF, [5] = ENEMY_BUFF, [6] = ENEMY_BUFF, [7] = ENEMY_BUFF, [16] = ENEMY_BUFF,
        [8] = new(BehaviourTypes.dealDamage),
        [9] = new(BehaviourTypes.damageArea),
        [10] = new(BehaviourTypes.healArea),
        [11] = new(BehaviourTypes.heal),
        [12] = new(BehaviourTypes.massHeal),
        [13] = new(BehaviourTypes.massDamage),
        [14] = new(BehaviourTypes.massCD),
        [17] = ALLY_MASS_BUFF,
        [18] = ENEMY_MASS_BUFF, [19] = ENEMY_MASS_BUFF, [20] = ENEMY_MASS_BUFF,
        [21] = new(BehaviourTypes.spawn),
        [22] = new(BehaviourTypes.mine, Damage: 1, Type: 1),
        [23] = new(BehaviourTypes.mine, Damage: 1, Area: true, Type: 2),
        [24] = new(BehaviourTypes.mine, Stun: true, Type: 3),
        [25] = new(BehaviourTypes.mine, Stun: true, Area: true, Type: 4),
        [26] = new(BehaviourTypes.mine, Root: true, Type: 5),
        [27] = new(BehaviourTypes.mine, Root: true, Area: true, Type: 6),
        [28] = new(BehaviourTypes.clone),
        [29] = new(BehaviourTypes.damageAreaSelf),
        [30] = new(BehaviourTypes.attack),
        [31] = new(BehaviourTypes.starDamage),
    };

    public void Check(Catalogue catalogue, ContentViolations violations)
    {
        // Sorting by identifier gives the violations a fixed, readable order that does not depend
        // on how the dictionary enumerates.
        foreach (var (id, expected) in TABLE.OrderBy(pair => pair.Key))
        {
            var entry = EntryLabel.Of("skill", id);
            // A missing skill has nothing to compare, so it gets its own violation and the loop
            // moves on.
            if (catalogue.Skills.FirstOrDefault(skill => skill.Id == id) is not { } skill)
            {
                violations.Add(SKILLS, entry, $"skill {id} of the skills builder's table is missing");
                continue;
            }

            // The arguments are positional and several neighbours are of the same kind, so
            // swapping stun, root and area, say, would compile and compare the wrong fields.
            var actual = new Expected(skill.BehaviourType, skill.CanBeCastedOnAlly, skill.CanBeCastedOnEnemy, skill.Damage, skill.Stun, skill.Root, skill.Area, skill.Type);
            if (actual != expected)
            {
                violations.Add(SKILLS, entry, $"a clone rebuilds skill {id} as {Describe(expected)}, but the content has {Describe(actual)}");
            }
        }
    }

    private static string Describe(Expected skill) =>
        $"{skill.Behaviour} (ally {skill.Ally}, enemy {skill.Enemy}, damage {skill.Damage}, stun {skill.Stun}, root {skill.Root}, area {skill.Area}, type {skill.Type})";
}
