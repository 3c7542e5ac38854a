/*
 * Contracts of the inventory screen, divided between view, presenter, interactor and router. The
 * interactor sends loaded items and pending types to the data director, and the view receives them
 * through its Populate methods. A hero and an equipment type are observed first, and later calls
 * by item identifier depend on them.
 */
using Morvane.Model;

namespace Morvane.Menu.Inventory;

public interface IInventoryPresenter
{
    void Configure();

    void DisplayDataFor(int overviewedHeroID, Equipment.Type equipmentKind);

    void OnCurrencyClick();

    void OnBack();
}

public interface IInventoryInteractor
{
    void ObserveHeroWith(int ID);

    void ObserveEquipmentWith(Equipment.Type equipmentType);

    bool UpgradeEquipment(int ID);

    /// <summary>
    /// False when no hero is observed; an identifier missing from the open type throws instead.
    /// </summary>
    bool SelectEquipment(int ID);

    ExchangeResult SellShards(int ID);

    InventoryEntityData GetEquipmentDataWith(int ID);

    Equipment.Type GetCurrentEquipmentTabType();

    Equipment.Type[] GetAllEquipmentTypes();

    string BuildRegularDescription(InventoryEntityData entity, bool progressible);

    string BuildDetailedDescription(InventoryEntityData entity, bool progressible);

    void LoadEquipmentDataFor(Equipment.Type equipmentType);

    void LoadPendingUpgradeItems();
}

public interface IInventoryView : IShopLoading
{
    void Configure();

    /// <summary>
    /// Despite its name, equipedIds carries whole wearer entries, from which the cards take the
    /// hero and the picture.
    /// </summary>
    void PopulateContent(List<InventoryEntityData> specificEquipment, List<ItemWearer> equipedIds, List<int> availableIds);

    void PopulatePendingMarks(List<Equipment.Type> pendingCategories);

    void PopulateButtons(Equipment.Type[] typesToDisplay);

    void ShowPopup(InventoryEntityData data, string info, string additionalInfo, bool overview);

    void ShowNotice(string title, string text);
}

public interface IInventoryRouter
{
    ScreenID GetCapturedParentID();

    void NavigateToCurrencyShop();

    void Back();
}

public interface IInventoryDataDirector
{
    /// <summary>
    /// The interactor passes just the loaded type in orderedSupportedTypes, not the full set of
    /// tabs.
    /// </summary>
    void ProcessData(List<InventoryEntityData> data, List<ItemWearer> equiped, List<int> availableIds, Equipment.Type[] orderedSupportedTypes);

    void ProcessPendingItems(List<Equipment.Type> pendingCategories);
}
