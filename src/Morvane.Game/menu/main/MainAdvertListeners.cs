using Morvane.Advertisements;

namespace Morvane.Menu.Main;

/// <summary>The main screen's listener of the first service; <see cref="QuestID"/> names the quest a video is for, −1 when none.</summary>
public sealed class MainAdMobListener(IRewardNotifier notifier) : RewardedAdMobListiner
{
    public int QuestID { get; set; } = -1;

    public override void OnUserEarnedReward(object? sender, EventArgs args)
    {
        // Read before the base can reset the armed reward.
        var armed = reward;
        base.OnUserEarnedReward(sender, args);
        notifier.NotifyReward(armed);
    }

    public override void OnAdFailedToLoad(object? sender, string error)
    {
        base.OnAdFailedToLoad(sender, error);
        notifier.NotifyError();
    }

    public override void OnAdFailedToShow(object? sender, string error)
    {
        base.OnAdFailedToShow(sender, error);
        notifier.NotifyError();
    }
}

/// <summary>The main screen's listener of the second service (the main screen shows its videos through the first).</summary>
public sealed class MainVideoAdsListener(IRewardNotifier notifier) : RewardedVideoAdsListener
{
    protected override void OnFailed() => notifier.NotifyError();

    protected override void OnSkipped() => notifier.NotifyNothing();

    protected override void OnFinished(RewardType armed) => notifier.NotifyReward(armed);
}
