using Morvane.Model;
using EquipmentSlot = Morvane.Model.Equipment.EquipmentSlot;

namespace Morvane.Controller;

/// <summary>
/// A side's heroes as a record keeps them, and made again for a replay: the statistics go in as they were
/// read (whatever levels and boosts made them), the skills come from the catalogue at their recorded levels.
/// </summary>
public static class RecordedHeroes
{
    private static readonly EquipmentSlot[] SLOTS = [EquipmentSlot.Gun, EquipmentSlot.Chip, EquipmentSlot.Implant];

    /// <summary>The side's heroes in group order with the start hexes the set-up gave their units.</summary>
    public static RecordedSide Capture(int playerId, IReadOnlyList<Hero> heroes, BattleSetup setup)
    {
        var units = setup.Units.Where(unit => unit.PlayerId == playerId).ToList();
        var recorded = new List<RecordedHero>(heroes.Count);
        for (var i = 0; i < heroes.Count; i++)
        {
            var hero = heroes[i];
            var data = hero.Data;
            var total = data.TotalStats;
            var place = i < units.Count ? (units[i].X, units[i].Y) : (0, 0);
            recorded.Add(new RecordedHero(
                hero.ID,
                data.Level,
                (int)data.FractionId,
                hero.Dumb,
                place,
                [total.HP, total.AttackDamage, total.SkillDamage, total.SkillTreatment, total.Accuracy, total.AttackRange, total.MoveRange],
                [.. hero.Skills.Select(Capture)],
                [.. SLOTS.Select(slot => hero.Equipment.GetEquipmentIn(slot) is { } item ? new RecordedItem(slot, item.ID, item.Data.Level, Capture(item.Skill)) : null).OfType<RecordedItem>()]));
        }

        return new RecordedSide(playerId, recorded);
    }

    /// <summary>The hero again; none when a skill it had is not in the catalogue.</summary>
    public static Hero? Rebuild(RecordedHero recorded, Func<int, Skill?> skillById)
    {
        var s = recorded.Stats;
        var data = new HeroData
        {
            ID = recorded.Id,
            FractionId = (Fraction.FractionID)recorded.Fraction,
            Stats = new Stats { Level = recorded.Level, HP = s[0], AttackDamage = s[1], SkillDamage = s[2], SkillTreatment = s[3], Accuracy = s[4], AttackRange = s[5], MoveRange = s[6] },
        };
        var skills = new Skill?[recorded.Skills.Count];
        for (var i = 0; i < skills.Length; i++)
        {
            if (recorded.Skills[i] is { } skill)
            {
                if (Rebuild(skill, skillById) is not { } made)
                {
                    return null;
                }

                skills[i] = made;
            }
        }

        var hero = new Hero(data, skills) { Dumb = recorded.Dumb };
        foreach (var item in recorded.Items)
        {
            Skill? itemSkill = null;
            if (item.Skill is { } skill && (itemSkill = Rebuild(skill, skillById)) is null)
            {
                return null;
            }

            // The item's numbers are already in the hero's recorded statistics.
            var itemData = new InventoryEntityData { ID = item.Id, SupportedSlot = item.Slot, Stats = new Stats { Level = item.Level } };
            hero.Equipment.Equip(new EquipmentItem(itemData, itemSkill), item.Slot);
        }

        return hero;
    }

    private static RecordedSkill? Capture(Skill? skill) =>
        skill is null ? null : new RecordedSkill(skill.Id, skill.Data.Level, skill.AssignedBuff?.Level ?? 0);

    private static Skill? Rebuild(RecordedSkill recorded, Func<int, Skill?> skillById)
    {
        if (skillById(recorded.Id) is not { } catalogue)
        {
            return null;
        }

        var copy = catalogue.Copy();
        copy.SetLevel(recorded.Level);
        if (copy.AssignedBuff is { } buff)
        {
            buff.Level = recorded.BuffLevel;
        }

        return copy;
    }
}
