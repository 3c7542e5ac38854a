/*
 * Connects the currency shop's view controller to its presenter, router, interactor, data source
 * and purchase layer; PurchaseService and Culture are read here, so the view controller resolves
 * both before it calls Configure.
 */
using Morvane.Platform;

namespace Morvane.Menu.CurrencyShop;

public interface ICurrencyShopConfigurator
{
    void Configure(CurrencyShopViewController viewController);
}

public sealed class CurrencyShopConfigurator : ICurrencyShopConfigurator
{
    public void Configure(CurrencyShopViewController viewController)
    {
        Services.Log.Info("CurrencyShopConfigurator Configure");
        var (data, saved) = ModuleWiring.DataOf(viewController);
        var service = viewController.PurchaseService;
        if (service is null)
        {
            Services.Log.Error("the currency shop found no purchase service, so nothing can be bought");
        }

        // Each factory receives its owner: the presenter passes itself to the interactor, which
        // passes itself to the PurchaseEntity. Without a service the inner factory is null, so the
        // interactor gets no purchase layer.
        viewController.Presenter = new CurrencyShopPresenter(viewController, viewController.Culture, new CurrencyShopRouter(viewController),
            p => new CurrencyShopInteractor(p, new CurrencyShopDataSource(data, saved),
                service is null ? null : interactor => new PurchaseEntity(interactor, service, data.Store)));
    }
}
