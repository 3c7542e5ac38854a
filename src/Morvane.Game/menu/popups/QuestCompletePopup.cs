/*
 * Extends the notification with a gold label and a video button whose action lasts for one
 * showing: Hide drops it, so the caller sets it again each time. The button's visibility is
 * separate and outlives Hide.
 */
using Morvane.Engine.Interface;

namespace Morvane.Menu.Popups;

/// <summary>A completed quest's reward, with the offer to double it by watching a video.</summary>
public sealed class QuestCompletePopup : NotificationPopup
{
    public Button? AdvertisementInteractionButton { get; set; }

    public Text? RewardText { get; set; }

    public override PopupType Type => PopupType.Specific;

    public void SetGoldAmount(string gold) => SetText(RewardText, gold);

    public void SetAdvertisementButtonState(bool state) => AdvertisementInteractionButton?.SceneObject.SetActive(state);

    public void SetupShowAdButtonDelegate(Action click)
    {
        // Cleared first so that repeated calls replace the action instead of stacking it. Unlike
        // BindClosing, the click does not hide the popup by itself.
        Unbind(AdvertisementInteractionButton);
        AdvertisementInteractionButton?.OnClick.AddListener(click);
    }

    public override void Hide()
    {
        Unbind(AdvertisementInteractionButton);
        base.Hide();
    }
}
