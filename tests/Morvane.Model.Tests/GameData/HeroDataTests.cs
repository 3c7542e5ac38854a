/*
 * Checks the value records behind heroes, items and skills: how TotalStats sums a hero with worn
 * items, what a plain assignment copies, and what the records report through their interfaces. The
 * expected totals depend on levels, because HP and Gear grow from a base by increments. Hero.Data
 * delivers a record with equipment included, while a record taken straight from the catalogue has
 * none.
 */
namespace Morvane.Model.Tests.GameData;

public class HeroDataTests
{
    [Fact]
    public void Total_stats_add_the_worn_items_at_their_own_levels()
    {
        var hero = Catalogue.Hero(stats: Catalogue.Stats(level: 1, hp: 200, gear: 30));
        hero.Equipment.Equip(Catalogue.Item(1, Equipment.EquipmentSlot.Gun, Catalogue.Stats(level: 1, gear: 10)),
            Equipment.EquipmentSlot.Gun);
        hero.Equipment.Equip(
            Catalogue.Item(50, Equipment.EquipmentSlot.Implant,
                Catalogue.Stats(level: 2, hp: 50, hpDeltas: [10], gear: 5, gearDelta: 1)),
            Equipment.EquipmentSlot.Implant);

        var total = hero.Data.TotalStats;

        // The hero gives 200 and the level 2 implant 50 plus its increment of 10; the implant's
        // level is used for its own increment, not the hero's level 1.
        Assert.Equal(260, total.HP);
        Assert.Equal(30 + 10 + 5 + 2 * 1, total.Gear);
        Assert.Equal((1, 0, 0, 0), (total.Level, total.ShardMilestone, total.GearDelta, total.CurrentShards));
        // The implant's increments are already folded into the HP and Gear sums, so carrying them
        // along would count them twice.
        Assert.Empty(total.HPDeltas);
    }

    [Fact]
    public void Total_stats_of_a_hero_without_equipment_records_are_its_own()
    {
        var data = Catalogue.HeroRecord(stats: Catalogue.Stats(level: 3, hp: 100, hpDeltas: [10, 20], gear: 10, gearDelta: 2));

        var total = data.TotalStats;

        // HP adds both increments, 100 + 10 + 20 = 130, while Gear multiplies its single increment
        // by the level, 10 + 3 * 2 = 16.
        Assert.Equal((3, 130, 16), (total.Level, total.HP, total.Gear));
    }

    [Fact]
    public void A_copy_of_a_hero_record_shares_its_lists_and_nothing_else()
    {
        var original = Catalogue.HeroRecord(stats: Catalogue.Stats(level: 1, hp: 100, hpDeltas: [10]));

        var copy = original;
        copy.Name = "Renamed";
        copy.Stats.Level = 2;
        // Assignment copies Name and the nested Stats by value, but HPDeltas is a reference, so
        // this write shows in the original too.
        copy.Stats.HPDeltas[0] = 50;

        Assert.Equal(("Hero 1", 1), (original.Name, original.Level));
        Assert.Equal(150, copy.Stats.HP);
        Assert.Equal(50, original.Stats.HPDeltas[0]);
    }

    [Fact]
    public void Records_answer_their_interfaces()
    {
        var hero = Catalogue.HeroRecord(7, Catalogue.Stats(level: 2, milestone: 5, milestoneDeltas: [3], shards: 4));
        var item = Catalogue.ItemRecord(50, Equipment.EquipmentSlot.Implant);
        var skill = Catalogue.SkillRecord(12);

        IUpgradableEntity upgradable = hero;
        // MilestoneShards is computed: the base of 5 plus the increment of 3 gives 8 at level 2.
        Assert.Equal((7, "Hero 7", 4, 8, 2),
            (upgradable.ID, upgradable.Name, upgradable.CurrentShards, upgradable.MilestoneShards, upgradable.Level));
        Assert.Equal((7, EntityType.Hero), (((IEntityData)hero).ID, ((IEntityData)hero).Type));
        // The entity type of an item follows its slot, here Implant.
        Assert.Equal((50, EntityType.Implant), (((IEntityData)item).ID, ((IEntityData)item).Type));
        Assert.Equal((12, EntityType.Skill), (((IEntityData)skill).ID, ((IEntityData)skill).Type));
        Assert.Equal(7, hero.SpriteHolder.ID);
    }
}
