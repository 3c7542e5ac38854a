namespace Morvane.Model.Tests.GameData;

/// <summary>Entities of given rarities and the four generators of openable cases, for the chance tests.</summary>
internal static class ShardChances
{
    public static readonly Rarity[] OPENABLE = [Rarity.None, Rarity.Common, Rarity.Rare, Rarity.Mythical];

    /// <summary>An item whose provider gives it the rarity; its identifier is unique per call.</summary>
    public static IEntity Entity(int id, Rarity rarity) => Catalogue.Item(id, provider: (Equipment.ProviderType)rarity);

    public static AbstractShardChanceGenerator Generator(Rarity caseRarity, List<IEntity>? pool = null) => caseRarity switch
    {
        Rarity.None => new FreeShardChanceGenerator(pool ?? []),
        Rarity.Common => new CommonShardChanceGenerator(pool ?? []),
        Rarity.Rare => new RareShardChanceGenerator(pool ?? []),
        Rarity.Mythical => new MythicalShardChanceGenerator(pool ?? []),
        _ => new LegendaryShardChanceGenerator(pool ?? []),
    };

    public static RaritySprite Background(Rarity rarity, EntityType type) => new(rarity, type, new PictureHandle($"{rarity}-{type}"));

    public static Shard ShardOf(int id, Rarity rarity) => new(Entity(id, rarity), null, 1);
}
