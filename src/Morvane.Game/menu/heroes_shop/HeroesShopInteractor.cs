/*
 * Answers the heroes shop's presenter from the data source and carries out upgrades, selections
 * and shard sales. LoadFractionHeroesData opens a fraction tab, and hero lookups by identifier
 * then search that fraction only, so it has to run before they are used. ObserveGroupHeroBy sets
 * the group place that SelectHero fills. Lists travel back through the director, while single
 * answers are returned directly.
 */
using Morvane.Menu.Inventory;
using Morvane.Model;

namespace Morvane.Menu.HeroesShop;

/// <param name="director">Takes the loaded heroes and pending marks to show.</param>
/// <param name="opponents">The heroes the quick battle sets against the player, whom the upgrade preview fights.</param>
public sealed class HeroesShopInteractor(
    IHeroesShopPresenter presenter, IHeroesShopDataDirector director, DataSource source, IReadOnlyList<Hero> opponents) : IHeroesShopInteractor
{
    public const int NO_GROUP_PLACE = -1;

    private readonly TextBuilder textBuilder = new();
    private readonly ShardsExchangeStrategy shardsExchangeStrategy = new();
    /// <summary>
    /// Popup pictures by hero identifier; if Configure meets an identifier twice, the later sprite
    /// replaces the earlier one.
    /// </summary>
    private readonly Dictionary<int, SpriteHolder> customHeroesSprites = [];
    /// <summary>
    /// Holds the fraction numbered 0 until a tab is loaded.
    /// </summary>
    private Fraction.FractionID openedFractionTab;
    private int? observedID;
    private int observedIndex = NO_GROUP_PLACE;

    public IHeroesShopPresenter Presenter { get; } = presenter;

    public IHeroesShopDataDirector Director { get; } = director;

    public void Configure(IList<SpriteHolder> sprites)
    {
        foreach (var sprite in sprites)
        {
            customHeroesSprites[sprite.ID] = sprite;
        }
    }

    public void ObserveGroupHeroBy(int? ID, int groupIndex)
    {
        observedID = ID;
        observedIndex = groupIndex;
    }

    public bool UpgradeHero(int ID) => source.UpgradeHero(Hero(ID));

    public bool SelectHero(int ID)
    {
        // Without an observed place there is nowhere to put the hero, so nothing is changed or
        // saved.
        if (observedIndex == NO_GROUP_PLACE)
        {
            return false;
        }

        source.SelectHeroWith(ID, openedFractionTab, observedIndex);
        // Reads the group again instead of assuming success: the source ignores a hero that the
        // open fraction lacks, and the answer is then whether that hero was in the group already.
        return IsHeroSelected(ID);
    }

    /// <summary>Only an owned hero's shards are exchanged.</summary>
    public ExchangeResult SellShards(int ID)
    {
        if (source.GetAvailableHeroWith(ID) is not { } hero)
        {
            return ExchangeResult.NotOwned;
        }

        // The strategy works out the exchange from the hero's current shards and rarity, and the
        // source then applies it to the hero.
        return source.SellShards(hero, shardsExchangeStrategy.Exchange(hero.Data.CurrentShards, hero.Rarity));
    }

    public HeroData GetHeroDataBy(int ID) => Hero(ID).Data;

    /// <exception cref="KeyNotFoundException">The hero has no popup picture.</exception>
    public SpriteHolder GetCustomSpriteFor(int heroID) => customHeroesSprites[heroID];

    public bool IsHeroSelected(int ID) => source.IsInGroup(ID);

    /// <summary>
    /// An empty place gives the fraction numbered 0, not null, as does a hero who is not in the
    /// group.
    /// </summary>
    public Fraction.FractionID? GetObservedHeroFraction() => source.GetFractionFor(observedID);

    public Fraction.FractionID GetCurrentFractionTabType() => openedFractionTab;

    public List<Fraction.FractionID> GetSupportedFractions() => source.GetSupportedFractions();

    public string BuildRegularDescription(HeroData hero, bool progressible)
    {
        textBuilder.ClearSB();
        textBuilder.AppendSeparated(string.Empty, hero.Name, TextBuilder.SECTION);
        // The hero's numbers with its equipment, as the upgrade preview and the hero overview show them.
        if (progressible)
        {
            // Passes two sets of totals to be shown together: for a hero at level 5,
            // TotalStatsAt(4) and the current TotalStats.
            textBuilder.CombineStatsInfo(hero.TotalStatsAt(hero.Level - 1), hero.TotalStats);
        }
        else
        {
            textBuilder.CombineStatsInfo(hero.TotalStats, progressible: false);
        }

        textBuilder.AppendSeparated(string.Empty, hero.Description, TextBuilder.SECTION);
        return textBuilder.ToString();
    }

    public string BuildDetailedDescription(SkillData mainSkillData, bool progressible)
    {
        textBuilder.ClearSB();
        textBuilder.AppendSeparated(string.Empty, mainSkillData.Name, TextBuilder.SECTION);
        textBuilder.CombineSkillData(mainSkillData, progressible);
        textBuilder.AppendSeparated(string.Empty, mainSkillData.Info, TextBuilder.SECTION);
        return textBuilder.ToString();
    }

    /// <summary>
    /// The default pistol is passed along with the opponents, looked up by the same identifier the
    /// source uses to arm a hero without a gun.
    /// </summary>
    public UpgradePreview PreviewUpgrade(int ID) =>
        UpgradePreview.Of(Hero(ID), opponents, source.GetItemWith(Inventory.DataSource.DEFAULT_GUN_ID, Equipment.Type.Pistol));

    public void LoadFractionHeroesData(Fraction.FractionID fractionID)
    {
        // Stored before the director is called, so a lookup made while it handles the lists
        // already searches the new fraction.
        openedFractionTab = fractionID;
        Director.ProcessData(source.GetHeroesFrom(fractionID), source.GetGroupHeroesIds(), source.GetAvailableHeroesIds());
    }

    public void LoadPendingUpgradeHeroes() => Director.ProcessPendingCategories(source.GetPendingUpgradeFractions());

    /// <exception cref="ArgumentException">The open fraction tab holds no hero with this identifier.</exception>
    private Hero Hero(int ID) =>
        source.GetHeroWith(ID, openedFractionTab) ?? throw new ArgumentException($"No hero {ID} in the fraction {openedFractionTab}.", nameof(ID));
}
