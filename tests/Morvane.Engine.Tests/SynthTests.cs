/*
 * Tests sound made from code: an instrument's envelope, the rendering of notes to samples, and the
 * encoding of samples as a WAV file. Expected values follow from tempo, envelope times and the
 * file layout, so no recorded audio is needed.
 */
using System.Buffers.Binary;
using Morvane.Engine.Audio;

namespace Morvane.Engine.Tests;

public class SynthTests
{
    private const int RATE = 8000;
    private static readonly Instrument ORGAN = new(Waveform.Sine, Volume: 0.5f, Attack: 0.01f, Decay: 0.05f, Sustain: 0.7f, Release: 0.3f);

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.005f, 0.5f)]
    [InlineData(0.01f, 1f)]
    [InlineData(0.5f, 0.7f)]
    [InlineData(1.15f, 0.35f)]
    [InlineData(1.3f, 0f)]
    [InlineData(2f, 0f)]
    public void The_envelope_rises_falls_to_its_sustain_and_releases_to_silence(float t, float level)
    {
        // At 0.005 the attack of 0.01 is half done, giving 0.5. At 1.15 half of the 0.3 release
        // has passed since the note ended at 1, giving half of 0.7.
        Assert.Equal(level, ORGAN.Envelope(t, held: 1f), 3);
    }

    [Fact]
    public void A_loop_carries_its_last_notes_tail_over_its_start_so_the_seam_is_smooth()
    {
        // Four beats at 120 per minute last 2 seconds. The note ends exactly there, so its 0.3
        // second release has to wrap round to the start.
        var sequence = new Sequence(120f, 4f, [new Note(3.5f, 0.5f, 69, ORGAN)], Loops: true);

        var samples = Sequencer.Render(sequence, 0.5f, RATE);

        Assert.Equal(2 * RATE, samples.Length);
        Assert.Contains(samples[..(RATE / 10)], sample => sample != 0);
        var largestStep = Enumerable.Range(1, samples.Length - 1).Max(i => Math.Abs(samples[i] - samples[i - 1]));
        Assert.True(Math.Abs(samples[0] - samples[^1]) <= largestStep, "the wrap from end to start is no jump");
    }

    [Fact]
    public void Many_notes_at_once_are_scaled_to_the_peak_instead_of_clipping()
    {
        // Twelve notes at volume 0.5 can add up to well over 1.
        var chord = Enumerable.Range(0, 12).Select(i => new Note(0f, 1f, 60 + i, ORGAN)).ToList();

        var samples = Sequencer.Render(new Sequence(60f, 1f, chord, Loops: false), 0.8f, RATE);

        Assert.Equal(0.8f, WaveStatistics.Of(samples, RATE).Peak, 3);
        Assert.True(samples.Length >= 1.3 * RATE, "a one-shot lasts through its release");
    }

    [Fact]
    public void A_wav_file_names_its_format_and_holds_the_samples()
    {
        var file = WavFile.Encode([1, -2, 3], 22050);

        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(file, 0, 4));
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(24)));
        Assert.Equal(6, BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(40)));
        // The samples start at byte 44, so the second one is at 46. The three take 6 bytes, the
        // size read at 40.
        Assert.Equal(-2, BinaryPrimitives.ReadInt16LittleEndian(file.AsSpan(46)));
        Assert.Equal(file.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(4)));
    }
}
