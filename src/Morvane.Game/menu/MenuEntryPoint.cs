using Morvane.App;
using Morvane.Engine.Objects;
using Morvane.Menu.Popups;
using Morvane.Platform;

namespace Morvane.Menu;

/// <summary>
/// Starts the menu once the application data has activated it: registers every screen below it by its
/// identifier, hands each the navigation, the shared data and the one popup manager, and hides all but the root.
/// </summary>
public sealed class MenuEntryPoint : Component, IMenuEntryPoint
{
    public const string SINGLE_SCREEN_WARNING =
        "There is only 1 screen added to navigation class! Make sure all your screens are enabled before game launch!";
    public const string UNKNOWN_SCREEN = "Unknown screen id. Make sure you changed it on ViewController gameobject";

    private readonly Dictionary<ScreenID, MenuViewController> screens = [];
    private NavigationController? navigationController;
    private PopupManager? popupManager;

    /// <summary>Set in the scene.</summary>
    public ApplicationData? MenuSharedData { get; set; }

    public IReadOnlyDictionary<ScreenID, MenuViewController> Screens => screens;

    public MenuViewController GetControllerBy(ScreenID id) =>
        screens.TryGetValue(id, out var screen) ? screen : throw new ArgumentException(UNKNOWN_SCREEN, nameof(id));

    protected override void OnWake()
    {
        navigationController = SceneObject.GetComponent<NavigationController>();
        popupManager = SceneObject.GetComponent<PopupManager>();
        if (MenuSharedData is null)
        {
            Services.Log.Error("the menu's shared data is misaligned: the entry point has no application data, so the menu does not start");
            SceneObject.SetActive(false);
            return;
        }

        var found = new List<MenuViewController>();
        SceneObject.GetComponentsInChildren(found, includeInactive: true);
        foreach (var screen in found.Where(IsSwitchedOn))
        {
            screens[screen.ID()] = screen;
            screen.NavigationController = navigationController;
            screen.SharedData = MenuSharedData;
            screen.PopupManager = popupManager;
            if (screen != navigationController?.RootViewController)
            {
                screen.SceneObject.SetActive(false);
            }
        }

        if (screens.Count == 1)
        {
            Services.Log.Info(SINGLE_SCREEN_WARNING);
        }
    }

    // Children are not yet active in the hierarchy while their parent wakes: their own switches and those up to here count.
    private bool IsSwitchedOn(MenuViewController screen)
    {
        for (var node = screen.SceneObject; node is not null && node != SceneObject; node = node.Parent)
        {
            if (!node.ActiveSelf)
            {
                return false;
            }
        }

        return true;
    }
}
