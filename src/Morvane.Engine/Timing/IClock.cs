namespace Morvane.Engine.Timing;

/// <summary>A clock as the things it drives read it: the seconds of this frame and the seconds since it began.</summary>
public interface IClock
{
    /// <summary>Seconds this clock moved in the current frame.</summary>
    float DeltaTime { get; }

    /// <summary>Seconds this clock has moved since it began.</summary>
    double Time { get; }
}
