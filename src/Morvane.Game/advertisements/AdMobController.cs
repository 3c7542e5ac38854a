/*
 * Hands out rewarded videos by placement. Start fills the table with one loading object per
 * preloaded placement. StartShowAd arms the listener, hooks it to the current object and shows the
 * video at once, or waits until the load answers and the listener calls back into ForceShow. After
 * a video closes, the listener calls ReleaseAd and then Reload, in that order, because ReleaseAd
 * detaches from whichever object the table holds at that moment.
 */
using Morvane.Platform;

namespace Morvane.Advertisements;

/// <summary>
/// The first rewarded-video service: one current advertisement object per placement, preloaded at start and
/// replaced after every closed video. A request that finds its video not loaded loads it and shows it when
/// it arrives; a load that does not answer within the time-out is reported as failed.
/// </summary>
public sealed class AdMobController(SponsoredVideos videos)
{
    /// <summary>
    /// CachAndPreload makes table entries for these, and StartShowAd turns down a placement without
    /// an entry, so a new placement has to be added here as well.
    /// </summary>
    public static readonly AdID[] PRELOADED = [AdID.FreeCaseVideo, AdID.AdditionalGold, AdID.QuestRefresh];

    private readonly Dictionary<AdID, (string AdUnit, RewardedAd Ad)> ads = [];

    public IReadOnlyDictionary<AdID, (string AdUnit, RewardedAd Ad)> ADS => ads;

    public string FREE_CASE_REWARDED_ID => videos.Settings.AdUnitOf(AdID.FreeCaseVideo);

    public string ADDITIONAL_GOLD_REWARDED_ID => videos.Settings.AdUnitOf(AdID.AdditionalGold);

    public string QUESTS_REFRESH_REWARDED_ID => videos.Settings.AdUnitOf(AdID.QuestRefresh);

    public void Start() => InitializeCompletion("stand-in");

    public void InitializeCompletion(string status)
    {
        Services.Log.Info($"InitializationStatus: {nameof(SponsoredVideos)} | {status}");
        CachAndPreload();
    }

    public void CachAndPreload()
    {
        foreach (var id in PRELOADED)
        {
            var ad = CreateAndLoadRewardedAd(videos.Settings.AdUnitOf(id));
            ads[id] = (ad.AdUnitId, ad);
        }
    }

    public RewardedAd CreateAndLoadRewardedAd(string adUnitId)
    {
        var ad = new RewardedAd(adUnitId, videos);
        Services.Log.Info("LoadAdd " + ad.IsLoaded);
        ad.LoadAd();
        return ad;
    }

    public void StartShowAd(AdID ID, RewardType reward, IAdMobDelegate del)
    {
        if (!ads.ContainsKey(ID))
        {
            Services.Log.Error("no advertisement placement " + ID);
            del.OnAdFailedToLoad(this, "unknown placement");
            return;
        }

        // Armed before the handlers are attached: RewardedAdMobListiner ignores OnAdLoaded while
        // its ID is None and would not show the video.
        del.SetPlacementToShow(ID, reward);
        var ad = ads[ID].Ad;
        if (ad.WasShown)
        {
            // Another listener's video of this placement is on screen: this request alone fails.
            del.OnAdFailedToShow(this, "another video of this placement is showing");
            return;
        }

        if (ad.IsLoaded)
        {
            Services.Log.Info($"Ad with ID {ads[ID].AdUnit} is already loaded");
        }
        else
        {
            Services.Log.Info($"Ad with ID {ads[ID].AdUnit} is about to load");
            // Reload puts the new object into the table, where ForceShow looks it up once the load
            // answers.
            ad = Reload(ID);
        }

        Services.Log.Info($"ShowAd: {ID} and loaded: {ad.IsLoaded}");
        Attach(ad, del);
        if (ad.IsLoaded)
        {
            Services.Log.Info("Ad is ready. Show it.");
            ad.Show();
            return;
        }

        // The closure holds this object, not the placement, so a later replacement in the table is
        // not failed by it. With the default times a load answers at about 0.6 s, and at 8 s
        // FailLoad returns because nothing is loading.
        videos.Timer.After(videos.Settings.LoadTimeoutSeconds, () => ad.FailLoad("timed out"));
    }

    public void ForceShow(AdID ID)
    {
        if (ads.TryGetValue(ID, out var pair))
        {
            pair.Ad.Show();
        }
    }

    public RewardedAd Reload(AdID adUnitId)
    {
        var ad = CreateAndLoadRewardedAd(videos.Settings.AdUnitOf(adUnitId));
        ads[adUnitId] = (ad.AdUnitId, ad);
        return ad;
    }

    public void ReleaseAd(AdID ID, IAdMobDelegate del)
    {
        if (ads.TryGetValue(ID, out var pair))
        {
            Detach(pair.Ad, del);
        }
    }

    private static void Attach(RewardedAd ad, IAdMobDelegate del)
    {
        // Attached once, however often the same listener asks.
        Detach(ad, del);
        ad.OnAdLoaded += del.OnAdLoaded;
        ad.OnAdClosed += del.OnAdClosed;
        ad.OnUserEarnedReward += del.OnUserEarnedReward;
        ad.OnAdFailedToLoad += del.OnAdFailedToLoad;
        ad.OnAdFailedToShow += del.OnAdFailedToShow;
        ad.OnAdOpening += del.OnAdOpening;
    }

    /// <summary>
    /// Removing a handler that was not added does nothing, so this can run before the first attach.
    /// Delegates with the same target and method are equal, so the ones made here match those added
    /// earlier.
    /// </summary>
    private static void Detach(RewardedAd ad, IAdMobDelegate del)
    {
        ad.OnAdClosed -= del.OnAdClosed;
        ad.OnUserEarnedReward -= del.OnUserEarnedReward;
        ad.OnAdFailedToLoad -= del.OnAdFailedToLoad;
        ad.OnAdFailedToShow -= del.OnAdFailedToShow;
        ad.OnAdOpening -= del.OnAdOpening;
        ad.OnAdLoaded -= del.OnAdLoaded;
    }
}
