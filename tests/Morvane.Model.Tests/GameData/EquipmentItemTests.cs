/*
 * Checks EquipmentItem: the values it derives from its record, the copies it hands out, and the
 * calls that change it. Data returns a copy whose lists are still shared with the item. The item
 * also keeps its own copy of its skill's record, which SetSkill fills and UpdateInnerSkillDaata
 * refreshes. The items come mostly from Catalogue.
 */
namespace Morvane.Model.Tests.GameData;

public class EquipmentItemTests
{
    [Theory]
    [InlineData(Equipment.ProviderType.Regular, Rarity.Common)]
    [InlineData(Equipment.ProviderType.NHS, Rarity.Rare)]
    [InlineData(Equipment.ProviderType.Militech, Rarity.Mythical)]
    [InlineData(Equipment.ProviderType.MFC, Rarity.Legendary)]
    public void An_items_provider_is_its_rarity(Equipment.ProviderType provider, Rarity rarity)
    {
        Assert.Equal(rarity, Catalogue.Item(provider: provider).Rarity);
    }

    [Theory]
    [InlineData(Equipment.EquipmentSlot.Chip, EntityType.Chip)]
    [InlineData(Equipment.EquipmentSlot.Implant, EntityType.Implant)]
    [InlineData(Equipment.EquipmentSlot.Gun, EntityType.Gun)]
    public void An_items_slot_is_its_entity_type(Equipment.EquipmentSlot slot, EntityType type)
    {
        IEntity item = Catalogue.Item(slot: slot);

        Assert.Equal((type, Shard.ShardKind.Item), (item.Type, item.ShardKind));
    }

    [Fact]
    public void Quest_identifiers_come_as_a_new_set_without_duplicates()
    {
        var record = Catalogue.ItemRecord() with { RelatedQuestsID = [4, 7, 4] };
        var item = new EquipmentItem(record);

        var ids = item.QuestIDs;
        // Changes the returned set to show that the next read builds a new one, without the 99.
        ids.Add(99);

        Assert.Equal([4, 7], item.QuestIDs.Order());
    }

    [Fact]
    public void Set_skill_gives_the_skill_its_buff_and_keeps_a_copy_of_its_record()
    {
        var item = Catalogue.Item(slot: Equipment.EquipmentSlot.Implant);
        var skill = Catalogue.Skill(30, level: 1, amount: 8);
        var buff = new BuffData { Id = 2 };

        item.SetSkill(skill, buff);
        // The level changes after SetSkill took its copy, so the item's SkillData stays at level 1
        // until UpdateInnerSkillDaata is called. Code that levels a skill directly has to make
        // that call to keep the two in step.
        skill.SetLevel(3);

        Assert.Same(skill, item.Skill);
        Assert.Same(buff, skill.AssignedBuff);
        Assert.Equal((30, 1), (item.Data.SkillData.Id, item.Data.SkillData.Level));
        item.UpdateInnerSkillDaata();
        Assert.Equal(3, item.Data.SkillData.Level);
    }

    [Fact]
    public void Set_skill_without_a_skill_leaves_the_item_without()
    {
        var item = Catalogue.Item();
        // Gives the item something to lose first, and shows that a skill without a buff is
        // accepted. The second call must clear both the skill and the stored record, whose
        // identifier goes back to 0.
        item.SetSkill(Catalogue.Skill(30), null);

        item.SetSkill(null, null);

        Assert.Null(item.Skill);
        Assert.Equal(0, item.Data.SkillData.Id);
    }

    [Fact]
    public void Data_is_a_copy_sharing_only_its_lists()
    {
        var item = Catalogue.Item(stats: Catalogue.Stats(level: 2, hp: 10, hpDeltas: [5]));

        var copy = item.Data;
        copy.Stats.Level = 5;
        copy.Name = "Changed";
        // Unlike the two writes above, this one reaches the item, since the copy holds the same
        // list. HP still reads 15, because at level 2 the base 10 takes in the first delta of 5
        // but not the added 100.
        copy.Stats.HPDeltas.Add(100);

        Assert.Equal((2, "Item 1", 15), (item.Data.Level, item.Name, item.Data.Stats.HP));
        Assert.Equal([5, 100], item.Data.Stats.HPDeltas);
    }

    [Fact]
    public void Reset_keeps_the_skill()
    {
        var skill = Catalogue.Skill();
        var item = new EquipmentItem(Catalogue.ItemRecord(stats: Catalogue.Stats(level: 3, hp: 40)), skill, new ModelTemplate("m"));

        // Level, HP and model are cleared but the skill is kept, so a caller who wants a bare item
        // must also call SetSkill with null.
        item.Reset();

        Assert.Equal((0, 0), (item.Data.Stats.Level, item.Data.Stats.HP));
        Assert.Null(item.Model);
        Assert.Same(skill, item.Skill);
    }

    [Fact]
    public void Generate_from_copies_the_items_identity_and_statistics()
    {
        var source = Catalogue.Item(60, Equipment.EquipmentSlot.Implant, Catalogue.Stats(level: 4, hp: 30, hpDeltas: [5]),
            Equipment.ProviderType.Militech);
        var spare = Catalogue.Item(1, Equipment.EquipmentSlot.Gun, Catalogue.Stats(level: 2, gear: 7));

        spare.GenerateFrom("Copy", source.Data, source.Model);

        var data = spare.Data;
        Assert.Equal((60, "Copy", Equipment.Type.Implant, Equipment.EquipmentSlot.Implant, Equipment.ProviderType.Militech),
            (data.ID, data.Name, data.EquipmentType, data.SupportedSlot, data.Provider));
        // The spare keeps its own level 2 and gear 7. HP comes from the source, 30 plus the delta
        // of 5, and is read at the spare's level.
        Assert.Equal((2, 35, 7 + 0), (data.Level, data.Stats.HP, data.Stats.Gear));
        Assert.Same(source.Model, spare.Model);
    }

    /// <summary>
    /// Records that cannot become an item: other kinds of entity, and item records whose slot is
    /// not one that can be worn.
    /// </summary>
    public static TheoryData<IEntityData> NotItemRecords() =>
    [
        Catalogue.HeroRecord(),
        Catalogue.SkillRecord(),
        Catalogue.ItemRecord(slot: Equipment.EquipmentSlot.Count),
        Catalogue.ItemRecord(slot: Equipment.EquipmentSlot.None),
    ];

    [Theory]
    [MemberData(nameof(NotItemRecords))]
    public void Generate_from_another_kind_of_record_raises_and_leaves_the_item_as_it_was(IEntityData record)
    {
        var item = Catalogue.Item(5, stats: Catalogue.Stats(level: 2, hp: 10));
        // Data is a copy, so a write made before the exception would show as a difference from it.
        var before = item.Data;

        Assert.Throws<IndexOutOfRangeException>(() => item.GenerateFrom("Other", record, null));

        Assert.Equal(before, item.Data);
        // The call passed null as the model, so a model that is still there shows that the refusal
        // came before that assignment.
        Assert.NotNull(item.Model);
    }

    [Fact]
    public void Boost_raises_every_statistic_by_thirty_percent_truncated()
    {
        var stats = Catalogue.Stats(level: 1, hp: 100);
        stats.AttackDamage = 9;
        stats.Accuracy = 55;
        stats.AttackRange = -7;
        stats.MoveRange = 3;
        stats.SkillDamage = 10;
        stats.SkillTreatment = 20;
        var item = Catalogue.Item(stats: stats);

        item.BoostStats();

        var boosted = item.Data.Stats;
        // The fraction is cut towards zero: 9 gives 11.7 and becomes 11, 55 gives 71.5 and becomes
        // 71, and -7 gives -9.1 and becomes -9. A negative value therefore moves further from
        // zero.
        Assert.Equal((130, 11, 71, -9, 3), (boosted.HP, boosted.AttackDamage, boosted.Accuracy, boosted.AttackRange, boosted.MoveRange));
        Assert.Equal((16, 24), (boosted.SkillDamage, boosted.SkillTreatment));
    }
}
