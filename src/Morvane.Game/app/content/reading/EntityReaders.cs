/*
 * Builds heroes and equipment items from their entries. Descriptive fields come from the nested
 * data object, while skills are numbers looked up in the skill index, which must therefore be
 * filled first. An unknown skill is reported but does not stop its hero or item from being built.
 */
using Morvane.Model;

namespace Morvane.App.Content;

/// <summary>Heroes and equipment items, their skills resolved by identifier.</summary>
internal static class EntityReaders
{
    public static Hero Hero(EntryReader entry, IdIndex<int, Skill> skills)
    {
        var record = entry.Object("data");
        var data = new HeroData(RecordReaders.SpriteHolder(record, "sprite"))
        {
            ID = record.Int("ID"),
            Name = record.String("Name"),
            Description = record.String("Description"),
            InDevelopment = record.Bool("InDevelopment"),
            FractionId = record.Enum<Fraction.FractionID>("FractionId"),
            Rarity = record.Enum<Rarity>("Rarity"),
            Stats = RecordReaders.Stats(record, "Stats"),
            InGamePortrait = RecordReaders.Picture(record, "InGamePortrait"),
        };

        // Null and unknown ids keep their place as null, so 4, null, 9 gives three positions with
        // the middle one empty. An element of the wrong type is instead reported and dropped by
        // OptionalIntList, which moves later skills forward.
        var heroSkills = entry.OptionalIntList("skills")
            .Select(id => id is { } skillId ? skills.Resolve(skillId, entry.Problems) : null)
            .ToArray();
        return new Hero(data, heroSkills, RecordReaders.Model(entry, "model")) { Dumb = entry.Bool("Dumb") };
    }

    public static EquipmentItem Item(EntryReader entry, IdIndex<int, Skill> skills)
    {
        var record = entry.Object("data");
        var data = new InventoryEntityData(RecordReaders.SpriteHolder(record, "sprite"))
        {
            ID = record.Int("ID"),
            Name = record.String("Name"),
            Description = record.String("Description"),
            EquipmentType = record.Enum<Equipment.Type>("EquipmentType"),
            SupportedSlot = record.Enum<Equipment.EquipmentSlot>("SupportedSlot"),
            Provider = record.Enum<Equipment.ProviderType>("Provider"),
            RelatedQuestsID = [.. record.IntList("RelatedQuestsID")],
            Stats = RecordReaders.Stats(record, "Stats"),
            InDevelopment = record.Bool("InDevelopment"),
        };

        var item = new EquipmentItem(data, model: RecordReaders.Model(entry, "model"));
        // An item without a skill must say null: leaving the field out also gives no skill, but is
        // reported as a missing field.
        if (entry.NullableInt("skill") is { } skillId && skills.Resolve(skillId, entry.Problems) is { } skill)
        {
            // The buff is read from the skill at this moment, so a skill needs its AssignedBuff
            // before the items are built.
            item.SetSkill(skill, skill.AssignedBuff);
        }

        return item;
    }
}
