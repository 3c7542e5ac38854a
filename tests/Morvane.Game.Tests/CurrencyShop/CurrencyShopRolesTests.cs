/*
 * Exercises the currency shop's presenter, interactor and purchase layer through ShopRolesFixture,
 * with no engine or scene. A tap enters through the presenter that the view received as its
 * content, the store then asks the prompt, and the store's timed work waits in the manual timer
 * until RunAll. Because nothing timed runs earlier, a test can assert on the state in between.
 * Results are read from the recording view, the prompt, the log and the player's balance.
 */
using Morvane.Store;

namespace Morvane.Game.Tests.CurrencyShop;

public class CurrencyShopRolesTests
{
    [Fact]
    public void The_loader_shows_until_the_store_answers_and_then_the_cards_work_without_reopening()
    {
        using var shop = new ShopRolesFixture();

        shop.Presenter.DisplayData();

        // The store's answer is still queued in the timer here, so the view has a loader but no
        // content yet.
        Assert.True(shop.View.LoaderShown);
        Assert.Null(shop.View.Content);
        Assert.False(shop.Interactor.IsInitialized());

        shop.Timer.RunAll();

        Assert.False(shop.View.LoaderShown);
        // DisplayData was called only once: the store's answer alone has to hide the loader, bind
        // the presenter and send the offers.
        Assert.Same(shop.Presenter, shop.View.Content);
        Assert.Equal(["small", "medium", "big", "huge"], shop.View.Offers.Select(offer => offer.Pack.ProductId));
        Assert.Equal([0.99m, 4.99m, 19.99m, 99.99m], shop.Interactor.GetPricesData());
    }

    [Fact]
    public void Buying_big_adds_forty_thousand_and_frees_the_shop()
    {
        using var shop = new ShopRolesFixture(currency: 1000).Opened();

        shop.Buy("big");

        // The starting 1,000 plus the pack's 40,000.
        Assert.Equal(41000, shop.Player.Currency.Amount);
        Assert.Empty(shop.View.Errors);
        Assert.False(shop.Purchase.IsPurchaseInProgress);
        Assert.Equal(1, shop.Prompt.Closed);
        Assert.Equal([StandInPurchaseService.ACCEPTED_TEXT], shop.Prompt.Outcomes);
        Assert.Contains("Purchase OK: big", shop.Log.Messages(Platform.LogLevel.Info));
    }

    /// <summary>
    /// Three routes to failure: the store declines after a yes, the store cancels after a yes, and
    /// the player says no although the script would succeed. The last two must give the same
    /// reason.
    /// </summary>
    [Theory]
    [InlineData(PurchaseScript.Fail, true, "Purchase failed for: big. Reason: PaymentDeclined")]
    [InlineData(PurchaseScript.Cancel, true, "Purchase failed for: big. Reason: UserCancelled")]
    [InlineData(PurchaseScript.Succeed, false, "Purchase failed for: big. Reason: UserCancelled")]
    public void A_failed_or_cancelled_purchase_adds_nothing_shows_the_notice_and_frees_the_shop(PurchaseScript script, bool confirm, string notice)
    {
        using var shop = new ShopRolesFixture(currency: 1000, script: script).Opened();

        shop.Buy("big", confirm);

        Assert.Equal(1000, shop.Player.Currency.Amount);
        Assert.Equal([notice], shop.View.Errors);
        Assert.False(shop.Purchase.IsPurchaseInProgress);
        Assert.False(shop.Prompt.IsOpen);

        // A further tap has to reach the prompt again, which shows that the failed purchase left
        // no lock behind.
        shop.View.Content!.OnPurchase("small");
        Assert.Equal(["big", "small"], shop.Prompt.Asked);
    }

    [Fact]
    public void A_second_tap_while_a_purchase_runs_starts_nothing()
    {
        using var shop = new ShopRolesFixture(currency: 1000).Opened();

        // The prompt stays unanswered after this tap, so the purchase counts as in progress when
        // the second tap arrives.
        shop.View.Content!.OnPurchase("big");
        shop.View.Content.OnPurchase("small");
        shop.Prompt.Answer(true);
        shop.Timer.RunAll();

        Assert.Equal(["big"], shop.Prompt.Asked);
        Assert.Equal(41000, shop.Player.Currency.Amount);
        Assert.Contains("Please wait, purchase in progress", shop.Log.Messages(Platform.LogLevel.Info));
    }

    [Fact]
    public void A_pack_that_would_pass_the_cap_is_not_sold_and_says_why()
    {
        using var shop = new ShopRolesFixture(currency: 800_000).Opened();

        // 800,000 + 300,000 = 1,100,000 passes the limit of 1,000,000, while the next largest pack
        // only reaches 840,000.
        var huge = shop.View.OfferOf("huge");
        Assert.False(huge.CanBuy);
        Assert.Equal("Over the 1,000,000 gold limit", huge.Note);
        Assert.All(shop.View.Offers.Where(offer => offer.Pack.ProductId != "huge"), offer => Assert.True(offer.CanBuy));

        // Both calls go past the disabled card, the second one past the presenter too, so the
        // refusal must also hold in the interactor.
        shop.View.Content!.OnPurchase("huge");
        shop.Interactor.ProceedPurchase("huge");

        Assert.Empty(shop.Prompt.Asked);
        Assert.Equal(800_000, shop.Player.Currency.Amount);
    }

    [Fact]
    public void A_purchase_that_reaches_the_cap_closes_the_packs_it_leaves_no_room_for()
    {
        using var shop = new ShopRolesFixture(currency: 670_000).Opened();

        shop.Buy("huge");

        // 670,000 + 300,000 = 970,000 leaves room for 30,000: 1,000 and 8,000 still fit, 40,000
        // and 300,000 do not. The offers must be sent again after the purchase for this to show.
        Assert.Equal(970_000, shop.Player.Currency.Amount);
        Assert.Equal([true, true, false, false], shop.View.Offers.Select(offer => offer.CanBuy));
    }

    [Theory]
    [InlineData("en-US", "$0.99", "$4.99", "$19.99", "$99.99", "40,000")]
    [InlineData("de-DE", "0,99 $", "4,99 $", "19,99 $", "99,99 $", "40.000")]
    public void Each_card_shows_the_price_of_its_own_product_in_the_players_culture(string culture, string small, string medium, string big, string huge, string bigAmount)
    {
        // Listed out of card order and not in price order, so a card that took the n-th sorted or listed price would show another's.
        var catalogue = new StoreCatalogue(
        [
            ShopRolesFixture.PACKS.ProductWith("huge")!,
            ShopRolesFixture.PACKS.ProductWith("big")!,
            ShopRolesFixture.PACKS.ProductWith("small")! with { Price = 4.99m },
            ShopRolesFixture.PACKS.ProductWith("medium")! with { Price = 0.99m },
        ]);
        using var shop = new ShopRolesFixture(catalogue: catalogue, culture: culture).Opened();

        // The catalogue above swaps the prices of small and medium, so the small card must show
        // the text held in the medium parameter, and the other way round.
        Assert.Equal([medium, small, big, huge], shop.View.Offers.Select(offer => offer.Pack.PriceText));
        Assert.Equal(bigAmount, shop.View.OfferOf("big").AmountText);
        // This list comes out ascending although the catalogue starts with huge, so a position in
        // it says nothing about which product a price belongs to.
        Assert.Equal([0.99m, 4.99m, 19.99m, 99.99m], shop.Interactor.GetPricesData());
    }

    [Fact]
    public void A_pack_the_store_does_not_sell_has_no_price_and_cannot_be_bought()
    {
        var catalogue = new StoreCatalogue([.. ShopRolesFixture.PACKS.Products.Where(product => product.Id != "medium")]);
        using var shop = new ShopRolesFixture(catalogue: catalogue).Opened();

        // OfferOf uses Single, so this line also requires that the card is still offered when the
        // store lacks its product.
        var medium = shop.View.OfferOf("medium");
        Assert.False(medium.CanBuy);
        Assert.Equal(string.Empty, medium.Pack.PriceText);

        shop.View.Content!.OnPurchase("medium");
        Assert.Empty(shop.Prompt.Asked);
    }

    [Fact]
    public void An_entity_tap_on_the_currency_shop_is_ignored_rather_than_failing()
    {
        using var shop = new ShopRolesFixture().Opened();

        shop.Presenter.OnEntityWith(2);

        // 1,000 below is the fixture's default balance, unchanged by the tap.
        Assert.Empty(shop.Prompt.Asked);
        Assert.Equal(1000, shop.Player.Currency.Amount);
    }

    [Fact]
    public void Purchases_before_the_store_answers_or_of_unknown_products_are_refused_with_their_reason()
    {
        using var shop = new ShopRolesFixture();

        // Asked before the timer has run, so the store has not answered. After RunAll the second
        // request gets past that check and fails on its unknown id instead.
        shop.Purchase.PurchaseProductWith("big");
        shop.Timer.RunAll();
        shop.Purchase.PurchaseProductWith("gold");

        Assert.Equal(["Purchasing is not initialized", "No product has id gold"], shop.Log.Messages(Platform.LogLevel.Error));
        Assert.Empty(shop.Prompt.Asked);
    }

    [Fact]
    public void A_store_with_nothing_to_sell_keeps_the_loader()
    {
        using var shop = new ShopRolesFixture(catalogue: StoreCatalogue.Empty).Opened();

        // Opened has already run the timer, so the loader is still up after the store had its
        // chance to answer, not merely before it.
        Assert.True(shop.View.LoaderShown);
        Assert.False(shop.Interactor.IsInitialized());
        Assert.Contains("No products available for purchase!", shop.Log.Messages(Platform.LogLevel.Warning));
    }

    [Fact]
    public void No_transaction_id_or_receipt_ever_reaches_the_log()
    {
        using var shop = new ShopRolesFixture().Opened();

        shop.Buy("big");
        var transaction = shop.Purchase.Products["big"].TransactionId;

        // Makes sure there is an id to search for; without one the log check below would have no
        // meaning.
        Assert.NotNull(transaction);
        Assert.DoesNotContain(shop.Log.Entries, entry => entry.Message.Contains(transaction, StringComparison.Ordinal) || entry.Message.Contains("receipt", StringComparison.OrdinalIgnoreCase));
    }
}
