using Morvane.App;
using Morvane.Model;

namespace Morvane.Menu.HeroOverview;

/// <summary>The inventory's data with what one hero wears in each slot.</summary>
public class DataSource(ApplicationData data, ISavedData saved, IEnumerable<ScreenID>? fullySupportedScreens = null)
    : Inventory.DataSource(data, saved, fullySupportedScreens ?? [])
{
    public static InventoryEntityData? GetItemIn(Equipment.EquipmentSlot slot, HeroData observedHeroData) =>
        observedHeroData.EquipmentData is { } worn && worn.TryGetValue(slot, out var item) ? item : null;
}
