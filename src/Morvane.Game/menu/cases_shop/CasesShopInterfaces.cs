using Morvane.Advertisements;
using Morvane.Model;

namespace Morvane.Menu.CasesShop;

/// <summary>A case as its card shows it: its record, whether the player owns an opening of it, and whether it is sold at all.</summary>
public readonly record struct CaseOffer(CaseData Data, bool IsPending, bool IsForSale);

public interface ICasesShopPresenter
{
    ICasesShopRouter Router { get; }

    void Configure();

    void DisplayData();

    void ShowConfirmationPopup(ISprite sprite);

    void OpenFreeCase();

    void OnCurrencyClick();

    void OnBack();
}

public interface ICasesShopInteractor : IRewardNotifier
{
    CaseOffer[] GetCasesData();

    void ShowAdvertisement();

    bool InspectCaseWith(int ID);
}

public interface ICasesShopView
{
    void Configure();

    void DisplayData(CaseOffer[] data);

    void Reset();

    void ShowOpenFreeCasePopup(IContent contentOverviewDelegate, string title, ISprite sprite);
}

public interface ICasesShopRouter
{
    void NavigateToCaseOverview(int caseID);

    void NavigateToCurrencyPurchase();

    void Back();
}
