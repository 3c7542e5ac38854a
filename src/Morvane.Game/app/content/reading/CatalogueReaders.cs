/*
 * Builds fractions, rarity pictures and cases from their entries. Fractions and cases name heroes
 * and items by number, so those indexes must be filled first, and the rarity pictures must be read
 * before the cases, whose shards take their backgrounds from them. An unknown reference is
 * reported and left out, and the object around it is still built.
 */
using Morvane.Model;

namespace Morvane.App.Content;

/// <summary>The entries that group or decorate the others: fractions, rarity pictures and cases.</summary>
internal static class CatalogueReaders
{
    public static Fraction Fraction(EntryReader entry, IdIndex<int, Hero> heroes) => new(
        entry.Enum<Fraction.FractionID>("id"),
        entry.String("description"),
        heroes.ResolveAll(entry.IntList("fractionHeroes"), entry.Problems));

    public static RaritySprite RarityPicture(EntryReader entry) => new(
        entry.Enum<Rarity>("rarity"),
        entry.Enum<EntityType>("relatedType"),
        RecordReaders.Picture(entry, "sprite"));

    public static Case Case(
        EntryReader entry,
        IdIndex<int, Hero> heroes,
        IdIndex<int, EquipmentItem> items,
        IReadOnlyList<RaritySprite> rarityPictures)
    {
        // Reading through the nested object puts its name into problem paths, so a bad price is
        // reported as data.Price.
        var record = entry.Object("data");
        var data = new CaseData(RecordReaders.SpriteHolder(record, "spriteHolder"))
        {
            ID = record.Enum<Case.CaseID>("ID"),
            Price = record.Int("Price"),
            Description = record.String("Description"),
            Name = record.String("Name"),
            RelatedQuestsID = [.. record.IntList("RelatedQuestsID")],
            Shards = [.. record.Objects("Shards").Select(shard => AuthoredShard(shard, heroes, items, rarityPictures)).OfType<Shard>()],
            RewardGold = record.Int("RewardGold"),
            VisualData = RecordReaders.Model3D(record, "VisualData"),
        };

        return new Case(
            entry.Int("contentCapacity"),
            data,
            heroes.ResolveAll(entry.IntList("possibleHeroes"), entry.Problems),
            items.ResolveAll(entry.IntList("possibleItems"), entry.Problems));
    }

    /// <summary>An authored shard names its entity; texts, rarity and pictures come from that entity.</summary>
    private static Shard? AuthoredShard(
        EntryReader shard,
        IdIndex<int, Hero> heroes,
        IdIndex<int, EquipmentItem> items,
        IReadOnlyList<RaritySprite> rarityPictures)
    {
        var id = shard.Int("EntityID");
        // The kind chooses the index, so the same number can mean a hero in one shard and an item
        // in another.
        IEntity? entity = shard.Enum<Shard.ShardKind>("kind") switch
        {
            Model.Shard.ShardKind.Hero => heroes.Resolve(id, shard.Problems),
            Model.Shard.ShardKind.Item => items.Resolve(id, shard.Problems),
            var kind => Refuse(shard, $"a shard must be of kind Hero or Item, not {kind}"),
        };
        // The problem is already recorded by Resolve or Refuse; Case drops the null with OfType.
        if (entity is null)
        {
            return null;
        }

        // Rarity and type must both match, and the first match wins. With no match the shard is
        // still built, with a null background and no problem recorded.
        var background = rarityPictures.FirstOrDefault(p => p.Rarity == entity.Rarity && p.RelatedType == entity.Type);
        return new Shard(entity, background?.Sprite, shard.Int("Count"));
    }

    /// <summary>
    /// Gives a switch arm a null value while recording the reason, so a refused kind leaves by the
    /// same path as an unknown id.
    /// </summary>
    private static IEntity? Refuse(EntryReader entry, string message)
    {
        entry.Problems.Add(message);
        return null;
    }
}
