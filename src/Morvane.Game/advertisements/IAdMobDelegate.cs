namespace Morvane.Advertisements;

/// <summary>What the first service's controller needs of a listener: arming, and a handler per event of the advertisement.</summary>
public interface IAdMobDelegate
{
    void SetPlacementToShow(AdID placementID, RewardType reward);

    void OnAdLoaded(object? sender, EventArgs args);

    void OnAdFailedToLoad(object? sender, string error);

    void OnAdFailedToShow(object? sender, string error);

    void OnAdOpening(object? sender, EventArgs args);

    void OnAdClosed(object? sender, EventArgs args);

    void OnUserEarnedReward(object? sender, EventArgs args);
}
