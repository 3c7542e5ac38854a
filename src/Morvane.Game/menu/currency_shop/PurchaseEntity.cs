/*
 * Runs the talk between the currency shop and the store's purchase service. The constructor
 * registers the catalogue's valid products and starts the service with itself as listener;
 * OnStoreReady then keeps the store and its available products and tells the delegate.
 * PurchaseProductWith needs that store and starts a payment, whose outcome arrives later in
 * OnPaymentCompleted or OnPaymentFailed. The purchaseInProgress flag links the two ends: it is
 * raised when a payment starts and lowered by either outcome.
 */
using Morvane.Platform;
using Morvane.Store;

namespace Morvane.Menu.CurrencyShop;

/// <summary>
/// The shop's side of the purchase service: starts it with the store catalogue, starts purchases one at a
/// time and reports their outcome to its delegate. Transaction ids and receipts prove a purchase to the
/// store; they are never written to the log.
/// </summary>
public sealed class PurchaseEntity : IPurchaseListener
{
    public const string DEVELOPER_PAYLOAD = "developerPayload";

    private readonly Dictionary<string, StoreProduct> products = [];
    private readonly IPurchaseProducts purchaseDelegate;
    /// <summary>
    /// Null until OnStoreReady; IsInitialized and PurchaseProductWith both take null to mean that
    /// the store is not ready.
    /// </summary>
    private IStoreFront? storeController;
    private IStoreExtras? extensions;
    private bool purchaseInProgress;

    public PurchaseEntity(IPurchaseProducts purchaseDelegate, IPurchaseService service, StoreCatalogue catalogue)
    {
        this.purchaseDelegate = purchaseDelegate;
        var configuration = new PurchaseConfiguration();
        foreach (var product in catalogue.Products.Where(IsValid))
        {
            configuration.AddProduct(product.Id, product.Kind, product.StoreSpecificId);
        }

        // Comes last because it hands this object out as the listener, so the delegate must
        // already be set and the configuration filled.
        service.Initialize(configuration, this);
    }

    /// <summary>The products the store offers for purchase, by id.</summary>
    public IReadOnlyDictionary<string, StoreProduct> Products => products;

    public bool IsInitialized => storeController is not null;

    public bool IsPurchaseInProgress => purchaseInProgress;

    public void PurchaseProductWith(string productID)
    {
        if (purchaseInProgress)
        {
            Services.Log.Info("Please wait, purchase in progress");
            return;
        }

        if (storeController is not { } controller)
        {
            Services.Log.Error("Purchasing is not initialized");
            return;
        }

        if (controller.ProductWith(productID) is not { } product)
        {
            Services.Log.Error("No product has id " + productID);
            return;
        }

        // Raised before the call, so that an outcome reported while StartPurchase is still running
        // lowers the flag afterwards. Set after the call, it would stay up and block every later
        // purchase.
        purchaseInProgress = true;
        controller.StartPurchase(product, DEVELOPER_PAYLOAD);
    }

    public void LogProductDefinitions()
    {
        // Lists all the store's products, including those not available for purchase, and logs
        // nothing while there is no store.
        foreach (var product in storeController?.Products ?? [])
        {
            var definition = product.Definition;
            Services.Log.Info($"id: {definition.Id}\nstore-specific id: {definition.StoreSpecificId}\ntype: {definition.Kind}\nenabled: {(definition.Enabled ? "enabled" : "disabled")}\n");
        }
    }

    public void OnStoreReady(IStoreFront store, IStoreExtras extras)
    {
        storeController = store;
        extensions = extras;
        extras.OnDeferredPurchase(product => Services.Log.Info("Purchase deferred: " + product.Definition.Id));

        Services.Log.Info("Available items:");
        foreach (var product in store.Products.Where(product => product.AvailableToPurchase))
        {
            var details = product.Details;
            Services.Log.Info(string.Join(" - ", details.Title, details.Description, details.CurrencyCode, details.Price, details.PriceText, Hidden(product.TransactionId)));
            // Filled before the delegate is told, because the interactor reads prices from
            // Products inside OnProductsInitialized. Keyed by id, so a repeated id keeps the last
            // product.
            products[product.Definition.Id] = product;
        }

        purchaseDelegate.OnProductsInitialized(store.Products);
        LogProductDefinitions();
    }

    /// <summary>
    /// Only logs and leaves storeController as it was, so while no store has become ready
    /// PurchaseProductWith goes on refusing. A reason not listed below gets just the general
    /// warning.
    /// </summary>
    public void OnStoreFailed(StoreFailure reason)
    {
        Services.Log.Warning("Billing failed to initialize!");
        switch (reason)
        {
            case StoreFailure.PurchasingUnavailable:
                Services.Log.Warning("Billing disabled!");
                break;
            case StoreFailure.NoProductsAvailable:
                Services.Log.Warning("No products available for purchase!");
                break;
            case StoreFailure.AppNotKnown:
                Services.Log.Error("Is your App correctly uploaded on the relevant publisher console?");
                break;
        }
    }

    public PaymentHandling OnPaymentCompleted(PaymentCompleted payment)
    {
        Services.Log.Info("Purchase OK: " + payment.Product.Definition.Id);
        // Lowered before the delegate runs, so the delegate already sees this layer free for
        // another purchase.
        purchaseInProgress = false;
        // The delegate adds the currency and saves before Complete is returned to the service, so
        // the grant comes ahead of the confirmation.
        purchaseDelegate.OnPurchased(PaymentHandling.Complete, payment);
        return PaymentHandling.Complete;
    }

    public void OnPaymentFailed(StoreProduct product, PaymentFailure reason)
    {
        Services.Log.Warning($"Purchase failed: {product.Definition.Id}, {reason}");
        Services.Log.Warning("Store specific error code: " + extensions?.LastErrorCode);
        // The extras are null until the store is ready, and a null or empty description is left
        // out of the log.
        if (!string.IsNullOrEmpty(extensions?.LastFailureDescription))
        {
            Services.Log.Warning("Purchase failure description message: " + extensions.LastFailureDescription);
        }

        purchaseInProgress = false;
        purchaseDelegate.OnPurchaseFailed(product, reason);
    }

    /// <summary>
    /// Both ids must be more than white space; a product with an id but a blank store-specific id
    /// is left out of the configuration.
    /// </summary>
    private static bool IsValid(StoreCatalogueProduct product) =>
        !string.IsNullOrWhiteSpace(product.Id) && !string.IsNullOrWhiteSpace(product.StoreSpecificId);

    /// <summary>A transaction id can be the store's purchase token, so the log says only whether there is one.</summary>
    private static string Hidden(string? transactionId) => transactionId is null ? "no transaction" : "transaction (hidden)";
}
