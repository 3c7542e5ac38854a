/*
 * Wires the shop together in order of dependency: test services, application data, store, then the
 * presenter, whose factory argument creates the interactor, data source and purchase entity.
 * Opened and Buy cover the common path, and Buy needs Opened first. The platform services are set
 * through a static holder, so each fixture must be disposed.
 */
using System.Globalization;
using Morvane.App;
using Morvane.Menu.CurrencyShop;
using Morvane.Model;
using Morvane.Platform;
using Morvane.Store;

namespace Morvane.Game.Tests.CurrencyShop;

/// <summary>
/// The currency shop's presenter, interactor, data source and purchase layer over the stand-in store, with a
/// recording view: everything of the screen but its engine components.
/// </summary>
internal sealed class ShopRolesFixture : IDisposable
{
    /// <summary>
    /// Shared by the tests, which build changed catalogues from it and leave this one as it is. The
    /// first id is the one the shop uses, the second the store's own.
    /// </summary>
    public static readonly StoreCatalogue PACKS = new(
    [
        new("small", "test.small", ProductKind.Consumable, "Pouch", "1,000 credits", 0.99m, "USD"),
        new("medium", "test.medium", ProductKind.Consumable, "Stack", "8,000 credits", 4.99m, "USD"),
        new("big", "test.big", ProductKind.Consumable, "Crate", "40,000 credits", 19.99m, "USD"),
        new("huge", "test.huge", ProductKind.Consumable, "Vault", "300,000 credits", 99.99m, "USD"),
    ]);

    private readonly IDisposable services;

    public ShopRolesFixture(int currency = 1000, PurchaseScript script = PurchaseScript.Succeed, StoreCatalogue? catalogue = null, string culture = "en-US")
    {
        services = Services.Use(PlatformServices.CreateForTests());
        var data = new ApplicationData();
        data.Fill(new ApplicationDataTemplate { Player = Player, Store = catalogue ?? PACKS });
        // Set on the same Player that was handed to the data, so a purchase shows up in this
        // object's balance.
        Player.Currency.Amount = currency;

        var cultureInfo = CultureInfo.GetCultureInfo(culture);
        Store = new StandInPurchaseService(data.Store, new PriceFormatter(cultureInfo), script, Timer, Prompt);
        CurrencyShopInteractor? interactor = null;
        // The interactor can only be caught while the presenter runs this factory. It has to run
        // inside the constructor, or the two properties set below would have nothing to read.
        Presenter = new CurrencyShopPresenter(View, cultureInfo, new RouterFake(), p => interactor =
            new CurrencyShopInteractor(p, new CurrencyShopDataSource(data, new SavedData.SavedDataFake()), i => new PurchaseEntity(i, Store, data.Store)));
        Interactor = interactor!;
        Purchase = Interactor.Purchase!;
    }

    public Player Player { get; } = new();

    public ManualStoreTimer Timer { get; } = new();

    public PlayerAtPrompt Prompt { get; } = new();

    public RecordingShopView View { get; } = new();

    public StandInPurchaseService Store { get; }

    public CurrencyShopPresenter Presenter { get; }

    public CurrencyShopInteractor Interactor { get; }

    public PurchaseEntity Purchase { get; }

    public MemoryLog Log => (MemoryLog)Services.Log;

    /// <summary>The store answers the start; the shop binds its cards and shows its packs.</summary>
    public ShopRolesFixture Opened()
    {
        Presenter.DisplayData();
        Timer.RunAll();
        return this;
    }

    /// <summary>The player taps a pack's card, confirms and the store settles.</summary>
    public void Buy(string productId, bool confirm = true)
    {
        // Content is null until the store has answered. If the shop refuses the tap, nothing is
        // asked and Answer throws, so tests of refused packs call OnPurchase themselves.
        View.Content!.OnPurchase(productId);
        Prompt.Answer(confirm);
        Timer.RunAll();
    }

    public void Dispose() => services.Dispose();

    private sealed class RouterFake : ICurrencyShopRouter
    {
        public void Back()
        {
        }
    }
}
