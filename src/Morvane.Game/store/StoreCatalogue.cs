namespace Morvane.Store;

/// <summary>How a product is sold: bought again and again, once for good, or by the period.</summary>
public enum ProductKind
{
    Consumable,
    NonConsumable,
    Subscription,
}

/// <summary>One product the store sells, as the content lists it; the price is in the product's own currency.</summary>
public sealed record StoreCatalogueProduct(
    string Id,
    string StoreSpecificId,
    ProductKind Kind,
    string Title,
    string Description,
    decimal Price,
    string CurrencyCode);

/// <summary>What the in-game store sells: the products of the content's store file, in file order.</summary>
public sealed record StoreCatalogue(IReadOnlyList<StoreCatalogueProduct> Products)
{
    public static readonly StoreCatalogue Empty = new([]);

    public StoreCatalogueProduct? ProductWith(string id) => Products.FirstOrDefault(product => product.Id == id);
}
