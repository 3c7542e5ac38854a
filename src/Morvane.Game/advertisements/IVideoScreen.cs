namespace Morvane.Advertisements;

/// <summary>Where the stand-in plays a video: it reports how the video ended once the player has closed it.</summary>
public interface IVideoScreen
{
    void Play(string unit, float seconds, AdScript script, Action<ShowResult> ended);
}

/// <summary>Real-time waits for the stand-in; a wait can be called off.</summary>
public interface IAdvertTimer
{
    Action After(float seconds, Action action);
}
