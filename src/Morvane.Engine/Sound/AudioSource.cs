using Morvane.Engine.Objects;

namespace Morvane.Engine.Sound;

/// <summary>
/// Plays named procedural tones through the back end's audio output: one looping or single voice of its own
/// (<see cref="Play"/>) plus any number of one-shots. Its own voice stops when the component is disabled.
/// Without an audio device everything here quietly does nothing.
/// </summary>
public sealed class AudioSource : Component
{
    private int voice;
    private float volume = 1f;

    public string? Tone { get; set; }

    public bool Loop { get; set; }

    public bool PlayOnEnable { get; set; }

    public float Volume
    {
        get => volume;
        set => volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
    }

    public bool IsPlaying => voice != 0 && Host.Backend.Audio.IsPlaying(voice);

    /// <summary>Starts <see cref="Tone"/> (again from its start) as this source's voice.</summary>
    public void Play()
    {
        Stop();
        if (string.IsNullOrEmpty(Tone))
        {
            return;
        }

        voice = Host.Backend.Audio.Play(Tone, Loop, volume * Host.Sound.EffectsVolume);
    }

    /// <summary>Plays a tone once, on top of whatever plays already.</summary>
    public void PlayOneShot(string tone, float volumeScale = 1f)
    {
        Host.Sound.PlayEffect(tone, volume * volumeScale);
    }

    public void Stop()
    {
        if (voice != 0)
        {
            Host.Backend.Audio.Stop(voice);
            voice = 0;
        }
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected override void OnDisable() => Stop();
}
