/*
 * Checks when a deferred background load calls its maker: after the first frame when handed to
 * AfterFirstFrame, or on the first read of its value. Make counts its calls and sets an event, so
 * a test can wait for the load whichever thread runs it.
 */
using Morvane.Engine.Headless;
using Morvane.Engine.Loading;
using Morvane.Platform;

namespace Morvane.Engine.Tests;

public sealed class DeferredLoadTests : IDisposable
{
    // Only a safety net against a load that never begins; a passing run never waits this long.
    private static readonly TimeSpan NEVER = TimeSpan.FromSeconds(30);

    private readonly HeadlessGame game = new(new MemoryLog());
    private readonly ManualResetEventSlim made = new();
    private int makes;

    public void Dispose()
    {
        game.Dispose();
        made.Dispose();
    }

    private int Make()
    {
        Interlocked.Increment(ref makes);
        made.Set();
        return 7;
    }

    [Fact]
    public void A_load_deferred_to_the_first_frame_begins_once_it_is_shown_and_only_once()
    {
        var load = BackgroundLoad<int>.Deferred(Make);
        AfterFirstFrame.Begin(game.Host, load);

        // Registering the load must not start it; the maker stays uncalled until a frame is
        // stepped.
        Assert.False(load.IsDone);
        Assert.Equal(0, Volatile.Read(ref makes));

        game.Step();
        Assert.True(made.Wait(NEVER));
        game.Step(3);
        // Begins a load that has already run; the count below must stay at 1.
        load.Begin();

        Assert.Equal(7, load.Value);
        Assert.True(load.IsDone);
        Assert.Equal(1, Volatile.Read(ref makes));
    }

    [Fact]
    public void Asking_a_deferred_load_for_its_value_makes_it_though_nothing_began_it()
    {
        var load = BackgroundLoad<int>.Deferred(Make);

        Assert.Equal(7, load.Value);
        Assert.Equal(1, Volatile.Read(ref makes));
    }
}
