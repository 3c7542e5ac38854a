/*
 * Wires the case screen together, giving the presenter its interactor and router before the view
 * receives it, and connects the interactor to data only when the view controller has shared data.
 */
using Morvane.Platform;

namespace Morvane.Menu.CaseOverview;

public interface ICaseOverviewConfigurator
{
    void Configure(CaseOverviewViewController viewController);
}

public sealed class CaseOverviewConfigurator : ICaseOverviewConfigurator
{
    public void Configure(CaseOverviewViewController viewController)
    {
        Services.Log.Info("CaseOverviewConfigurator Configure");
        var presenter = new CaseOverviewPresenter(viewController);
        var interactor = new CaseOverviewInteractor(presenter);
        presenter.Interactor = interactor;
        presenter.Router = new CaseOverviewRouter(viewController);
        viewController.Presenter = presenter;
        if (viewController.SharedData is { } data)
        {
            // Videos are read through the lambda at each request, not captured here.
            interactor.Attach(new DataSource(data), () => viewController.Videos);
        }

        viewController.ObjectView?.Configure(presenter);
        viewController.ContentView?.Configure(viewController);
    }
}
