using Morvane.Model;
using Morvane.Platform;
using EquipmentSlot = Morvane.Model.Equipment.EquipmentSlot;

namespace Morvane.Controller;

/// <summary>
/// Draws the simulated player's battle group: different heroes of the catalogue, each with a gun, a chip and an
/// implant drawn from the catalogue, all at one level. Only copies are levelled and equipped.
/// </summary>
public sealed class SimulationGroups
{
    private readonly IReadOnlyList<Hero> heroes;
    private readonly Dictionary<EquipmentSlot, IReadOnlyList<EquipmentItem>> items;
    private readonly int level;

    public SimulationGroups(IEnumerable<Hero> heroes, IEnumerable<EquipmentItem> guns, IEnumerable<EquipmentItem> chips, IEnumerable<EquipmentItem> implants, int level)
    {
        this.heroes = [.. heroes.Where(hero => !hero.InDevelopment)];
        items = new()
        {
            [EquipmentSlot.Gun] = Usable(guns),
            [EquipmentSlot.Chip] = Usable(chips),
            [EquipmentSlot.Implant] = Usable(implants),
        };
        this.level = level;
    }

    /// <summary>Puts a freshly drawn group into the player's battle group positions 0, 1, 2.</summary>
    public void DrawInto(Player player)
    {
        var pool = new List<Hero>(heroes);
        var size = Math.Min(SETTINGS_CONSTANTS.MAX_BATTLE_UNITS_ALLOWED, pool.Count);
        for (var position = 0; position < size; position++)
        {
            var index = Services.Random.Range(0, pool.Count);
            player.ChooseHeroForBattle(Levelled(pool[index]), position);
            pool.RemoveAt(index);
        }
    }

    private Hero Levelled(Hero catalogueHero)
    {
        var hero = catalogueHero.Copy();
        hero.SetLevel(level);
        var skills = hero.Skills;
        for (var i = 0; i < skills.Length; i++)
        {
            skills[i] = LevelledSkill(skills[i]);
        }

        foreach (var (slot, choices) in items)
        {
            if (choices.Count > 0)
            {
                var item = choices[Services.Random.Range(0, choices.Count)].Copy();
                item.SetLevel(level);
                item.Skill = LevelledSkill(item.Skill);
                hero.Equipment.Equip(item, slot);
            }
        }

        return hero;
    }

    private Skill? LevelledSkill(Skill? skill)
    {
        var copy = skill?.Copy();
        copy?.SetLevel(level);
        return copy;
    }

    private static List<EquipmentItem> Usable(IEnumerable<EquipmentItem> items) => [.. items.Where(item => !item.InDevelopment)];
}
