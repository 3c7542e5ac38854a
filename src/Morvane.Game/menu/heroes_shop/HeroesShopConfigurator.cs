/*
 * Wires the heroes shop: it takes the data and both required views from the view controller,
 * builds the presenter with its router and interactor, and registers it with the views. The
 * interactor receives the presenter twice, as presenter and as data director.
 */
using Morvane.Platform;

namespace Morvane.Menu.HeroesShop;

public sealed class HeroesShopConfigurator
{
    public void Configure(HeroesShopViewController viewController)
    {
        Services.Log.Info("HeroesShopConfigurator Configure");
        var (data, saved) = ModuleWiring.DataOf(viewController);
        var buttonsView = ModuleWiring.Required(viewController.ButtonsView, viewController);
        var contentView = ModuleWiring.Required(viewController.ContentView, viewController);
        var presenter = new HeroesShopPresenter(viewController, new HeroesShopRouter(viewController),
            p => new HeroesShopInteractor(p, p, new DataSource(data, saved), viewController.Opponents));
        viewController.Presenter = presenter;
        buttonsView.Configure(presenter);
        contentView.ConfigureContent(presenter);
    }
}
