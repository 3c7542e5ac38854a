using Morvane.Engine.Objects;
using Morvane.Engine.Scenes;
using Morvane.Engine.Timing;

namespace Morvane.Advertisements;

/// <summary>
/// Puts both advertising services into a scene over the stand-in's videos: their waits run on real time and go
/// with the scene, and the scene's objects find them as <see cref="AdMobController"/> and
/// <see cref="VideoAdsController"/>. The first service preloads its placements at once.
/// </summary>
public sealed class AdvertStandIn : Component, IAdvertTimer
{
    public const string OBJECT_NAME = "Advertisements";

    public SponsoredVideoOverlay? Screen { get; private set; }

    public AdMobController? AdMob { get; private set; }

    public VideoAdsController? VideoAds { get; private set; }

    public static AdvertStandIn Install(Scene scene, AdvertSettings settings, AdScript script)
    {
        var holder = scene.CreateObject(OBJECT_NAME);
        var adverts = holder.AddComponent<AdvertStandIn>();
        adverts.Screen = new SponsoredVideoOverlay(holder.Host);
        var videos = new SponsoredVideos(settings, script, adverts, adverts.Screen);
        adverts.AdMob = new AdMobController(videos);
        adverts.VideoAds = new VideoAdsController(videos);
        scene.Services.Provide(adverts.AdMob);
        scene.Services.Provide(adverts.VideoAds);
        adverts.AdMob.Start();
        adverts.VideoAds.Start();
        return adverts;
    }

    public Action After(float seconds, Action action)
    {
        var call = CallAfter(seconds, action, TimeKind.Real);
        return call.Cancel;
    }
}
