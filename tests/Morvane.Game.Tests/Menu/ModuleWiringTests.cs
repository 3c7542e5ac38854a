/*
 * Checks that configuring a screen without something it needs throws an InvalidOperationException
 * that names the missing role. The theory builds a bare screen object, gives it the pieces listed
 * in a string, and wraps the configurator call in an action through Wired. That action runs inside
 * Assert.Throws, so a failure while preparing the screen is not mistaken for the expected one. A
 * second test asks an unconfigured controller for its presenter.
 */
using Morvane.App;
using Morvane.Engine.Headless;
using Morvane.Engine.Objects;
using Morvane.Game.Tests.SavedData;
using Morvane.Menu;
using Morvane.Menu.Campaign;
using Morvane.Menu.CaseOverview;
using Morvane.Menu.CasesShop;
using Morvane.Menu.CurrencyShop;
using Morvane.Menu.HeroesShop;
using Morvane.Menu.HeroOverview;
using Morvane.Menu.Inventory;
using Morvane.Menu.Main;
using Morvane.Platform;

namespace Morvane.Game.Tests.Menu;

/// <summary>A screen module missing a role or service fails when it is configured, naming what is missing.</summary>
public sealed class ModuleWiringTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for every case, so services provided in one case cannot satisfy
    /// another.
    /// </summary>
    private readonly HeadlessGame game = new(new MemoryLog());

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The second value lists what is provided, the third what must be reported first. The campaign
    /// rows show the order: with nothing it names SharedData, with data ISavedData, with saved data
    /// too MapView, and with a map as well ISceneLoader.
    /// </summary>
    [Theory]
    [InlineData(ScreenID.Campaign, "", "SharedData")]
    [InlineData(ScreenID.Campaign, "data", "ISavedData")]
    [InlineData(ScreenID.Campaign, "data saved", "MapView")]
    [InlineData(ScreenID.Campaign, "data saved map", "ISceneLoader")]
    [InlineData(ScreenID.Main, "data saved", "ChooseHeroView")]
    [InlineData(ScreenID.CasesShop, "data saved", "Content")]
    [InlineData(ScreenID.CaseOverview, "data saved", "ObjectView")]
    [InlineData(ScreenID.CurrencyShop, "data", "ISavedData")]
    [InlineData(ScreenID.HeroesShop, "data saved", "ButtonsView")]
    [InlineData(ScreenID.Inventory, "data saved", "ContentView")]
    [InlineData(ScreenID.HeroOverview, "data saved", "InterfaceView")]
    public void A_module_missing_a_role_fails_at_configuration_naming_it(ScreenID id, string provided, string missing)
    {
        // Inactive, so the screen does not wake and configure itself before the test does.
        var screen = game.Host.CreateInterfaceObject(id.ToString());
        screen.SetActive(false);
        // Saved data is a service of the host, while shared data is set on the controller itself
        // in Wired.
        if (provided.Contains("saved"))
        {
            game.Host.Services.Provide<ISavedData>(new SavedDataFake());
        }

        // The switch already adds the controller to the screen but does not configure it yet; that
        // waits for the returned action.
        Action configure = id switch
        {
            ScreenID.Main => Wired<MainViewController>(screen, provided, vc => new MainConfigurator().Configure(vc)),
            ScreenID.Campaign => Wired<CampaignViewController>(screen, provided, vc =>
            {
                // Runs inside the action, right before Configure, because the map is a property of
                // the controller that Wired creates.
                if (provided.Contains("map"))
                {
                    vc.MapView = screen.CreateChild("Map").AddComponent<MapView>();
                }

                new CampaignConfigurator().Configure(vc);
            }),
            ScreenID.CasesShop => Wired<CasesShopViewController>(screen, provided, vc => new CasesShopConfigurator().Configure(vc)),
            ScreenID.CaseOverview => Wired<CaseOverviewViewController>(screen, provided, vc => new CaseOverviewConfigurator().Configure(vc)),
            ScreenID.CurrencyShop => Wired<CurrencyShopViewController>(screen, provided, vc => new CurrencyShopConfigurator().Configure(vc)),
            ScreenID.HeroesShop => Wired<HeroesShopViewController>(screen, provided, vc => new HeroesShopConfigurator().Configure(vc)),
            ScreenID.Inventory => Wired<InventoryViewController>(screen, provided, vc => new InventoryConfigurator().Configure(vc)),
            ScreenID.HeroOverview => Wired<HeroOverviewViewController>(screen, provided, vc => new HeroOverviewConfigurator().Configure(vc)),
            _ => throw new ArgumentOutOfRangeException(nameof(id)),
        };

        var failure = Assert.Throws<InvalidOperationException>(configure);

        // The whole message is compared, so the identifier's name plus "ViewController" must match
        // the controller's name: Main gives MainViewController.
        Assert.Equal($"{id}ViewController cannot be configured: {missing} is missing", failure.Message);
    }

    [Fact]
    public void A_screen_asked_for_its_presenter_before_configuration_names_it()
    {
        var screen = game.Host.CreateInterfaceObject("Campaign");
        screen.SetActive(false);
        var campaign = screen.AddComponent<CampaignViewController>();

        // Reading the property is enough to throw. The message has the same form as a failed
        // configuration, with Presenter as the missing role.
        var failure = Assert.Throws<InvalidOperationException>(() => campaign.Presenter);

        Assert.Equal("CampaignViewController cannot be configured: Presenter is missing", failure.Message);
    }

    /// <summary>
    /// Adds the controller at once and returns the configuring call for later. Without "data" in
    /// the string SharedData is not set here, which is what the first campaign row relies on.
    /// </summary>
    private static Action Wired<T>(SceneObject screen, string provided, Action<T> configure)
        where T : MenuViewController, new()
    {
        var viewController = screen.AddComponent<T>();
        if (provided.Contains("data"))
        {
            viewController.SharedData = new ApplicationData();
        }

        return () => configure(viewController);
    }
}
