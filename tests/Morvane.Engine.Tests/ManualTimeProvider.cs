namespace Morvane.Engine.Tests;

/// <summary>A clock for timestamps that stands still until advanced.</summary>
public sealed class ManualTimeProvider : TimeProvider
{
    private long ticks;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() => ticks;

    public void Advance(TimeSpan by) => ticks += by.Ticks;
}
