using System.Globalization;
using Morvane.Engine.Interface;
using Morvane.Model;

namespace Morvane.Menu.Popups;

/// <summary>What an opened case gave: a slot per shard and the gold, with the offer to get the gold again by a video.</summary>
public sealed class RewardPopup : Popup
{
    private int goldAmount;

    public Button? Overlay { get; set; }

    public Button? Ok { get; set; }

    public Button? Advertisement { get; set; }

    public List<ShardSprite> Rewards { get; set; } = [];

    public Text? GoldReward { get; set; }

    public override PopupType Type => PopupType.Reward;

    protected override Button? WayOut => Ok;

    /// <summary>The gold shown, kept as a number rather than read back from its text.</summary>
    public int GoldAmount => goldAmount;

    public override void Show()
    {
        BindClosing(Overlay);
        BindClosing(Ok);
        Unbind(Advertisement);
        base.Show();
    }

    /// <summary>Shows the case's shards (as many as there are slots) and gold; the video offer only when there is an action for it.</summary>
    public void Show(CaseData data, Action? okClick, Action? adClick)
    {
        Show();
        if (okClick is not null)
        {
            Overlay?.OnClick.AddListener(okClick);
            Ok?.OnClick.AddListener(okClick);
        }

        if (adClick is not null)
        {
            Advertisement?.OnClick.AddListener(adClick);
        }

        Advertisement?.SceneObject.SetActive(adClick is not null);
        var shards = data.Shards ?? [];
        for (var i = 0; i < Rewards.Count; i++)
        {
            var slot = Rewards[i];
            slot.SceneObject.SetActive(i < shards.Count);
            if (i < shards.Count)
            {
                ShowPicture(slot.Rarity, shards[i].RaritySprite);
                ShowPicture(slot.Picture, shards[i].Sprite);
                SetText(slot.Amount, shards[i].Count.ToString(CultureInfo.InvariantCulture));
            }
        }

        ShowGold(data.RewardGold);
    }

    public void MiltiplyTextBy(int multiplier) => ShowGold(goldAmount * multiplier);

    public override void Hide()
    {
        Unbind(Overlay, Ok, Advertisement);
        goldAmount = 0;
        SetText(GoldReward, string.Empty);
        base.Hide();
    }

    private void ShowGold(int amount)
    {
        goldAmount = amount;
        SetText(GoldReward, amount.ToString(CultureInfo.InvariantCulture));
    }
}
