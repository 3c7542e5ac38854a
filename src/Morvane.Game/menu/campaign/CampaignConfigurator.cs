/*
 * Builds the campaign screen's presenter, interactor and router and joins them to the view
 * controller, setting two links after construction because presenter and interactor each need the
 * other.
 */
using Morvane.Platform;

namespace Morvane.Menu.Campaign;

public sealed class CampaignConfigurator : ICampaignConfigurator
{
    public void Configure(CampaignViewController mainViewController)
    {
        Services.Log.Info("CampaignConfigurator Configure");
        var presenter = new CampaignPresenter(mainViewController);
        var interactor = new CampaignInteractor(presenter);
        presenter.Interactor = interactor;
        presenter.Router = new CampaignRouter(mainViewController);
        mainViewController.Presenter = presenter;
        // Without shared data the interactor keeps no source, and its mission calls throw.
        if (mainViewController.SharedData is { } data)
        {
            interactor.Configure(new DataSource(data));
        }

        mainViewController.MapView?.Configure(presenter);
    }
}
