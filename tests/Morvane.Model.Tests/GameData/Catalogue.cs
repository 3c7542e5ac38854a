/*
 * Builds the heroes, items, skills, quests and statistics that the model tests use, so that a test
 * spells out just the values it is about. The Record methods give plain data, and Hero, Item and
 * Skill wrap that data in the live object. Names, pictures and models are derived from the
 * identifier, which keeps entries with different identifiers apart.
 */
namespace Morvane.Model.Tests.GameData;

/// <summary>Small catalogue entries for the tests; every number not given is 0.</summary>
internal static class Catalogue
{
    /// <summary>
    /// Level starts at 1 unless given. The deltas are what higher levels add to the base value: hp
    /// 10 with hpDeltas [5] reads as 15 at level 2.
    /// </summary>
    public static Stats Stats(int level = 1, int hp = 0, List<int>? hpDeltas = null, int milestone = 0,
        List<int>? milestoneDeltas = null, int gear = 0, int gearDelta = 0, int shards = 0)
    {
        var stats = new Stats(SETTINGS_CONSTANTS.MAX_ITEM_UNIT_LEVEL)
        {
            Level = level,
            HP = hp,
            ShardMilestone = milestone,
            Gear = gear,
            GearDelta = gearDelta,
            CurrentShards = shards,
        };
        // Without a list the one that Stats set up itself stays in place; assigning null would
        // overwrite it.
        if (hpDeltas is not null)
        {
            stats.HPDeltas = hpDeltas;
        }

        if (milestoneDeltas is not null)
        {
            stats.ShardMilestoneDeltas = milestoneDeltas;
        }

        return stats;
    }

    public static HeroData HeroRecord(int id = 1, Stats? stats = null) => new(new SpriteHolder(id, new PictureHandle($"hero-{id}")))
    {
        ID = id,
        Name = $"Hero {id}",
        Description = $"About hero {id}",
        FractionId = Fraction.FractionID.Animals,
        Rarity = Rarity.Rare,
        Stats = stats ?? Stats(),
    };

    /// <summary>
    /// With no skills given the constructor receives null instead of an empty array. Single entries
    /// may also be null.
    /// </summary>
    public static Hero Hero(int id = 1, Stats? stats = null, params Skill?[] skills) =>
        new(HeroRecord(id, stats), skills.Length == 0 ? null : skills, new ModelTemplate($"hero-model-{id}"));

    public static InventoryEntityData ItemRecord(int id = 1, Equipment.EquipmentSlot slot = Equipment.EquipmentSlot.Gun,
        Stats? stats = null, Equipment.ProviderType provider = Equipment.ProviderType.Regular) =>
        new(new SpriteHolder(id, new PictureHandle($"item-{id}")))
        {
            // A gun becomes a Rifle; for other slots the slot's number is cast to the type, as
            // Implant to Implant. Slots such as Count and None are cast too, which lets tests
            // build records that are not wearable items.
            ID = id,
            Name = $"Item {id}",
            Description = $"About item {id}",
            EquipmentType = slot == Equipment.EquipmentSlot.Gun ? Equipment.Type.Rifle : (Equipment.Type)slot,
            SupportedSlot = slot,
            Provider = provider,
            Stats = stats ?? Stats(),
        };

    public static EquipmentItem Item(int id = 1, Equipment.EquipmentSlot slot = Equipment.EquipmentSlot.Gun,
        Stats? stats = null, Equipment.ProviderType provider = Equipment.ProviderType.Regular) =>
        new(ItemRecord(id, slot, stats, provider), model: new ModelTemplate($"item-model-{id}"));

    public static SkillData SkillRecord(int id = 1, int level = 0, int amount = 0, params int[] amountDeltas) =>
        new(new SpriteHolder(id, new PictureHandle($"skill-{id}")))
        {
            // The deltas are spread into a new collection, so a caller's array is not shared with
            // the record.
            Id = id,
            Level = level,
            Amount = amount,
            AmountDeltas = [.. amountDeltas],
            Name = $"Skill {id}",
            Info = $"What skill {id} does",
        };

    public static Skill Skill(int id = 1, int level = 0, int amount = 0, params int[] amountDeltas) =>
        new(SkillRecord(id, level, amount, amountDeltas));

    /// <summary>
    /// In the default value the name Quest would mean this method, so the enum is reached through
    /// Model.Quest.
    /// </summary>
    public static Quest Quest(int id, Quest.QuestKind kind = Model.Quest.QuestKind.DefaultBattle, int required = 3, int acquired = 0) =>
        new(new QuestData { ID = id, Kind = kind, Name = $"Quest {id}", Required = required, Acquired = acquired, RewardAmount = 10 });
}
