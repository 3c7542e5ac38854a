/*
 * Joins the parts of the case screen: one call builds the presenter with its router and
 * interactor, gives it to the view controller and the model view, and makes the view controller
 * the grid's long-press delegate. The controller's OnWake runs it before Presenter.Configure,
 * because the Presenter property is set here.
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
        var (data, saved) = ModuleWiring.DataOf(viewController);
        var objectView = ModuleWiring.Required(viewController.ObjectView, viewController);
        var contentView = ModuleWiring.Required(viewController.ContentView, viewController);
        var presenter = new CaseOverviewPresenter(viewController, new CaseOverviewRouter(viewController),
            p => new CaseOverviewInteractor(p, new DataSource(data, saved), () => viewController.Videos));
        viewController.Presenter = presenter;
        objectView.Configure(presenter);
        contentView.Configure(viewController);
    }
}
