using Morvane.Engine.Interface;

namespace Morvane.Menu.Popups;

/// <summary>The choice of what to play: the campaign, a quick battle or a ranked battle. It takes one choice and closes.</summary>
public sealed class PlayModePopup : Popup
{
    public const string DEFAULT_TITLE = "SELECT MODE";

    public Text? Title { get; set; }

    public Button? Campaign { get; set; }

    public Button? Quick { get; set; }

    public Button? Cancel { get; set; }

    public Button? Rating { get; set; }

    public override PopupType Type => PopupType.Specific;

    protected override Button? WayOut => Cancel;

    public override void DefaultTextSetup() => SetText(Title, DEFAULT_TITLE);

    /// <summary>Every button closes first, the ranked one too, so a second tap cannot start a second battle.</summary>
    public void AssignDelegates(Action? campaingClick, Action? quickGameClick, Action? ratingGameClick)
    {
        BindClosing(Campaign, campaingClick);
        BindClosing(Quick, quickGameClick);
        BindClosing(Cancel);
        BindClosing(Rating, ratingGameClick);
    }

    public void Close() => Hide();

    public override void Hide()
    {
        base.Hide();
        Unbind(Campaign, Quick, Cancel, Rating);
    }
}
