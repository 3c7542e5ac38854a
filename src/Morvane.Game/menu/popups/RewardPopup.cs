using System.Globalization;
using Morvane.Engine.Interface;
using System.Numerics;
using Morvane.Model;
using Morvane.Platform;

namespace Morvane.Menu.Popups;

/// <summary>
/// What an opened case gave: a card per hero or item with how many of its shards came ("× 3"), in a grid
/// that scrolls, and the gold with the currency's coin, with the offer to get the gold again by a video.
/// </summary>
public sealed class RewardPopup : Popup
{
    private int goldAmount;

    public Button? Overlay { get; set; }

    public Button? Ok { get; set; }

    public Button? Advertisement { get; set; }

    public List<ShardSprite> Rewards { get; set; } = [];

    public Text? GoldReward { get; set; }

    /// <summary>The currency's coin beside the gold.</summary>
    public Image? Coin { get; set; }

    /// <summary>The grid's scroll area, brought back to its top at each showing.</summary>
    public ScrollArea? Scroll { get; set; }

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

    /// <summary>Shows the case's shards, one card per entity, and its gold; the video offer only when there is an action for it.</summary>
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
        var shards = Shard.Tally(data.Shards ?? []);
        if (shards.Count > Rewards.Count)
        {
            Services.Log.Warning($"the reward shows {Rewards.Count} of the {shards.Count} kinds of shard the case gave");
        }

        for (var i = 0; i < Rewards.Count; i++)
        {
            var slot = Rewards[i];
            slot.SceneObject.SetActive(i < shards.Count);
            if (i < shards.Count)
            {
                ShowPicture(slot.Rarity, shards[i].RaritySprite);
                ShowPicture(slot.Picture, shards[i].Sprite);
                SetText(slot.Amount, CountText(shards[i].Count));
            }
        }

        if (Scroll is not null)
        {
            Scroll.ScrollOffset = Vector2.Zero;
        }

        ShowNamedPicture(Coin, MenuWidgets.CURRENCY_ICON);

        ShowGold(data.RewardGold);
    }

    /// <summary>How many shards of one entity a card stands for.</summary>
    public static string CountText(int count) => "× " + count.ToString(CultureInfo.InvariantCulture);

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
        SetText(GoldReward, MenuTexts.Gold(amount));
    }
}
