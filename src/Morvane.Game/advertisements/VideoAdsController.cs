/*
 * Shows a rewarded video for a placement on behalf of one listener and sends the outcome to that
 * listener. ShowAddWithID arms the listener, then plays at once if the placement is ready or else
 * loads it first. During a load three callbacks compete (loaded, failed, timed out), and a flag
 * shared between them lets only one settle the request.
 */
using Morvane.Platform;

namespace Morvane.Advertisements;

/// <summary>
/// The second rewarded-video service, addressed by placement name. Only the listener that asked for a video
/// hears how it went; a placement not ready within the load time-out is reported as an error.
/// </summary>
public sealed class VideoAdsController(SponsoredVideos videos)
{
    private readonly List<RewardedVideoAdsListener> listeners = [];
    private readonly HashSet<string> ready = [];

    public string GAME_ID => videos.Settings.GameId;

#pragma warning disable IDE1006 // a name the rest of the game knows it by
    public bool testMode => videos.Settings.TestMode;
#pragma warning restore IDE1006

    public IReadOnlyList<RewardedVideoAdsListener> Listeners => listeners;

    public string PlacementOf(AddID ID) => videos.Settings.PlacementOf(ID);

    public void Start() => Services.Log.Info($"Initialize {GAME_ID} test mode: {testMode}");

    public bool IsReady(string placement) => ready.Contains(placement);

    public void ShowAddWithID(AddID ID, RewardType reward, RewardedVideoAdsListener customListiner)
    {
        // Removing first keeps a listener that asks again from being listed twice; it moves to the
        // end.
        listeners.Remove(customListiner);
        listeners.Add(customListiner);
        var placement = PlacementOf(ID);
        customListiner.StartObservePlacement(placement, reward);
        Services.Log.Info("ShowAddWithID " + placement);
        if (IsReady(placement))
        {
            Show(placement, customListiner);
            return;
        }

        Load(placement, customListiner);
    }

    private void Load(string placement, RewardedVideoAdsListener asking)
    {
        var answered = false;
        // The request is open while nobody has settled it and the listener still wants this same
        // placement; a listener that moved on to another one hears nothing of the old load.
        bool Waiting() => !answered && asking.IsArmed && asking.placement2Show == placement;
        videos.Load(placement, () =>
        {
            // The placement becomes ready even when the request is no longer open, so a video that
            // loads after the time-out serves the next request without a wait.
            ready.Add(placement);
            if (Waiting() && asking.OnUnityAdsReady(placement))
            {
                answered = true;
                Show(placement, asking);
            }
        }, error =>
        {
            if (Waiting())
            {
                answered = true;
                asking.OnUnityAdsDidError(error);
            }
        });
        // The timer is not cancelled when the load succeeds; it still fires, and Waiting makes it
        // do nothing.
        videos.Timer.After(videos.Settings.LoadTimeoutSeconds, () =>
        {
            if (Waiting())
            {
                answered = true;
                asking.OnUnityAdsDidError("the video did not load in time");
            }
        });
    }

    private void Show(string placement, RewardedVideoAdsListener asking)
    {
        // A shown video is used up: the next request loads a fresh one.
        ready.Remove(placement);
        asking.OnUnityAdsDidStart(placement);
        videos.Play(placement, result => asking.OnUnityAdsDidFinish(placement, result));
    }
}
