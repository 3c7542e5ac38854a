/*
 * Builds one store product from a flat entry; arguments go by position, so two strings swapped
 * here would still compile.
 */
using Morvane.Store;

namespace Morvane.App.Content;

/// <summary>The products of the in-game store.</summary>
internal static class StoreReaders
{
    public static StoreCatalogueProduct Product(EntryReader entry) => new(
        entry.String("id"),
        entry.String("storeSpecificId"),
        entry.Enum<ProductKind>("type"),
        entry.String("title"),
        entry.String("description"),
        entry.Decimal("price"),
        entry.String("currencyCode"));
}
