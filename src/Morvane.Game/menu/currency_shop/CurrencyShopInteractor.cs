/*
 * Joins the fixed pack table, the store's answers and the player's currency for the currency shop.
 * The table gives ids and amounts at construction; prices stay empty until the purchase layer
 * calls OnProductsInitialized, which fills them in and has the presenter show the shop. A purchase
 * goes from ProceedPurchase through PurchaseEntity to the store, and comes back as OnPurchased,
 * which adds the currency, or as OnPurchaseFailed, which shows an error.
 */
using Morvane.Model;
using Morvane.Platform;
using Morvane.Store;

namespace Morvane.Menu.CurrencyShop;

public sealed class CurrencyShopInteractor : ICurrencyShopInteractor, IPurchaseProducts
{
    private readonly Dictionary<string, (int Amount, decimal Price, string PriceText)> prices = [];
    private readonly CurrencyShopDataSource dataSource;
    private readonly PurchaseEntity? purchase;
    private bool initialized;
    private decimal[] sortedRealPrices = [];

    /// <param name="purchase">Makes the purchase layer over this interactor; none when the scene has no purchase service.</param>
    public CurrencyShopInteractor(ICurrencyShopPresenter presenter, CurrencyShopDataSource dataSource, Func<CurrencyShopInteractor, PurchaseEntity>? purchase)
    {
        Presenter = presenter;
        this.dataSource = dataSource;
        foreach (var (productId, amount) in CurrencyPacks.All)
        {
            // The empty price text keeps a pack closed, because the presenter lets a pack be
            // bought only when it has one. A pack the store does not offer keeps this entry.
            prices[productId] = (amount, 0m, string.Empty);
        }

        Services.Log.Info("Contructor CurrencyShopInteractor");
        // The purchase layer comes last: it may answer as soon as it exists.
        this.purchase = purchase?.Invoke(this);
    }

    public ICurrencyShopPresenter Presenter { get; }

    public PurchaseEntity? Purchase => purchase;

    public bool IsInitialized() => initialized;

    public void ProceedPurchase(string productID)
    {
        Services.Log.Info("CurrencyShopInteractor purchasing... " + productID);
        if (WouldPassCap(productID))
        {
            Services.Log.Warning($"the pack {productID} would pass the currency cap, so it is not sold");
            return;
        }

        purchase?.PurchaseProductWith(productID);
    }

    public decimal[] GetPricesData() => sortedRealPrices;

    public string[] GetProductsID() => [.. CurrencyPacks.All.Select(pack => pack.ProductId)];

    public IReadOnlyList<CurrencyPack> GetPacks() =>
    [
        .. CurrencyPacks.All.Select(pack =>
        {
            var (amount, price, priceText) = prices[pack.ProductId];
            var title = purchase?.Products.GetValueOrDefault(pack.ProductId)?.Details.Title ?? string.Empty;
            return new CurrencyPack(pack.ProductId, amount, title, price, priceText);
        }),
    ];

    public Currency GetPlayerCurrency() => dataSource.GetPlayerCurrency();

    public void OnProductsInitialized(IReadOnlyList<StoreProduct> products)
    {
        Services.Log.Info("Products are added... + " + products.Count);
        var collected = new List<decimal>();
        // Goes through the purchase layer's Products, which hold only what is available for
        // purchase; the argument is just counted for the log. Ids outside the pack table are
        // skipped.
        foreach (var (id, product) in purchase?.Products ?? new Dictionary<string, StoreProduct>())
        {
            if (!prices.TryGetValue(id, out var entry))
            {
                continue;
            }

            prices[id] = (entry.Amount, product.Details.Price, product.Details.PriceText);
            collected.Add(product.Details.Price);
        }

        sortedRealPrices = [.. collected.Order()];
        // Must be set before DisplayData, which asks IsInitialized and would otherwise show the
        // loader instead of the offers.
        initialized = true;
        Services.Log.Info("Purchase initialize finished... Trying to setup view with Presenter " + Presenter);
        Presenter.ConfigureView();
        Presenter.DisplayData();
    }

    public void UpdateProductsInfo(StoreProduct product)
    {
    }

    public void OnPurchaseFailed(StoreProduct product, PaymentFailure reason) =>
        Presenter.ShowError("Purchase failed for: " + product.Definition.Id + ". Reason: " + reason);

    public void OnPurchased(PaymentHandling result, PaymentCompleted purchase)
    {
        if (result != PaymentHandling.Complete)
        {
            return;
        }

        var id = purchase.Product.Definition.Id;
        if (!prices.TryGetValue(id, out var entry))
        {
            Services.Log.Error("a purchase of a product the shop does not sell: " + id);
            return;
        }

        // The amount comes from the pack table by product id, not from the payment.
        dataSource.AddCurrency(entry.Amount);
        Presenter.RefreshOffers();
    }

    /// <summary>
    /// Reaching the cap exactly is allowed, and the sum is taken as long so it cannot wrap. With
    /// 995000 held and a cap of 1000000, the 8000 pack gives 1003000 and is refused, while the 1000
    /// pack gives 996000 and passes. An unknown id returns false and is left for PurchaseEntity to
    /// reject.
    /// </summary>
    private bool WouldPassCap(string productID)
    {
        var currency = GetPlayerCurrency();
        return prices.TryGetValue(productID, out var entry) && (long)currency.Amount + entry.Amount > currency.MaxAmount;
    }
}
