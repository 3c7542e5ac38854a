/*
 * Contracts that split the hero screen into view, presenter, interactor and router. Commands go
 * from the presenter to the interactor, and loaded heroes and pending fractions come back through
 * the data director, which the presenter implements and passes on to the view's Populate methods.
 * The presenter leaves the screen only through the router.
 */
using Morvane.Model;

namespace Morvane.Menu.HeroesShop;

public interface IHeroesShopPresenter
{
    void Configure(IList<SpriteHolder> sprites);

    void DisplayDataFor(int? heroID, int index);

    void OnCurrencyClick();

    void OnBack();
}

public interface IHeroesShopInteractor
{
    void Configure(IList<SpriteHolder> sprites);

    /// <summary>
    /// A groupIndex of -1 means the screen is open as the shop, with no group place to fill; ID is
    /// null when the place holds no hero.
    /// </summary>
    void ObserveGroupHeroBy(int? ID, int groupIndex);

    bool UpgradeHero(int ID);

    bool SelectHero(int ID);

    Inventory.ExchangeResult SellShards(int ID);

    HeroData GetHeroDataBy(int ID);

    SpriteHolder GetCustomSpriteFor(int heroID);

    bool IsHeroSelected(int ID);

    Fraction.FractionID? GetObservedHeroFraction();

    Fraction.FractionID GetCurrentFractionTabType();

    List<Fraction.FractionID> GetSupportedFractions();

    string BuildRegularDescription(HeroData hero, bool progressible);

    string BuildDetailedDescription(SkillData mainSkillData, bool progressible);

    /// <summary>What one more level of the hero changes in battle against the quick battle's opponents.</summary>
    UpgradePreview PreviewUpgrade(int ID);

    /// <summary>
    /// Returns nothing: the heroes arrive at the data director's ProcessData, where the presenter
    /// also ends the loader.
    /// </summary>
    void LoadFractionHeroesData(Fraction.FractionID fractionID);

    void LoadPendingUpgradeHeroes();
}

public interface IHeroesShopView : IShopLoading
{
    void Configure();

    void PopulateContent(List<HeroData> heroes, List<int> groupHeroesId, List<int> availableHeroesIds);

    void PopulateButtons(List<Fraction.FractionID> fractionToDisplay);

    void PopulatePendingMarks(List<Fraction.FractionID> pendingCategories);

    /// <summary>
    /// With overview false the popup carries the congratulation title, as after an unlock or an
    /// upgrade.
    /// </summary>
    void ShowPopup(HeroData data, SpriteHolder heroCustomSprite, string regularDescription, string detailedDescription, bool overview);

    /// <summary>Asks before an upgrade, showing what the level changes.</summary>
    void ConfirmUpgrade(HeroData data, UpgradePreview preview, Action confirmed);

    void ShowNotice(string title, string text);
}

public interface IHeroesShopRouter
{
    void NavigateToCurrencyShop();

    void Back();
}

public interface IHeroesShopDataDirector
{
    void ProcessData(List<HeroData> heroes, List<int> groupHeroesIds, List<int> availableHeroesIds);

    void ProcessPendingCategories(List<Fraction.FractionID> categories);
}
