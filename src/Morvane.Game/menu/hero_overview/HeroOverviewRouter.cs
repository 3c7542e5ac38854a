/*
 * Turns the overview's navigation requests into calls on its view controller.
 */
using Morvane.Menu.Inventory;
using Morvane.Model;

namespace Morvane.Menu.HeroOverview;

public sealed class HeroOverviewRouter(HeroOverviewViewController viewController) : IHeroOverviewRouter
{
    public void NavigateToCurrencyShop() => viewController.Open(ScreenID.CurrencyShop);

    /// <summary>The inventory as the picker of one slot of this hero.</summary>
    public void NavigateToGunChoose(int heroID, Equipment.Type equipmentKind)
    {
        // Set before the inventory opens, because the overview's next OnEnable reads and clears it
        // to decide whether the text describes the changed slot or the hero.
        viewController.ReturningFrom = ScreenID.Inventory;
        InventoryViewController.Open(viewController, heroID, equipmentKind);
    }

    public void Back() => viewController.GoBack();
}
