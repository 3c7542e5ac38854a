using Morvane.Menu;

namespace Morvane.Model;

/// <summary>A daily quest's texts, goal and progress. A value record; its fields are the keys of the saved JSON line.</summary>
public record struct QuestData
{
    public int ID;
    public Quest.QuestKind Kind;
    public string Name;
    public string Info;
    public int Required;
    public int Acquired;
    public int RewardAmount;
    private SpriteHolder picture;

    public QuestData() : this(new SpriteHolder())
    {
    }

    public QuestData(SpriteHolder picture)
    {
        this.picture = picture;
        Name = string.Empty;
        Info = string.Empty;
    }

    public readonly ISprite Picture => PictureHolder;

    /// <summary>The concrete holder, for writers that store its identifier and picture.</summary>
    public readonly SpriteHolder PictureHolder => picture ?? new SpriteHolder();
}
