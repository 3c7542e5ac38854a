using Morvane.Menu;

namespace Morvane.Model;

/// <summary>Pieces of a hero or item that level it up. A value record; the entity's picture holder is shared.</summary>
public partial record struct Shard : IEntity
{
    private const string UNKNOWN_TEXT = "Unknown";

    public int EntityID;
    public int Count;
    public string Name;
    public string Description;
    private ShardKind kind;
    private Rarity rarity;
    private SpriteHolder entitySpriteHolder;
    private SpriteHolder raritySpriteHolder;

    /// <summary>A placeholder whose texts are filled once the entity is known.</summary>
    public Shard(int ID)
    {
        EntityID = ID;
        Count = 0;
        Name = UNKNOWN_TEXT;
        Description = UNKNOWN_TEXT;
        entitySpriteHolder = new SpriteHolder();
        raritySpriteHolder = new SpriteHolder();
        kind = ShardKind.Hero;
        rarity = Rarity.Common;
    }

    public Shard(IEntity entity, PictureHandle? raritySprite, int count)
    {
        EntityID = entity.ID;
        Count = count;
        Name = entity.Name;
        Description = entity.Description;
        entitySpriteHolder = entity.SpriteHolder;
        raritySpriteHolder = new SpriteHolder(sprite: raritySprite);
        kind = entity.ShardKind;
        rarity = entity.Rarity;
    }

    public readonly ISprite Sprite => EntityHolder;
    public readonly ISprite RaritySprite => raritySpriteHolder ?? new SpriteHolder();
    public readonly ShardKind Kind => kind;
    public readonly Rarity Rarity => rarity;

    /// <summary>
    /// One shard per entity with the counts of all its shards added up, in the order each entity first
    /// appears: what an opening gave, as the player reads it.
    /// </summary>
    public static List<Shard> Tally(IEnumerable<Shard> shards)
    {
        var tallied = new List<Shard>();
        var places = new Dictionary<(ShardKind, int), int>();
        foreach (var shard in shards)
        {
            if (places.TryGetValue((shard.Kind, shard.EntityID), out var place))
            {
                var known = tallied[place];
                known.Count += shard.Count;
                tallied[place] = known;
            }
            else
            {
                places[(shard.Kind, shard.EntityID)] = tallied.Count;
                tallied.Add(shard);
            }
        }

        return tallied;
    }

    readonly int IEntity.ID => EntityID;
    readonly string IEntity.Name => Name;
    readonly string IEntity.Description => Description;
    readonly SpriteHolder IEntity.SpriteHolder => EntityHolder;
    readonly ShardKind IEntity.ShardKind => kind;
    readonly EntityType IEntity.Type => EntityType.Shard;
    readonly bool IEntity.InDevelopment => false;

    // A shard made with default has no holders; it answers empty ones rather than none.
    private readonly SpriteHolder EntityHolder => entitySpriteHolder ?? new SpriteHolder();
}
