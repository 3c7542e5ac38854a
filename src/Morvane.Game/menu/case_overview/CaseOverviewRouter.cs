/*
 * Passes the presenter's navigation requests on to the view controller, which changes the screen.
 */
namespace Morvane.Menu.CaseOverview;

public sealed class CaseOverviewRouter(CaseOverviewViewController viewController) : ICaseOverviewRouter
{
    public void NavigateToCurrencyShop() => viewController.Open(ScreenID.CurrencyShop);

    public void Back() => viewController.GoBack();
}
