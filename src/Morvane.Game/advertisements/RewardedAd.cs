namespace Morvane.Advertisements;

/// <summary>
/// One advertisement object of the first service for one ad unit: it loads once, shows once, and reports
/// through its events. A show of a video watched to the end raises the earned reward before it closes.
/// </summary>
public sealed class RewardedAd(string adUnitId, SponsoredVideos videos)
{
    private bool loading;
    private bool shown;

    public string AdUnitId => adUnitId;

    public event EventHandler? OnAdLoaded;
    public event EventHandler<string>? OnAdFailedToLoad;
    public event EventHandler<string>? OnAdFailedToShow;
    public event EventHandler? OnAdOpening;
    public event EventHandler? OnAdClosed;
    public event EventHandler? OnUserEarnedReward;

    public bool IsLoaded { get; private set; }

    /// <summary>Its one video has begun; it takes no further show.</summary>
    public bool WasShown => shown;

    public void LoadAd()
    {
        if (loading || IsLoaded)
        {
            return;
        }

        loading = true;
        videos.Load(adUnitId, () =>
        {
            if (!loading)
            {
                return;
            }

            loading = false;
            IsLoaded = true;
            OnAdLoaded?.Invoke(this, EventArgs.Empty);
        }, FailLoad);
    }

    /// <summary>Ends a load that has not answered; the answer that may still come is ignored.</summary>
    public void FailLoad(string reason)
    {
        if (!loading)
        {
            return;
        }

        loading = false;
        OnAdFailedToLoad?.Invoke(this, reason);
    }

    public void Show()
    {
        if (!IsLoaded || shown)
        {
            OnAdFailedToShow?.Invoke(this, shown ? "The ad has already been shown" : "The ad is not loaded");
            return;
        }

        shown = true;
        OnAdOpening?.Invoke(this, EventArgs.Empty);
        videos.Play(adUnitId, result =>
        {
            if (result == ShowResult.Failed)
            {
                OnAdFailedToShow?.Invoke(this, "The video stopped");
                return;
            }

            if (result == ShowResult.Finished)
            {
                OnUserEarnedReward?.Invoke(this, EventArgs.Empty);
            }

            OnAdClosed?.Invoke(this, EventArgs.Empty);
        });
    }
}
