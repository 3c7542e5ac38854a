/*
 * Starts the game without autoplay, waits for the menu scene and offers player steps such as
 * clicks, key taps and choosing a play mode. Its properties look the controllers up in the running
 * game at each call, so nothing is cached between steps. The step methods return the run for
 * chaining, except OpenCampaign, which returns the map. The caller has to dispose it to end the
 * game.
 */
using Morvane.App;
using Morvane.Engine.Backend;
using Morvane.Engine.Interface;
using Morvane.Engine.Objects;
using Morvane.Game.Tests.BattleScene;
using Morvane.Menu;
using Morvane.Menu.Campaign;
using Morvane.Menu.Main;
using Morvane.Menu.Popups;
using static Morvane.App.ScenesRouter;

namespace Morvane.Game.Tests.Menu;

/// <summary>The shipped game started headless and brought to its menu, with the steps a player takes there.</summary>
internal sealed class MenuRun : IDisposable
{
    /// <summary>
    /// Fails at once if the menu is not reached. One more step follows the scene change before a
    /// test touches the screens.
    /// </summary>
    public MenuRun(Store.StoreSettings? store = null, Platform.IPreferenceStore? preferences = null, string? openView = null)
    {
        Run = new ShippedGame(autoplay: false, store: store, preferences: preferences, openView: openView);
        Confirmation.AskBeforeQuitting(Run.Game.Host);
        Assert.True(Run.StepUntilScene(Scenes.Menu), "the game reaches the menu");
        Run.Game.Step();
    }

    public ShippedGame Run { get; }

    public MenuEntryPoint Entry => Run.Find<MenuEntryPoint>();

    public NavigationController Navigation => Run.Find<NavigationController>();

    public MainViewController Main => Run.Find<MainViewController>();

    public CampaignViewController Campaign => Run.Find<CampaignViewController>();

    public PopupManager Popups => Run.Find<PopupManager>();

    /// <summary>
    /// Comes from the static PlayerData.Instance, not from this run's own game.
    /// </summary>
    public ApplicationData Data => PlayerData.Instance!.Data!;

    /// <summary>
    /// The cast throws if the screen registered under the identifier is not a T.
    /// </summary>
    public T Screen<T>(ScreenID id)
        where T : MenuViewController => (T)Entry.GetControllerBy(id);

    /// <summary>
    /// The element must be active along with its parents. No extra step is added after the click,
    /// so a test can look at the very start of a change.
    /// </summary>
    public MenuRun Click(SceneObject element)
    {
        Assert.True(element.ActiveInHierarchy, element.Name + " is on the screen");
        Run.Game.MoveTo(element).Click();
        return this;
    }

    public MenuRun Click(Component element) => Click(element.SceneObject);

    public MenuRun Press(Key key, int times = 1)
    {
        for (var i = 0; i < times; i++)
        {
            Run.Game.TapKey(key);
        }

        return this;
    }

    /// <summary>
    /// The button is picked by a function because the popup is fetched only after the start button
    /// has been clicked.
    /// </summary>
    public MenuRun ChooseMode(Func<PlayModePopup, Button?> button)
    {
        Click(Main.StartButton!);
        return Click(button(Popups.GetPopup<PlayModePopup>())!);
    }

    /// <summary>Opens the campaign from the root and waits until every pin has appeared.</summary>
    public MapView OpenCampaign()
    {
        ChooseMode(popup => popup.Campaign);
        var map = Campaign.MapView!;
        Assert.True(Run.Game.StepUntil(() => !map.IsRevealing, 200), "the pins appear");
        return map;
    }

    public void Dispose() => Run.Dispose();
}
