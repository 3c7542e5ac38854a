using System.Globalization;

namespace Morvane.Store;

/// <summary>
/// The in-game store that stands in for the platform's purchase service. It sells the content's store
/// catalogue at prices written in the player's culture, answers a start after a short real-time wait (so
/// the shop's loader is seen), asks the player to confirm each purchase, and settles a confirmed one as
/// its script says. One purchase runs at a time.
/// </summary>
public sealed class StandInPurchaseService(
    StoreCatalogue catalogue,
    PriceFormatter prices,
    PurchaseScript script,
    IStoreTimer timer,
    IPurchasePrompt prompt) : IPurchaseService, IStoreFront, IStoreExtras
{
    public const float READY_AFTER_SECONDS = 0.8f;
    public const float PAYMENT_SECONDS = 0.6f;
    public const float OUTCOME_SECONDS = 0.8f;
    public const string ACCEPTED_TEXT = "Payment accepted";
    public const string DECLINED_TEXT = "Payment declined";
    public const string CANCELLED_TEXT = "Payment cancelled";
    public const string DECLINED_ERROR_CODE = "PAYMENT_DECLINED";
    public const string DECLINED_DESCRIPTION = "The stand-in store declined the payment.";
    public const string CANCELLED_ERROR_CODE = "USER_CANCELLED";

    private readonly List<StoreProduct> pendingDelivery = [];
    private List<StoreProduct> products = [];
    private IPurchaseListener? listener;
    private StoreProduct? running;
    private int transactions;

    public IReadOnlyList<StoreProduct> Products => products;

    public string LastErrorCode { get; private set; } = string.Empty;

    public string? LastFailureDescription { get; private set; }

    public void Initialize(PurchaseConfiguration configuration, IPurchaseListener listener)
    {
        this.listener = listener;
        timer.After(READY_AFTER_SECONDS, () => Open(configuration));
    }

    public StoreProduct? ProductWith(string id) => products.FirstOrDefault(product => product.Definition.Id == id);

    public void StartPurchase(StoreProduct product, string developerPayload)
    {
        if (running is not null)
        {
            Fail(product, PaymentFailure.ExistingPurchasePending, "PURCHASE_RUNNING", null);
            return;
        }

        if (!products.Contains(product) || !product.AvailableToPurchase)
        {
            Fail(product, PaymentFailure.ProductUnavailable, "PRODUCT_UNAVAILABLE", null);
            return;
        }

        running = product;
        prompt.Ask(product, confirmed =>
        {
            if (confirmed)
            {
                timer.After(PAYMENT_SECONDS, () => Settle(product));
            }
            else
            {
                Finish(product, () => Fail(product, PaymentFailure.UserCancelled, CANCELLED_ERROR_CODE, null));
            }
        });
    }

    /// <summary>Nobody has to approve a purchase in the stand-in, so none is ever deferred.</summary>
    public void OnDeferredPurchase(Action<StoreProduct> deferred)
    {
    }

    private void Open(PurchaseConfiguration configuration)
    {
        products = [.. configuration.Products.Select(Offer)];
        if (!products.Any(product => product.AvailableToPurchase))
        {
            listener?.OnStoreFailed(StoreFailure.NoProductsAvailable);
            return;
        }

        listener?.OnStoreReady(this, this);
        foreach (var product in pendingDelivery.ToList())
        {
            Deliver(product);
        }
    }

    private StoreProduct Offer(ProductDefinition definition)
    {
        if (catalogue.ProductWith(definition.Id) is not { } sold)
        {
            return new StoreProduct(definition, new ProductDetails(string.Empty, string.Empty, string.Empty, 0m, string.Empty), false);
        }

        var details = new ProductDetails(sold.Title, sold.Description, sold.CurrencyCode, sold.Price, prices.Format(sold.Price, sold.CurrencyCode));
        return new StoreProduct(definition with { StoreSpecificId = sold.StoreSpecificId }, details, definition.Enabled);
    }

    private void Settle(StoreProduct product)
    {
        switch (script)
        {
            case PurchaseScript.Succeed:
                transactions++;
                product.TransactionId = "standin-" + transactions.ToString(CultureInfo.InvariantCulture);
                product.Receipt = $"{{\"store\":\"standin\",\"transaction\":\"{product.TransactionId}\",\"product\":\"{product.Definition.StoreSpecificId}\"}}";
                Conclude(product, ACCEPTED_TEXT, () => Deliver(product));
                break;
            case PurchaseScript.Cancel:
                Conclude(product, CANCELLED_TEXT, () => Fail(product, PaymentFailure.UserCancelled, CANCELLED_ERROR_CODE, null));
                break;
            default:
                Conclude(product, DECLINED_TEXT, () => Fail(product, PaymentFailure.PaymentDeclined, DECLINED_ERROR_CODE, DECLINED_DESCRIPTION));
                break;
        }
    }

    /// <summary>The player sees how the payment ended for a moment before the store reports it.</summary>
    private void Conclude(StoreProduct product, string outcome, Action report)
    {
        prompt.ShowOutcome(outcome);
        timer.After(OUTCOME_SECONDS, () => Finish(product, report));
    }

    /// <summary>Frees the store and closes the prompt before the game hears the outcome, so the game may start the next purchase at once.</summary>
    private void Finish(StoreProduct product, Action report)
    {
        if (running == product)
        {
            running = null;
        }

        prompt.Close();
        report();
    }

    /// <summary>A purchase the game leaves pending is handed over again at the next start, as a real store does.</summary>
    private void Deliver(StoreProduct product)
    {
        pendingDelivery.Remove(product);
        if (listener?.OnPaymentCompleted(new PaymentCompleted(product)) == PaymentHandling.Complete)
        {
            product.Receipt = null;
        }
        else
        {
            pendingDelivery.Add(product);
        }
    }

    private void Fail(StoreProduct product, PaymentFailure reason, string errorCode, string? description)
    {
        LastErrorCode = errorCode;
        LastFailureDescription = description;
        listener?.OnPaymentFailed(product, reason);
    }
}
