using Morvane.Engine.Interface;

namespace Morvane.Menu.Popups;

/// <summary>
/// The choice of what to play: the campaign, a quick battle or a ranked battle. The campaign and the quick battle
/// close it; the ranked battle leaves it shown (the loader comes over it, or the notice that the group is empty).
/// </summary>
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

    /// <summary>The ranked button runs its action without closing; the main screen starts one battle however often it is pressed.</summary>
    public void AssignDelegates(Action? campaingClick, Action? quickGameClick, Action? ratingGameClick)
    {
        BindClosing(Campaign, campaingClick);
        BindClosing(Quick, quickGameClick);
        BindClosing(Cancel);
        if (ratingGameClick is not null)
        {
            Rating?.OnClick.AddListener(ratingGameClick);
        }
    }

    public void Close() => Hide();

    public override void Hide()
    {
        base.Hide();
        Unbind(Campaign, Quick, Cancel, Rating);
    }
}
