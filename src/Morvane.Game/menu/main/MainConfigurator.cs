/*
 * Joins the parts of the main screen: it takes the data and the save from the view controller,
 * builds the router, presenter and interactor, and gives the presenter to the controller and two
 * of its views.
 */
using Morvane.Advertisements;
using Morvane.Platform;

namespace Morvane.Menu.Main;

public sealed class MainConfigurator : IMainConfigurator
{
    public void Configure(MainViewController viewController)
    {
        Services.Log.Info("MainConfigurator Configure");
        var (data, saved) = ModuleWiring.DataOf(viewController);
        var chooseHeroView = ModuleWiring.Required(viewController.ChooseHeroView, viewController);
        var questsView = ModuleWiring.Required(viewController.QuestsView, viewController);
        var router = new MainRouter(viewController, ModuleWiring.ScenesOf(viewController));
        // The interactor must know its presenter, so a factory is passed that receives the
        // presenter as p.
        var presenter = new MainPresenter(viewController, router, p => new MainInteractor(p,
            new BattleGroupBuilder(data, viewController.Opponent), new DataSource(data, saved), viewController.Resolve<AdMobController>()));
        viewController.Presenter = presenter;
        chooseHeroView.Configure(presenter);
        questsView.QuestDelegate = presenter;
    }
}
