/*
 * Drives the hero screen between the view, the interactor and the router. Opening the screen or
 * changing the tab starts the loader and asks the interactor for data, which returns through
 * ProcessPendingCategories and ProcessData and fills the view. Card clicks either show a popup,
 * select a hero and go back, or run the unlock, upgrade or shard exchange, after which the tab is
 * loaded again.
 */
using Morvane.Menu.Inventory;
using Morvane.Model;
using Morvane.Platform;

namespace Morvane.Menu.HeroesShop;

public sealed class HeroesShopPresenter : IHeroesShopPresenter, IUpgradableContent, IUpgradeOutcome, IShopOptions, IHeroesShopDataDirector
{
    /// <summary><paramref name="interactor"/> makes the interactor that reports to this presenter.</summary>
    public HeroesShopPresenter(IHeroesShopView view, IHeroesShopRouter router, Func<HeroesShopPresenter, IHeroesShopInteractor> interactor)
    {
        View = view;
        Router = router;
        // Comes last because the factory receives this presenter while it is still being built;
        // View and Router are already set if the interactor's construction reads them.
        Interactor = interactor(this);
    }

    public IHeroesShopView View { get; }

    public IHeroesShopInteractor Interactor { get; }

    public IHeroesShopRouter Router { get; }

    public void Configure(IList<SpriteHolder> sprites)
    {
        Interactor.Configure(sprites);
        View.Configure();
    }

    public void DisplayDataFor(int? heroID, int index)
    {
        Services.Log.Info("HeroesShopPresenter DisplayView");
        // The hero must be observed before its fraction is read on the next line; the fade
        // callback then loads with that captured fraction.
        Interactor.ObserveGroupHeroBy(heroID, index);
        var fraction = Interactor.GetObservedHeroFraction();
        View.FadeInShop(() => LoadShopContentBy(fraction));
    }

    public void ProcessData(List<HeroData> heroes, List<int> groupHeroesIds, List<int> availableHeroesIds)
    {
        View.PopulateContent(heroes, groupHeroesIds, availableHeroesIds);
        View.PopulateButtons(Interactor.GetSupportedFractions());
        View.EndPlaceholderLoader();
    }

    public void ProcessPendingCategories(List<Fraction.FractionID> categories) => View.PopulatePendingMarks(categories);

    public void OnBookmarkChangeTo(int ID)
    {
        // A click on the tab already open is ignored, which spares a reload and its loader.
        if ((Fraction.FractionID)ID == Interactor.GetCurrentFractionTabType())
        {
            return;
        }

        LoadShopContentBy((Fraction.FractionID)ID);
    }

    public void OnEntityWith(int ID)
    {
        ShowPopup(Interactor.GetHeroDataBy(ID), overview: true);
    }

    public void Select(int ID)
    {
        if (!Interactor.SelectHero(ID))
        {
            Services.Log.Warning("Hero cannot be selected with this navigation stack");
        }

        Router.Back();
    }

    public void TryUpgradeDiffuse(int ID)
    {
        // Read before any change, so the branches below judge the level the player clicked on.
        // Level 0 unlocks without asking, a raised hero below the maximum asks first, and one at
        // the maximum exchanges its shards.
        var data = Interactor.GetHeroDataBy(ID);
        if (data.Level == 0 && Interactor.UpgradeHero(ID))
        {
            Services.Log.Info("You unlocked hero with: " + ID);
            ShowPopup(Interactor.GetHeroDataBy(ID), overview: false);
        }
        else if (data.Level < SETTINGS_CONSTANTS.MAX_ITEM_UNIT_LEVEL)
        {
            View.ConfirmUpgrade(data, Interactor.PreviewUpgrade(ID), () => Upgrade(ID));
            // Skips the reload below, since nothing has changed until the player confirms; Upgrade
            // then does its own reload.
            return;
        }
        else if (!Exchange(ID))
        {
            return;
        }

        LoadShopContentBy(data.FractionId);
    }

    public void ShowUpgradeOutcome(int ID)
    {
        // Previews the next level on copies made by the with expressions: a hero at level 3
        // appears in the popup at level 4, while the record read here stays at 3 and nothing is
        // saved.
        var data = Interactor.GetHeroDataBy(ID);
        ShowPopup(data with { Stats = data.Stats with { Level = data.Level + 1 } }, overview: false);
    }

    public void OnCurrencyClick() => Router.NavigateToCurrencyShop();

    public void OnBack() => View.FadeOutShop(() => Router.Back());

    private void Upgrade(int ID)
    {
        if (!Interactor.UpgradeHero(ID))
        {
            Services.Log.Error("Should never gets here");
            return;
        }

        // The data is read again after the upgrade so that the popup shows the new level.
        ShowPopup(Interactor.GetHeroDataBy(ID), overview: false);
        LoadShopContentBy(Interactor.GetCurrentFractionTabType());
    }

    /// <summary>
    /// True only for a completed exchange. A full currency shows the notice, and both failures are
    /// logged, so the caller reloads only when shards were really spent.
    /// </summary>
    private bool Exchange(int ID) => ExchangeOutcome.Report(Interactor.SellShards(ID), View.ShowNotice);

    private void LoadShopContentBy(Fraction.FractionID? fraction)
    {
        View.StartContentLoader();
        Interactor.LoadPendingUpgradeHeroes();
        // Heroes load last because their arrival in ProcessData ends the loader started above. A
        // null fraction falls back to the one with value 0.
        Interactor.LoadFractionHeroesData(fraction ?? 0);
    }

    /// <exception cref="KeyNotFoundException">The hero's record has no main skill.</exception>
    private void ShowPopup(HeroData data, bool overview)
    {
        // Covers a null array, an empty one and a null first entry, because the first skill is
        // taken as the main one.
        if (data.SkillsData is not { Length: > 0 } skills || skills[0] is not { } mainSkill)
        {
            throw new KeyNotFoundException("Main skill of hero " + data.Name + " is not set in the data");
        }

        var progressible = !overview;
        var detailed = Interactor.BuildDetailedDescription(mainSkill, progressible);
        var regular = Interactor.BuildRegularDescription(data, progressible);
        View.ShowPopup(data, Interactor.GetCustomSpriteFor(data.ID), regular, detailed, overview);
    }
}
