using Morvane.Art.Pictures;
using Morvane.Engine.Interface;
using Morvane.Engine.Objects;
using Morvane.Model;
using Morvane.Engine.Backend;

namespace Morvane.Menu;

/// <summary>A button that is a picture, such as an equipment slot showing what it holds.</summary>
public class PlainPictureButton : Component
{
    /// <summary>Set in the scene.</summary>
    public Image? Picture { get; set; }

    /// <summary>Set in the scene.</summary>
    public Button? Control { get; set; }

    /// <summary>Set in the scene: what the picture shows when it is given none.</summary>
    public Picture? InitialPicture { get; set; }

    /// <summary>With no picture the button returns to its initial one; otherwise it shows the picture it is given.</summary>
    public virtual void SetSprite(Picture? sprite)
    {
        if (Picture is null)
        {
            return;
        }

        Picture.Picture = sprite ?? InitialPicture;
        Picture.SceneObject.SetActive(Picture.Picture is not null);
    }

    /// <summary>The picture a catalogue entry names, painted by the game's picture source; none returns to the initial picture.</summary>
    public void SetSprite(SpriteHolder? holder, IPictureSource pictures) =>
        SetSprite(holder?.GetPicture() is { } named ? pictures.Get(named) : null);

    public void AddListener(Action click) => Control?.OnClick.AddListener(click);

    public void RemoveAllListeners() => Control?.OnClick.RemoveAllListeners();
}
