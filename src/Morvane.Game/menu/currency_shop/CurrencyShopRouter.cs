/*
 * Leaves the currency shop by sending its view controller back.
 */
namespace Morvane.Menu.CurrencyShop;

public sealed class CurrencyShopRouter(CurrencyShopViewController viewController) : ICurrencyShopRouter
{
    public void Back() => viewController.GoBack();
}
