using Morvane.Platform;

namespace Morvane.Advertisements;

/// <summary>
/// The base of the screens' listeners of the first service. It keeps its placement from the request until the
/// video closes or fails, so a video shown when it finished loading is still detached and reloaded after it.
/// </summary>
public class RewardedAdMobListiner : IAdMobDelegate
{
    private bool showing;

    /// <summary>The placement it waits to show or shows; <see cref="AdID.None"/> when idle.</summary>
    public AdID ID { get; private set; } = AdID.None;

#pragma warning disable IDE1006 // a name the rest of the game knows it by
    public RewardType reward { get; private set; } = RewardType.None;
#pragma warning restore IDE1006

    /// <summary>The service whose advertisements it listens to; given by the screen that owns it.</summary>
    public AdMobController? Controller { get; set; }

    public void SetPlacementToShow(AdID placementID, RewardType reward)
    {
        ID = placementID;
        this.reward = reward;
        showing = false;
    }

    public virtual void OnAdLoaded(object? sender, EventArgs args)
    {
        Services.Log.Info("OnAdLoaded");
        if (ID == AdID.None || showing)
        {
            Services.Log.Info("On add loaded has None ID");
            return;
        }

        showing = true;
        Controller?.ForceShow(ID);
    }

    public virtual void OnAdOpening(object? sender, EventArgs args)
    {
        showing = true;
        Services.Log.Info("OnAdOpening");
    }

    public virtual void OnUserEarnedReward(object? sender, EventArgs args) => Services.Log.Info("OnUserEarnedReward");

    public virtual void OnAdClosed(object? sender, EventArgs args)
    {
        Services.Log.Info("OnAdClosed");
        if (ID != AdID.None)
        {
            Controller?.ReleaseAd(ID, this);
            Controller?.Reload(ID);
        }

        Reset();
    }

    public virtual void OnAdFailedToLoad(object? sender, string error)
    {
        Services.Log.Info("OnAdFailedToLoad");
        Release();
    }

    public virtual void OnAdFailedToShow(object? sender, string error)
    {
        Services.Log.Info("OnAdFailedToShow");
        Release();
    }

    public void Reset()
    {
        ID = AdID.None;
        reward = RewardType.None;
        showing = false;
    }

    private void Release()
    {
        if (ID != AdID.None)
        {
            Controller?.ReleaseAd(ID, this);
        }

        Reset();
    }
}
