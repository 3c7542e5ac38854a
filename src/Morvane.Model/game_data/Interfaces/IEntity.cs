namespace Morvane.Model;

/// <summary>What the menus need of any hero, item, case or shard without knowing its class.</summary>
public interface IEntity
{
    int ID { get; }
    string Name { get; }
    string Description { get; }
    SpriteHolder SpriteHolder { get; }
    Shard.ShardKind ShardKind { get; }
    Rarity Rarity { get; }
    EntityType Type { get; }
    bool InDevelopment { get; }
}
