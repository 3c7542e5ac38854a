namespace Morvane.Engine.Backend;

/// <summary>The only source of time of the engine: how much real time passed since the previous frame.</summary>
public interface IFrameClock
{
    /// <summary>Seconds of real time since the previous call; called exactly once per frame.</summary>
    double NextDelta();
}

/// <summary>A clock that advances a fixed step per frame, for headless runs and tests; the step can be changed between frames.</summary>
public sealed class FixedFrameClock(double step) : IFrameClock
{
    public double Step { get; set; } = step;

    public double NextDelta() => Step;
}
