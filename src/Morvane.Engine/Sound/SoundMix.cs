using Morvane.Engine.Backend;

namespace Morvane.Engine.Sound;

/// <summary>
/// The player's two volumes over the audio output: every effect goes through <see cref="PlayEffect"/> at the
/// effects volume and is announced, so the music can duck under it; the music reads <see cref="MusicVolume"/>.
/// </summary>
public sealed class SoundMix(IAudioOutput output)
{
    private float effectsVolume = 1f;
    private float musicVolume = 1f;

    public IAudioOutput Output { get; } = output;

    public InterfaceSounds Interface { get; } = new();

    public float EffectsVolume
    {
        get => effectsVolume;
        set => effectsVolume = Level(value);
    }

    public float MusicVolume
    {
        get => musicVolume;
        set => musicVolume = Level(value);
    }

    /// <summary>Raised with the tone of every effect started.</summary>
    public event Action<string>? EffectStarted;

    /// <summary>Starts a one-shot at <paramref name="volume"/> times the effects volume (none while that is 0); answers its voice.</summary>
    public int PlayEffect(string? tone, float volume = 1f)
    {
        if (string.IsNullOrEmpty(tone) || effectsVolume <= 0f)
        {
            return 0;
        }

        var voice = Output.Play(tone, false, Level(volume) * effectsVolume);
        EffectStarted?.Invoke(tone);
        return voice;
    }

    private static float Level(float value) => float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
}
