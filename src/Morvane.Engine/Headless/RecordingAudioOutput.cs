using Morvane.Engine.Backend;

namespace Morvane.Engine.Headless;

/// <summary>An audio output that plays nothing but remembers what was asked of it, so tests can check the sounds of a scene.</summary>
public sealed class RecordingAudioOutput : IAudioOutput
{
    private readonly HashSet<int> looping = [];
    private int lastVoice;

    public bool IsAvailable => true;

    /// <summary>Every tone started, in order, with whether it loops.</summary>
    public List<(string Tone, bool Loop)> Played { get; } = [];

    public int Play(string toneName, bool loop, float volume)
    {
        Played.Add((toneName, loop));
        lastVoice++;
        if (loop)
        {
            looping.Add(lastVoice);
        }

        return lastVoice;
    }

    public void Stop(int voice) => looping.Remove(voice);

    /// <summary>One-shots end at once here; looping voices sound until stopped.</summary>
    public bool IsPlaying(int voice) => looping.Contains(voice);
}
