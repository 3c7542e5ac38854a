using Morvane.Menu;

namespace Morvane.Model;

/// <summary>
/// Identity, statistics and progress of an equipment item. A value record: copies share the
/// increment lists, the quest identifiers and the picture holder.
/// </summary>
public record struct InventoryEntityData : IUpgradableEntity, IEntityData
{
    public int ID;
    public string Name;
    public string Description;
    public Equipment.Type EquipmentType;
    public Equipment.EquipmentSlot SupportedSlot;
    public Equipment.ProviderType Provider;
    public int[] RelatedQuestsID;
    public Stats Stats;
    public SkillData SkillData;
    private SpriteHolder sprite;
    public bool InDevelopment;

    public InventoryEntityData() : this(new SpriteHolder())
    {
    }

    public InventoryEntityData(SpriteHolder sprite)
    {
        this.sprite = sprite;
        Name = string.Empty;
        Description = string.Empty;
        RelatedQuestsID = [];
        Stats = new Stats();
        SkillData = new SkillData();
    }

    public readonly ISprite SpriteHolder => Holder;

    internal readonly SpriteHolder Holder => sprite ?? new SpriteHolder();

    readonly int IUpgradableEntity.ID => ID;
    readonly string IUpgradableEntity.Name => Name;
    public readonly int CurrentShards => Stats.CurrentShards;
    public readonly int MilestoneShards => Stats.ShardMilestone;
    public readonly int Level => Stats.Level;

    readonly int IEntityData.ID => ID;

    /// <summary>The slot numbers equal the entity type numbers of chips, implants and guns.</summary>
    public readonly EntityType Type => (EntityType)SupportedSlot;

    public void ModifyLevelBy(int amount) => Stats.ModifyLevelBy(amount);
}
