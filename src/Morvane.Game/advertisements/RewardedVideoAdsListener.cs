using Morvane.Platform;

namespace Morvane.Advertisements;

/// <summary>
/// The base of the screens' listeners of the second service. It acts only on callbacks for the placement it is
/// armed with, so a listener that did not ask is never rewarded, and it returns to idle after its video.
/// </summary>
public abstract class RewardedVideoAdsListener
{
    public const string FAILED_LOG = "The ad did not finish due to an error.";
    public const string SKIPPED_LOG = "ShowResult.Skipped.";
    public const string FINISHED_LOG = "ShowResult.Finished.";

#pragma warning disable IDE1006 // a name the rest of the game knows it by
    public string placement2Show { get; private set; } = string.Empty;

    public RewardType reward { get; private set; } = RewardType.None;
#pragma warning restore IDE1006

    public bool IsArmed => placement2Show.Length > 0;

    public void StartObservePlacement(string ID, RewardType reward)
    {
        placement2Show = ID;
        this.reward = reward;
    }

    public virtual void Reset()
    {
        reward = RewardType.None;
        placement2Show = string.Empty;
    }

    /// <summary>Whether the ready placement is the one this listener waits for.</summary>
    public bool OnUnityAdsReady(string placementId)
    {
        Services.Log.Info($"{nameof(OnUnityAdsReady)} {placementId}");
        return IsArmed && placementId == placement2Show;
    }

    public void OnUnityAdsDidStart(string placementId) => Services.Log.Info($"{nameof(OnUnityAdsDidStart)} {placementId}");

    public void OnUnityAdsDidFinish(string placementId, ShowResult showResult)
    {
        Services.Log.Info($"{nameof(OnUnityAdsDidFinish)} {placementId}");
        if (!IsArmed || placementId != placement2Show)
        {
            return;
        }

        // Disarmed before the screen hears of it, so a reward is granted once however the screen reacts.
        var granted = reward;
        Reset();
        switch (showResult)
        {
            case ShowResult.Failed:
                Services.Log.Warning(FAILED_LOG);
                OnFailed();
                break;
            case ShowResult.Skipped:
                Services.Log.Warning(SKIPPED_LOG);
                OnSkipped();
                break;
            default:
                Services.Log.Info(FINISHED_LOG);
                OnFinished(granted);
                break;
        }
    }

    public void OnUnityAdsDidError(string message)
    {
        Services.Log.Info($"{nameof(OnUnityAdsDidError)} {message}");
        if (!IsArmed)
        {
            return;
        }

        Reset();
        OnFailed();
    }

    protected abstract void OnFailed();

    protected abstract void OnSkipped();

    protected abstract void OnFinished(RewardType armed);
}
