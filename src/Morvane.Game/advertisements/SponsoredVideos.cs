using Morvane.Platform;

namespace Morvane.Advertisements;

/// <summary>
/// The stand-in for both advertising networks: it "loads" a video after a short real-time wait (failing
/// without network or when the script says so) and plays it on its video screen.
/// </summary>
public sealed class SponsoredVideos(AdvertSettings settings, AdScript script, IAdvertTimer timer, IVideoScreen screen)
{
    public const string NO_NETWORK_ERROR = "No network connection";
    public const string NO_FILL_ERROR = "No video to show";

    public AdvertSettings Settings => settings;

    public IAdvertTimer Timer => timer;

    /// <summary>Answers <paramref name="loaded"/> or <paramref name="failed"/> once, after the load time.</summary>
    public void Load(string unit, Action loaded, Action<string> failed) =>
        timer.After(settings.LoadSeconds, () =>
        {
            if (!Services.Network.IsReachable)
            {
                failed(NO_NETWORK_ERROR);
            }
            else if (script == AdScript.Fail || unit.Length == 0)
            {
                failed(NO_FILL_ERROR);
            }
            else
            {
                loaded();
            }
        });

    public void Play(string unit, Action<ShowResult> ended) => screen.Play(unit, settings.ClipSeconds, script, ended);
}
