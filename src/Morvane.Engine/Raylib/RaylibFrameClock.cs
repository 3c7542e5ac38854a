using Morvane.Engine.Backend;
using static Raylib_cs.Raylib;

namespace Morvane.Engine.Raylib;

/// <summary>Real time between frames from raylib's monotonic timer; the first frame counts as one nominal frame.</summary>
internal sealed class RaylibFrameClock(double nominalFrame) : IFrameClock
{
    private double? previous;

    public double NextDelta()
    {
        var now = GetTime();
        var delta = previous is { } before ? now - before : nominalFrame;
        previous = now;
        return delta;
    }
}
