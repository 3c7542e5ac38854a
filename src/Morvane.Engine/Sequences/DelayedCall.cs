using Morvane.Engine.Objects;
using Morvane.Engine.Timing;

namespace Morvane.Engine.Sequences;

/// <summary>A call waiting for its time; cancelling it guarantees it never runs.</summary>
public sealed class DelayedCall
{
    private Action? action;

    internal DelayedCall(Action action, IClock clock, double due, Component? owner)
    {
        this.action = action;
        Clock = clock;
        Due = due;
        Owner = owner;
    }

    public bool IsPending => action is not null;

    internal IClock Clock { get; }

    internal double Due { get; }

    internal Component? Owner { get; }

    public void Cancel() => action = null;

    /// <summary>Takes the action out (so it can run only once) and returns it.</summary>
    internal Action? Take()
    {
        var taken = action;
        action = null;
        return taken;
    }
}
