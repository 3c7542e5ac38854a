/*
 * Render computes each sample from a gliding frequency, an oscillator and the gain from Envelope,
 * after limiting duration and volume to ranges that keep the buffer size bounded.
 */
namespace Morvane.Engine.Audio;

/// <summary>Turns a <see cref="Tone"/> into 16-bit mono samples.</summary>
public static class ToneSynth
{
    public const int SAMPLE_RATE = 44100;
    private const int NOISE_SEED = 7;

    public static short[] Render(Tone tone, int sampleRate = SAMPLE_RATE)
    {
        // Clamp would let NaN through, hence the finite check first; a zero duration still yields
        // one sample.
        var duration = float.IsFinite(tone.Duration) ? Math.Clamp(tone.Duration, 0f, 10f) : 0f;
        var count = Math.Max(1, (int)(duration * sampleRate));
        var samples = new short[count];
        var volume = Math.Clamp(tone.Volume, 0f, 1f);
        var endFrequency = tone.EndFrequency ?? tone.Frequency;
        double phase = 0;
        var noise = new Random(NOISE_SEED);
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)sampleRate;
            var frequency = tone.Frequency + (endFrequency - tone.Frequency) * (i / (float)count);
            // Phase is summed in cycles, so a changing frequency bends the wave without a jump.
            phase += frequency / sampleRate;
            var wave = Oscillator.Sample(tone.Waveform, phase, noise);
            samples[i] = (short)(wave * volume * Envelope(t, duration, tone.Attack, tone.Release) * short.MaxValue);
        }

        return samples;
    }

    private static float Envelope(float t, float duration, float attack, float release)
    {
        var rise = attack > 0f ? Math.Clamp(t / attack, 0f, 1f) : 1f;
        var fall = release > 0f ? Math.Clamp((duration - t) / release, 0f, 1f) : 1f;
        // The smaller ramp wins, so short tones never reach full gain: 0.04 s with attack 0.01 and
        // release 0.05 tops out near 0.67.
        return Math.Min(rise, fall);
    }
}
