using System.Numerics;
using Morvane.Engine.Interface;
using Morvane.Engine.Objects;
using Morvane.Model;

namespace Morvane.Menu.Popups;

/// <summary>A hint with a title and a text; a tap anywhere closes it.</summary>
public class InfoPopup : Popup
{
    public SceneObject? Content { get; set; }

    public Button? Overlay { get; set; }

    public Text? Title { get; set; }

    public Text? Info { get; set; }

    public override PopupType Type => PopupType.Info;

    protected override Button? WayOut => Overlay;

    public override void Show()
    {
        BindClosing(Overlay);
        base.Show();
    }

    public override void Hide()
    {
        Close();
        Unbind(Overlay);
    }

    public void Close() => base.Hide();

    public override void DefaultTextSetup()
    {
        SetText(Title, string.Empty);
        SetText(Info, string.Empty);
    }

    /// <summary>Places the panel beside a point of its parent and shows the shard's name and description.</summary>
    public void SetContentPositionAndData(Vector2 position, Shard shard)
    {
        if (Content?.RectTransform is { } panel)
        {
            var size = panel.SizeDelta;
            panel.AnchoredPosition = new Vector2(position.X + size.X / 1.5f, position.Y + size.Y * 1.5f);
        }

        SetText(Title, shard.Name);
        SetText(Info, shard.Description);
    }
}
