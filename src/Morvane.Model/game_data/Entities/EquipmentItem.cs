namespace Morvane.Model;

/// <summary>A gun, chip or implant of the catalogue; its provider is its rarity and its slot its entity type.</summary>
public partial class EquipmentItem(InventoryEntityData data, Skill? skill = null, ModelTemplate? model = null)
    : IEntity, IProgressable, IQuestable, IGenerated
{
    private InventoryEntityData data = data;
    private Skill? skill = skill;
    private ModelTemplate? model = model;

    public int ID => data.ID;
    public string Name => data.Name;
    public string Description => data.Description;
    // By reference: the opponent builder reads it for every candidate item of every battle.
    public ref readonly InventoryEntityData Data => ref data;
    public Skill? Skill { get => skill; set => skill = value; }
    public Equipment.ProviderType Provider => data.Provider;
    public ModelTemplate? Model => model;

    public SpriteHolder SpriteHolder => data.Holder;
    public Shard.ShardKind ShardKind => Shard.ShardKind.Item;
    public Rarity Rarity => RarityOf(data.Provider);
    public EntityType Type => (EntityType)data.SupportedSlot;
    public bool InDevelopment => data.InDevelopment;

    public ISet<int> QuestIDs => new HashSet<int>(data.RelatedQuestsID ?? []);

    /// <summary>An item's provider is its rarity: the first provider numbers equal the rarities'.</summary>
    public static Rarity RarityOf(Equipment.ProviderType provider) => (Rarity)provider;

    /// <summary>Gives the item a skill carrying the buff and keeps the item's copy of the skill's record.</summary>
    public void SetSkill(Skill? skill, BuffData? buff)
    {
        this.skill = skill;
        if (skill is null)
        {
            data.SkillData = new SkillData();
            return;
        }

        skill.AssignedBuff = buff;
        UpdateInnerSkillDaata();
    }

    public void UpdateInnerSkillDaata()
    {
        if (skill is not null)
        {
            data.SkillData = skill.Data;
        }
    }

    /// <summary>A copy with its own record; the skill and model are shared.</summary>
    public EquipmentItem Copy() => (EquipmentItem)MemberwiseClone();

    public void ModifyLevelBy(int amount) => data.Stats.ModifyLevelBy(amount);
    public void SetLevel(int level) => data.Stats.Level = level;
    public void AddShardData(Shard data) => this.data.Stats.CurrentShards += data.Count;
    public void SetShardsCount(int count) => data.Stats.CurrentShards = count;
    public void ResetShards() => data.Stats.CurrentShards = 0;

    /// <summary>Zeroes level and statistics and drops the model; the skill stays.</summary>
    public void Reset()
    {
        data.Stats.Reset();
        model = null;
    }

    /// <exception cref="IndexOutOfRangeException">The record is not a chip's, implant's or gun's; nothing changes.</exception>
    public void GenerateFrom(string entityName, IEntityData data, ModelTemplate? template)
    {
        if (data is not InventoryEntityData source)
        {
            throw EntityGeneration.Mismatch(data, "equipment item");
        }

        GenerateFrom(entityName, source, template);
    }

    /// <summary>The same from an item's record as it stands, so the opponent builder does not box one per item.</summary>
    /// <exception cref="IndexOutOfRangeException">The record is not a chip's, implant's or gun's; nothing changes.</exception>
    public void GenerateFrom(string entityName, in InventoryEntityData source, ModelTemplate? template)
    {
        if (source.Type is > EntityType.Gun or < EntityType.Chip)
        {
            throw EntityGeneration.Mismatch(source, "equipment item");
        }

        this.data.Name = entityName;
        this.data.ID = source.ID;
        this.data.EquipmentType = source.EquipmentType;
        this.data.SupportedSlot = source.SupportedSlot;
        this.data.Provider = source.Provider;
        this.data.Stats.CopyData(source.Stats);
        model = template;
    }

    public void BoostStats() => StatsBoost.Apply(ref data.Stats, raiseAccuracy: true);
}
