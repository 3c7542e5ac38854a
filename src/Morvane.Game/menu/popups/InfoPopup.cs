using System.Numerics;
using Morvane.Engine.Interface;
using Morvane.Engine.Objects;
using Morvane.Model;

namespace Morvane.Menu.Popups;

/// <summary>A hint with a title and a text; a tap anywhere closes it.</summary>
public class InfoPopup : Popup, ILayoutController
{
    // Where the panel wants to stand, from the window's centre; kept so every layout clamps it to the room there is now.
    private Vector2? wanted;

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
    /// The panel stays whole inside the window, also when the window or the interface size changes while it shows.
    /// </summary>
    public void SetContentPositionAndData(Vector2 position, Shard shard)
    {
        if (Content?.RectTransform is { } panel)
        {
            var size = panel.SizeDelta;
            wanted = new Vector2(position.X + size.X / 1.5f, position.Y + size.Y * 1.5f);
            // The canvas shrinks as the interface grows: keep to the one this popup stands in.
            Place(SceneObject.GetComponentInParent<Canvas>()?.Size ?? Canvas.DefaultReferenceResolution);
        }

        SetText(Title, shard.Name);
        SetText(Info, shard.Description);
    }

    public void ArrangeChildren(SceneObject owner, Vector2 size) => Place(size);

    private void Place(Vector2 room)
    {
        if (wanted is not { } beside || Content?.RectTransform is not { } panel)
        {
            return;
        }

        var reach = Vector2.Max((room - panel.SizeDelta) / 2f - new Vector2(EDGE_MARGIN), Vector2.Zero);
        panel.AnchoredPosition = Vector2.Clamp(beside, -reach, reach);
    }
}
