using Morvane.Engine.Input;
using Morvane.Engine.Objects;
using Morvane.Platform;

namespace Morvane.Menu;

/// <summary>
/// The screens the player has opened, as a stack over the root. It only keeps the stack; routers switch the
/// screens' objects on and off around its answers.
/// </summary>
public sealed class NavigationController : Component, IBackHandler
{
    public const string TOP_SCREEN_WARNING = "There is an attemp to navigate to the most top screen ID so skip it";

    private readonly Stack<MenuViewController> navigationStack = new();
    private MenuEntryPoint? self;

    /// <summary>Set in the scene: the main screen.</summary>
    public MenuViewController? RootViewController { get; set; }

    /// <summary>The screen on top of the stack (the one shown), or none before the menu woke.</summary>
    public MenuViewController? TopViewController => navigationStack.TryPeek(out var top) ? top : null;

    /// <summary>The screens on the stack, top first.</summary>
    public IReadOnlyCollection<MenuViewController> Stack => navigationStack;

    /// <summary>
    /// Opens a screen over the current one. The top screen asked again is answered with a warning and the
    /// stack stays; a screen already lower on the stack is refused with a warning (answering none), since its
    /// parent links would otherwise run in a circle.
    /// </summary>
    public MenuViewController? PushViewControllerWith(ScreenID id)
    {
        var top = TopViewController;
        if (top is not null && top.ID() == id)
        {
            Services.Log.Warning(TOP_SCREEN_WARNING);
            return top;
        }

        if (navigationStack.Any(screen => screen.ID() == id))
        {
            Services.Log.Warning($"There is an attempt to navigate to {id}, which is already open below the top screen, so skip it");
            return null;
        }

        var screen = Entry().GetControllerBy(id);
        screen.Parent = top;
        navigationStack.Push(screen);
        return screen;
    }

    /// <summary>Closes the top screen and answers the one below it; none (and nothing changes) when only the root is open.</summary>
    public MenuViewController? Dismiss()
    {
        if (navigationStack.Count <= 1)
        {
            return null;
        }

        navigationStack.Pop().Parent = null;
        return navigationStack.Peek();
    }

    /// <summary>Back (Esc) goes back from the top screen as its back button does; at the root it is not taken here.</summary>
    public bool OnBack()
    {
        if (navigationStack.Count <= 1 || TopViewController is not { } top)
        {
            return false;
        }

        top.OnBackButtonClick();
        return true;
    }

    protected override void OnEnable() => Host.Back.Screen = this;

    protected override void OnDisable()
    {
        if (Host.Back.Screen == this)
        {
            Host.Back.Screen = null;
        }
    }

    protected override void OnWake()
    {
        self = SceneObject.GetComponent<MenuEntryPoint>();
        if (RootViewController is not { } root)
        {
            Services.Log.Error("the navigation has no root screen");
            return;
        }

        navigationStack.Clear();
        navigationStack.Push(root);
        root.SceneObject.SetActive(true);
    }

    private MenuEntryPoint Entry() =>
        self ?? throw new InvalidOperationException("the navigation controller has no menu entry point beside it");
}
