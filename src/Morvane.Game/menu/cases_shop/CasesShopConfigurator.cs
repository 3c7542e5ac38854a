/*
 * Wires the cases shop together by building its presenter, router, interactor and data source, and
 * runs as the view controller wakes.
 */
using Morvane.Platform;

namespace Morvane.Menu.CasesShop;

public interface ICasesShopConfigurator
{
    void Configure(CasesShopViewController viewController);
}

public sealed class CasesShopConfigurator : ICasesShopConfigurator
{
    public void Configure(CasesShopViewController viewController)
    {
        Services.Log.Info("CasesShopConfigurator Configure");
        var (data, saved) = ModuleWiring.DataOf(viewController);
        var content = ModuleWiring.Required(viewController.Content, viewController);
        // The interactor is made from a factory because it needs the presenter, and reads Videos
        // anew at each request.
        var presenter = new CasesShopPresenter(viewController, new CasesShopRouter(viewController),
            p => new CasesShopInteractor(p, new DataSource(data, saved), () => viewController.Videos));
        viewController.Presenter = presenter;
        content.ConfigureContent(presenter);
    }
}
