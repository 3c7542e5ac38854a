using Morvane.App;

namespace Morvane.Menu.Main;

public sealed class MainRouter(MainViewController mainViewController) : IMainRouter
{
    public void StartGame() => ScenesRouter.Instance?.LoadThrough(ScenesRouter.Scenes.LoadingScene, ScenesRouter.Scenes.Battle);

    public void ExitGame() => mainViewController.Host.Quit();

    public void NavigateToCurrencyShop() => mainViewController.Open(ScreenID.CurrencyShop);

    public void NavigateToCampaign() => mainViewController.Open(ScreenID.Campaign);
}
