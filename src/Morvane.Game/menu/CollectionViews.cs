/*
 * Brings the menu straight to a named view of the collection screens. Opens tells whether a name
 * belongs here, and Open picks sample entities from the shared data, opens the screen and drives
 * its presenter through the interfaces a player's taps would reach. When the data or the expected
 * presenter is lacking, Open simply does nothing further, without an error. Popups and scrolling
 * that need the screen in place are put off with CallAfter, so they happen after Open has
 * returned.
 */
using Morvane.Menu.HeroesShop;
using Morvane.Menu.HeroOverview;
using Morvane.Menu.Inventory;
using Morvane.Model;

namespace Morvane.Menu;

/// <summary>
/// The views of the collection screens that <c>--open</c> starts on, reached through the screens' own steps. The
/// popups show the entity with the longest texts the content holds, the hardest case for their layout.
/// </summary>
public static class CollectionViews
{
    public const string HERO_INFO = "hero-info";
    public const string CONGRATULATIONS = "congratulations";
    public const string NEW_ITEM = "new-item";
    public const string INVENTORY_END = "inventory-end";

    /// <summary>
    /// Wait between opening a screen and acting on it, counted by the screen's own CallAfter.
    /// </summary>
    private const float ARRIVAL_SECONDS = 0.5f;

    /// <summary>
    /// Must name the same views as the switch in Open: one missing here is reported as unknown, and
    /// one missing there is accepted but does nothing.
    /// </summary>
    public static bool Opens(string view) => view is MenuOpener.GUNS or MenuOpener.SLOT or MenuOpener.UPGRADE or MenuOpener.UPGRADED or HERO_INFO or CONGRATULATIONS or NEW_ITEM or INVENTORY_END;

    public static void Open(MenuViewController main, string view)
    {
        var player = main.SharedData?.Player;
        // Prefers the first hero of the player's group, then the first available one. If neither
        // exists it stays null, and the slot and upgrade views are skipped.
        var hero = player?.GetGroupData().FirstOrDefault() ?? player?.AvailableHeroes.FirstOrDefault();
        // Length is name plus description: 6 and 90 letters beat 10 and 80. On a tie the first
        // hero wins, and an empty list gives null.
        var wordiest = main.SharedData?.AllHeroes.Where(h => !h.Data.InDevelopment).MaxBy(h => h.Data.Name.Length + h.Data.Description.Length);
        var item = main.SharedData is { } data
            ? data.AllGuns.Concat(data.AllChips).MaxBy(i => i.Name.Length + i.Description.Length)
            : null;
        // The equipment type with the most entries across guns, chips and implants, so its shelf
        // is the longest to scroll. Null when there is no data or no item.
        var fullest = main.SharedData is { } all
            ? all.AllGuns.Concat(all.AllChips).Concat(all.AllImplants).GroupBy(i => i.Data.EquipmentType).MaxBy(kind => kind.Count())?.Key
            : null;
        // The guards do real work: main.Open runs inside them, so the null checks stand first to
        // keep a screen from opening with nothing to show. If the presenter then fails the
        // pattern, the screen stays open and no step follows.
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
                // Must precede the upgrade attempt, which needs the shards. The larger value is
                // kept, so 3 of 10 becomes 10 while 15 of 10 stays 15. The plain upgrade view
                // leaves the count alone and stops at the question.
                if (view == MenuOpener.UPGRADED)
                {
                    // The upgrade takes the level's shards: the hero is given those it lacks, as a case would.
                    hero.SetShardsCount(Math.Max(hero.Data.CurrentShards, hero.Data.MilestoneShards));
                }

                cards.TryUpgradeDiffuse(hero.ID);
                if (view == MenuOpener.UPGRADED)
                {
                    // The question answered, as its OK would: the congratulations follow.
                    shop.PopupManager?.GetPopup<Popups.ConfirmationUpgradePopup>().OK?.OnClick.Invoke();
                }

                break;
            // The two views differ only in the delayed call: one opens the hero's card, the other
            // shows the outcome directly, with no upgrade made and no shards changed.
            case HERO_INFO or CONGRATULATIONS when wordiest is not null
                && main.Open(ScreenID.HeroesShop) is HeroesShopViewController { Presenter: IShopOptions tabs, Presenter: IUpgradableContent cards, Presenter: IUpgradeOutcome outcome } shop:
                tabs.OnBookmarkChangeTo((int)wordiest.FractionID);
                // Once the shop has come in, as a player's tap would find it.
                shop.CallAfter(ARRIVAL_SECONDS, view == HERO_INFO ? () => cards.OnEntityWith(wordiest.ID) : () => outcome.ShowUpgradeOutcome(wordiest.ID));
                break;
            // Opens the tab of the item's own type first, so that the item's shelf is behind the
            // popup.
            case NEW_ITEM when item is not null
                && main.Open(ScreenID.Inventory) is InventoryViewController { Presenter: IShopOptions tabs, Presenter: IUpgradeOutcome outcome } inventory:
                tabs.OnBookmarkChangeTo((int)item.Data.EquipmentType);
                inventory.CallAfter(ARRIVAL_SECONDS, () => outcome.ShowUpgradeOutcome(item.ID));
                break;
            case INVENTORY_END when fullest is { } kind && main.Open(ScreenID.Inventory) is InventoryViewController { Presenter: IShopOptions tabs } shelf:
                tabs.OnBookmarkChangeTo((int)kind);
                shelf.CallAfter(ARRIVAL_SECONDS, () =>
                {
                    // Looked up when the delay has passed, not when it is set, and skipped if the
                    // view or its area is still absent.
                    if (shelf.ContentView?.Area is { } area)
                    {
                        // No content width is worked out: the value lies beyond any shelf, so
                        // stopping at the last item rests on the area limiting its offset.
                        area.ScrollOffset = new System.Numerics.Vector2(float.MaxValue, 0f);
                    }
                });
                break;
        }
    }
}
