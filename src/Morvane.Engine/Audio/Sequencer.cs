/*
 * Render has Mix sum the notes into a float buffer, one AddNote call each, and converts to shorts
 * only afterwards, because the loudest value is unknown until the last note is in. All notes draw
 * from one Random, so their list order decides which noise values each receives. Its fixed seed
 * starts that stream alike on every render.
 */
namespace Morvane.Engine.Audio;

/// <summary>
/// Renders a <see cref="Sequence"/> to 16-bit mono samples: every note is synthesised and added into one
/// buffer, then the whole is scaled to a peak, so however many notes sound at once the result never clips.
/// </summary>
public static class Sequencer
{
    private const int NOISE_SEED = 11;

    public static short[] Render(Sequence sequence, float peak, int sampleRate = ToneSynth.SAMPLE_RATE)
    {
        var mix = Mix(sequence, sampleRate);
        var loudest = mix.Length == 0 ? 0f : mix.Max(MathF.Abs);
        // Silence gets scale 0 instead of a division by zero. With peak 0.5 and a loudest value of
        // 2, scale is 0.25 and that sample becomes 16384.
        var scale = loudest > 0f ? Math.Clamp(peak, 0f, 1f) / loudest : 0f;
        return Array.ConvertAll(mix, sample => (short)Math.Round(sample * scale * short.MaxValue));
    }

    private static float[] Mix(Sequence sequence, int sampleRate)
    {
        var secondsPerBeat = sequence.SecondsPerBeat;
        var length = sequence.Loops
            ? (int)Math.Round(sequence.LoopSeconds * sampleRate)
            : (int)Math.Ceiling(sequence.Notes.Select(note => note.Beat * secondsPerBeat + note.Instrument.Sounding(note.Length * secondsPerBeat)).DefaultIfEmpty(0f).Max() * sampleRate);
        // At least one sample, so the wrap in AddNote never takes a remainder by zero.
        var mix = new float[Math.Max(length, 1)];
        var noise = new Random(NOISE_SEED);
        foreach (var note in sequence.Notes)
        {
            AddNote(mix, note, secondsPerBeat, sampleRate, sequence.Loops, noise);
        }

        return mix;
    }

    private static void AddNote(float[] mix, Note note, float secondsPerBeat, int sampleRate, bool wrap, Random noise)
    {
        var instrument = note.Instrument;
        var held = note.Length * secondsPerBeat;
        var start = (int)Math.Round(note.Beat * secondsPerBeat * sampleRate);
        var count = (int)(instrument.Sounding(held) * sampleRate);
        var frequency = Note.Frequency(note.Pitch);
        var detuned = frequency * MathF.Pow(2f, instrument.Detune / 1200f);
        double phase = 0, detunedPhase = 0;
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)sampleRate;
            // The pitch falls by PitchDrop octaves over the held time, then stays there: a drop of
            // 1 halves the frequency. The floor of a millisecond keeps a zero-length note from
            // dividing by zero.
            var drop = instrument.PitchDrop > 0f ? MathF.Pow(2f, -instrument.PitchDrop * Math.Min(t / Math.Max(held, 1e-3f), 1f)) : 1f;
            phase += frequency * drop / sampleRate;
            detunedPhase += detuned * drop / sampleRate;
            var wave = Oscillator.Sample(instrument.Waveform, phase, noise);
            if (instrument.Detune != 0f)
            {
                wave = 0.5f * (wave + Oscillator.Sample(instrument.Waveform, detunedPhase, noise));
            }

            var index = start + i;
            if (wrap)
            {
                // In a loop of 88200 samples, index 88300 lands on 100; the remainder also copes
                // with a tail longer than the whole loop.
                index %= mix.Length;
            }
            else if (index >= mix.Length)
            {
                break;
            }

            mix[index] += wave * instrument.Volume * note.Velocity * instrument.Envelope(t, held);
        }
    }
}
