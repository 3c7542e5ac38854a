namespace Morvane.Model;

/// <summary>
/// A hero of the catalogue. The same object is shared by the owned list, the catalogue lists and the
/// battle set-up, so a level or shard change made through one reference is seen through all.
/// </summary>
public partial class Hero : IEntity, IProgressable, IGenerated
{
    private const int RESET_SKILLS_COUNT = SETTINGS_CONSTANTS.MAX_UNIT_SKILLS_COUNT - 1;

    private static readonly Equipment.EquipmentSlot[] WORN_SLOTS =
        [Equipment.EquipmentSlot.Chip, Equipment.EquipmentSlot.Implant, Equipment.EquipmentSlot.Gun];

    private HeroData data;
    private Skill?[] skills;
    private ModelTemplate? model;
    private Equipment? equipment;
    public bool Dumb;

    public Hero(HeroData data, Skill?[]? skills = null, ModelTemplate? model = null)
    {
        this.data = data;
        this.skills = skills ?? new Skill?[RESET_SKILLS_COUNT];
        this.model = model;
    }

    public int ID => data.ID;
    public Fraction.FractionID FractionID => data.FractionId;
    public Skill?[] Skills => skills;
    public ModelTemplate? Model => model;
    public Equipment Equipment => equipment ??= new Equipment();

    /// <summary>A copy of the hero's record with the skill and equipment records refreshed first.</summary>
    public HeroData Data
    {
        get
        {
            RefreshSkillsData();
            RefreshEquipmentData();
            return data;
        }
    }

    public string Name => data.Name;

    /// <summary>The hero's level, read without refreshing the records as <see cref="Data"/> does.</summary>
    public int Level => data.Stats.Level;

    public string Description => data.Description;
    public SpriteHolder SpriteHolder => data.Holder;
    public Shard.ShardKind ShardKind => Shard.ShardKind.Hero;
    public Rarity Rarity => data.Rarity;
    public EntityType Type => EntityType.Hero;
    public bool InDevelopment => data.InDevelopment;

    /// <summary>Levels up the record and makes the first skill follow the hero's level.</summary>
    public void ModifyLevelBy(int amount)
    {
        data.Stats.ModifyLevelBy(amount);
        if (skills.Length > 0)
        {
            skills[0]?.SetLevel(data.Stats.Level);
        }
    }

    public void SetLevel(int level) => data.Stats.Level = level;
    public void AddShardData(Shard data) => this.data.Stats.CurrentShards += data.Count;
    public void SetShardsCount(int count) => data.Stats.CurrentShards = count;
    public void ResetShards() => data.Stats.CurrentShards = 0;

    public void Reset()
    {
        data.Stats.Reset();
        skills = new Skill?[RESET_SKILLS_COUNT];
        data.SkillsData = new SkillData?[RESET_SKILLS_COUNT];
        model = null;
    }

    /// <exception cref="IndexOutOfRangeException">The record is not a hero's; nothing changes.</exception>
    public void GenerateFrom(string entityName, IEntityData data, ModelTemplate? template)
    {
        if (data is not HeroData source)
        {
            throw EntityGeneration.Mismatch(data, nameof(Hero));
        }

        GenerateFrom(entityName, source, template);
    }

    /// <summary>The same from a hero's record as it stands, so the opponent builder does not box one per hero.</summary>
    /// <exception cref="IndexOutOfRangeException">The record is not a hero's; nothing changes.</exception>
    public void GenerateFrom(string entityName, in HeroData source, ModelTemplate? template)
    {
        if (source.Type != EntityType.Hero)
        {
            throw EntityGeneration.Mismatch(source, nameof(Hero));
        }

        this.data.Name = entityName;
        this.data.ID = source.ID;
        this.data.FractionId = source.FractionId;
        this.data.Stats.CopyData(source.Stats);
        model = template;
    }

    /// <summary>Raises the statistics by 30 %; a hero's accuracy stays.</summary>
    public void BoostStats() => StatsBoost.Apply(ref data.Stats, raiseAccuracy: false);

    /// <summary>
    /// A copy that can be levelled, re-skilled and equipped without touching this hero: its own skill array
    /// (same skills), no equipment and its own run-time skill and equipment records.
    /// </summary>
    public Hero Copy()
    {
        var copy = (Hero)MemberwiseClone();
        copy.skills = (Skill?[])skills.Clone();
        copy.equipment = null;
        copy.data.SkillsData = null;
        copy.data.EquipmentData = null;
        return copy;
    }

    private void RefreshSkillsData()
    {
        if (data.SkillsData is null || data.SkillsData.Length < skills.Length)
        {
            // Grown rather than overflowed when the skill array became longer than the records.
            var records = new SkillData?[skills.Length];
            data.SkillsData?.CopyTo(records, 0);
            data.SkillsData = records;
        }

        for (var i = 0; i < skills.Length; i++)
        {
            if (skills[i] is { } skill)
            {
                data.SkillsData[i] = skill.Data;
            }
        }
    }

    private void RefreshEquipmentData()
    {
        data.EquipmentData ??= [];
        data.EquipmentData.Clear();
        foreach (var slot in WORN_SLOTS)
        {
            if (equipment?.GetEquipmentIn(slot) is { } item)
            {
                var record = item.Data;
                data.EquipmentData[record.SupportedSlot] = record;
            }
        }
    }
}
