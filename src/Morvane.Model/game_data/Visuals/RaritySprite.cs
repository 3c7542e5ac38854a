namespace Morvane.Model;

/// <summary>The background picture of a rarity for one kind of entity.</summary>
public sealed class RaritySprite(Rarity rarity, EntityType relatedType, PictureHandle? sprite)
{
    public Rarity Rarity { get; } = rarity;
    public EntityType RelatedType { get; } = relatedType;
    public PictureHandle? Sprite { get; } = sprite;
}
