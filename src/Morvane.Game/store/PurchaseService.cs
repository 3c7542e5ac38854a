namespace Morvane.Store;

/// <summary>A product the game asks the store for: its id, how it is sold, and its id in the store's own listing.</summary>
public sealed record ProductDefinition(string Id, string StoreSpecificId, ProductKind Kind, bool Enabled = true);

/// <summary>The products the game wants to sell, handed to the store when it starts.</summary>
public sealed class PurchaseConfiguration
{
    private readonly List<ProductDefinition> products = [];

    public IReadOnlyList<ProductDefinition> Products => products;

    public PurchaseConfiguration AddProduct(string id, ProductKind kind, string storeSpecificId)
    {
        products.Add(new ProductDefinition(id, storeSpecificId, kind));
        return this;
    }
}

/// <summary>What the store tells about a product in the player's own terms.</summary>
public sealed record ProductDetails(string Title, string Description, string CurrencyCode, decimal Price, string PriceText);

/// <summary>
/// A product as the store offers it. The transaction id and the receipt prove a purchase to the store; they
/// are kept for it and never written anywhere.
/// </summary>
public sealed class StoreProduct(ProductDefinition definition, ProductDetails details, bool availableToPurchase)
{
    public ProductDefinition Definition { get; } = definition;

    public ProductDetails Details { get; } = details;

    public bool AvailableToPurchase { get; } = availableToPurchase;

    public string? TransactionId { get; internal set; }

    public string? Receipt { get; internal set; }

    public bool HasReceipt => Receipt is not null;
}

/// <summary>Why the store could not start.</summary>
public enum StoreFailure
{
    PurchasingUnavailable,
    NoProductsAvailable,
    AppNotKnown,
}

/// <summary>Why a purchase did not go through.</summary>
public enum PaymentFailure
{
    PurchasingUnavailable,
    ExistingPurchasePending,
    ProductUnavailable,
    UserCancelled,
    PaymentDeclined,
    Unknown,
}

/// <summary>The game's answer to a paid purchase: delivered, or still to be delivered (the store keeps it for later).</summary>
public enum PaymentHandling
{
    Complete,
    Pending,
}

/// <summary>A paid purchase, handed to the game for delivery.</summary>
public sealed record PaymentCompleted(StoreProduct Product);

/// <summary>The running store: its products and the start of a purchase.</summary>
public interface IStoreFront
{
    IReadOnlyList<StoreProduct> Products { get; }

    StoreProduct? ProductWith(string id);

    void StartPurchase(StoreProduct product, string developerPayload);
}

/// <summary>The store's extras: deferred purchases (waiting for someone's approval) and the details of the last failure.</summary>
public interface IStoreExtras
{
    void OnDeferredPurchase(Action<StoreProduct> deferred);

    string LastErrorCode { get; }

    string? LastFailureDescription { get; }
}

/// <summary>What the store reports to the game. Everything arrives on the game's main thread.</summary>
public interface IPurchaseListener
{
    void OnStoreReady(IStoreFront store, IStoreExtras extras);

    void OnStoreFailed(StoreFailure reason);

    PaymentHandling OnPaymentCompleted(PaymentCompleted payment);

    void OnPaymentFailed(StoreProduct product, PaymentFailure reason);
}

/// <summary>The platform's in-app purchase service.</summary>
public interface IPurchaseService
{
    void Initialize(PurchaseConfiguration configuration, IPurchaseListener listener);
}
