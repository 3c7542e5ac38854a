/*
 * Passes taps and screen events to the interactor and router, and the interactor's answers back to
 * the view. Interactor and Router are set after construction; until then their calls do nothing
 * and the shop shows an empty list.
 */
using Morvane.Model;

namespace Morvane.Menu.CasesShop;

public sealed class CasesShopPresenter(ICasesShopView view) : ICasesShopPresenter, IContent
{
    public const string FREE_CASE_VIDEO_TITLE = "Watch ads to get this case";

    public ICasesShopView View { get; } = view;

    public ICasesShopInteractor? Interactor { get; set; }

    public ICasesShopRouter? Router { get; set; }

    public void Configure() => View.Configure();

    public void DisplayData()
    {
        View.Reset();
        View.DisplayData(Interactor?.GetCasesData() ?? []);
    }

    /// <summary>A card was tapped; <paramref name="ID"/> is its case.</summary>
    public void OnEntityWith(int ID)
    {
        // False means no navigation: for a free case that is not pending, the interactor has
        // already asked for the video popup itself.
        if (Interactor?.InspectCaseWith(ID) == true)
        {
            Router?.NavigateToCaseOverview(ID);
        }
    }

    public void ShowConfirmationPopup(ISprite sprite) => View.ShowOpenFreeCasePopup(this, FREE_CASE_VIDEO_TITLE, sprite);

    public void OpenFreeCase() => Interactor?.ShowAdvertisement();

    public void OnCurrencyClick() => Router?.NavigateToCurrencyPurchase();

    public void OnBack() => Router?.Back();
}
