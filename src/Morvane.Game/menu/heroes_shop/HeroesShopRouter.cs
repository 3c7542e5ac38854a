/*
 * Turns the heroes shop's navigation requests into calls on its own view controller.
 */
namespace Morvane.Menu.HeroesShop;

public sealed class HeroesShopRouter(HeroesShopViewController viewController) : IHeroesShopRouter
{
    public void NavigateToCurrencyShop() => viewController.Open(ScreenID.CurrencyShop);

    public void Back() => viewController.GoBack();
}
