namespace Morvane.Engine.Audio;

public enum Waveform
{
    Sine,
    Square,
    Triangle,
    Saw,
    Noise,
}

/// <summary>
/// A procedurally made tone: a wave at a pitch that glides linearly to <see cref="EndFrequency"/> (the same
/// pitch when none), shaped by a linear attack and release so it starts and ends without a click.
/// </summary>
public sealed record Tone(Waveform Waveform, float Frequency, float Duration, float Attack = 0.01f, float Release = 0.05f, float Volume = 0.5f, float? EndFrequency = null);
