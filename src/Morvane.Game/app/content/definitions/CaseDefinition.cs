using Morvane.Model;

namespace Morvane.App.Content;

/// <summary>A loot case as the content describes it, its heroes, items and shards resolved to catalogue objects.</summary>
public sealed class CaseDefinition
{
    public enum CaseID
    {
        Free = 0,
        Common = 1,
        Rare = 2,
        Epic = 3,
        Legendary = 4,
    }

    public required int ContentCapacity { get; init; }
    public required CaseID ID { get; init; }
    public required int Price { get; init; }
    public required string Description { get; init; }
    public required string Name { get; init; }
    public required int[] RelatedQuestsID { get; init; }
    public required List<Shard> Shards { get; init; }
    public required int RewardGold { get; init; }
    public required Model3DObject VisualData { get; init; }
    public required SpriteHolder SpriteHolder { get; init; }
    public required List<Hero> PossibleHeroes { get; init; }
    public required List<EquipmentItem> PossibleItems { get; init; }

    public Rarity Rarity => RarityOf(ID);

    /// <summary>The free case has no rarity; every other case is the rarity one below its identifier.</summary>
    public static Rarity RarityOf(CaseID id) => id == CaseID.Free ? Rarity.None : (Rarity)((int)id - 1);

    public IEnumerable<IEntity> PossibleEntities => PossibleItems.Cast<IEntity>().Concat(PossibleHeroes);
}
