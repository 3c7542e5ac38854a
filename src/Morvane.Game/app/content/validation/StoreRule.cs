/*
 * Checks the store's products against the currency packs the game offers and against each other.
 * Check looks for repeated product identifiers and unsold packs, then tests each product's price,
 * currency code and texts, and lastly compares the currencies across all products.
 */
using Morvane.Menu.CurrencyShop;
using Morvane.Store;
using static Morvane.App.Content.ContentFiles;

namespace Morvane.App.Content;

/// <summary>The store sells every currency pack, each once, at a real price in one known currency.</summary>
internal sealed class StoreRule : IContentRule
{
    public void Check(Catalogue catalogue, ContentViolations violations)
    {
        var products = catalogue.Store.Products;
        violations.AddDuplicates(STORE, "product", products, product => product.Id);
        // The lookup goes by the pack's ProductId, while the message shows the pack's own id.
        foreach (var (id, _) in CurrencyPacks.All.Where(pack => catalogue.Store.ProductWith(pack.ProductId) is null))
        {
            violations.Add(STORE, string.Empty, $"the currency pack \"{id}\" is not sold");
        }

        foreach (var product in products)
        {
            var entry = EntryLabel.Of("product", product.Id);
            if (product.Price <= 0m)
            {
                violations.Add(STORE, entry, $"the price {product.Price} is not above 0");
            }

            if (!PriceFormatter.IsKnownCurrency(product.CurrencyCode))
            {
                violations.Add(STORE, entry, $"\"{product.CurrencyCode}\" is not an ISO 4217 currency code");
            }

            if (string.IsNullOrWhiteSpace(product.Title) || string.IsNullOrWhiteSpace(product.StoreSpecificId))
            {
                violations.Add(STORE, entry, "the title and the store-specific id must not be empty");
            }
        }

        // Codes are compared as exact strings, so two spellings of one code count as two. An empty
        // store passes, having no codes at all.
        if (products.Select(product => product.CurrencyCode).Distinct().Count() > 1)
        {
            violations.Add(STORE, string.Empty, "every product must be priced in the same currency, so prices compare");
        }
    }
}
