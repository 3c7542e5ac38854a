using Morvane.Platform;

namespace Morvane.Menu.Main;

public sealed class MainConfigurator : IMainConfigurator
{
    public void Configure(MainViewController mainViewController)
    {
        Services.Log.Info("MainConfigurator Configure");
        var presenter = new MainPresenter(mainViewController);
        var interactor = new MainInteractor(presenter);
        presenter.Interactor = interactor;
        presenter.Router = new MainRouter(mainViewController);
        mainViewController.Presenter = presenter;
        if (mainViewController.SharedData is { } data)
        {
            interactor.Configure(new BattleGroupBuilder(data, mainViewController.Opponent), new DataSource(data));
        }
    }
}
