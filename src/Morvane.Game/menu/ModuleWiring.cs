using System.Runtime.CompilerServices;
using Morvane.App;

namespace Morvane.Menu;

/// <summary>
/// How a screen module is wired: each role and service is handed in once, by constructor, and a missing one
/// fails the configuration with its name instead of leaving a role that silently does nothing.
/// </summary>
public static class ModuleWiring
{
    /// <summary><paramref name="role"/>, which <paramref name="module"/> cannot work without.</summary>
    /// <exception cref="InvalidOperationException">The role is missing; the message names it.</exception>
    public static T Required<T>(T? role, object module, [CallerArgumentExpression(nameof(role))] string name = "")
        where T : class =>
        role ?? throw new InvalidOperationException($"{module.GetType().Name} cannot be configured: {name[(name.LastIndexOf('.') + 1)..]} is missing");

    /// <summary>The shared data and the saved data, which every screen with a data source needs.</summary>
    public static (ApplicationData Data, ISavedData Saved) DataOf(MenuViewController screen) =>
        (Required(screen.SharedData, screen), Required(screen.Resolve<ISavedData>(), screen, nameof(ISavedData)));

    /// <summary>Scene loading, for a screen whose router leaves the menu.</summary>
    public static ISceneLoader ScenesOf(MenuViewController screen) => Required(screen.Resolve<ISceneLoader>(), screen, nameof(ISceneLoader));
}
