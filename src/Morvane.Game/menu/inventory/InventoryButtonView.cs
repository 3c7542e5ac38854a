/*
 * Drives the row of equipment tabs: which are visible, which is highlighted and which carry a
 * pending-upgrade mark. Tabs and types are matched purely by position, the button at index i
 * standing for the type with value i, so the scene's button order must follow the enum. Configure
 * checks the count before the base class wires the clicks.
 */
using Morvane.Model;

namespace Morvane.Menu.Inventory;

/// <summary>The six equipment-type tabs; a gun slot's picker offers all four gun tabs.</summary>
public sealed class InventoryButtonView : ShopButtonsView
{
    public const string NOT_ENOUGH_BUTTONS = "There is not enough buttons to populate all items";

    /// <exception cref="ArgumentOutOfRangeException">The view does not hold exactly one tab per type.</exception>
    public override void Configure(IShopOptions clickDelegate)
    {
        if (Buttons.Count != (int)Equipment.Type.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(clickDelegate), NOT_ENOUGH_BUTTONS);
        }

        base.Configure(clickDelegate);
        for (var i = 0; i < Buttons.Count; i++)
        {
            Buttons[i].TextComponent?.Value = ((Equipment.Type)i).ToString();
        }
    }

    public void Display(Equipment.Type[] typesToShow)
    {
        var anyGun = typesToShow.Any(IsGun);
        for (var i = 0; i < Buttons.Count; i++)
        {
            var type = (Equipment.Type)i;
            // One gun type brings in the whole gun range: [Shotgun] shows Pistol to Sniper and
            // hides Chip and Implant. An empty array hides every tab.
            Buttons[i].SceneObject.SetActive(typesToShow.Length > 0 && (IsGun(type) ? anyGun : typesToShow.Contains(type)));
        }
    }

    public void DisplayPendingCategories(List<Equipment.Type> categories)
    {
        for (var i = 0; i < Buttons.Count; i++)
        {
            Buttons[i].SetPendingUpgradeMarkState(categories.Contains((Equipment.Type)i));
        }
    }

    /// <exception cref="IndexOutOfRangeException">The type is <see cref="Equipment.Type.Count"/>.</exception>
    public void HighlightToggle(Equipment.Type selectType)
    {
        // Count passes as an enum value but has no tab; without this check the loop would clear
        // every highlight.
        if (selectType == Equipment.Type.Count)
        {
            throw new IndexOutOfRangeException("No tab for " + selectType);
        }

        for (var i = 0; i < Buttons.Count; i++)
        {
            Buttons[i].SetState(i == (int)selectType);
        }
    }

    private static bool IsGun(Equipment.Type type) => type is >= Equipment.Type.Pistol and <= Equipment.Type.Sniper;
}
