/*
 * Wires up the campaign screen when it wakes, joining presenter, router, interactor and data
 * source, then lets the map report pin presses to the presenter.
 */
using Morvane.Platform;

namespace Morvane.Menu.Campaign;

public sealed class CampaignConfigurator : ICampaignConfigurator
{
    public void Configure(CampaignViewController viewController)
    {
        Services.Log.Info("CampaignConfigurator Configure");
        var (data, saved) = ModuleWiring.DataOf(viewController);
        var mapView = ModuleWiring.Required(viewController.MapView, viewController);
        var router = new CampaignRouter(viewController, ModuleWiring.ScenesOf(viewController));
        // Interactor and presenter need each other, so the presenter passes itself to this
        // factory.
        var presenter = new CampaignPresenter(viewController, router, p => new CampaignInteractor(p, new DataSource(data, saved)));
        viewController.Presenter = presenter;
        mapView.Configure(presenter);
    }
}
