/*
 * Tests sequences, which are iterators that yield waits, together with delayed calls, posted
 * actions and the clock behind them. A headless game is stepped by hand, so time moves only when a
 * test says so and results can be checked frame by frame. Sequences and delayed calls belong to a
 * component, here the empty Runner, and end when it is disabled or destroyed. Handles tell whether
 * the work is still running, and journals record the order in which code ran.
 */
using Morvane.Engine.Headless;
using Morvane.Engine.Objects;
using Morvane.Engine.Sequences;
using Morvane.Engine.Timing;
using Morvane.Platform;

namespace Morvane.Engine.Tests;

public class SequenceTests
{
    /// <summary>
    /// One step is a tenth of a second, so Step(5) covers 0.5 seconds and StepSeconds(2) about
    /// twenty frames.
    /// </summary>
    private readonly HeadlessGame game = new(new MemoryLog(), frameStep: 0.1);
    private readonly Runner runner;

    public SequenceTests()
    {
        runner = game.Host.CreateObject("Runner").AddComponent<Runner>();
    }

    [Theory]
    [InlineData(2f, 1.0, 0.5, false, true)]
    [InlineData(2f, 1.0, 1.0, false, false)]
    [InlineData(0f, 0.1, 1.0, true, false)]
    public void Game_time_waits_follow_the_time_scale_and_real_time_waits_do_not(float timeScale, double waitSeconds, double elapsed, bool gameWaiting, bool realWaiting)
    {
        game.Host.Time.TimeScale = timeScale;
        var gameWait = runner.StartSequence(WaitThen(Wait.Seconds(waitSeconds)));
        var realWait = runner.StartSequence(WaitThen(Wait.RealSeconds(waitSeconds)));

        // At scale 2, half a real second is one game second, so the one-second game wait is over
        // while the real one still runs. At scale 0 game time stands still and only the real wait
        // ends.
        game.StepSeconds(elapsed);

        Assert.Equal(gameWaiting, gameWait.IsRunning);
        Assert.Equal(realWaiting, realWait.IsRunning);
    }

    [Fact]
    public void A_sequence_runs_to_its_first_wait_at_once_and_then_one_step_per_frame()
    {
        var steps = new List<long>();
        IEnumerator<Wait> Count()
        {
            for (var i = 0; i < 3; i++)
            {
                steps.Add(game.Host.Time.FrameCount);
                yield return Wait.NextFrame;
            }
        }

        // Brings the frame count to 1 before the start. The body records 1 inside StartSequence,
        // then 2 and 3 on the following frames; the spare steps show that nothing runs after the
        // end.
        game.Step();
        runner.StartSequence(Count());
        game.Step(5);

        Assert.Equal([1L, 2, 3], steps);
    }

    [Fact]
    public void Nested_sequences_conditions_and_waits_on_other_sequences_resume_their_parent()
    {
        var gate = false;
        var journal = new List<string>();
        IEnumerator<Wait> Inner()
        {
            journal.Add("inner");
            yield return Wait.Seconds(0.2);
            journal.Add("inner done");
        }

        IEnumerator<Wait> Outer(SequenceHandle other)
        {
            yield return Wait.For(Inner());
            journal.Add("after inner");
            yield return Wait.Until(() => gate);
            journal.Add("after gate");
            yield return Wait.For(other);
            journal.Add("after other");
        }

        var other = runner.StartSequence(WaitThen(Wait.Seconds(1)));
        var outer = runner.StartSequence(Outer(other));
        // Half a second is enough for the inner wait of 0.2 but not for the other sequence's full
        // second, and the closed gate holds the parent.
        game.Step(5);
        Assert.Equal(["inner", "inner done", "after inner"], journal);

        gate = true;
        game.Step();
        Assert.Equal("after gate", journal[^1]);
        // The other sequence has run only 0.6 of its second, so it is the stop that releases the
        // waiting parent: stopped counts as ended.
        other.Stop();
        game.Step();
        Assert.Equal("after other", journal[^1]);
        Assert.False(outer.IsRunning);
    }

    [Fact]
    public void Stopping_ends_one_sequence_or_all_and_disabling_the_component_stops_them()
    {
        var first = runner.StartSequence(WaitThen(Wait.Seconds(10)));
        var second = runner.StartSequence(WaitThen(Wait.Seconds(10)));
        var third = runner.StartSequence(WaitThen(Wait.Seconds(10)));

        runner.StopSequence(first);
        Assert.False(first.IsRunning);
        Assert.True(second.IsRunning);

        runner.StopAllSequences();
        Assert.False(second.IsRunning);
        Assert.False(third.IsRunning);

        var fourth = runner.StartSequence(WaitThen(Wait.Seconds(10)));
        runner.Enabled = false;
        Assert.False(fourth.IsRunning);
        // The scheduler itself must hold nothing any more; handles that merely report an end would
        // not be enough.
        Assert.Equal(0, game.Host.Scheduler.RunningCount);
    }

    [Fact]
    public void A_sequence_that_disables_its_own_component_ends_cleanly_and_runs_its_finally_once()
    {
        var journal = new List<string>();
        IEnumerator<Wait> SwitchOff()
        {
            try
            {
                yield return Wait.NextFrame;
                // The body is executing at this moment, so it carries on to its next yield and is
                // ended there. That is why "after disable" is recorded, "never" is not, and the
                // finally block runs once.
                runner.Enabled = false;
                journal.Add("after disable");
                yield return Wait.NextFrame;
                journal.Add("never");
            }
            finally
            {
                journal.Add("finally");
            }
        }

        var handle = runner.StartSequence(SwitchOff());
        game.Step(3);

        Assert.False(handle.IsRunning);
        Assert.Equal(["after disable", "finally"], journal);
    }

    [Fact]
    public void A_long_stall_moves_game_time_by_at_most_the_maximum_step_while_real_time_stays_true()
    {
        game.Backend.Clock.Step = 5.0;
        game.Host.Time.TimeScale = 2f;
        // A negative scale is ignored and leaves the 2 in place, as the last assertion confirms.
        game.Host.Time.TimeScale = -1f;
        game.Step();

        Assert.Equal(5.0, game.Host.Time.RealTime, 6);
        // The cap applies to the frame's real time before scaling, so at scale 2 game time moves
        // by twice the maximum step.
        Assert.Equal(2 * game.Host.Time.MaximumDelta, game.Host.Time.Time, 5);
        Assert.Equal(2f, game.Host.Time.TimeScale);
    }

    [Fact]
    public void A_disabled_component_cannot_start_a_sequence()
    {
        var log = new MemoryLog();
        // A separate game gives the test a log it can read, since the shared one is created inline
        // and not kept.
        using var other = new HeadlessGame(log);
        var idle = other.Host.CreateObject("Idle").AddComponent<Runner>();
        idle.Enabled = false;

        var handle = idle.StartSequence(WaitThen(Wait.NextFrame));

        Assert.False(handle.IsRunning);
        Assert.True(log.Contains("sequence not started: Runner on Idle is not active"));
    }

    [Theory]
    [InlineData(TimeKind.Game)]
    [InlineData(TimeKind.Real)]
    public void A_cancelled_delayed_call_never_fires_and_an_uncancelled_one_fires_once(TimeKind clock)
    {
        var cancelledFired = false;
        var firedCount = 0;
        var cancelled = runner.CallAfter(0.3f, () => cancelledFired = true, clock);
        runner.CallAfter(0.3f, () => firedCount++, clock);

        game.Step();
        cancelled.Cancel();
        // Goes far beyond the 0.3 seconds, so a call that fired repeatedly would push the count
        // above one.
        game.StepSeconds(2);

        Assert.False(cancelledFired);
        Assert.False(cancelled.IsPending);
        Assert.Equal(1, firedCount);
    }

    [Fact]
    public async Task Actions_posted_from_another_thread_run_on_the_frame_thread_in_order()
    {
        var ran = new List<(int Value, int Thread)>();
        await Task.Run(() =>
        {
            game.Host.Scheduler.Post(() => ran.Add((1, Environment.CurrentManagedThreadId)));
            game.Host.Scheduler.Post(() => ran.Add((2, Environment.CurrentManagedThreadId)));
        });
        // Posting only queues the actions; nothing may run on the posting thread.
        Assert.Empty(ran);

        game.Step();

        Assert.Equal([1, 2], ran.Select(r => r.Value));
        // No await lies between the step and this line, so the current thread is the one that ran
        // the step, whichever thread the test resumed on.
        Assert.All(ran, r => Assert.Equal(Environment.CurrentManagedThreadId, r.Thread));
    }

    [Fact]
    public void Destroying_the_owner_cancels_its_delayed_calls()
    {
        var fired = false;
        var call = runner.CallAfter(0.1f, () => fired = true);

        runner.SceneObject.Destroy();
        game.Step(5);

        Assert.False(fired);
        Assert.False(call.IsPending);
    }

    /// <summary>
    /// Ends as soon as its single wait is over, so IsRunning on its handle tells whether that wait
    /// is still pending.
    /// </summary>
    private static IEnumerator<Wait> WaitThen(Wait wait)
    {
        yield return wait;
    }

    private sealed class Runner : Component
    {
    }
}
