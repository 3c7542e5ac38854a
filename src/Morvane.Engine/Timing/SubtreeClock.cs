using Morvane.Engine.Objects;

namespace Morvane.Engine.Timing;

/// <summary>
/// The clock of a subtree: everything beneath this object (waits, delayed calls, tweens, clips) reads it instead
/// of the host's game clock. It runs at <see cref="Rate"/> times its parent clock (the nearest clock above, else
/// the host's game clock), and not at all while <see cref="Paused"/>, so pausing keeps the rate for the resume.
/// </summary>
public sealed class SubtreeClock : Component, IClock
{
    private float rate = 1f;
    private long advancedFrame = -1;

    /// <summary>How fast this clock runs against its parent; negative or non-finite values are refused.</summary>
    public float Rate
    {
        get => rate;
        set
        {
            if (!float.IsFinite(value) || value < 0f)
            {
                (IsAttached ? Host.Log : Platform.Services.Log).Warning($"clock rate must be a finite number of at least 0, ignored {value}");
                return;
            }

            rate = value;
        }
    }

    public bool Paused { get; set; }

    public float DeltaTime { get; private set; }

    public double Time { get; private set; }

    /// <summary>The clock this one runs on.</summary>
    public IClock ParentClock => SceneObject.Parent?.Clock ?? Host.Time;

    /// <summary>Moves once per frame, after its parent clock has moved.</summary>
    internal void Advance(long frame)
    {
        if (advancedFrame == frame)
        {
            return;
        }

        advancedFrame = frame;
        var parent = ParentClock;
        (parent as SubtreeClock)?.Advance(frame);
        DeltaTime = Paused ? 0f : parent.DeltaTime * rate;
        Time += DeltaTime;
    }

    protected override void OnEnable()
    {
        // A clock switched on mid-frame starts moving with the next frame.
        advancedFrame = Host.Time.FrameCount;
        DeltaTime = 0f;
        Host.Clocks.Add(this);
    }

    protected override void OnDisable()
    {
        DeltaTime = 0f;
        Host.Clocks.Remove(this);
    }
}
