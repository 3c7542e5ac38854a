namespace Morvane.Engine.Audio;

/// <summary>
/// How a voice of the synthesiser sounds: a waveform, optionally a second one detuned beside it for width, an
/// attack-decay-sustain-release envelope (seconds, sustain as a level) and a pitch that may fall over the note
/// (<see cref="PitchDrop"/> octaves over its length: drums and plucks).
/// </summary>
public sealed record Instrument(
    Waveform Waveform,
    float Volume = 0.3f,
    float Attack = 0.005f,
    float Decay = 0.1f,
    float Sustain = 0.6f,
    float Release = 0.08f,
    float Detune = 0f,
    float PitchDrop = 0f)
{
    /// <summary>The envelope at <paramref name="t"/> seconds into a note held for <paramref name="held"/> seconds.</summary>
    public float Envelope(float t, float held)
    {
        if (t < 0f)
        {
            return 0f;
        }

        if (t < held)
        {
            return Rising(t);
        }

        return Math.Max(0f, Rising(held) * (1f - (t - held) / Math.Max(Release, 1e-4f)));
    }

    private float Rising(float t) =>
        t < Attack ? t / Attack : Math.Max(Sustain, 1f - (1f - Sustain) * ((t - Attack) / Math.Max(Decay, 1e-4f)));

    /// <summary>How long a note held for <paramref name="held"/> seconds sounds, its release included.</summary>
    public float Sounding(float held) => held + Release;
}
