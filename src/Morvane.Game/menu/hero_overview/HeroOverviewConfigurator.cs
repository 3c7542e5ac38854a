/*
 * Wires the hero overview screen: it takes the data and both required views from the view
 * controller and builds the presenter around a router and an interactor. The interface view gets
 * the presenter twice, once for skill taps and once for slot taps.
 */
using Morvane.Platform;

namespace Morvane.Menu.HeroOverview;

public sealed class HeroOverviewConfigurator
{
    public void Configure(HeroOverviewViewController viewController)
    {
        Services.Log.Info("HeroOverviewConfigurator Configure");
        var (data, saved) = ModuleWiring.DataOf(viewController);
        var interfaceView = ModuleWiring.Required(viewController.InterfaceView, viewController);
        var heroView = ModuleWiring.Required(viewController.HeroView, viewController);
        var presenter = new HeroOverviewPresenter(viewController, new HeroOverviewRouter(viewController),
            p => new HeroOverviewInteractor(p, new DataSource(data, saved)));
        viewController.Presenter = presenter;
        interfaceView.Configure(presenter, presenter);
        heroView.Configure(presenter);
    }
}
