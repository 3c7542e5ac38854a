using Morvane.Engine.Interface;
using Morvane.Model;

namespace Morvane.Menu.Popups;

/// <summary>A notice with a title, a text and an OK button, in a frame that can show a picture.</summary>
public class NotificationPopup : InfoPopup
{
    public Image? Frame { get; set; }

    public Image? DefaultFrame { get; set; }

    public Button? Ok { get; set; }

    public override PopupType Type => PopupType.Notification;

    protected override Button? WayOut => Ok;

    public void Show(string title, string data)
    {
        BindClosing(Ok);
        Show();
        SetText(Title, title);
        SetText(Info, data);
    }

    /// <summary>The frame shows the picture; without one, the default frame shows instead.</summary>
    public void SetupFrame(ISprite? sprite)
    {
        Frame?.SceneObject.SetActive(sprite is not null);
        DefaultFrame?.SceneObject.SetActive(sprite is null);
        ShowPicture(Frame, sprite);
    }

    public override void Hide()
    {
        Unbind(Ok);
        base.Hide();
        SetText(Title, string.Empty);
        SetText(Info, string.Empty);
    }
}
