/*
 * Carries out the campaign screen's navigation: the battle loads by way of the loading scene, the
 * rest goes to the view controller.
 */
using Morvane.App;

namespace Morvane.Menu.Campaign;

public sealed class CampaignRouter(CampaignViewController viewController, ISceneLoader scenes) : ICampaignRouter
{
    public void StartGame() => scenes.LoadThrough(ScenesRouter.Scenes.LoadingScene, ScenesRouter.Scenes.Battle);

    public void ExitGame() => viewController.Host.Quit();

    public void NavigateToCurrencyShop() => viewController.Open(ScreenID.CurrencyShop);

    public void NavigateBack() => viewController.GoBack();
}
