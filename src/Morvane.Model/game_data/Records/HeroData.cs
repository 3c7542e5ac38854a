using Morvane.Menu;

namespace Morvane.Model;

/// <summary>
/// Identity, statistics and progress of a hero. A value record: copies share the increment lists,
/// the picture holder and the run-time skill and equipment records.
/// </summary>
public record struct HeroData : IUpgradableEntity, IEntityData
{
    public int ID;
    public string Name;
    public string Description;
    public bool InDevelopment;
    public Fraction.FractionID FractionId;
    public Rarity Rarity;
    public Stats Stats;
    private SpriteHolder sprite;
    public PictureHandle? InGamePortrait;
    public SkillData?[]? SkillsData;
    public Dictionary<Equipment.EquipmentSlot, InventoryEntityData?>? EquipmentData;

    private static readonly Dictionary<Equipment.EquipmentSlot, InventoryEntityData?> EMPTY_EQUIPMENT = [];

    public HeroData() : this(new SpriteHolder())
    {
    }

    public HeroData(SpriteHolder sprite)
    {
        this.sprite = sprite;
        Name = string.Empty;
        Description = string.Empty;
        Stats = new Stats();
    }

    public readonly ISprite SpriteHolder => Holder;

    internal readonly SpriteHolder Holder => sprite ?? new SpriteHolder();

    readonly int IUpgradableEntity.ID => ID;
    readonly string IUpgradableEntity.Name => Name;
    public readonly int CurrentShards => Stats.CurrentShards;
    public readonly int MilestoneShards => Stats.ShardMilestone;
    public readonly int Level => Stats.Level;

    readonly int IEntityData.ID => ID;
    public readonly EntityType Type => EntityType.Hero;

    /// <summary>The hero's statistics with everything it wears added, as battle units are built from them.</summary>
    public readonly Stats TotalStats => TotalStatsAt(Stats.Level);

    /// <summary>
    /// The total statistics the hero would have at <paramref name="level"/> with the same equipment, each item
    /// at its own level: what every screen shows of the hero, before and after an upgrade alike.
    /// </summary>
    public readonly Stats TotalStatsAt(int level)
    {
        // A sum of effective values never takes increments, so it has no increment lists at all: a battle
        // builds every unit from one, and the lists were most of what a set-up allocated.
        var total = default(Stats);
        total.Level = level;
        total.Add(Stats with { Level = level });
        // Straight over the dictionary: through an interface its enumerator would be boxed on every call.
        foreach (var item in EquipmentData?.Values ?? EMPTY_EQUIPMENT.Values)
        {
            if (item is { } worn)
            {
                total.Add(worn.Stats);
            }
        }

        return total;
    }

    public void ModifyLevelBy(int amount) => Stats.ModifyLevelBy(amount);
}
