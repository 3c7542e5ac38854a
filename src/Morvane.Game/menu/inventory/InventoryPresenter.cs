/*
 * Mediates between the inventory view, its interactor and its router: view events come in, the
 * interactor looks up or changes items, and loaded data returns through ProcessData and
 * ProcessPendingItems. The same screen serves as a shop or as a picker for one hero, and IsShop
 * tells the two apart from the parent screen each time it is read. The selected hero and tab are
 * held by the interactor, not here, so DisplayDataFor has to set them before it loads.
 */
using Morvane.Model;
using Morvane.Platform;

namespace Morvane.Menu.Inventory;

public sealed class InventoryPresenter : IInventoryPresenter, IUpgradableContent, IUpgradeOutcome, IShopOptions, IInventoryDataDirector
{
    public const int NO_HERO = 0;

    /// <summary><paramref name="interactor"/> makes the interactor that reports to this presenter.</summary>
    public InventoryPresenter(IInventoryView view, IInventoryRouter router, Func<InventoryPresenter, IInventoryInteractor> interactor)
    {
        // View and Router are assigned before the factory runs, so it can read them from the
        // presenter it receives; Interactor is still null at that point.
        View = view;
        Router = router;
        Interactor = interactor(this);
    }

    public IInventoryView View { get; }

    public IInventoryInteractor Interactor { get; }

    public IInventoryRouter Router { get; }

    /// <summary>
    /// A missing parent counts as the shop, since the router then answers ScreenID.Main.
    /// </summary>
    private bool IsShop => Router.GetCapturedParentID() is not ScreenID.HeroOverview;

    public void Configure() => View.Configure();

    /// <summary>The shop forgets the hero and tab of an earlier visit from the hero overview.</summary>
    public void DisplayDataFor(int overviewedHeroID, Equipment.Type equipmentKind)
    {
        Services.Log.Info("InventoryPresenter DisplayData");
        if (IsShop)
        {
            overviewedHeroID = NO_HERO;
            equipmentKind = Equipment.Type.Chip;
        }

        Interactor.ObserveHeroWith(overviewedHeroID);
        Interactor.ObserveEquipmentWith(equipmentKind);
        Interactor.LoadPendingUpgradeItems();
        LoadShopContentBy(equipmentKind);
    }

    public void ProcessData(List<InventoryEntityData> data, List<ItemWearer> equiped, List<int> availableIds, Equipment.Type[] orderedSupportedTypes)
    {
        View.PopulateContent(data, equiped, availableIds);
        View.PopulateButtons(IsShop ? DataSource.GetAllInventoryTypes() : orderedSupportedTypes);
        View.EndPlaceholderLoader();
    }

    public void ProcessPendingItems(List<Equipment.Type> pendingCategories) => View.PopulatePendingMarks(pendingCategories);

    public void OnBookmarkChangeTo(int ID)
    {
        Services.Log.Info("On switch category " + ID);
        // The cast is unchecked, so ID must be the numeric value of a type; InventoryScreen
        // creates its tabs in that same order, from 0.
        var type = (Equipment.Type)ID;
        if (type == Interactor.GetCurrentEquipmentTabType())
        {
            return;
        }

        Interactor.ObserveEquipmentWith(type);
        LoadShopContentBy(type);
    }

    public void OnEntityWith(int ID)
    {
        ShowPopup(Interactor.GetEquipmentDataWith(ID), overview: true);
    }

    public void Select(int ID)
    {
        if (Interactor.SelectEquipment(ID))
        {
            Router.Back();
        }
        else
        {
            Services.Log.Error("Select was not successful");
        }
    }

    /// <summary>
    /// Routes by the level read before any change: 0 tries to unlock, a level below the maximum
    /// goes to Upgrade, and the maximum sells shards through Exchange. The Reload at the end serves
    /// only the unlock and the exchange: Upgrade reloads for itself, and a refused exchange skips
    /// it.
    /// </summary>
    public void TryUpgradeDiffuse(int ID)
    {
        var data = Interactor.GetEquipmentDataWith(ID);
        if (data.Level == 0 && Interactor.UpgradeEquipment(ID))
        {
            Services.Log.Info("You unlocked item with: " + ID);
            ShowPopup(Interactor.GetEquipmentDataWith(ID), overview: false);
        }
        else if (data.Level < SETTINGS_CONSTANTS.MAX_ITEM_UNIT_LEVEL)
        {
            Upgrade(ID);
            return;
        }
        else if (!Exchange(ID))
        {
            return;
        }

        Reload(data.EquipmentType);
    }

    public void ShowUpgradeOutcome(int ID)
    {
        // The with expressions copy the entry and its stats, so the one from the interactor keeps
        // its level; an item at level 3 is shown with Stats.Level 4.
        var data = Interactor.GetEquipmentDataWith(ID);
        ShowPopup(data with { Stats = data.Stats with { Level = data.Level + 1 } }, overview: false);
    }

    public void OnCurrencyClick() => Router.NavigateToCurrencyShop();

    public void OnBack() => Router.Back();

    private void Upgrade(int ID)
    {
        if (Interactor.UpgradeEquipment(ID))
        {
            var data = Interactor.GetEquipmentDataWith(ID);
            Reload(data.EquipmentType);
            ShowPopup(data, overview: false);
        }
        else
        {
            Services.Log.Info("Not enough shards");
        }
    }

    private bool Exchange(int ID) => ExchangeOutcome.Report(Interactor.SellShards(ID), View.ShowNotice);

    private void Reload(Equipment.Type type)
    {
        Interactor.LoadEquipmentDataFor(type);
        Interactor.LoadPendingUpgradeItems();
    }

    private void LoadShopContentBy(Equipment.Type type)
    {
        // Started before the load, so that data arriving during the call still ends the loader
        // through ProcessData.
        View.StartContentLoader();
        Interactor.LoadEquipmentDataFor(type);
    }

    private void ShowPopup(InventoryEntityData data, bool overview)
    {
        var progressible = !overview;
        var additional = data.SupportedSlot == Equipment.EquipmentSlot.Implant ? Interactor.BuildDetailedDescription(data, progressible) : string.Empty;
        View.ShowPopup(data, Interactor.BuildRegularDescription(data, progressible), additional, overview);
    }
}
