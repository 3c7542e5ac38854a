/*
 * Wraps a MenuRun with the steps that tests of the heroes shop, the inventory and the hero
 * overview share. The Open methods start from the main screen and return the screen after Settle
 * has let the game run on. PressAction works on the cards of an open screen, and Confirm or
 * CloseReward then answers the popup it raised. Saved reads the files on disk, so a test can
 * compare them with the state in memory. Disposing the run disposes the menu.
 */
using Morvane.App;
using Morvane.Game.Tests.Menu;
using Morvane.Menu;
using Morvane.Menu.HeroesShop;
using Morvane.Menu.HeroOverview;
using Morvane.Menu.Inventory;
using Morvane.Menu.Popups;
using Morvane.Model;

namespace Morvane.Game.Tests.Collection;

/// <summary>The shipped menu with the steps of the collection screens: open a screen, press a card's action, answer a popup.</summary>
internal sealed class CollectionRun : IDisposable
{
    public MenuRun Menu { get; } = new();

    public ApplicationData Data => Menu.Data;

    public Player Player => Data.Player;

    public HeroesShopViewController HeroesShop => Menu.Screen<HeroesShopViewController>(ScreenID.HeroesShop);

    public InventoryViewController Inventory => Menu.Screen<InventoryViewController>(ScreenID.Inventory);

    public HeroOverviewViewController Overview => Menu.Screen<HeroOverviewViewController>(ScreenID.HeroOverview);

    public Hero Hero(int ID) => Data.AllHeroes.First(hero => hero.ID == ID);

    public EquipmentItem Item(int ID) => Data.AllChips.Concat(Data.AllGuns).Concat(Data.AllImplants).First(item => item.ID == ID);

    public void Settle() => Menu.Run.Game.Step(40);

    /// <summary>
    /// Without arguments this is the plain shop; a group place turns it into a picker for that
    /// place.
    /// </summary>
    public HeroesShopViewController OpenHeroesShop(int? heroID = null, int place = HeroesShopInteractor.NO_GROUP_PLACE)
    {
        HeroesShopViewController.Open(Menu.Main, heroID, place);
        Settle();
        return HeroesShop;
    }

    public InventoryViewController OpenInventory()
    {
        Menu.Main.Open(ScreenID.Inventory);
        Settle();
        return Inventory;
    }

    public HeroOverviewViewController OpenOverview(int heroID)
    {
        HeroOverviewViewController.Open(Menu.Main, heroID);
        Settle();
        return Overview;
    }

    /// <summary>
    /// Hidden cards are skipped, so the entity's tab must be the one showing; otherwise Single
    /// throws.
    /// </summary>
    public static UpgradableShopCard Card(UpgradableShowContentView view, int ID) =>
        view.Cards.Cast<UpgradableShopCard>().Single(card => card.SceneObject.ActiveSelf && card.EntityID == ID);

    /// <summary>Scrolls the card of <paramref name="ID"/> into sight, as a player drags the strip, and presses its action.</summary>
    public void PressAction(UpgradableShowContentView view, int ID)
    {
        var card = Card(view, ID);
        // The offset is the card's index times the card width, so the third card, index 2, scrolls
        // by two widths. The steps that follow let the strip move before the click aims at the
        // button.
        view.Area!.ScrollOffset = new System.Numerics.Vector2(view.Cards.IndexOf(card) * ShopWidgets.UpgradableCardSize.X, 0f);
        Menu.Run.Game.Step(2);
        Menu.Click(card.CardButton!.SelfButton!);
        Settle();
    }

    public T Popup<T>()
        where T : Popup => Menu.Popups.GetPopup<T>();

    public void Confirm()
    {
        Menu.Click(Popup<ConfirmationUpgradePopup>().OK!);
        Settle();
    }

    public void CloseReward()
    {
        Menu.Click(Popup<OwnedDetailedRewardPopup>().Ok!);
        Settle();
    }

    /// <summary>
    /// Takes the paths from the static PlayerData instance, which must be set up by then.
    /// </summary>
    public string Saved(Func<SavedDataPaths, string> file) => File.ReadAllText(file(PlayerData.Instance!.Paths!));

    public void Dispose() => Menu.Dispose();
}
