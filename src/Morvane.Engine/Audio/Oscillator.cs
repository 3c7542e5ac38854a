namespace Morvane.Engine.Audio;

/// <summary>One sample of a waveform at a phase counted in cycles; noise comes from the caller's generator so a render is repeatable.</summary>
public static class Oscillator
{
    public static float Sample(Waveform waveform, double phase, Random noise)
    {
        var cycle = (float)(phase - Math.Floor(phase));
        return waveform switch
        {
            Waveform.Square => cycle < 0.5f ? 1f : -1f,
            Waveform.Triangle => 4f * MathF.Abs(cycle - 0.5f) - 1f,
            Waveform.Saw => 2f * cycle - 1f,
            Waveform.Noise => (float)(noise.NextDouble() * 2.0 - 1.0),
            _ => MathF.Sin(cycle * 2f * MathF.PI),
        };
    }
}
