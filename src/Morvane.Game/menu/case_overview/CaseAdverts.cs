using Morvane.Advertisements;

namespace Morvane.Menu.CaseOverview;

/// <summary>The case screens' listener of the first service: an earned reward is granted as armed, a failure reported.</summary>
public sealed class CaseAdMobListiner : RewardedAdMobListiner
{
    public IRewardNotifier? Notifier { get; set; }

    public override void OnUserEarnedReward(object? sender, EventArgs args)
    {
        // Read before the base can reset the armed reward.
        var armed = reward;
        base.OnUserEarnedReward(sender, args);
        Notifier?.NotifyReward(armed);
    }

    public override void OnAdFailedToLoad(object? sender, string error)
    {
        base.OnAdFailedToLoad(sender, error);
        Notifier?.NotifyError();
    }

    public override void OnAdFailedToShow(object? sender, string error)
    {
        base.OnAdFailedToShow(sender, error);
        Notifier?.NotifyError();
    }
}

/// <summary>The case screens' listener of the second service: a finished video is a free case.</summary>
public sealed class CaseVideoAdsListener : RewardedVideoAdsListener
{
    public IRewardNotifier? Notifier { get; set; }

    protected override void OnFailed() => Notifier?.NotifyError();

    protected override void OnSkipped() => Notifier?.NotifyNothing();

    protected override void OnFinished(RewardType armed) => Notifier?.NotifyReward(RewardType.FreeCase);
}

/// <summary>
/// The case screens' two videos: the gold one through the first service, the free case through the second.
/// A screen without the service hears an error at once.
/// </summary>
public sealed class CaseAdverts(AdMobController? adMob, VideoAdsController? videoAds) : ICaseVideos
{
    private readonly CaseAdMobListiner adMobListiner = new() { Controller = adMob };
    private readonly CaseVideoAdsListener videoAdsListener = new();

    public void ShowGoldVideo(IRewardNotifier notifier)
    {
        if (adMob is null)
        {
            notifier.NotifyError();
            return;
        }

        adMobListiner.Notifier = notifier;
        adMob.StartShowAd(AdID.AdditionalGold, RewardType.GoldMultiply, adMobListiner);
    }

    public void ShowFreeCaseVideo(IRewardNotifier notifier)
    {
        if (videoAds is null)
        {
            notifier.NotifyError();
            return;
        }

        videoAdsListener.Notifier = notifier;
        videoAds.ShowAddWithID(AddID.RewardVideo, RewardType.FreeCase, videoAdsListener);
    }
}
