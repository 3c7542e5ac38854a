namespace Morvane.Model;

/// <summary>
/// A loot case of the catalogue: what one opening yields and which heroes and items cases of its rarity
/// can hold. The same object is shared by every screen for the whole run.
/// </summary>
public partial class Case : IEntity, IQuestable
{
    private readonly int contentCapacity;
    private CaseData data;
    private readonly List<Hero> possibleHeroes;
    private readonly List<EquipmentItem> possibleItems;

    public Case(int contentCapacity, CaseData data, List<Hero>? possibleHeroes = null, List<EquipmentItem>? possibleItems = null)
    {
        this.contentCapacity = contentCapacity;
        this.data = data;
        this.possibleHeroes = possibleHeroes ?? [];
        this.possibleItems = possibleItems ?? [];
    }

    /// <summary>How many shards one opening yields.</summary>
    public int ContentCapacity => contentCapacity;

    /// <summary>A copy of the record; it shares the content list, so replace a copy's list rather than change it.</summary>
    public CaseData Data => data;

    public List<Hero> PossibleHeroes => possibleHeroes;
    public List<EquipmentItem> PossibleItems => possibleItems;

    public int ID => (int)data.ID;
    public string Name => data.Name;
    public string Description => data.Description;
    public SpriteHolder SpriteHolder => data.Holder;
    public Shard.ShardKind ShardKind => Shard.ShardKind.None;
    public Rarity Rarity => RarityOf(data.ID);
    public EntityType Type => EntityType.Case;
    public bool InDevelopment => false;

    public ISet<int> QuestIDs => new HashSet<int>(data.RelatedQuestsID ?? []);

    /// <summary>Takes the list itself as the case's content.</summary>
    public void UpdateCaseContent(List<Shard> newContent) => data.Shards = newContent ?? [];

    /// <summary>Sets both times as given; two empty values make the free case openable at once.</summary>
    public void UpdateOpenTimes(TimeSpan? lastOpenTime, TimeSpan? deltaNextOpen)
    {
        data.LastOpenTime = lastOpenTime;
        data.TimeTillNextOpen = deltaNextOpen;
    }
}
