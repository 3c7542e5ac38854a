namespace Morvane.Menu;

/// <summary>Navigation as every screen's router uses it, on the screen's own navigation controller.</summary>
public static class MenuExtensions
{
    public static MenuViewController? PushViewControllerWith(this MenuViewController current, ScreenID id) =>
        current.NavigationController?.PushViewControllerWith(id);

    public static MenuViewController? Dismiss(this MenuViewController current) => current.NavigationController?.Dismiss();

    /// <summary>
    /// Opens the screen over <paramref name="current"/>: <paramref name="prepare"/> may set the new screen's fields
    /// before it is activated. Nothing changes when the navigation refuses.
    /// </summary>
    public static MenuViewController? Open(this MenuViewController current, ScreenID id, Action<MenuViewController>? prepare = null)
    {
        if (!IsShown(current) || current.PushViewControllerWith(id) is not { } next)
        {
            return null;
        }

        current.SceneObject.SetActive(false);
        prepare?.Invoke(next);
        next.SceneObject.SetActive(true);
        return next;
    }

    /// <summary>Returns from <paramref name="current"/> to the screen below it; the root has nowhere to go back to.</summary>
    public static MenuViewController? GoBack(this MenuViewController current)
    {
        if (!IsShown(current) || current.Dismiss() is not { } below)
        {
            return null;
        }

        current.SceneObject.SetActive(false);
        below.SceneObject.SetActive(true);
        return below;
    }

    // A screen that is not on top (a late click during a switch) must not move the stack under another screen.
    private static bool IsShown(MenuViewController current) => current.NavigationController?.TopViewController == current;
}
