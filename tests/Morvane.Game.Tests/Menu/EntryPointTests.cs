/*
 * Checks how MenuEntryPoint registers screens, on a tiny scene built by hand instead of the
 * shipped one. The Menu helper assembles an inactive entry object with its screens, navigation and
 * popups, and each test then switches it on, which sets the registration going. Results are read
 * from the entry point, the screens and the in-memory log.
 */
using Morvane.App;
using Morvane.Engine.Headless;
using Morvane.Engine.Objects;
using Morvane.Menu;
using Morvane.Menu.Popups;
using Morvane.Platform;

namespace Morvane.Game.Tests.Menu;

/// <summary>The menu's registration of screens on a small hand-made scene.</summary>
public sealed class EntryPointTests : IDisposable
{
    private readonly MemoryLog log = new();
    private readonly IDisposable services;
    private readonly HeadlessGame game;

    public EntryPointTests()
    {
        // The same log goes to the services and to the game, so a message is found whichever of
        // them wrote it.
        services = Services.Use(PlatformServices.CreateForTests() with { Log = log });
        game = new HeadlessGame(log);
    }

    public void Dispose()
    {
        // The game goes first, while the services it was built on are still in use.
        game.Dispose();
        services.Dispose();
    }

    [Fact]
    public void A_later_screen_with_the_same_identifier_replaces_an_earlier_one_and_only_the_root_stays_shown()
    {
        var (entry, screens) = Menu(withData: true, ScreenID.Main, ScreenID.Campaign, ScreenID.Campaign);

        entry.SetActive(true);

        var registered = entry.GetComponent<MenuEntryPoint>()!;
        Assert.Same(screens[2], registered.GetControllerBy(ScreenID.Campaign));
        // Both campaign screens must be hidden, the replaced one at index 1 as well, or it would
        // stay visible with nothing registered to close it.
        Assert.Equal([true, false, false], screens.Select(screen => screen.SceneObject.ActiveSelf));
        Assert.All(screens, screen => Assert.NotNull(screen.SharedData));
    }

    [Fact]
    public void A_single_screen_is_told_about_in_the_log()
    {
        var (entry, _) = Menu(withData: true, ScreenID.Main);

        entry.SetActive(true);

        Assert.True(log.Contains(MenuEntryPoint.SINGLE_SCREEN_WARNING));
    }

    [Fact]
    public void An_entry_point_without_the_shared_data_stops_with_an_error_and_shows_no_screen()
    {
        var (entry, screens) = Menu(withData: false, ScreenID.Main, ScreenID.Campaign);

        entry.SetActive(true);
        game.Step();

        Assert.Contains(log.Messages(LogLevel.Error), message => message.Contains("misaligned", StringComparison.Ordinal));
        // ActiveInHierarchy also counts a screen as hidden when only its parent is switched off.
        Assert.All(screens, screen => Assert.False(screen.SceneObject.ActiveInHierarchy));
        Assert.Null(screens[0].SharedData);
    }

    private (SceneObject Entry, List<MenuViewController> Screens) Menu(bool withData, params ScreenID[] ids)
    {
        var entry = game.Host.CreateInterfaceObject("MenuEntryPoint");
        // Kept inactive while it is put together, so that nothing starts before the screens, data
        // and root are set; the tests activate it.
        entry.SetActive(false);
        entry.AddComponent<Engine.Interface.Canvas>();
        var screens = ids.Select(id =>
        {
            var screen = entry.CreateChild(id.ToString());
            return (MenuViewController)screen.AddComponent<ComingSoonViewController>(s => s.Id = id);
        }).ToList();
        var data = withData ? game.Host.CreateObject("Data").AddComponent<ApplicationData>() : null;
        entry.AddComponent<MenuEntryPoint>(e => e.MenuSharedData = data);
        // The first identifier becomes the root, so at least one has to be passed.
        entry.AddComponent<NavigationController>(n => n.RootViewController = screens[0]);
        entry.AddComponent<PopupManager>();
        return (entry, screens);
    }
}
