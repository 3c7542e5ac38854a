/*
 * Carries out the inventory's operations for the presenter, on top of the data source. It keeps
 * the observed hero and the open tab between calls, and both must be set before items are loaded
 * or acted on. Loaded lists are not returned but pushed to the Director, while upgrades, equips
 * and exchanges answer directly.
 */
using Morvane.Model;

namespace Morvane.Menu.Inventory;

public sealed class InventoryInteractor(IInventoryPresenter presenter) : IInventoryInteractor
{
    public const string NO_ITEM = "There is no item for parameters passed: ";

    private readonly TextBuilder textBuilder = new();
    private readonly ShardsExchangeStrategy shardsExchangeStrategy = new();
    private DataSource? dataSource;
    /// <summary>
    /// Scopes each lookup by identifier: Item searches this type only, so an item of another tab is
    /// reported as missing.
    /// </summary>
    private Equipment.Type currentEquipmentType;
    private int observedHeroID;
    private Hero? observedHero;

    public IInventoryPresenter Presenter { get; } = presenter;

    public IInventoryDataDirector? Director { get; set; }

    public void Configure(DataSource source) => dataSource = source;

    public void ObserveHeroWith(int ID)
    {
        observedHeroID = ID;
        // The hero is resolved once, here, so the data source has to be configured first;
        // otherwise observedHero stays null and SelectEquipment answers false.
        observedHero = dataSource?.GetAvailableHeroWith(ID);
    }

    public void ObserveEquipmentWith(Equipment.Type equipmentType) => currentEquipmentType = equipmentType;

    public Equipment.Type GetCurrentEquipmentTabType() => currentEquipmentType;

    public Equipment.Type[] GetAllEquipmentTypes() => DataSource.GetAllInventoryTypes();

    public bool UpgradeEquipment(int ID) => Source.UpgradeItem(Item(ID));

    /// <summary>Puts the item on the observed hero; false when no hero is observed.</summary>
    public bool SelectEquipment(int ID)
    {
        var item = Item(ID);
        if (observedHero is null)
        {
            return false;
        }

        Source.EquipItem(observedHero, item);
        return true;
    }

    public ExchangeResult SellShards(int ID)
    {
        var item = Item(ID);
        // The gold is worked out from the current shards and the rarity before the source resets
        // those shards. The source refuses the exchange if the gold would overflow the currency's
        // maximum.
        return Source.SellShards(item, shardsExchangeStrategy.Exchange(item.Data.CurrentShards, item.Rarity));
    }

    public InventoryEntityData GetEquipmentDataWith(int ID) => Item(ID).Data;

    public string BuildRegularDescription(InventoryEntityData entity, bool progressible)
    {
        // Both descriptions share one builder, so each must clear it first or it would begin with
        // the previous text.
        textBuilder.ClearSB();
        textBuilder.AppendSeparated(string.Empty, entity.Name, TextBuilder.SECTION);
        // An implant's stats are left out here; its effect is described by its skill in
        // BuildDetailedDescription.
        if (entity.SupportedSlot != Equipment.EquipmentSlot.Implant)
        {
            textBuilder.CombineStatsInfo(entity.Stats, progressible);
        }

        textBuilder.AppendSeparated(string.Empty, entity.Description, TextBuilder.SECTION);
        return textBuilder.ToString();
    }

    /// <summary>
    /// Reads SkillData without a null check; the presenter calls it only for items of the implant
    /// slot.
    /// </summary>
    public string BuildDetailedDescription(InventoryEntityData entity, bool progressible)
    {
        textBuilder.ClearSB();
        textBuilder.AppendSeparated(string.Empty, entity.SkillData.Name, TextBuilder.SECTION);
        textBuilder.CombineSkillData(entity.SkillData, progressible);
        textBuilder.AppendSeparated(string.Empty, entity.SkillData.Info, TextBuilder.SECTION);
        return textBuilder.ToString();
    }

    public void LoadEquipmentDataFor(Equipment.Type equipmentType) =>
        Director?.ProcessData(Source.GetEquipmentWith(equipmentType), [.. Source.GetEquipedItems(observedHeroID)], Source.GetAvailableItemsIds(), [equipmentType]);

    public void LoadPendingUpgradeItems() => Director?.ProcessPendingItems(Source.GetPendingUpgradeEquipmentCategories());

    private DataSource Source => dataSource ?? throw new InvalidOperationException("The inventory has no data source.");

    /// <exception cref="KeyNotFoundException">The open tab holds no item with this identifier.</exception>
    private EquipmentItem Item(int ID) => Source.GetItemWith(ID, currentEquipmentType) ?? throw new KeyNotFoundException(NO_ITEM + ID);
}
