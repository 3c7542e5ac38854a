using Morvane.Model;
using Morvane.Platform;
using EquipmentSlot = Morvane.Model.Equipment.EquipmentSlot;

namespace Morvane.Controller;

/// <summary>
/// Draws the simulated player's battle group: different heroes of the catalogue, each with a gun, a chip and an
/// implant drawn from the catalogue, all at one level. Only copies are levelled and equipped; each hero and
/// item is levelled once and the heroes re-equipped for every group, since a battle reads them and never
/// changes them.
/// </summary>
public sealed class SimulationGroups
{
    private readonly IReadOnlyList<Hero> heroes;
    private readonly Dictionary<EquipmentSlot, IReadOnlyList<EquipmentItem>> items;
    private readonly int level;

    private readonly List<Hero> pool = [];

    public SimulationGroups(IEnumerable<Hero> heroes, IEnumerable<EquipmentItem> guns, IEnumerable<EquipmentItem> chips, IEnumerable<EquipmentItem> implants, int level)
    {
        this.level = level;
        this.heroes = [.. heroes.Where(hero => !hero.InDevelopment).Select(LevelledHero)];
        items = new()
        {
            [EquipmentSlot.Gun] = Usable(guns),
            [EquipmentSlot.Chip] = Usable(chips),
            [EquipmentSlot.Implant] = Usable(implants),
        };
    }

    /// <summary>Puts a freshly drawn group into the player's battle group positions 0, 1, 2.</summary>
    public void DrawInto(Player player)
    {
        pool.Clear();
        pool.AddRange(heroes);
        var size = Math.Min(SETTINGS_CONSTANTS.MAX_BATTLE_UNITS_ALLOWED, pool.Count);
        for (var position = 0; position < size; position++)
        {
            var index = Services.Random.Range(0, pool.Count);
            player.ChooseHeroForBattle(Equipped(pool[index]), position);
            pool.RemoveAt(index);
        }
    }

    private Hero LevelledHero(Hero catalogueHero)
    {
        var hero = catalogueHero.Copy();
        hero.SetLevel(level);
        var skills = hero.Skills;
        for (var i = 0; i < skills.Length; i++)
        {
            skills[i] = LevelledSkill(skills[i]);
        }

        return hero;
    }

    private Hero Equipped(Hero hero)
    {
        foreach (var (slot, choices) in items)
        {
            if (choices.Count > 0)
            {
                hero.Equipment.Equip(choices[Services.Random.Range(0, choices.Count)], slot);
            }
        }

        return hero;
    }

    private EquipmentItem LevelledItem(EquipmentItem catalogueItem)
    {
        var item = catalogueItem.Copy();
        item.SetLevel(level);
        item.Skill = LevelledSkill(item.Skill);
        return item;
    }

    private Skill? LevelledSkill(Skill? skill)
    {
        var copy = skill?.Copy();
        copy?.SetLevel(level);
        return copy;
    }

    private List<EquipmentItem> Usable(IEnumerable<EquipmentItem> items) => [.. items.Where(item => !item.InDevelopment).Select(LevelledItem)];
}
