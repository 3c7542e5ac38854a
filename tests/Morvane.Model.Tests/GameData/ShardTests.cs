/*
 * Checks what a Shard takes from its entity, what the placeholder built from a bare identifier
 * reports, and how shards behave when copied. A shard refers to its entity's picture holder but
 * has a separate holder for the rarity background, and as a value type it carries its own count.
 */
namespace Morvane.Model.Tests.GameData;

public class ShardTests
{
    [Fact]
    public void A_shard_of_an_entity_shares_its_picture_holder_but_owns_its_rarity_picture()
    {
        var item = Catalogue.Item(30, Equipment.EquipmentSlot.Chip, provider: Equipment.ProviderType.MFC);
        var background = new PictureHandle("legendary-chip");

        var shard = new Shard(item, background, 4);
        // The picture is redefined after the shard is built, so the shard can show it only by
        // sharing the holder, not by having copied the picture.
        item.SpriteHolder.Define(new PictureHandle("redrawn"));

        Assert.Same(item.SpriteHolder, shard.Sprite);
        Assert.Equal(new PictureHandle("redrawn"), ((SpriteHolder)shard.Sprite).GetPicture());
        Assert.NotSame(item.SpriteHolder, shard.RaritySprite);
        Assert.Same(background, ((SpriteHolder)shard.RaritySprite).GetPicture());
        Assert.Equal((30, 4, "Item 30", "About item 30", Shard.ShardKind.Item, Rarity.Legendary),
            (shard.EntityID, shard.Count, shard.Name, shard.Description, shard.Kind, shard.Rarity));
    }

    [Fact]
    public void A_placeholder_shard_is_an_unknown_common_hero_shard()
    {
        IEntity shard = new Shard(9);

        Assert.Equal((9, "Unknown", "Unknown", Shard.ShardKind.Hero, Rarity.Common, EntityType.Shard, false),
            (shard.ID, shard.Name, shard.Description, shard.ShardKind, shard.Rarity, shard.Type, shard.InDevelopment));
        Assert.Equal(0, ((Shard)shard).Count);
        Assert.NotSame(shard.SpriteHolder, ((Shard)shard).RaritySprite);
    }

    [Fact]
    public void A_copied_shard_counts_on_its_own()
    {
        var hero = Catalogue.Hero(3);
        var shard = new Shard(hero, null, 2);

        var copy = shard;
        copy.Count = 10;
        // The original is handed over after the copy was raised to 10, so the hero must receive 2.
        hero.AddShardData(shard);

        Assert.Equal(2, shard.Count);
        Assert.Equal(2, hero.Data.Stats.CurrentShards);
    }
}
