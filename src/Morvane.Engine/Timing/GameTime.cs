using Morvane.Platform;

namespace Morvane.Engine.Timing;

/// <summary>
/// The two clocks of the game, advanced once per frame from the back end's frame clock: real time as it
/// passed, and game time, which is real time times <see cref="TimeScale"/>. A long stall (a dragged window)
/// moves game time by at most <see cref="MaximumDelta"/>, so animations do not jump; real time stays true.
/// </summary>
public sealed class GameTime(ILog log) : IClock
{
    private float timeScale = 1f;
    private RealClock? real;

    /// <summary>The longest real step game time takes in one frame.</summary>
    public float MaximumDelta { get; set; } = 1f / 3f;

    /// <summary>How fast game time runs against real time; 0 pauses it. Negative or non-finite values are refused.</summary>
    public float TimeScale
    {
        get => timeScale;
        set
        {
            if (!float.IsFinite(value) || value < 0f)
            {
                log.Warning("time scale must be a finite number of at least 0, ignored " + value);
                return;
            }

            timeScale = value;
        }
    }

    /// <summary>Game seconds of the current frame.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real seconds of the current frame.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Game seconds since the host started.</summary>
    public double Time { get; private set; }

    /// <summary>Real seconds since the host started.</summary>
    public double RealTime { get; private set; }

    /// <summary>Frames begun since the host started; the first frame is 1.</summary>
    public long FrameCount { get; private set; }

    /// <summary>Real time as a clock: what real-time waits and countdowns read.</summary>
    public IClock Real => real ??= new RealClock(this);

    /// <summary>Seconds on the given clock.</summary>
    public double Now(TimeKind kind) => kind == TimeKind.Real ? RealTime : Time;

    internal void Advance(double realDelta)
    {
        if (!double.IsFinite(realDelta) || realDelta < 0)
        {
            realDelta = 0;
        }

        FrameCount++;
        UnscaledDeltaTime = (float)realDelta;
        RealTime += realDelta;
        var gameDelta = Math.Min(realDelta, MaximumDelta) * timeScale;
        DeltaTime = (float)gameDelta;
        Time += gameDelta;
    }

    private sealed class RealClock(GameTime time) : IClock
    {
        public float DeltaTime => time.UnscaledDeltaTime;

        public double Time => time.RealTime;
    }
}
