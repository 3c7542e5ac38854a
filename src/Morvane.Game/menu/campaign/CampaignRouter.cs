using Morvane.App;

namespace Morvane.Menu.Campaign;

public sealed class CampaignRouter(CampaignViewController viewController) : ICampaignRouter
{
    public void StartGame() => ScenesRouter.Instance?.LoadThrough(ScenesRouter.Scenes.LoadingScene, ScenesRouter.Scenes.Battle);

    public void ExitGame() => viewController.Host.Quit();

    public void NavigateToCurrencyShop() => viewController.Open(ScreenID.CurrencyShop);

    public void NavigateBack() => viewController.GoBack();
}
