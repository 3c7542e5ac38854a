namespace Morvane.Engine.Animation;

/// <summary>What a tween changes; a new tween of a property on an object replaces the one running on it.</summary>
public enum TweenProperty
{
    Position,
    Rotation,
    Scale,
    Color,
    Alpha,
    /// <summary>A value of the caller's own; never replaces another.</summary>
    Custom,
}

/// <summary>
/// One property of one object changing to a target over a length of its owner's clock, made by a
/// <see cref="Tweener"/>. Settings chain: <c>t.Ease(Easing.OutCubic).Delay(0.2f).Loop(2, pingPong: true)</c>.
/// The start value is taken when the delay is over, so a tween started after another picks up where it left.
/// </summary>
public abstract class Tween
{
    /// <summary>Loop count that never ends.</summary>
    public const int FOREVER = 0;

    private Easing easing = Easing.Smooth;
    private float delay;
    private int loops = 1;
    private bool pingPong;
    private float elapsed;
    private bool begun;
    private Tween? next;
    private Action? completed;

    private protected Tween(Tweener owner, TweenProperty property, float seconds)
    {
        Owner = owner;
        Property = property;
        Duration = float.IsFinite(seconds) ? Math.Max(0f, seconds) : 0f;
    }

    public Tweener Owner { get; }

    public TweenProperty Property { get; }

    /// <summary>Seconds of one run (one leg of a loop).</summary>
    public float Duration { get; }

    /// <summary>Running or waiting for its delay or the tween before it; false once finished or stopped.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>Waiting for the tween it was chained after.</summary>
    public bool IsChained { get; private set; }

    internal long SteppedFrame { get; set; } = -1;

    public Tween Ease(Easing value)
    {
        easing = value;
        return this;
    }

    /// <summary>Seconds to wait before starting (once, not per loop).</summary>
    public Tween Delay(float seconds)
    {
        delay = float.IsFinite(seconds) ? Math.Max(0f, seconds) : 0f;
        return this;
    }

    /// <summary>Runs <paramref name="times"/> times (<see cref="FOREVER"/>: endlessly); ping-pong runs every other leg backward.</summary>
    public Tween Loop(int times = FOREVER, bool pingPong = false)
    {
        loops = Math.Max(FOREVER, times);
        this.pingPong = pingPong;
        return this;
    }

    /// <summary>Called once when the tween has run to its end (not when stopped).</summary>
    public Tween OnComplete(Action action)
    {
        completed += action;
        return this;
    }

    /// <summary>
    /// Holds <paramref name="following"/> until this tween ends, then starts it; returns it, so chains read in
    /// order. After a tween that has already ended, it simply runs.
    /// </summary>
    public Tween Then(Tween following)
    {
        if (following == this || !following.IsActive || !IsActive)
        {
            return following;
        }

        following.IsChained = true;
        next = following;
        return following;
    }

    /// <summary>Ends the tween where it is, and the tweens chained after it, without completion calls.</summary>
    public void Stop()
    {
        IsActive = false;
        next?.Stop();
    }

    /// <summary>Captures the start value.</summary>
    private protected abstract void Begin();

    /// <summary>Sets the property at an eased fraction of the way (outside [0, 1] for overshooting easings).</summary>
    private protected abstract void Apply(float eased);

    /// <summary>Moves the tween by its clock's seconds; a finished tween hands its spare time to the one chained after.</summary>
    internal void Step(float seconds, long frame)
    {
        SteppedFrame = frame;
        if (!IsActive || IsChained)
        {
            return;
        }

        elapsed += seconds;
        if (elapsed < delay)
        {
            return;
        }

        if (!begun)
        {
            begun = true;
            Owner.Replace(this);
            Begin();
        }

        var played = elapsed - delay;
        if (Duration <= 0f)
        {
            Finish(played, forward: true);
            return;
        }

        var legs = played / Duration;
        if (loops != FOREVER && legs >= loops)
        {
            Finish(played - loops * Duration, forward: !pingPong || loops % 2 == 1);
            return;
        }

        var leg = (int)legs;
        var fraction = legs - leg;
        var backward = pingPong && leg % 2 == 1;
        Apply(Easings.Apply(easing, backward ? 1f - fraction : fraction));
    }

    private void Finish(float spare, bool forward)
    {
        Apply(forward ? 1f : 0f);
        IsActive = false;
        completed?.Invoke();
        if (next is { IsActive: true } following)
        {
            following.IsChained = false;
            following.Step(spare, SteppedFrame);
        }
    }
}

/// <summary>A tween of a value read and written through two delegates.</summary>
internal sealed class ValueTween<T>(Tweener owner, TweenProperty property, float seconds, Func<T> read, Action<T> write, T target, Func<T, T, float, T> lerp)
    : Tween(owner, property, seconds)
{
    private T from = default!;

    /// <summary>A fixed start value instead of the current one.</summary>
    public T? FixedStart { get; init; }

    public bool HasFixedStart { get; init; }

    private protected override void Begin() => from = HasFixedStart ? FixedStart! : read();

    private protected override void Apply(float eased) => write(lerp(from, target, eased));
}
