using Morvane.Engine.Objects;

namespace Morvane.Menu.Popups;

/// <summary>The one keeper of the menu's popups, handing them out by their class.</summary>
public sealed class PopupManager : Component
{
    private readonly Dictionary<Type, Popup> popups = [];
    private bool initialized;

    /// <summary>Set in the scene: every popup of the menu.</summary>
    public List<Popup> AttachedPopups { get; set; } = [];

    /// <summary>The popup of exactly class T; a class the menu was built without is an error at once.</summary>
    public T GetPopup<T>()
        where T : Popup
    {
        Initialize();
        return popups.TryGetValue(typeof(T), out var popup) && popup is T typed
            ? typed
            : throw new InvalidOperationException($"the menu has no popup of class {typeof(T).Name}");
    }

    private void Initialize()
    {
        if (initialized)
        {
            return;
        }

        foreach (var popup in AttachedPopups)
        {
            popups[popup.GetType()] = popup;
        }

        foreach (var popup in popups.Values.Where(popup => popup.Type != Popup.PopupType.Specific))
        {
            popup.DefaultTextSetup();
        }

        initialized = true;
    }
}
