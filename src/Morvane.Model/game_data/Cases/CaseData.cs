using Morvane.Menu;

namespace Morvane.Model;

/// <summary>
/// The editable description of a case and, in the copy an opening hands out, what it yielded. A value
/// record: copies share the shard list, the quest identifiers, the model and the picture holder.
/// </summary>
public record struct CaseData
{
    public Case.CaseID ID;
    public int Price;
    public string Description;
    public string Name;

    /// <summary>Run-time only: for the free case, the UTC time of day of its last opening.</summary>
    public TimeSpan? LastOpenTime;

    /// <summary>Run-time only: for the free case, the time left until it opens again; empty when it opens now.</summary>
    public TimeSpan? TimeTillNextOpen;

    public int[] RelatedQuestsID;
    public List<Shard> Shards;
    public int RewardGold;
    public Model3DObject VisualData;
    private SpriteHolder spriteHolder;

    public CaseData() : this(new SpriteHolder())
    {
    }

    public CaseData(SpriteHolder spriteHolder)
    {
        this.spriteHolder = spriteHolder;
        Description = string.Empty;
        Name = string.Empty;
        RelatedQuestsID = [];
        Shards = [];
        VisualData = new Model3DObject();
    }

    public readonly ISprite Sprite => Holder;

    // A record made with default has no holder; it answers an empty one rather than none.
    internal readonly SpriteHolder Holder => spriteHolder ?? new SpriteHolder();
}
