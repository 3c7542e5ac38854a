using Morvane.Art.Pictures;
using Morvane.Engine.Input;
using Morvane.Engine.Interface;
using Morvane.Engine.Objects;
using Morvane.Model;
using Morvane.Engine.Backend;

namespace Morvane.Menu.Popups;

/// <summary>
/// A modal window of the menu, shown in an overlay over the dimmed screen and hidden with it. Its buttons are
/// bound when it is shown and emptied when it is hidden, so the actions of one showing never fire in another.
/// Back (Esc) presses its way out: the button a tap beside the window or Cancel would press.
/// </summary>
public abstract class Popup : Component, IBackHandler
{
    private OverlayPresence? presence;
    private IPictureSource? pictures;

    public enum PopupType
    {
        Confirmation = 0,
        Notification = 1,
        Info = 2,
        Reward = 3,
        Specific = 4,
        Count = 5,
    }

    public abstract PopupType Type { get; }

    public virtual void Show() => Presence.Show(SceneObject.Host);

    public virtual void Hide() => Presence.Hide();

    public virtual bool IsVisible() => SceneObject.ActiveInHierarchy;

    /// <summary>Back on the popup presses its way-out button; without one the overlay just closes.</summary>
    public bool OnBack()
    {
        if (WayOut is not { OnClick.ListenerCount: > 0 } button)
        {
            return false;
        }

        button.OnClick.Invoke();
        return true;
    }

    /// <summary>The button Back presses.</summary>
    protected abstract Button? WayOut { get; }

    public virtual void DefaultTextSetup()
    {
    }

    /// <summary>A click on <paramref name="button"/> hides the popup first and then runs <paramref name="action"/>.</summary>
    protected void BindClosing(Button? button, Action? action = null) =>
        button?.OnClick.AddListener(() =>
        {
            Hide();
            action?.Invoke();
        });

    protected static void Unbind(params Button?[] buttons)
    {
        foreach (var button in buttons)
        {
            button?.OnClick.RemoveAllListeners();
        }
    }

    protected static void SetText(Text? text, string value)
    {
        if (text is not null)
        {
            text.Value = value;
        }
    }

    /// <summary>The drawing of a content picture, or none when the entity has no picture.</summary>
    protected Picture? PictureOf(ISprite? sprite) =>
        sprite is SpriteHolder { } holder && holder.GetPicture() is { } named && Pictures is { } source ? source.Get(named) : null;

    private IPictureSource? Pictures => pictures ??= Resolve<IPictureSource>();

    // Closing the overlay by any road (a button, Back, a screen change) hides the popup the same way.
    private OverlayPresence Presence => presence ??= new OverlayPresence(SceneObject, this, Hide);

    /// <summary>Shows a picture of the interface by its name (the currency's coin, say).</summary>
    protected void ShowNamedPicture(Image? image, string name)
    {
        if (image is not null && Pictures is { } source)
        {
            image.Picture = source.Get(name);
        }
    }

    /// <summary>Shows the entity's picture; without one the image draws nothing rather than a blank square.</summary>
    protected void ShowPicture(Image? image, ISprite? sprite)
    {
        if (image is not null)
        {
            image.Picture = PictureOf(sprite);
            image.Enabled = image.Picture is not null;
        }
    }
}
