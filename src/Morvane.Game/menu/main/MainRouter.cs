using Morvane.App;
using Morvane.Menu.HeroesShop;
using Morvane.Menu.HeroOverview;

namespace Morvane.Menu.Main;

/// <summary>
/// Where the main screen leads; the heroes shop and the hero overview are told which hero and place they are
/// opened for. Screens whose modules have not landed show their "coming soon" panel.
/// </summary>
public sealed class MainRouter(MainViewController mainViewController, ISceneLoader scenes) : IMainRouter
{
    public void StartGame() => scenes.LoadThrough(ScenesRouter.Scenes.LoadingScene, ScenesRouter.Scenes.Battle);

    public void ExitGame() => mainViewController.Host.Quit();

    public void NavigateToHeroesShop(int? observedHeroID, int viewIndex) => HeroesShopViewController.Open(mainViewController, observedHeroID, viewIndex);

    public void NavigateToInventory() => mainViewController.Open(ScreenID.Inventory);

    public void NavigateToCurrencyShop() => mainViewController.Open(ScreenID.CurrencyShop);

    public void NavigateToCampaign() => mainViewController.Open(ScreenID.Campaign);

    public void NavigateToCasesShop() => mainViewController.Open(ScreenID.CasesShop);

    public void NavigateToFreeCase() =>
        CaseOverview.CaseOverviewViewController.Open(mainViewController, Model.Case.CaseID.Free);

    public void NavigateToHeroOverview(int observedHeroID) => HeroOverviewViewController.Open(mainViewController, observedHeroID);
}
