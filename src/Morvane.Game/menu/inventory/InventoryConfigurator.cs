/*
 * Wires the inventory screen: it takes the saved data and the two required child views, builds the
 * presenter, and hands it to the controller and both views.
 */
using Morvane.Platform;

namespace Morvane.Menu.Inventory;

public sealed class InventoryConfigurator
{
    public void Configure(InventoryViewController viewController)
    {
        Services.Log.Info("InventoryConfigurator Configure");
        var (data, saved) = ModuleWiring.DataOf(viewController);
        var contentView = ModuleWiring.Required(viewController.ContentView, viewController);
        var buttonsView = ModuleWiring.Required(viewController.ButtonsView, viewController);
        // The interactor takes the presenter twice, once as presenter and once as receiver of
        // loaded data, hence the factory.
        var presenter = new InventoryPresenter(viewController, new InventoryRouter(viewController),
            p => new InventoryInteractor(p, p, new DataSource(data, saved, [ScreenID.HeroOverview])));
        viewController.Presenter = presenter;
        contentView.ConfigureContent(presenter);
        buttonsView.Configure(presenter);
    }
}
