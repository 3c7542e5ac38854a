using Morvane.Platform;

namespace Morvane.Menu.Inventory;

public sealed class InventoryConfigurator
{
    public void Configure(InventoryViewController viewController)
    {
        Services.Log.Info("InventoryConfigurator Configure");
        var presenter = new InventoryPresenter(viewController);
        var interactor = new InventoryInteractor(presenter) { Director = presenter };
        presenter.Interactor = interactor;
        presenter.Router = new InventoryRouter(viewController);
        viewController.Presenter = presenter;
        viewController.ContentView?.ConfigureContent(presenter);
        viewController.ButtonsView?.Configure(presenter);
        if (viewController.SharedData is { } data)
        {
            interactor.Configure(new DataSource(data, ModuleWiring.DataOf(viewController).Saved, [ScreenID.HeroOverview]));
        }
    }
}
