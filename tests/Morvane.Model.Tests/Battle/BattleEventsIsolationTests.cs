/*
 * Shows that battle events stay on the thread that raises them. Record plays a seeded computer
 * battle on the calling thread and returns its event lines. One test compares two simultaneous
 * battles with the same seeds played alone, the other leaves a recorder waiting on a second
 * thread.
 */
using Morvane.Model.Battle;
using Morvane.Platform;

namespace Morvane.Model.Tests.Battle;

/// <summary>Battles on different threads each hear only their own events, so these tests need no serialising.</summary>
public sealed class BattleEventsIsolationTests
{
    [Fact]
    public void Two_battles_played_at_once_on_two_threads_each_hear_exactly_their_own_events()
    {
        var alone = new[] { Record(21), Record(22) };
        var together = new List<string>[2];
        using var start = new Barrier(2);
        // Each thread writes its own array slot, and Join makes both results visible before they
        // are read.
        var threads = Enumerable.Range(0, 2).Select(i => new Thread(() => together[i] = Record(21 + i, start))).ToList();

        threads.ForEach(thread => thread.Start());
        threads.ForEach(thread => thread.Join());

        Assert.Equal(alone[0], together[0]);
        Assert.Equal(alone[1], together[1]);
        // If both seeds gave the same events, mixed-up recordings could go unnoticed.
        Assert.NotEqual(together[0], together[1]);
    }

    [Fact]
    public void A_listener_on_another_thread_hears_nothing_of_this_threads_battle()
    {
        using var listening = new ManualResetEventSlim();
        using var battleDone = new ManualResetEventSlim();
        List<string>? heard = null;
        var listener = new Thread(() =>
        {
            using var recorder = new EventRecorder();
            listening.Set();
            // Keeps the recorder subscribed until the other thread's battle is over.
            battleDone.Wait();
            heard = recorder.Lines;
        });
        listener.Start();
        listening.Wait();

        var own = Record(23);
        battleDone.Set();
        listener.Join();

        // Silence on the listener proves something only if the battle did raise events.
        Assert.NotEmpty(own);
        Assert.Empty(heard!);
    }

    private static List<string> Record(int seed, Barrier? start = null)
    {
        using var services = Services.Use(PlatformServices.CreateForTests(seed));
        using var events = new EventRecorder();
        var battle = new ComputerBattle(seed);
        // Waits until both battles are built, so that the playing overlaps.
        start?.SignalAndWait();
        battle.Play();
        return events.Lines;
    }
}
