using Morvane.Engine.Interface;
using Morvane.Engine.Objects;
using Morvane.Model;
using EnginePicture = Morvane.Engine.Backend.Picture;

namespace Morvane.Menu.Popups;

/// <summary>
/// A modal window of the menu: shown by activating its object, hidden by deactivating it. Its buttons are
/// bound when it is shown and emptied when it is hidden, so the actions of one showing never fire in another.
/// </summary>
public abstract class Popup : Component
{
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

    /// <summary>Paints a picture by its name; the popup manager hands it over.</summary>
    public Func<string, EnginePicture?>? Pictures { get; set; }

    public virtual void Show() => SceneObject.SetActive(true);

    public virtual void Hide() => SceneObject.SetActive(false);

    public virtual bool IsVisible() => SceneObject.ActiveInHierarchy;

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
    protected EnginePicture? PictureOf(ISprite? sprite) =>
        sprite is SpriteHolder { } holder && holder.GetPicture() is { } named ? Pictures?.Invoke(named.Name) : null;

    protected void ShowPicture(Image? image, ISprite? sprite)
    {
        if (image is not null)
        {
            image.Picture = PictureOf(sprite);
        }
    }
}
