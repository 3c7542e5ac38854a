namespace Morvane.Engine.Backend;

/// <summary>Plays procedurally made tones by name. Handles are positive; 0 means "nothing is playing".</summary>
public interface IAudioOutput
{
    /// <summary>False when no audio device could be opened; every call then does nothing.</summary>
    bool IsAvailable { get; }

    /// <summary>Starts the named tone once or looping at a volume in [0, 1]; an unknown name or no device gives 0.</summary>
    int Play(string toneName, bool loop, float volume);

    /// <summary>Stops a voice started by <see cref="Play"/>; unknown or finished handles are ignored.</summary>
    void Stop(int voice);

    /// <summary>True while the voice still sounds (a looping voice until it is stopped).</summary>
    bool IsPlaying(int voice);

    /// <summary>Changes the volume of a sounding voice, in [0, 1]: fades and ducking; unknown handles are ignored.</summary>
    void SetVolume(int voice, float volume);
}

/// <summary>The audio output of machines without sound: accepts everything and plays nothing.</summary>
public sealed class SilentAudioOutput : IAudioOutput
{
    public bool IsAvailable => false;

    public int Play(string toneName, bool loop, float volume) => 0;

    public void Stop(int voice)
    {
    }

    public bool IsPlaying(int voice) => false;

    public void SetVolume(int voice, float volume)
    {
    }
}
