using Morvane.Engine.Timing;

namespace Morvane.Engine.Sequences;

/// <summary>
/// What a sequence waits for before its next step. Sequences are iterators of this struct, so yielding
/// allocates nothing: <c>yield return Wait.Seconds(1)</c>, <c>yield return Wait.NextFrame</c>.
/// </summary>
public readonly struct Wait
{
    private Wait(WaitKind kind, double seconds, Func<bool>? condition, IEnumerator<Wait>? nested, SequenceHandle? other, IClock? clock = null)
    {
        Clock = clock;
        Kind = kind;
        Duration = seconds;
        Condition = condition;
        Nested = nested;
        Other = other;
    }

    internal WaitKind Kind { get; }

    internal double Duration { get; }

    internal Func<bool>? Condition { get; }

    internal IEnumerator<Wait>? Nested { get; }

    internal SequenceHandle? Other { get; }

    internal IClock? Clock { get; }

    /// <summary>Until the next frame (also what <c>default</c> means).</summary>
    public static Wait NextFrame => default;

    /// <summary>Seconds on the owner's clock (its subtree clock, else game time); zero or less waits one frame.</summary>
    public static Wait Seconds(double seconds) => new(WaitKind.GameSeconds, seconds, null, null, null);

    /// <summary>Seconds of real time (not scaled); zero or less waits one frame.</summary>
    public static Wait RealSeconds(double seconds) => new(WaitKind.RealSeconds, seconds, null, null, null);

    /// <summary>Seconds on the chosen clock.</summary>
    public static Wait SecondsOf(TimeKind clock, double seconds) => clock == TimeKind.Real ? RealSeconds(seconds) : Seconds(seconds);

    /// <summary>Seconds on a clock of one's choosing (another subtree's, such as the battle's while on the interface).</summary>
    public static Wait SecondsOn(IClock clock, double seconds) => new(WaitKind.GameSeconds, seconds, null, null, null, clock);

    /// <summary>Until the condition holds; it is first checked in the next frame, then once per frame.</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Condition, 0, condition, null, null);

    /// <summary>Runs another sequence inside this one and goes on when it ends.</summary>
    public static Wait For(IEnumerator<Wait> nested) => new(WaitKind.Nested, 0, null, nested, null);

    /// <summary>Until a separately started sequence has ended or been stopped.</summary>
    public static Wait For(SequenceHandle other) => new(WaitKind.Sequence, 0, null, null, other);
}

internal enum WaitKind
{
    Frame,
    GameSeconds,
    RealSeconds,
    Condition,
    Nested,
    Sequence,
}
