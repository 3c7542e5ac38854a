/*
 * Checks the frame time statistics, first on a FrameTimes fed by hand with milliseconds and then
 * through a host that fills one in total and one per scene. Odd input such as NaN must be counted
 * without upsetting the percentiles or the longest frame.
 */
using Morvane.Engine.Headless;
using Morvane.Engine.Timing;
using Morvane.Platform;

namespace Morvane.Engine.Tests;

public sealed class FrameTimesTests
{
    [Fact]
    public void Percentiles_are_the_time_within_which_that_share_of_frames_was_done()
    {
        // With one frame for each time from 1 to 100 ms, half of them are done within 50 ms and 99
        // within 99 ms.
        var times = new FrameTimes();
        for (var i = 1; i <= 100; i++)
        {
            times.Add(i);
        }

        Assert.Equal(50.0, times.Percentile(0.5), 2);
        Assert.Equal(99.0, times.Percentile(0.99), 2);
        Assert.Equal("frame time p50 50.00 ms, p99 99.00 ms over 100 frames", times.Summary());
    }

    [Theory]
    [InlineData(double.NaN)]
    [InlineData(-3.0)]
    [InlineData(1e9)]
    public void A_time_off_the_scale_is_counted_at_its_end_and_never_fails(double odd)
    {
        var times = new FrameTimes();
        times.Add(2.5);
        times.Add(odd);

        Assert.Equal(2, times.Count);
        Assert.InRange(times.Percentile(1.0), 0.0, 200.0);
    }

    [Fact]
    public void Without_frames_the_summary_says_so_in_zeros()
    {
        Assert.Equal("frame time p50 0.00 ms, p99 0.00 ms over 0 frames", new FrameTimes().Summary());
    }

    /// <summary>
    /// Frames are numbered from 1, and a tie keeps the earlier one, so 48.2 at frames 2 and 4
    /// reports 2. NaN and infinity cannot be the longest but still take a number: 4.0 after a NaN
    /// is frame 2. Frame 0 stands for no frames.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3.0, 48.2, 5.0, 48.2 }, "longest frame 48.20 ms at frame 2")]
    [InlineData(new[] { 12.5 }, "longest frame 12.50 ms at frame 1")]
    [InlineData(new[] { double.NaN, 4.0, double.PositiveInfinity, 1.0 }, "longest frame 4.00 ms at frame 2")]
    [InlineData(new double[0], "longest frame 0.00 ms at frame 0")]
    public void The_longest_frame_is_the_first_of_the_largest_finite_times(double[] frames, string summary)
    {
        var times = new FrameTimes();
        foreach (var frame in frames)
        {
            times.Add(frame);
        }

        Assert.Equal(summary, times.LongestSummary());
    }

    [Fact]
    public void A_run_counts_each_frame_for_the_scene_active_when_it_ended()
    {
        using var game = new HeadlessGame(new MemoryLog());
        game.Host.Scenes.Register(1, "Menu", _ => { });
        game.Host.Scenes.Register(2, "Battle", _ => { });
        game.Host.Scenes.Load(1);
        game.Host.Run(2);
        // The switch happens within the first frame of the next run, and that frame already counts
        // for Battle because Battle is active when it ends: 2 and 3, not 3 and 2.
        game.Host.Scenes.LoadNextFrame(2);

        game.Host.Run(3);

        Assert.Equal(["Menu", "Battle"], game.Host.FrameTimesByScene.Keys);
        Assert.Equal([2L, 3L], game.Host.FrameTimesByScene.Values.Select(times => times.Count));
        Assert.Equal(5, game.Host.FrameTimes.Count);
        // These times are measured on the running machine, so the pattern fixes the format and the
        // frame count but not the values.
        Assert.Matches(@"^frame time in Battle p50 \d+\.\d\d ms, p99 \d+\.\d\d ms over 3 frames, longest \d+\.\d\d ms$", game.Host.FrameTimesByScene["Battle"].Summary("Battle"));
    }
}
