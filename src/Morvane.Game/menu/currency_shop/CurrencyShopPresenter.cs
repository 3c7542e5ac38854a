using System.Globalization;
using Morvane.Platform;

namespace Morvane.Menu.CurrencyShop;

/// <summary>
/// Decides what the shop's cards show. A pack that would lift the currency past its cap is not sold, since
/// the cap would swallow the rest of what was paid for.
/// </summary>
public sealed class CurrencyShopPresenter(ICurrencyShopView view, CultureInfo culture) : ICurrencyShopPresenter, ICurrencyShopContent
{
    public ICurrencyShopView View { get; } = view;

    public ICurrencyShopInteractor? Interactor { get; set; }

    public ICurrencyShopRouter? Router { get; set; }

    public void ConfigureView()
    {
        Services.Log.Info("MainPresenter ConfigureView");
        View.Configure(this);
    }

    public void DisplayData()
    {
        View.Reset();
        if (Interactor?.IsInitialized() == true)
        {
            RefreshOffers();
            View.StopContentLoader();
        }
        else
        {
            View.StartContentLoader();
        }
    }

    public void RefreshOffers() => View.DisplayOffers(Offers());

    public void ShowError(string message) => View.ShowError(message);

    public void OnBack() => Router?.Back();

    public void OnPurchase(string productID)
    {
        if (Offers().FirstOrDefault(offer => offer.Pack.ProductId == productID) is not { CanBuy: true })
        {
            Services.Log.Warning("the pack " + productID + " is not on sale now");
            return;
        }

        Interactor?.ProceedPurchase(productID);
    }

    public string[] GetSupportedIds() => Interactor?.GetProductsID() ?? [];

    /// <summary>The currency shop's cards are bound to their purchase alone; an entity tap means nothing here.</summary>
    public void OnEntityWith(int ID) => Services.Log.Warning("the currency shop has no entity cards, tap on card " + ID + " ignored");

    private List<CurrencyPackOffer> Offers()
    {
        if (Interactor is not { } interactor)
        {
            return [];
        }

        var currency = interactor.GetPlayerCurrency();
        return
        [
            .. interactor.GetPacks().Select(pack =>
            {
                var canBuy = (long)currency.Amount + pack.Amount <= currency.MaxAmount;
                var note = canBuy ? null : "Over the " + currency.MaxAmount.ToString("N0", culture) + " credit limit";
                return new CurrencyPackOffer(pack, pack.Amount.ToString("N0", culture), canBuy && pack.PriceText.Length > 0, note);
            }),
        ];
    }
}
