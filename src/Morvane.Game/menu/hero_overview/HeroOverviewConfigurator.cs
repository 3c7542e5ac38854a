using Morvane.Platform;

namespace Morvane.Menu.HeroOverview;

public sealed class HeroOverviewConfigurator
{
    public void Configure(HeroOverviewViewController viewController)
    {
        Services.Log.Info("HeroOverviewConfigurator Configure");
        var presenter = new HeroOverviewPresenter(viewController);
        var interactor = new HeroOverviewInteractor(presenter);
        presenter.Interactor = interactor;
        presenter.Router = new HeroOverviewRouter(viewController);
        viewController.Presenter = presenter;
        viewController.InterfaceView?.Configure(presenter, presenter);
        viewController.HeroView?.Configure(presenter);
        if (viewController.SharedData is { } data)
        {
            interactor.Configure(new DataSource(data, ModuleWiring.DataOf(viewController).Saved));
        }
    }
}
