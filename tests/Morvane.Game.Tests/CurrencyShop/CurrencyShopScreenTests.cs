/*
 * Plays the currency shop on the real menu scene with clicks, keys and stepped game time, then
 * checks cards, popups, navigation, balance and saved preferences. Each test creates a ShopRun,
 * which wraps a MenuRun with the chosen store settings. The usual path is to set the balance, open
 * the shop, wait for the store to answer and then buy through the store's window. Time moves only
 * when the game is stepped, so each wait must cover the store's own delays. The xUnit collection
 * keeps these tests from running in parallel with others of the same collection.
 */
using System.Globalization;
using Morvane.Engine.Backend;
using Morvane.Game.Tests.BattleView;
using Morvane.Game.Tests.Menu;
using Morvane.Menu;
using Morvane.Menu.CurrencyShop;
using Morvane.Menu.Popups;
using Morvane.Model;
using Morvane.Platform;
using Morvane.Store;

namespace Morvane.Game.Tests.CurrencyShop;

/// <summary>The currency shop on the real menu scene of the shipped game, bought from through the stand-in store's window.</summary>
[Collection(BattleEventsCollection.NAME)]
public sealed class CurrencyShopScreenTests
{
    [Fact]
    public void The_shop_shows_its_loader_until_the_store_answers_then_its_four_packs_without_reopening()
    {
        using var shop = new ShopRun();

        shop.Menu.Click(shop.Menu.Main.CurrencyButton!);

        // The content object must be hidden as well, not just covered by the loader.
        Assert.True(shop.View.ContentLoader!.ActiveSelf);
        Assert.False(shop.View.Content!.SceneObject.ActiveSelf);

        shop.WaitForStore();

        Assert.False(shop.View.ContentLoader.ActiveSelf);
        Assert.Equal(["small", "medium", "big", "huge"], shop.Cards.Select(card => card.ProductId));
        Assert.Equal(["1,000", "8,000", "40,000", "300,000"], shop.Cards.Select(card => card.Amount!.Value));
        Assert.All(shop.Cards, card => Assert.True(card.SceneObject.ActiveInHierarchy));
    }

    [Fact]
    public void A_store_that_answers_while_the_shop_is_closed_leaves_it_ready_for_the_next_visit()
    {
        using var shop = new ShopRun();
        shop.Menu.Click(shop.Menu.Main.CurrencyButton!);
        shop.Menu.Click(shop.View.BackButton!);

        // The store's delay passes while the shop is closed; the extra 0.2 seconds keeps the wait
        // clear of the exact boundary.
        shop.Menu.Run.Game.StepSeconds(StandInPurchaseService.READY_AFTER_SECONDS + 0.2);
        shop.Menu.Click(shop.Menu.Main.CurrencyButton!);
        shop.Menu.Run.Game.StepSeconds(1.0);

        Assert.False(shop.View.ContentLoader!.ActiveSelf);
        // Being active is not enough to be seen: a card with alpha 0 would be active yet
        // invisible, so the opacity is checked as well.
        Assert.All(shop.Cards, card => Assert.Equal(1f, card.SceneObject.GetComponent<Engine.Interface.CanvasGroup>()!.Alpha));
        shop.Buy("small");
        // The balance is not set in this test, so 2,000 is the run's starting 1,000 plus the
        // pack's 1,000.
        Assert.Equal(2000, shop.Menu.Data.Player.Currency.Amount);
    }

    [Fact]
    public void Buying_big_adds_forty_thousand_saves_once_and_every_currency_button_shows_it_at_once()
    {
        var preferences = new CountingPreferences();
        using var shop = new ShopRun(preferences: preferences);
        shop.Menu.Data.Player.Currency.Amount = 1000;
        shop.OpenFromMain();
        // Taken after the shop has opened, so flushes made during start-up and opening do not
        // count towards the single save expected from the purchase.
        var flushes = preferences.Flushes;

        shop.Buy("big");

        Assert.Equal(41_000, shop.Menu.Data.Player.Currency.Amount);
        Assert.Equal(1, preferences.Flushes - flushes);
        Assert.Equal(41_000, preferences.GetInt(SETTINGS_CONSTANTS.PLAYER_CURRENCY));
        // The shown amount starts counting up at once and lands on the new amount.
        Assert.Equal(41_000, Engine.Interface.CountingNumber.On(shop.View.CurrencyButton!.Amount!).Target);
        // Lets the count-up run its full length; until then the text may show a number between the
        // old and the new amount.
        shop.Menu.Run.Game.StepSeconds(Engine.Interface.CountingNumber.DURATION);
        Assert.Equal("41,000", shop.View.CurrencyButton!.Amount!.Value);
        // The main screen's button lies under the shop and must follow the balance without being
        // opened again.
        Assert.Equal("41,000", shop.Menu.Main.CurrencyButton!.Amount!.Value);
        Assert.False(shop.Menu.Popups.GetPopup<NotificationPopup>().IsVisible());
    }

    /// <summary>
    /// A declined payment, a cancelled payment and a refusal in the store's window. In the last
    /// case the script would succeed, so the player's answer alone stops the purchase.
    /// </summary>
    [Theory]
    [InlineData(PurchaseScript.Fail, true, "Purchase failed for: medium. Reason: PaymentDeclined")]
    [InlineData(PurchaseScript.Cancel, true, "Purchase failed for: medium. Reason: UserCancelled")]
    [InlineData(PurchaseScript.Succeed, false, "Purchase failed for: medium. Reason: UserCancelled")]
    public void A_failed_or_cancelled_purchase_adds_nothing_and_the_player_sees_why(PurchaseScript script, bool confirm, string notice)
    {
        using var shop = new ShopRun(script: script);
        shop.Menu.Data.Player.Currency.Amount = 1000;
        shop.OpenFromMain();

        shop.Buy("medium", confirm);

        Assert.Equal(1000, shop.Menu.Data.Player.Currency.Amount);
        var popup = shop.Menu.Popups.GetPopup<NotificationPopup>();
        Assert.True(popup.IsVisible());
        Assert.Equal(notice, popup.Info!.Value);
        // The same notice also goes to the log, at Info level and with the prefix "Error ".
        Assert.Contains("Error " + notice, shop.Menu.Run.Log.Messages(LogLevel.Info));
    }

    [Fact]
    public void A_second_tap_while_a_purchase_runs_starts_nothing_and_back_cannot_close_the_payment()
    {
        using var shop = new ShopRun();
        shop.Menu.Data.Player.Currency.Amount = 1000;
        shop.OpenFromMain();

        shop.Menu.Click(shop.Card("big"));
        shop.Menu.Click(shop.Store.Prompt!.BuyButton!);
        // The open payment window may catch this click before it reaches the card, so the
        // following line also calls the content directly. The second purchase must be turned away
        // on either route.
        shop.Menu.Run.Game.MoveTo(shop.Card("small").SceneObject).Click();
        ((ICurrencyShopContent)shop.View.Content!.ContentDelegate!).OnPurchase("small");
        shop.Menu.Run.Game.TapKey(Key.Escape).Step();

        // Escape was pressed while the payment was running, and the window must still hold its
        // purchase.
        Assert.NotNull(shop.Store.Prompt.Current);
        Assert.Contains("Please wait, purchase in progress", shop.Menu.Run.Log.Messages(LogLevel.Info));

        // Long enough for the payment and then the display of its outcome, with a small margin;
        // only after both does the window let go of the purchase.
        shop.Menu.Run.Game.StepSeconds(StandInPurchaseService.PAYMENT_SECONDS + StandInPurchaseService.OUTCOME_SECONDS + 0.2);

        Assert.Equal(41_000, shop.Menu.Data.Player.Currency.Amount);
        Assert.Null(shop.Store.Prompt.Current);
    }

    [Fact]
    public void A_pack_that_would_pass_the_cap_is_disabled_with_a_note_and_a_tap_on_it_opens_nothing()
    {
        using var shop = new ShopRun();
        // Set before opening, so the cards are first shown against this balance: 800,000 + 300,000
        // would pass the limit.
        shop.Menu.Data.Player.Currency.Amount = 800_000;
        shop.OpenFromMain();

        var huge = shop.Card("huge");
        Assert.False(huge.CanBuy);
        Assert.False(huge.CardInteractionButton!.Interactable);
        Assert.True(huge.NoteBand!.ActiveInHierarchy);
        Assert.Equal("Over the 1,000,000 gold limit", huge.Note!.Value);
        Assert.All(shop.Cards.Where(card => card != huge), card => Assert.False(card.NoteBand!.ActiveSelf));

        // A real click on the disabled card, followed by a step so that a wrongly opened window
        // would have time to appear.
        shop.Menu.Click(huge);
        shop.Menu.Run.Game.Step();

        Assert.Null(shop.Store.Prompt!.Current);
        Assert.Equal(800_000, shop.Menu.Data.Player.Currency.Amount);
    }

    [Theory]
    [InlineData("en-US", "$0.99", "$4.99", "$19.99", "$99.99", "40,000", "12,345")]
    [InlineData("de-DE", "0,99 $", "4,99 $", "19,99 $", "99,99 $", "40.000", "12.345")]
    public void Each_card_shows_its_own_packs_price_in_the_players_culture(string culture, string small, string medium, string big, string huge, string bigAmount, string balance)
    {
        using var shop = new ShopRun(culture: culture);
        shop.Menu.Data.Player.Currency.Amount = 12_345;
        shop.OpenFromMain();

        Assert.Equal(balance, shop.View.CurrencyButton!.Amount!.Value);

        // The German currency format puts a no-break space before the symbol, while the expected
        // texts are compared with an ordinary one.
        Assert.Equal([small, medium, big, huge], shop.Cards.Select(card => card.PriceContainer!.SelfText!.Value.Replace('\u00a0', ' ')));
        Assert.Equal(bigAmount, shop.Card("big").Amount!.Value);
    }

    [Fact]
    public void The_currency_button_of_a_deeper_screen_opens_the_shop_and_back_returns_there()
    {
        using var shop = new ShopRun();
        shop.Menu.ChooseMode(popup => popup.Campaign);
        shop.Menu.Run.Game.Step(2);

        shop.Menu.Click(shop.Menu.Campaign.CurrencyButton!);
        shop.WaitForStore();
        shop.Buy("small");

        // The stack lists the current screen first, so Back from the shop has to uncover Campaign
        // and not Main.
        Assert.Equal([ScreenID.CurrencyShop, ScreenID.Campaign, ScreenID.Main], shop.Menu.Navigation.Stack.Select(screen => screen.ID()));
        // The expected text is built from the balance after the purchase, in en-US because that is
        // the default culture of ShopRun.
        var amount = shop.Menu.Data.Player.Currency.Amount.ToString("N0", CultureInfo.GetCultureInfo("en-US"));
        Assert.Equal(amount, shop.Menu.Campaign.CurrencyButton!.Amount!.Value);

        shop.Menu.Click(shop.View.BackButton!);

        Assert.True(shop.Menu.Campaign.SceneObject.ActiveInHierarchy);
        Assert.False(shop.View.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Owns the menu run of one test and must be disposed with it. View, Store and Cards look their
    /// objects up on each access, so they reflect the scene as it is at that moment.
    /// </summary>
    private sealed class ShopRun : IDisposable
    {
        public ShopRun(PurchaseScript script = PurchaseScript.Succeed, string culture = "en-US", IPreferenceStore? preferences = null) =>
            Menu = new MenuRun(new StoreSettings(CultureInfo.GetCultureInfo(culture), script), preferences);

        public MenuRun Menu { get; }

        public CurrencyShopViewController View => Menu.Screen<CurrencyShopViewController>(ScreenID.CurrencyShop);

        public StandInStore Store => Menu.Run.Find<StandInStore>();

        public IEnumerable<CurrencyShopCard> Cards => View.Content!.Cards.Cast<CurrencyShopCard>();

        /// <summary>
        /// Throws if the product has no card or more than one.
        /// </summary>
        public CurrencyShopCard Card(string productId) => Cards.Single(card => card.ProductId == productId);

        public void OpenFromMain()
        {
            Menu.Click(Menu.Main.CurrencyButton!);
            WaitForStore();
        }

        public void WaitForStore()
        {
            // The limit of 200 makes a store that never answers fail here with a message instead
            // of looping forever.
            Assert.True(Menu.Run.Game.StepUntil(() => !View.ContentLoader!.ActiveSelf, 200), "the store answers");
            // A further second, so that callers start from a settled screen and not in the middle
            // of its opening.
            Menu.Run.Game.StepSeconds(1.0);
        }

        /// <summary>Taps the pack's card, answers the store's window and lets the payment run.</summary>
        public void Buy(string productId, bool confirm = true)
        {
            Menu.Click(Card(productId));
            // The tap needs these steps to take effect before the window's buttons are clicked.
            Menu.Run.Game.Step(2);
            var prompt = Store.Prompt!;
            Menu.Click(confirm ? prompt.BuyButton! : prompt.CancelButton!);
            Menu.Run.Game.StepSeconds(StandInPurchaseService.PAYMENT_SECONDS + StandInPurchaseService.OUTCOME_SECONDS + 0.2);
        }

        public void Dispose() => Menu.Dispose();
    }

    /// <summary>
    /// Counts flushes on top of the in-memory store, so a test can tell one save from several.
    /// </summary>
    private sealed class CountingPreferences : InMemoryPreferenceStore
    {
        public int Flushes { get; private set; }

        public override WriteResult Flush()
        {
            // Counted before the base call, so a flush that fails is counted too.
            Flushes++;
            return base.Flush();
        }
    }
}
