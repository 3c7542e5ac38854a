/*
 * Checks the two advertising services from request to reward, with loading time and video results
 * under the test's control. Videos builds the shared video source on a ManualTimer and a
 * ScriptedScreen. A test makes a request, then passes time so that loads and time-outs fire in
 * order, and the screen ends each video at once with the chosen result. Listeners turn that result
 * into calls on a Notifier, whose Heard list the tests compare.
 */
using Morvane.Advertisements;
using Morvane.Menu.Main;
using Morvane.Platform;

namespace Morvane.Game.Tests.Advertisements;

/// <summary>Both advertising services over the stand-in's videos, on a timer and a video screen the test runs by hand.</summary>
public sealed class AdvertServiceTests : IDisposable
{
    /// <summary>
    /// Two advertisements share unit/1 on purpose, which one test relies on. A load takes 1 second,
    /// well inside the time-out of 5, unless a test overrides it.
    /// </summary>
    private static readonly AdvertSettings SETTINGS = new()
    {
        AdUnits = new Dictionary<AdID, string> { [AdID.FreeCaseVideo] = "unit/1", [AdID.AdditionalGold] = "unit/2", [AdID.QuestRefresh] = "unit/1" },
        GameId = "game",
        Placements = new Dictionary<AddID, string> { [AddID.RewardVideo] = "rewardedVideo", [AddID.RegularVideo] = "video" },
        LoadSeconds = 1f,
        LoadTimeoutSeconds = 5f,
    };

    private readonly ManualTimer timer = new();
    private readonly ScriptedScreen screen = new();
    private readonly FixedNetworkReachability network = new(true);
    private readonly IDisposable services;

    /// <summary>
    /// Services.Use puts this test's network in place of the platform's, and Dispose ends that
    /// after each test, so one test's offline state doesn't reach the next.
    /// </summary>
    public AdvertServiceTests() => services = Services.Use(PlatformServices.CreateForTests() with { Network = network });

    public void Dispose() => services.Dispose();

    [Theory]
    [InlineData(ShowResult.Finished, "reward GoldMultiply")]
    [InlineData(ShowResult.Skipped, "")]
    [InlineData(ShowResult.Failed, "error")]
    public void A_request_before_the_preload_has_finished_shows_once_loaded_and_reloads_the_placement_after_it_closes(ShowResult result, string heard)
    {
        var adMob = new AdMobController(Videos(result));
        adMob.Start();
        var notifier = new Notifier();
        var listener = new MainAdMobListener(notifier) { Controller = adMob };

        // No time has passed since Start, so the preload is still under way and the request has to
        // wait for it.
        adMob.StartShowAd(AdID.AdditionalGold, RewardType.GoldMultiply, listener);
        // The advertisement is kept here to tell later whether the service has put a new one in
        // its place.
        var requested = adMob.ADS[AdID.AdditionalGold].Ad;
        timer.Pass(1f);

        Assert.Equal(1, screen.Played);
        Assert.Equal(heard, string.Join(",", notifier.Heard));
        Assert.Equal(AdID.None, listener.ID);
        // A finished or skipped video is used up and gets a new advertisement. After a failure the
        // same object stays.
        Assert.Equal(result != ShowResult.Failed, adMob.ADS[AdID.AdditionalGold].Ad != requested);
        // Time enough for the reload to finish, which must neither play a video nor notify anyone
        // without a new request.
        timer.Pass(10f);
        Assert.Equal(1, screen.Played);
        Assert.Equal(heard, string.Join(",", notifier.Heard));
    }

    [Fact]
    public void The_free_case_and_the_quest_refresh_share_an_ad_unit_but_not_an_advertisement()
    {
        var adMob = new AdMobController(Videos(ShowResult.Finished));
        adMob.Start();

        Assert.Equal(adMob.ADS[AdID.FreeCaseVideo].AdUnit, adMob.ADS[AdID.QuestRefresh].AdUnit);
        // The advertisements are held by ID, not by unit, so showing one does not use up the
        // other.
        Assert.NotSame(adMob.ADS[AdID.FreeCaseVideo].Ad, adMob.ADS[AdID.QuestRefresh].Ad);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_load_that_never_answers_fails_at_its_time_out_and_offline_every_load_fails(bool answers)
    {
        // The flag picks the cause of the failure. When true, the load would take 1 second but the
        // network is off. When false, the network is on but the load needs 60 seconds, longer than
        // the time-out.
        var videos = new SponsoredVideos(SETTINGS with { LoadSeconds = answers ? 1f : 60f }, AdScript.Player, timer, screen);
        var adMob = new AdMobController(videos);
        network.IsReachable = !answers;
        var notifier = new Notifier();
        var listener = new MainAdMobListener(notifier) { Controller = adMob };
        adMob.Start();

        adMob.StartShowAd(AdID.QuestRefresh, RewardType.Quest, listener);
        timer.Pass(SETTINGS.LoadTimeoutSeconds);
        // The slow load's answer falls due in this stretch, after the time-out has already been
        // reported. It must not add a second error or start the video.
        timer.Pass(60f);

        Assert.Equal(["error"], notifier.Heard);
        Assert.Equal(0, screen.Played);
    }

    [Fact]
    public void Only_the_listener_that_asked_the_second_service_is_rewarded_and_only_once()
    {
        var videoAds = new VideoAdsController(Videos(ShowResult.Finished));
        var asking = new Notifier();
        var other = new Notifier();
        var askingListener = new MainVideoAdsListener(asking);
        var otherListener = new MainVideoAdsListener(other);
        // The other listener asks first and gets its reward, so it is already known to the service
        // when the second request comes. Clearing its list makes any later call to it visible.
        videoAds.ShowAddWithID(AddID.RewardVideo, RewardType.FreeCase, otherListener);
        timer.Pass(1f);
        other.Heard.Clear();

        videoAds.ShowAddWithID(AddID.RewardVideo, RewardType.FreeCase, askingListener);
        timer.Pass(10f);

        Assert.Equal(["reward FreeCase"], asking.Heard);
        Assert.Empty(other.Heard);
        Assert.False(askingListener.IsArmed);
        // Both listeners stay registered after their videos, so it is the disarming that keeps a
        // used one from being rewarded again.
        Assert.Equal(2, videoAds.Listeners.Count);
    }

    /// <summary>
    /// A skip is reported as nothing here, while the first service stays silent about it.
    /// </summary>
    [Theory]
    [InlineData(ShowResult.Skipped, "nothing")]
    [InlineData(ShowResult.Failed, "error")]
    public void A_skipped_or_failed_video_of_the_second_service_grants_nothing_and_disarms_its_listener(ShowResult result, string heard)
    {
        var videoAds = new VideoAdsController(Videos(result));
        var notifier = new Notifier();
        var listener = new MainVideoAdsListener(notifier);

        videoAds.ShowAddWithID(AddID.RewardVideo, RewardType.FreeCase, listener);
        timer.Pass(1f);

        Assert.Equal([heard], notifier.Heard);
        Assert.False(listener.IsArmed);
        Assert.Equal(RewardType.None, listener.reward);
    }

    [Theory]
    [InlineData("finish", AdScript.Finish)]
    [InlineData("Skip", AdScript.Skip)]
    [InlineData("FAIL", AdScript.Fail)]
    public void The_ads_flag_names_a_script(string name, AdScript script)
    {
        Assert.True(AdvertSettings.TryScript(name, out var parsed));
        Assert.Equal(script, parsed);
    }

    /// <summary>
    /// Player is a real script but can't be chosen by the flag, and a number is refused although
    /// enum parsing would normally take it.
    /// </summary>
    [Theory]
    [InlineData("player")]
    [InlineData("1")]
    [InlineData("maybe")]
    public void The_ads_flag_refuses_anything_else(string name) => Assert.False(AdvertSettings.TryScript(name, out _));

    /// <summary>
    /// All sources share the one screen, so the result set here holds for each video the test plays
    /// afterwards.
    /// </summary>
    private SponsoredVideos Videos(ShowResult result)
    {
        screen.Result = result;
        return new SponsoredVideos(SETTINGS, AdScript.Player, timer, screen);
    }

    private sealed class Notifier : IRewardNotifier
    {
        public List<string> Heard { get; } = [];

        public void NotifyReward(RewardType rewardType) => Heard.Add("reward " + rewardType);

        public void NotifyNothing() => Heard.Add("nothing");

        public void NotifyError() => Heard.Add("error");
    }

    /// <summary>Plays every video to the chosen result at once.</summary>
    private sealed class ScriptedScreen : IVideoScreen
    {
        public ShowResult Result { get; set; }

        public int Played { get; private set; }

        public void Play(string unit, float seconds, AdScript script, Action<ShowResult> ended)
        {
            Played++;
            // The result arrives before Play returns, so the service has to cope with a video that
            // ends inside its own call.
            ended(Result);
        }
    }

    /// <summary>
    /// A clock that moves only when Pass is called.
    /// </summary>
    private sealed class ManualTimer : IAdvertTimer
    {
        private readonly List<(float At, Action Action)> waits = [];
        private float now;

        public Action After(float seconds, Action action)
        {
            var wait = (now + seconds, action);
            waits.Add(wait);
            // Cancelling a wait that has already fired finds nothing to remove and does no harm.
            return () => waits.Remove(wait);
        }

        public void Pass(float seconds)
        {
            var until = now + seconds;
            // The earliest due wait is looked up afresh each round, because an action may add or
            // cancel waits. With none due, the default tuple has a null Action and the loop ends.
            while (waits.Where(w => w.At <= until).OrderBy(w => w.At).FirstOrDefault() is { Action: not null } due)
            {
                waits.Remove(due);
                // The clock stands at the wait's own time while it runs, so follow-ups count from
                // there. In Pass(10), an action at 1 that asks for 1 more second fires at 2 in the
                // same call.
                now = due.At;
                due.Action();
            }

            now = until;
        }
    }
}
