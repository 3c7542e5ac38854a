using Morvane.Engine.Backend;

namespace Morvane.Engine.Headless;

/// <summary>An audio output that plays nothing but remembers what was asked of it, so tests can check the sounds of a scene.</summary>
public sealed class RecordingAudioOutput : IAudioOutput
{
    private readonly HashSet<int> looping = [];
    private readonly Dictionary<int, float> volumes = [];
    private int lastVoice;

    public bool IsAvailable => true;

    /// <summary>Every tone started, in order, with whether it loops.</summary>
    public List<(string Tone, bool Loop)> Played { get; } = [];

    /// <summary>The tone of every voice started, by handle.</summary>
    public Dictionary<int, string> Voices { get; } = [];

    public int Play(string toneName, bool loop, float volume)
    {
        Played.Add((toneName, loop));
        lastVoice++;
        Voices[lastVoice] = toneName;
        volumes[lastVoice] = volume;
        if (loop)
        {
            looping.Add(lastVoice);
        }

        return lastVoice;
    }

    public void Stop(int voice) => looping.Remove(voice);

    /// <summary>One-shots end at once here; looping voices sound until stopped.</summary>
    public bool IsPlaying(int voice) => looping.Contains(voice);

    public void SetVolume(int voice, float volume)
    {
        if (volumes.ContainsKey(voice))
        {
            volumes[voice] = volume;
        }
    }

    /// <summary>The volume a voice was last given.</summary>
    public float VolumeOf(int voice) => volumes.GetValueOrDefault(voice);

    /// <summary>The looping voices still sounding, with their tones.</summary>
    public IEnumerable<(int Voice, string Tone)> Sounding => looping.Select(voice => (voice, Voices[voice]));
}
