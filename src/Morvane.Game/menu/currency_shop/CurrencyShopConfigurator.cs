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
        var presenter = new CurrencyShopPresenter(viewController, viewController.Culture);
        var interactor = new CurrencyShopInteractor(presenter);
        presenter.Interactor = interactor;
        presenter.Router = new CurrencyShopRouter(viewController);
        viewController.Presenter = presenter;
        if (viewController.SharedData is not { } data)
        {
            return;
        }

        interactor.Configure(new CurrencyShopDataSource(data, ModuleWiring.DataOf(viewController).Saved));
        if (viewController.PurchaseService is { } service)
        {
            interactor.AttachPurchase(new PurchaseEntity(interactor, service, data.Store));
        }
        else
        {
            Services.Log.Error("the currency shop found no purchase service, so nothing can be bought");
        }
    }
}
