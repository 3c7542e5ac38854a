using System.Collections.Concurrent;
using Morvane.Engine.Objects;
using Morvane.Engine.Timing;
using Morvane.Platform;

namespace Morvane.Engine.Sequences;

/// <summary>
/// Runs the timed sequences and delayed calls of a host once per frame, after the components' updates.
/// A sequence advances at most once per frame; one started during a frame first resumes in the next.
/// Game-time waits and calls read their owner's clock (<see cref="Component.Clock"/>); real-time ones real time.
/// </summary>
public sealed class Scheduler
{
    // Waits end at their due time even when summed frame steps land a rounding error short of it.
    private const double TIME_TOLERANCE = 1e-6;

    private readonly GameTime time;
    private readonly ILog log;
    private readonly List<SequenceHandle> sequences = [];
    private readonly List<DelayedCall> calls = [];
    private readonly ConcurrentQueue<Action> posted = new();

    internal Scheduler(GameTime time, ILog log)
    {
        this.time = time;
        this.log = log;
    }

    /// <summary>Sequences that have not yet ended.</summary>
    public int RunningCount
    {
        get
        {
            var count = 0;
            foreach (var sequence in sequences)
            {
                count += sequence.IsRunning ? 1 : 0;
            }

            return count;
        }
    }

    /// <summary>Starts a sequence that belongs to no component: it ends only by itself or through its handle.</summary>
    public SequenceHandle Start(IEnumerator<Wait> steps) => Start(null, steps);

    /// <summary>Starts a sequence and runs it up to its first wait; a disabled owner gets a warning and a sequence that never runs.</summary>
    public SequenceHandle Start(Component? owner, IEnumerator<Wait> steps)
    {
        var sequence = new SequenceHandle(owner, steps);
        if (owner is not null)
        {
            if (!owner.IsActiveAndEnabled)
            {
                log.Warning($"sequence not started: {owner.GetType().Name} on {owner.SceneObject.Name} is not active");
                sequence.Stop();
                return sequence;
            }

            owner.MayOwnSequences = true;
        }

        sequences.Add(sequence);
        Advance(sequence);
        return sequence;
    }

    /// <summary>Calls an action once after some seconds on the chosen clock; zero or less means the next frame.</summary>
    public DelayedCall CallAfter(double seconds, Action action, TimeKind clock = TimeKind.Game, Component? owner = null)
    {
        var on = ClockFor(owner, clock);
        var call = new DelayedCall(action, on, on.Time + Math.Max(0, seconds), owner);
        if (owner is not null)
        {
            owner.MayOwnDelayedCalls = true;
        }

        calls.Add(call);
        return call;
    }

    /// <summary>
    /// Hands an action to the main thread: safe to call from any thread, run in the next sequences phase.
    /// Services that report on their own threads go through here before the game's listeners hear them.
    /// </summary>
    public void Post(Action action) => posted.Enqueue(action);

    internal void StopAll(Component owner)
    {
        if (!owner.MayOwnSequences)
        {
            return;
        }

        owner.MayOwnSequences = false;
        foreach (var sequence in sequences)
        {
            if (sequence.Owner == owner)
            {
                sequence.Stop();
            }
        }
    }

    internal void CancelOwned(Component owner)
    {
        StopAll(owner);
        if (!owner.MayOwnDelayedCalls)
        {
            return;
        }

        owner.MayOwnDelayedCalls = false;
        foreach (var call in calls)
        {
            if (call.Owner == owner)
            {
                call.Cancel();
            }
        }
    }

    /// <summary>The sequences-and-delayed-calls phase of a frame: posted actions first, then sequences, then due calls.</summary>
    internal void Step()
    {
        while (posted.TryDequeue(out var action))
        {
            Invoke(action);
        }

        var count = sequences.Count;
        var anyEnded = false;
        for (var i = 0; i < count; i++)
        {
            var sequence = sequences[i];
            if (sequence.IsRunning && sequence.LastStepFrame != time.FrameCount && IsReady(sequence))
            {
                Advance(sequence);
            }

            anyEnded |= !sequence.IsRunning;
        }

        if (anyEnded)
        {
            sequences.RemoveAll(static s => !s.IsRunning);
        }

        RunDueCalls();
    }

    private void RunDueCalls()
    {
        var count = calls.Count;
        var anyDone = false;
        for (var i = 0; i < count; i++)
        {
            var call = calls[i];
            if (call.IsPending && call.Clock.Time >= call.Due - TIME_TOLERANCE)
            {
                Invoke(call.Take()!);
            }

            anyDone |= !call.IsPending;
        }

        if (anyDone)
        {
            calls.RemoveAll(static c => !c.IsPending);
        }
    }

    private bool IsReady(SequenceHandle sequence) => sequence.Waiting switch
    {
        WaitKind.GameSeconds or WaitKind.RealSeconds => sequence.Clock.Time >= sequence.Due - TIME_TOLERANCE,
        WaitKind.Condition => Check(sequence.Condition),
        WaitKind.Sequence => sequence.Awaited is not { IsRunning: true },
        _ => true,
    };

    private void Advance(SequenceHandle sequence)
    {
        sequence.LastStepFrame = time.FrameCount;
        while (sequence.IsRunning)
        {
            var steps = sequence.Stack[^1];
            bool moved;
            sequence.IsExecuting = true;
            try
            {
                moved = steps.MoveNext();
            }
            catch (Exception exception)
            {
                log.Error($"sequence of {sequence.Owner?.GetType().Name ?? "the host"} failed: {exception}");
                moved = false;
                sequence.Stop();
            }
            finally
            {
                sequence.IsExecuting = false;
            }

            if (!sequence.IsRunning)
            {
                sequence.Release();
                return;
            }

            if (!moved)
            {
                steps.Dispose();
                sequence.Stack.RemoveAt(sequence.Stack.Count - 1);
                if (sequence.Stack.Count == 0)
                {
                    sequence.Stop();
                    return;
                }

                continue;
            }

            if (!Await(sequence, steps.Current))
            {
                return;
            }
        }
    }

    /// <summary>Arms the wait; true when the sequence can go on in this same step.</summary>
    private bool Await(SequenceHandle sequence, Wait wait)
    {
        sequence.Waiting = wait.Kind;
        switch (wait.Kind)
        {
            case WaitKind.GameSeconds:
            case WaitKind.RealSeconds:
                if (wait.Duration <= 0 || !double.IsFinite(wait.Duration))
                {
                    sequence.Waiting = WaitKind.Frame;
                }

                sequence.Clock = wait.Clock ?? ClockFor(sequence.Owner, wait.Kind == WaitKind.RealSeconds ? TimeKind.Real : TimeKind.Game);
                sequence.Due = sequence.Clock.Time + wait.Duration;
                return false;
            case WaitKind.Condition:
                sequence.Condition = wait.Condition;
                return false;
            case WaitKind.Nested:
                if (wait.Nested is not null)
                {
                    sequence.Stack.Add(wait.Nested);
                }

                return true;
            case WaitKind.Sequence:
                sequence.Awaited = wait.Other;
                return wait.Other is not { IsRunning: true };
            default:
                return false;
        }
    }

    private IClock ClockFor(Component? owner, TimeKind kind) =>
        kind == TimeKind.Real ? time.Real : owner is { IsAttached: true } ? owner.Clock : time;

    private bool Check(Func<bool>? condition)
    {
        try
        {
            return condition?.Invoke() ?? true;
        }
        catch (Exception exception)
        {
            log.Error("sequence condition failed: " + exception);
            return true;
        }
    }

    private void Invoke(Action action)
    {
        try
        {
            action();
        }
        catch (Exception exception)
        {
            log.Error("scheduled call failed: " + exception);
        }
    }
}
