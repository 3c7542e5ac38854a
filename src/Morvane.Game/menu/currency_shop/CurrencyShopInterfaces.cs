using Morvane.Model;
using Morvane.Store;

namespace Morvane.Menu.CurrencyShop;

public interface ICurrencyShopPresenter
{
    void ConfigureView();

    void DisplayData();

    void ShowError(string message);

    void OnBack();

    /// <summary>The player's currency changed while the shop is open: the packs that now pass the cap close.</summary>
    void RefreshOffers();
}

public interface ICurrencyShopView
{
    void Configure(ICurrencyShopContent contentDelegate);

    void Reset();

    void ShowError(string message);

    void StartContentLoader();

    void StopContentLoader();

    /// <summary>Shows one offer per card, in card order.</summary>
    void DisplayOffers(IReadOnlyList<CurrencyPackOffer> offers);
}

public interface ICurrencyShopInteractor
{
    bool IsInitialized();

    void ProceedPurchase(string productID);

    /// <summary>The store's prices of every pack, lowest first.</summary>
    decimal[] GetPricesData();

    /// <summary>The pack product ids in card order.</summary>
    string[] GetProductsID();

    /// <summary>Every pack in card order with what the store says of it.</summary>
    IReadOnlyList<CurrencyPack> GetPacks();

    Currency GetPlayerCurrency();
}

public interface ICurrencyShopRouter
{
    void Back();
}

public interface ICurrencyShopContent : IContent
{
    void OnPurchase(string productID);

    string[] GetSupportedIds();
}

/// <summary>What the purchase layer reports to the shop.</summary>
public interface IPurchaseProducts
{
    void OnProductsInitialized(IReadOnlyList<StoreProduct> products);

    void UpdateProductsInfo(StoreProduct product);

    void OnPurchaseFailed(StoreProduct product, PaymentFailure reason);

    void OnPurchased(PaymentHandling result, PaymentCompleted purchase);
}

/// <summary>A pack as the store sells it: the currency it grants, its title and its price written for the player.</summary>
public sealed record CurrencyPack(string ProductId, int Amount, string Title, decimal Price, string PriceText);

/// <summary>A pack as its card shows it: buyable or not, with the reason when not.</summary>
public sealed record CurrencyPackOffer(CurrencyPack Pack, string AmountText, bool CanBuy, string? Note);
