using Morvane.Menu.HeroesShop;
using Morvane.Menu.HeroOverview;
using Morvane.Menu.Inventory;
using Morvane.Model;

namespace Morvane.Menu;

/// <summary>The views of the collection screens that <c>--open</c> starts on, reached through the screens' own steps.</summary>
public static class CollectionViews
{
    public static bool Opens(string view) => view is MenuOpener.GUNS or MenuOpener.SLOT or MenuOpener.UPGRADE or MenuOpener.UPGRADED;

    public static void Open(MenuViewController main, string view)
    {
        var player = main.SharedData?.Player;
        var hero = player?.GetGroupData().FirstOrDefault() ?? player?.AvailableHeroes.FirstOrDefault();
        switch (view)
        {
            case MenuOpener.GUNS when main.Open(ScreenID.Inventory) is InventoryViewController { Presenter: IShopOptions tabs }:
                tabs.OnBookmarkChangeTo((int)Equipment.Type.Pistol);
                break;
            case MenuOpener.SLOT when hero is not null
                && HeroOverviewViewController.Open(main, hero.ID) is HeroOverviewViewController { Presenter: IEquipmentSlot slots }:
                slots.OnSlotClick(Equipment.EquipmentSlot.Gun);
                break;
            case MenuOpener.UPGRADE or MenuOpener.UPGRADED when hero is not null
                && main.Open(ScreenID.HeroesShop) is HeroesShopViewController { Presenter: IShopOptions tabs, Presenter: IUpgradableContent cards } shop:
                tabs.OnBookmarkChangeTo((int)hero.FractionID);
                cards.TryUpgradeDiffuse(hero.ID);
                if (view == MenuOpener.UPGRADED)
                {
                    // The question answered, as its OK would: the congratulations follow.
                    shop.PopupManager?.GetPopup<Popups.ConfirmationUpgradePopup>().OK?.OnClick.Invoke();
                }

                break;
        }
    }
}
