using System.Globalization;
using Morvane.Platform;

namespace Morvane.Menu.CurrencyShop;

/// <summary>
/// Decides what the shop's cards show. A pack that would lift the currency past its cap is not sold, since
/// the cap would swallow the rest of what was paid for.
/// </summary>
public sealed class CurrencyShopPresenter : ICurrencyShopPresenter, ICurrencyShopContent
{
    private readonly CultureInfo culture;

    /// <summary><paramref name="interactor"/> makes the interactor that reports to this presenter.</summary>
    public CurrencyShopPresenter(ICurrencyShopView view, CultureInfo culture, ICurrencyShopRouter router,
        Func<ICurrencyShopPresenter, ICurrencyShopInteractor> interactor)
    {
        View = view;
        this.culture = culture;
        Router = router;
        Interactor = interactor(this);
    }

    public ICurrencyShopView View { get; }

    public ICurrencyShopInteractor Interactor { get; }

    public ICurrencyShopRouter Router { get; }

    public void ConfigureView()
    {
        Services.Log.Info("MainPresenter ConfigureView");
        View.Configure(this);
    }

    public void DisplayData()
    {
        View.Reset();
        if (Interactor.IsInitialized())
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

    public void OnBack() => Router.Back();

    public void OnPurchase(string productID)
    {
        if (Offers().FirstOrDefault(offer => offer.Pack.ProductId == productID) is not { CanBuy: true })
        {
            Services.Log.Warning("the pack " + productID + " is not on sale now");
            return;
        }

        Interactor.ProceedPurchase(productID);
    }

    public string[] GetSupportedIds() => Interactor.GetProductsID();

    /// <summary>The currency shop's cards are bound to their purchase alone; an entity tap means nothing here.</summary>
    public void OnEntityWith(int ID) => Services.Log.Warning("the currency shop has no entity cards, tap on card " + ID + " ignored");

    private List<CurrencyPackOffer> Offers()
    {
        var currency = Interactor.GetPlayerCurrency();
        return
        [
            .. Interactor.GetPacks().Select(pack =>
            {
                var canBuy = (long)currency.Amount + pack.Amount <= currency.MaxAmount;
                var note = canBuy ? null : "Over the " + currency.MaxAmount.ToString("N0", culture) + " " + MenuTexts.CURRENCY_NAME + " limit";
                return new CurrencyPackOffer(pack, pack.Amount.ToString("N0", culture), canBuy && pack.PriceText.Length > 0, note);
            }),
        ];
    }
}
