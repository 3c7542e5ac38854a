/*
 * Hosts the cases shop as a menu screen and acts as the presenter's view. Waking builds the
 * presenter and fetches the popup; each enabling then displays the offers afresh, so pending cases
 * and the free case's wait are current.
 */
using Morvane.Advertisements;
using Morvane.Menu.CaseOverview;
using Morvane.Menu.Popups;
using Morvane.Model;

namespace Morvane.Menu.CasesShop;

/// <summary>The cases shop: a card per case, the free case counting down until it is due again.</summary>
public sealed class CasesShopViewController : MenuViewController<CasesShopPresenter>, ICasesShopView
{
    private ConfirmationPopup? confirmationReward;

    public CasesShopContentView? Content { get; set; }

    /// <summary>The videos the shop offers, over the scene's advertising services.</summary>
    public ICaseVideos? Videos { get; set; }

    public void Configure() => confirmationReward = PopupManager?.GetPopup<ConfirmationPopup>();

    public void DisplayData(CaseOffer[] data) => Content?.DisplayData(data);

    public void Reset() => Content?.ResetAnimatedElements();

    public void ShowOpenFreeCasePopup(IContent contentOverviewDelegate, string title, ISprite sprite)
    {
        // Without a popup the request is dropped, and the tap on the free case has no visible
        // result.
        if (confirmationReward is not { } popup)
        {
            return;
        }

        popup.Setup(title, string.Empty, sprite);
        popup.AssignDelegates(() => Presenter.OpenFreeCase(), null);
        popup.Show();
    }

    public override void OnBackButtonClick() => Presenter.OnBack();

    public override void OnCurrencyButtonClick() => Presenter.OnCurrencyClick();

    protected override void OnWake()
    {
        // Videos assigned before waking are kept; otherwise they are made from the scene's two
        // services.
        Videos ??= new CaseAdverts(Resolve<AdMobController>(), Resolve<VideoAdsController>());
        base.OnWake();
        // Sets Presenter, which the next line and OnEnable rely on.
        new CasesShopConfigurator().Configure(this);
        Presenter.Configure();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Presenter.DisplayData();
    }
}
