using Morvane.Engine.Objects;
using Morvane.Engine.Timing;

namespace Morvane.Engine.Sequences;

/// <summary>A running sequence; stopping it ends it before its next step.</summary>
public sealed class SequenceHandle
{
    internal SequenceHandle(Component? owner, IEnumerator<Wait> steps)
    {
        Owner = owner;
        Stack.Add(steps);
    }

    /// <summary>False once the sequence has run to its end or was stopped.</summary>
    public bool IsRunning { get; private set; } = true;

    internal Component? Owner { get; }

    /// <summary>The running iterator last; nested sequences above their parents.</summary>
    internal List<IEnumerator<Wait>> Stack { get; } = [];

    internal WaitKind Waiting { get; set; }

    internal double Due { get; set; }

    /// <summary>The clock the current timed wait runs on.</summary>
    internal IClock Clock { get; set; } = null!;

    internal Func<bool>? Condition { get; set; }

    internal SequenceHandle? Awaited { get; set; }

    internal long LastStepFrame { get; set; }

    /// <summary>True while one of its iterators is running (a sequence may stop itself from inside).</summary>
    internal bool IsExecuting { get; set; }

    public void Stop()
    {
        if (!IsRunning)
        {
            return;
        }

        IsRunning = false;
        Condition = null;
        Awaited = null;
        if (!IsExecuting)
        {
            Release();
        }
    }

    /// <summary>Disposes the iterators (running their finally blocks), innermost first; never from inside one of them.</summary>
    internal void Release()
    {
        for (var i = Stack.Count - 1; i >= 0; i--)
        {
            Stack[i].Dispose();
        }

        Stack.Clear();
    }
}
