/*
 * Indexes the catalogue once, in the constructor, so that the case screen can look up cases,
 * heroes, items, rarity pools and rarity sprites by key instead of searching lists. The entries
 * are the catalogue's own objects, so shards added through a lookup land on the shared hero or
 * item. Lookups answer null, an empty list or a bare shard for an unknown key rather than
 * throwing. Pending openings are kept by the player and saved from here when they change.
 */
using Morvane.App;
using Morvane.Menu.DataSource;
using Morvane.Model;
using Morvane.Platform;
using static Morvane.App.PlayerData;

namespace Morvane.Menu.CaseOverview;

/// <summary>The catalogue's cases, heroes and items as the case screen looks them up, and the changes an opening makes.</summary>
public sealed class DataSource : GeneralDataSource
{
    private readonly Dictionary<Case.CaseID, Case> cases = [];
    private readonly Dictionary<int, Hero> allHeroes = [];
    private readonly Dictionary<int, EquipmentItem> allItems = [];
    /// <summary>
    /// Keyed by the rarity of the case, not of the entity: a hero or item sits under the rarity of
    /// the case that can give it.
    /// </summary>
    private readonly Dictionary<Rarity, List<IEntity>> caseQualityEntities = [];
    private readonly Dictionary<Rarity, Dictionary<EntityType, RaritySprite>> qualitySprites = [];

    public DataSource(ApplicationData data, ISavedData saved) : base(data, saved)
    {
        foreach (var entry in data.AllCases)
        {
            cases[entry.Data.ID] = entry;
        }

        foreach (var hero in data.AllHeroes)
        {
            allHeroes[hero.ID] = hero;
        }

        // Chips, guns and implants share one dictionary, so an ID has to be unique across the
        // three; on a clash the later entry replaces the earlier one.
        foreach (var item in data.AllChips.Concat(data.AllGuns).Concat(data.AllImplants))
        {
            allItems[item.ID] = item;
        }

        foreach (var entry in data.AllCases)
        {
            foreach (var entity in entry.PossibleItems.Cast<IEntity>().Concat(entry.PossibleHeroes))
            {
                // Cases of the same rarity add to one pool. Nothing removes duplicates, so an
                // entity listed by two such cases appears in it twice.
                if (!caseQualityEntities.TryGetValue(entry.Rarity, out var pool))
                {
                    caseQualityEntities[entry.Rarity] = pool = [];
                }

                pool.Add(entity);
            }
        }

        foreach (var sprite in data.AllRaritySprites)
        {
            if (!qualitySprites.TryGetValue(sprite.Rarity, out var byType))
            {
                qualitySprites[sprite.Rarity] = byType = [];
            }

            // One sprite is kept per rarity and type pair; a second one for the same pair replaces
            // the first.
            byType[sprite.RelatedType] = sprite;
        }
    }

    public IReadOnlyDictionary<Rarity, List<IEntity>> Pools => caseQualityEntities;

    /// <summary>
    /// A known rarity gives the stored list itself, so a caller that edits it changes the pool; an
    /// unknown one gives a new empty list.
    /// </summary>
    public List<IEntity> GetCaseRarityEntities(Rarity caseRarity) => caseQualityEntities.GetValueOrDefault(caseRarity) ?? [];

    public Case? GetCaseWith(Case.CaseID ID) => cases.GetValueOrDefault(ID);

    public CaseData? GetCaseDataWith(Case.CaseID ID) => cases.TryGetValue(ID, out var found) ? found.Data : null;

    public Shard GetShardDataFor(int ID, Shard.ShardKind kind) => kind switch
    {
        Shard.ShardKind.Hero => GetHeroShard(ID),
        Shard.ShardKind.Item => GetItemShard(ID),
        _ => new Shard(ID),
    };

    public Shard GetHeroShard(int ID)
    {
        // The shard starts with just its ID, and an ID the catalogue lacks leaves it so, without
        // the name and description filled in below.
        var shard = new Shard(ID);
        if (allHeroes.TryGetValue(ID, out var hero))
        {
            shard.Name = hero.Name;
            shard.Description = hero.FractionID.ToString();
        }

        return shard;
    }

    public Shard GetItemShard(int ID)
    {
        var shard = new Shard(ID);
        if (allItems.TryGetValue(ID, out var item))
        {
            shard.Name = item.Name;
            shard.Description = item.Data.EquipmentType.ToString();
        }

        return shard;
    }

    /// <summary>The shards of <paramref name="shards"/> whose hero or item the catalogue does not know.</summary>
    public List<Shard> UnknownShards(IEnumerable<Shard> shards) => [.. shards.Where(shard => ProgressOf(shard) is null)];

    /// <summary>Adds the shard's pieces to its hero or item; answers false, changing nothing, when the catalogue does not know it.</summary>
    public bool AddShards(Shard shard)
    {
        // Looked up before anything is changed, so a failed call leaves progress untouched and is
        // only logged.
        if (ProgressOf(shard) is not { } progress)
        {
            Services.Log.Error(shard.Kind == Shard.ShardKind.Hero
                ? "Hero was not found to give him some shards"
                : "Item was not found to give it some shards: " + shard.EntityID.ToString(System.Globalization.CultureInfo.InvariantCulture));
            return false;
        }

        progress.AddShardData(shard);
        return true;
    }

    public void AddPendingCaseOf(int ID)
    {
        // Saves only when the player reports a change, so a refused call writes nothing.
        if (player.AddPendingCase(ID))
        {
            Save(SerializationKind.Cases);
        }
    }

    public void RemovePendingCaseOf(int ID)
    {
        if (player.RemovePendingCase(ID))
        {
            Save(SerializationKind.Cases);
        }
    }

    public bool PlayerHasPendingCaseOf(int ID) => player.HasCasePendingOpen(ID);

    public RaritySprite? GetRaritySprite(Rarity rarity, EntityType type) =>
        qualitySprites.GetValueOrDefault(rarity)?.GetValueOrDefault(type);

    /// <summary>
    /// A shard of another kind gives null as well, which makes it count as unknown in UnknownShards
    /// and AddShards.
    /// </summary>
    private IProgressable? ProgressOf(Shard shard) => shard.Kind switch
    {
        Shard.ShardKind.Hero => allHeroes.GetValueOrDefault(shard.EntityID),
        Shard.ShardKind.Item => allItems.GetValueOrDefault(shard.EntityID),
        _ => null,
    };
}
