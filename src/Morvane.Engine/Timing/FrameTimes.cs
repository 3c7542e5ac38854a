namespace Morvane.Engine.Timing;

/// <summary>
/// The work time of every frame of a run (update and draw, not the wait for the next frame), kept as a
/// histogram of hundredths of a millisecond so a run of any length takes the same small memory.
/// </summary>
public sealed class FrameTimes
{
    public const double RESOLUTION_MS = 0.01;
    private const int BINS = 20_000;

    // The last bin gathers every frame of 200 ms or more.
    private readonly long[] bins = new long[BINS];

    public long Count { get; private set; }

    /// <summary>The work time of the longest frame so far, in milliseconds; 0 before any frame.</summary>
    public double Longest { get; private set; }

    /// <summary>The number of the longest frame, counted from 1; the first of equals wins, and frames without a finite time never do.</summary>
    public long LongestAt { get; private set; }

    public void Add(double milliseconds)
    {
        if (double.IsFinite(milliseconds) && (LongestAt == 0 || milliseconds > Longest))
        {
            Longest = milliseconds;
            LongestAt = Count + 1;
        }

        // A hair over the quotient keeps a time on a bin's edge in that bin despite rounding.
        var bin = double.IsFinite(milliseconds) ? (int)Math.Clamp(milliseconds / RESOLUTION_MS + 1e-6, 0, BINS - 1) : BINS - 1;
        bins[bin]++;
        Count++;
    }

    /// <summary>The time within which the given share (0 to 1) of the frames were done, to the resolution; 0 before any frame.</summary>
    public double Percentile(double share)
    {
        if (Count == 0)
        {
            return 0;
        }

        var rank = Math.Max(1, (long)Math.Ceiling(Math.Clamp(share, 0, 1) * Count));
        long seen = 0;
        for (var bin = 0; bin < BINS; bin++)
        {
            seen += bins[bin];
            if (seen >= rank)
            {
                return bin * RESOLUTION_MS;
            }
        }

        return (BINS - 1) * RESOLUTION_MS;
    }

    /// <summary>
    /// The log line of the run, "frame time p50 1.23 ms, p99 4.56 ms over 1800 frames", or of the frames of one
    /// scene with its longest, "frame time in Battle p50 … over 1559 frames, longest 11.80 ms".
    /// </summary>
    public string Summary(string? scene = null) => scene is null
        ? string.Create(System.Globalization.CultureInfo.InvariantCulture, $"frame time p50 {Percentile(0.5):0.00} ms, p99 {Percentile(0.99):0.00} ms over {Count} frames")
        : string.Create(System.Globalization.CultureInfo.InvariantCulture, $"frame time in {scene} p50 {Percentile(0.5):0.00} ms, p99 {Percentile(0.99):0.00} ms over {Count} frames, longest {Longest:0.00} ms");

    /// <summary>The log line of the run's worst frame: "longest frame 48.20 ms at frame 312".</summary>
    public string LongestSummary() => string.Create(
        System.Globalization.CultureInfo.InvariantCulture,
        $"longest frame {Longest:0.00} ms at frame {LongestAt}");
}
