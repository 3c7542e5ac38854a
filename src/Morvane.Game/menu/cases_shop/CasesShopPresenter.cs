/*
 * Passes events between the cases shop's view, interactor and router. A tapped card goes to the
 * interactor, which either lets the case screen open or answers false, having asked for the video
 * popup if the free case exists; confirming that popup leads back through OpenFreeCase to the
 * advertisement.
 */
using Morvane.Model;

namespace Morvane.Menu.CasesShop;

public sealed class CasesShopPresenter : MenuPresenter<ICasesShopPresenter, ICasesShopView, ICasesShopRouter, ICasesShopInteractor>, ICasesShopPresenter, IContent
{
    public const string FREE_CASE_VIDEO_TITLE = "Watch ads to get this case";

    /// <summary><paramref name="interactor"/> makes the interactor that reports to this presenter.</summary>
    public CasesShopPresenter(ICasesShopView view, ICasesShopRouter router, Func<ICasesShopPresenter, ICasesShopInteractor> interactor)
        : base(view, router, interactor)
    {
    }

    public void Configure() => View.Configure();

    public void DisplayData()
    {
        View.Reset();
        View.DisplayData(Interactor.GetCasesData());
    }

    /// <summary>A card was tapped; <paramref name="ID"/> is its case.</summary>
    public void OnEntityWith(int ID)
    {
        // False means no navigation now; for the free case, a rewarded video navigates later.
        if (Interactor.InspectCaseWith(ID))
        {
            Router.NavigateToCaseOverview(ID);
        }
    }

    public void ShowConfirmationPopup(ISprite sprite) => View.ShowOpenFreeCasePopup(this, FREE_CASE_VIDEO_TITLE, sprite);

    public void OpenFreeCase() => Interactor.ShowAdvertisement();

    public void OnCurrencyClick() => Router.NavigateToCurrencyPurchase();

    public void OnBack() => Router.Back();
}
