/*
 * Checks the behaviour of Hero as the owner of a data record, skills, equipment and a model. Most
 * steps change the hero through a method and then read hero.Data, which refreshes the skill and
 * equipment records from the live objects on each read. The record comes back as a value, yet the
 * collections inside it can be shared between copies. Several tests mark which parts an operation
 * leaves alone, such as shards on Reset or progress on GenerateFrom.
 */
namespace Morvane.Model.Tests.GameData;

public class HeroTests
{
    [Fact]
    public void A_hero_answers_as_an_entity_from_its_record()
    {
        IEntity hero = Catalogue.Hero(5);

        Assert.Equal((5, "Hero 5", "About hero 5", Shard.ShardKind.Hero, Rarity.Rare, EntityType.Hero, false),
            (hero.ID, hero.Name, hero.Description, hero.ShardKind, hero.Rarity, hero.Type, hero.InDevelopment));
        Assert.Same(hero.SpriteHolder, ((Hero)hero).Data.SpriteHolder);
    }

    [Fact]
    public void Levelling_up_makes_the_first_skill_and_its_buff_follow_but_set_level_does_not()
    {
        var first = Catalogue.Skill(1, level: 1);
        first.AssignedBuff = new BuffData { Level = 1 };
        var second = Catalogue.Skill(2, level: 1);
        var hero = Catalogue.Hero(stats: Catalogue.Stats(level: 1, milestone: 5, shards: 5), skills: [first, second]);

        hero.ModifyLevelBy(1);
        // ModifyLevelBy carries the first skill and its assigned buff along from 1 to 2, while the
        // second skill stays at 1.
        Assert.Equal((2, 2, 2, 1), (hero.Data.Level, first.Data.Level, first.AssignedBuff.Level, second.Data.Level));
        // Five shards were held against a milestone of five, and levelling up leaves none.
        Assert.Equal(0, hero.Data.CurrentShards);

        hero.SetLevel(6);
        // SetLevel writes the hero's level only, so the first skill stays at the 2 it reached
        // before.
        Assert.Equal((6, 2), (hero.Data.Level, first.Data.Level));
    }

    [Fact]
    public void Levelling_up_a_hero_without_skills_changes_only_the_record()
    {
        var hero = Catalogue.Hero();
        // Reset brings the level to 0 and empties the skill entries, so the next call meets no
        // first skill to raise and the expected level is 0 + 3.
        hero.Reset();

        hero.ModifyLevelBy(3);

        Assert.Equal(3, hero.Data.Level);
    }

    [Fact]
    public void Shard_operations_set_the_current_shards()
    {
        var hero = Catalogue.Hero();

        hero.AddShardData(new Shard(hero, null, 4));
        hero.AddShardData(new Shard(hero, null, 3));
        // AddShardData accumulates, 4 + 3 = 7, whereas SetShardsCount below overwrites the count.
        Assert.Equal(7, hero.Data.CurrentShards);
        hero.SetShardsCount(2);
        Assert.Equal(2, hero.Data.CurrentShards);
        hero.ResetShards();
        Assert.Equal(0, hero.Data.CurrentShards);
    }

    [Fact]
    public void Data_is_a_copy_with_fresh_skill_and_equipment_records()
    {
        var skill = Catalogue.Skill(8, level: 1, amount: 10);
        // The null entry checks that an empty skill place becomes a null record instead of
        // raising, and that it keeps its position.
        var hero = Catalogue.Hero(skills: [skill, null]);
        var first = hero.Data;

        Assert.Equal(first, hero.Data);
        Assert.Equal([skill.Data, null], first.SkillsData!);

        var gun = Catalogue.Item(3, Equipment.EquipmentSlot.Gun);
        hero.Equipment.Equip(gun, Equipment.EquipmentSlot.Gun);
        var second = hero.Data;

        Assert.Equal(gun.Data, second.EquipmentData![Equipment.EquipmentSlot.Gun]);
        // The records are copies, but the map inside them is shared: an earlier copy sees the refresh too.
        Assert.Same(first.EquipmentData, second.EquipmentData);
        // Stats is nested by value, so neither this write nor the new name reaches the hero, in
        // contrast to the shared equipment map.
        second.Stats.Level = 9;
        second.Name = "Changed";
        Assert.Equal((1, "Hero 1"), (hero.Data.Level, hero.Data.Name));
    }

    [Fact]
    public void Equipment_records_are_filed_under_the_items_own_slot()
    {
        var hero = Catalogue.Hero();
        var chip = Catalogue.Item(21, Equipment.EquipmentSlot.Chip);
        // The chip is deliberately worn in the Gun slot: the record's key comes from the item's
        // own slot, not from the slot holding it.
        hero.Equipment.Equip(chip, Equipment.EquipmentSlot.Gun);

        var equipment = hero.Data.EquipmentData!;

        Assert.Equal([Equipment.EquipmentSlot.Chip], equipment.Keys);
    }

    [Fact]
    public void Skill_records_of_empty_skill_entries_keep_what_they_held()
    {
        var skill = Catalogue.Skill(2, level: 1);
        var hero = Catalogue.Hero(skills: [skill, Catalogue.Skill(3)]);
        // This read files a record for the second skill while it still exists. Without it there
        // would be nothing for the later refresh to keep.
        var before = hero.Data.SkillsData![1];

        hero.Skills[1] = null;
        skill.SetLevel(4);

        var records = hero.Data.SkillsData!;
        Assert.Equal(4, records[0]!.Value.Level);
        // A refresh skips an empty skill entry rather than clearing its record, so the record of
        // the removed skill remains readable.
        Assert.Equal(before, records[1]);
    }

    [Fact]
    public void Reset_clears_level_statistics_skills_and_model()
    {
        var stats = Catalogue.Stats(level: 4, hp: 100, hpDeltas: [10], milestone: 5, shards: 3);
        var hero = Catalogue.Hero(stats: stats, skills: [Catalogue.Skill(1), Catalogue.Skill(2), Catalogue.Skill(3)]);
        hero.Equipment.Equip(Catalogue.Item(), Equipment.EquipmentSlot.Gun);

        hero.Reset();

        var data = hero.Data;
        // Level and HP drop to 0, but the 3 shards survive the reset.
        Assert.Equal((0, 0, 3), (data.Level, data.Stats.HP, data.CurrentShards));
        // Three skills went in, yet Reset leaves two empty entries, and the skill records follow
        // the same length.
        Assert.Equal(new Skill?[2], hero.Skills);
        Assert.Equal(new SkillData?[2], data.SkillsData!);
        Assert.Null(hero.Model);
        // Worn equipment is not part of what Reset clears.
        Assert.NotNull(hero.Equipment.GetEquipmentIn(Equipment.EquipmentSlot.Gun));
    }

    [Fact]
    public void Generate_from_copies_identity_and_statistics_but_not_progress()
    {
        var source = Catalogue.Hero(7, Catalogue.Stats(level: 5, hp: 120, hpDeltas: [10], milestone: 30, gear: 80, shards: 6));
        var spare = Catalogue.Hero(2, Catalogue.Stats(level: 0, milestone: 5, gear: 10, shards: 1));
        // The spare gets a level different from the source's 5, so that the assertions can tell a
        // kept level from a copied one.
        spare.SetLevel(2);
        var template = new ModelTemplate("copied");

        spare.GenerateFrom("Copy", source.Data, template);

        var data = spare.Data;
        // HP combines the source's base of 120 with its increment of 10, giving 130 on the spare
        // at its own level 2.
        Assert.Equal((7, "Copy", Fraction.FractionID.Animals, 130), (data.ID, data.Name, data.FractionId, data.Stats.HP));
        // The increment list is handed over by reference, so a later change to it through either
        // hero is seen by both.
        Assert.Same(source.Data.Stats.HPDeltas, data.Stats.HPDeltas);
        // Level, milestone, gear and shards still hold the spare's own values, not the source's 5,
        // 30, 80 and 6.
        Assert.Equal((2, 5, 10, 1), (data.Level, data.Stats.ShardMilestone, data.Stats.Gear, data.CurrentShards));
        Assert.Equal("About hero 2", data.Description);
        Assert.Same(template, spare.Model);
    }

    /// <summary>
    /// Records that are valid entities but not heroes, plus null; GenerateFrom has to answer them
    /// alike with IndexOutOfRangeException.
    /// </summary>
    public static TheoryData<IEntityData?> NotHeroRecords() =>
    [
        Catalogue.ItemRecord(),
        Catalogue.SkillRecord(),
        null,
    ];

    [Theory]
    [MemberData(nameof(NotHeroRecords))]
    public void Generate_from_another_kind_of_record_raises_and_leaves_the_hero_as_it_was(IEntityData? record)
    {
        var hero = Catalogue.Hero(4, Catalogue.Stats(level: 2, hp: 50));
        var before = hero.Data;

        Assert.Throws<IndexOutOfRangeException>(() => hero.GenerateFrom("Other", record!, null));

        // The kind of record has to be checked before the first write, otherwise the new name or
        // model would already be in place when the exception is raised.
        Assert.Equal(before, hero.Data);
        Assert.Equal("hero-model-4", hero.Model!.Name);
    }

    [Fact]
    public void Boost_raises_everything_but_accuracy_and_keeps_the_increments()
    {
        var stats = Catalogue.Stats(level: 2, hp: 100, hpDeltas: [10]);
        stats.AttackDamage = 10;
        stats.Accuracy = 50;
        stats.AttackRange = 4;
        stats.MoveRange = 3;
        stats.SkillDamage = 10;
        stats.SkillTreatment = 20;
        var hero = Catalogue.Hero(stats: stats);

        hero.BoostStats();

        var boosted = hero.Data.Stats;
        // At level 2 the hero shows 100 + 10 = 110 HP; 30 percent of that is 33, and the kept
        // increment of 10 is added on top, giving 153. Accuracy stays at 50, and a MoveRange of 3
        // still reads 3.
        Assert.Equal((110 + 33 + 10, 13, 50, 5, 3), (boosted.HP, boosted.AttackDamage, boosted.Accuracy, boosted.AttackRange, boosted.MoveRange));
        Assert.Equal((16, 24), (boosted.SkillDamage, boosted.SkillTreatment));
    }
}
