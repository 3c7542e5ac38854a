/*
 * Answers the inventory presenter from the data source and remembers the observed hero and the
 * open equipment type. Lookups by identifier search only the open type, so ObserveEquipmentWith
 * has to run before an item is upgraded, equipped, sold or described. The Load methods return
 * nothing and deliver their results to the director.
 */
using Morvane.Model;

namespace Morvane.Menu.Inventory;

/// <param name="director">Takes the loaded items and pending marks to show.</param>
public sealed class InventoryInteractor(IInventoryPresenter presenter, IInventoryDataDirector director, DataSource source) : IInventoryInteractor
{
    public const string NO_ITEM = "There is no item for parameters passed: ";

    /// <summary>
    /// Shared by both description methods, each of which clears it first; without that, the
    /// previous text would run into the next one.
    /// </summary>
    private readonly TextBuilder textBuilder = new();
    private readonly ShardsExchangeStrategy shardsExchangeStrategy = new();
    private Equipment.Type currentEquipmentType;
    private int observedHeroID;
    private Hero? observedHero;

    public IInventoryPresenter Presenter { get; } = presenter;

    public IInventoryDataDirector Director { get; } = director;

    public void ObserveHeroWith(int ID)
    {
        observedHeroID = ID;
        // Stays null when the source finds no such hero, and SelectEquipment then answers false.
        // The identifier is kept separately because the wearer list needs it even without a hero.
        observedHero = source.GetAvailableHeroWith(ID);
    }

    public void ObserveEquipmentWith(Equipment.Type equipmentType) => currentEquipmentType = equipmentType;

    public Equipment.Type GetCurrentEquipmentTabType() => currentEquipmentType;

    public Equipment.Type[] GetAllEquipmentTypes() => DataSource.GetAllInventoryTypes();

    public bool UpgradeEquipment(int ID) => source.UpgradeItem(Item(ID));

    /// <summary>Puts the item on the observed hero; false when no hero is observed.</summary>
    public bool SelectEquipment(int ID)
    {
        var item = Item(ID);
        if (observedHero is null)
        {
            return false;
        }

        source.EquipItem(observedHero, item);
        return true;
    }

    public ExchangeResult SellShards(int ID)
    {
        var item = Item(ID);
        // The strategy prices all the item's shards by its rarity, and the source takes that sum
        // whole or not at all: 60 offered to a currency at 950 of 1000 gives CurrencyFull, and the
        // shards stay.
        return source.SellShards(item, shardsExchangeStrategy.Exchange(item.Data.CurrentShards, item.Rarity));
    }

    public InventoryEntityData GetEquipmentDataWith(int ID) => Item(ID).Data;

    public string BuildRegularDescription(InventoryEntityData entity, bool progressible)
    {
        textBuilder.ClearSB();
        textBuilder.AppendSeparated(string.Empty, entity.Name, TextBuilder.SECTION);
        // Implants get no stats section here; their text is only the name and the description.
        if (entity.SupportedSlot != Equipment.EquipmentSlot.Implant)
        {
            textBuilder.CombineStatsInfo(entity.Stats, progressible);
        }

        textBuilder.AppendSeparated(string.Empty, entity.Description, TextBuilder.SECTION);
        return textBuilder.ToString();
    }

    public string BuildDetailedDescription(InventoryEntityData entity, bool progressible)
    {
        textBuilder.ClearSB();
        textBuilder.AppendSeparated(string.Empty, entity.SkillData.Name, TextBuilder.SECTION);
        textBuilder.CombineSkillData(entity.SkillData, progressible);
        textBuilder.AppendSeparated(string.Empty, entity.SkillData.Info, TextBuilder.SECTION);
        return textBuilder.ToString();
    }

    /// <summary>
    /// The wearers are copied because the source clears and refills one list on each call. The type
    /// passed here does not change the open tab, so callers observe it separately.
    /// </summary>
    public void LoadEquipmentDataFor(Equipment.Type equipmentType) =>
        Director.ProcessData(source.GetEquipmentWith(equipmentType), [.. source.GetEquipedItems(observedHeroID)], source.GetAvailableItemsIds(), [equipmentType]);

    public void LoadPendingUpgradeItems() => Director.ProcessPendingItems(source.GetPendingUpgradeEquipmentCategories());

    /// <exception cref="KeyNotFoundException">The open tab holds no item with this identifier.</exception>
    private EquipmentItem Item(int ID) => source.GetItemWith(ID, currentEquipmentType) ?? throw new KeyNotFoundException(NO_ITEM + ID);
}
