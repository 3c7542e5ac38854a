using System.Globalization;
using Morvane.Engine.Objects;
using Morvane.Menu.Popups;
using Morvane.Platform;
using Morvane.Store;

namespace Morvane.Menu.CurrencyShop;

/// <summary>The currency shop: four packs bought through the store, a loader until the store answers.</summary>
public sealed class CurrencyShopViewController : MenuViewController<ICurrencyShopPresenter>, ICurrencyShopView
{
    public const string NOTICE_TITLE = "Purchase failed";

    /// <summary>Set in the scene: the pack cards.</summary>
    public CurrencyShopContentView? Content { get; set; }

    /// <summary>Set in the scene: what shows while the store has not answered.</summary>
    public SceneObject? ContentLoader { get; set; }

    /// <summary>The store the packs are bought from, provided by the scene.</summary>
    public IPurchaseService? PurchaseService { get; private set; }

    /// <summary>The culture prices and amounts are written in.</summary>
    public CultureInfo Culture { get; private set; } = CultureInfo.InvariantCulture;

    public void Configure(ICurrencyShopContent contentDelegate) => Content?.ConfigureContent(contentDelegate);

    public void Reset() => Content?.ResetAnimatedElements();

    public void ShowError(string message)
    {
        Services.Log.Info("Error " + message);
        PopupManager?.GetPopup<NotificationPopup>().Show(NOTICE_TITLE, message);
    }

    public void StartContentLoader()
    {
        ContentLoader?.SetActive(true);
        Content?.SceneObject.SetActive(false);
    }

    public void StopContentLoader()
    {
        ContentLoader?.SetActive(false);
        Content?.SceneObject.SetActive(true);
        Content?.Animate();
    }

    public void DisplayOffers(IReadOnlyList<CurrencyPackOffer> offers) => Content?.DisplayOffers(offers);

    public override void OnBackButtonClick() => Presenter.OnBack();

    /// <summary>The shop's own currency button has nowhere further to go.</summary>
    public override void OnCurrencyButtonClick()
    {
    }

    protected override void OnWake()
    {
        PurchaseService = Resolve<IPurchaseService>();
        Culture = Resolve<CultureInfo>() ?? CultureInfo.CurrentCulture;
        base.OnWake();
        new CurrencyShopConfigurator().Configure(this);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Presenter.DisplayData();
    }
}
