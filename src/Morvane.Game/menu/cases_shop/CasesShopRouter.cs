using Morvane.Menu.CaseOverview;
using Morvane.Model;

namespace Morvane.Menu.CasesShop;

public sealed class CasesShopRouter(CasesShopViewController viewController) : ICasesShopRouter
{
    /// <summary>The case is set before the screen is activated: it reads the case as it becomes active.</summary>
    public void NavigateToCaseOverview(int caseID) =>
        CaseOverviewViewController.Open(viewController, (Case.CaseID)caseID);

    public void NavigateToCurrencyPurchase() => viewController.Open(ScreenID.CurrencyShop);

    public void Back() => viewController.GoBack();
}
