namespace Morvane.Engine.Audio;

/// <summary>The loudness of rendered samples: the peak and the root mean square, both as fractions of full scale.</summary>
public readonly record struct WaveStatistics(float Peak, float Rms, float Seconds)
{
    public static WaveStatistics Of(short[] samples, int sampleRate = ToneSynth.SAMPLE_RATE)
    {
        if (samples.Length == 0)
        {
            return default;
        }

        var peak = 0;
        double squares = 0;
        foreach (var sample in samples)
        {
            peak = Math.Max(peak, Math.Abs((int)sample));
            squares += (double)sample * sample;
        }

        return new WaveStatistics(peak / (float)short.MaxValue, (float)(Math.Sqrt(squares / samples.Length) / short.MaxValue), samples.Length / (float)sampleRate);
    }
}
