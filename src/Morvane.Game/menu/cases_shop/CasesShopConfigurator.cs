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
        var presenter = new CasesShopPresenter(viewController);
        var interactor = new CasesShopInteractor(presenter);
        presenter.Interactor = interactor;
        presenter.Router = new CasesShopRouter(viewController);
        viewController.Presenter = presenter;
        if (viewController.SharedData is { } data)
        {
            interactor.Configure(new DataSource(data, ModuleWiring.DataOf(viewController).Saved), () => viewController.Videos);
        }

        viewController.Content?.ConfigureContent(presenter);
    }
}
