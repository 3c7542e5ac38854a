/*
 * Wires the main screen: creates the presenter, interactor and router around one view controller,
 * links them to each other, and gives the interactor its data sources before the parameterless
 * Configure that reads them.
 */
using Morvane.Advertisements;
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
        mainViewController.ChooseHeroView?.Configure(presenter);
        if (mainViewController.QuestsView is { } quests)
        {
            quests.QuestDelegate = presenter;
        }

        if (mainViewController.SharedData is { } data)
        {
            interactor.Configure(new BattleGroupBuilder(data, mainViewController.Opponent), new DataSource(data),
                mainViewController.Resolve<AdMobController>());
        }

        // Without SharedData this call returns early, and no quest generators or dealer exist.
        interactor.Configure();
    }
}
