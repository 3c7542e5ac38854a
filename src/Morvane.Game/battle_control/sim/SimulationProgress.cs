using System.Globalization;

namespace Morvane.Controller;

/// <summary>
/// A one-line progress line redrawn in place, at most a few times a second however often it is told; meant for a
/// terminal, so the caller only makes one for one.
/// </summary>
public sealed class SimulationProgress(TextWriter terminal)
{
    private const int WIDTH = 30;
    private static readonly TimeSpan REDRAW_INTERVAL = TimeSpan.FromMilliseconds(200);
    private int shownLength;
    private TimeSpan? drawnAt;

    /// <summary>elapsed is the run's time so far; a call soon after the last drawing draws nothing.</summary>
    public void Show(int done, int total, TimeSpan elapsed)
    {
        if (drawnAt is { } last && elapsed >= last && elapsed - last < REDRAW_INTERVAL)
        {
            return;
        }

        drawnAt = elapsed;
        var line = Line(done, total, elapsed);
        terminal.Write("\r" + line.PadRight(shownLength));
        shownLength = line.Length;
        terminal.Flush();
    }

    public void Clear()
    {
        terminal.Write("\r" + new string(' ', shownLength) + "\r");
        shownLength = 0;
        drawnAt = null;
        terminal.Flush();
    }

    /// <summary>The bar, the battles done of all, the rate so far and the time left at that rate.</summary>
    public static string Line(int done, int total, TimeSpan elapsed)
    {
        var filled = total == 0 ? WIDTH : (int)((long)done * WIDTH / total);
        var bar = new string('#', filled) + new string('.', WIDTH - filled);
        var rate = elapsed > TimeSpan.Zero ? done / elapsed.TotalSeconds : 0;
        var left = rate > 0 ? Duration(TimeSpan.FromSeconds((total - done) / rate)) : "?";
        return string.Create(CultureInfo.InvariantCulture, $"[{bar}] {done}/{total} battles, {rate:0} per second, {left} left");
    }

    private static string Duration(TimeSpan span) =>
        span.TotalHours >= 1 ? string.Create(CultureInfo.InvariantCulture, $"{(int)span.TotalHours} h {span.Minutes:00} min")
        : span.TotalMinutes >= 1 ? string.Create(CultureInfo.InvariantCulture, $"{span.Minutes} min {span.Seconds:00} s")
        : string.Create(CultureInfo.InvariantCulture, $"{Math.Ceiling(span.TotalSeconds):0} s");
}
