namespace Morvane.Menu.CurrencyShop;

/// <summary>
/// The four pack cards. Card i sells pack i of the shop's table, so a card never shows another pack's price;
/// a screen with fewer cards offers only the first packs.
/// </summary>
public sealed class CurrencyShopContentView : ShopReplacableContentView
{
    /// <summary>Cards are bound to their purchase alone: the currency shop has no entity to open.</summary>
    public override void ConfigureContent(IContent shopDelegate)
    {
        ContentDelegate = shopDelegate;
        if (shopDelegate is not ICurrencyShopContent shop)
        {
            return;
        }

        var ids = shop.GetSupportedIds();
        for (var i = 0; i < Cards.Count && i < ids.Length; i++)
        {
            var id = ids[i];
            (Cards[i] as CurrencyShopCard)?.BindPurchase(() => shop.OnPurchase(id));
        }
    }

    public void DisplayOffers(IReadOnlyList<CurrencyPackOffer> offers)
    {
        for (var i = 0; i < Cards.Count; i++)
        {
            if (Cards[i] is not CurrencyShopCard card)
            {
                continue;
            }

            if (i < offers.Count)
            {
                card.Show(offers[i]);
            }
            else
            {
                card.SceneObject.SetActive(false);
            }
        }
    }
}
