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

    /// <summary>Keeps this far from the window's edges, however near them the pressed point lies.</summary>
    public const float EDGE_MARGIN = 12f;

    /// <summary>
    /// Places the panel beside a point given from the window's centre and shows the shard's name and description.
    /// The panel stays whole inside the window.
    /// </summary>
    public void SetContentPositionAndData(Vector2 position, Shard shard)
    {
        if (Content?.RectTransform is { } panel)
        {
            var size = panel.SizeDelta;
            // The canvas shrinks as the interface grows: keep to the one this popup stands in.
            var canvas = SceneObject.GetComponentInParent<Canvas>()?.Size ?? Canvas.DefaultReferenceResolution;
            var room = (canvas - size) / 2f - new Vector2(EDGE_MARGIN);
            var beside = new Vector2(position.X + size.X / 1.5f, position.Y + size.Y * 1.5f);
            panel.AnchoredPosition = Vector2.Clamp(beside, -Vector2.Max(room, Vector2.Zero), Vector2.Max(room, Vector2.Zero));
        }

        SetText(Title, shard.Name);
        SetText(Info, shard.Description);
    }
}
