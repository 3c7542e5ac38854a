using Morvane.Platform;

namespace Morvane.Menu.HeroesShop;

public sealed class HeroesShopConfigurator
{
    public void Configure(HeroesShopViewController viewController)
    {
        Services.Log.Info("HeroesShopConfigurator Configure");
        var presenter = new HeroesShopPresenter(viewController);
        var interactor = new HeroesShopInteractor(presenter) { Director = presenter };
        presenter.Interactor = interactor;
        presenter.Router = new HeroesShopRouter(viewController);
        viewController.Presenter = presenter;
        viewController.ButtonsView?.Configure(presenter);
        viewController.ContentView?.ConfigureContent(presenter);
        if (viewController.SharedData is { } data)
        {
            interactor.Configure(new DataSource(data, ModuleWiring.DataOf(viewController).Saved), viewController.Opponents);
        }
    }
}
