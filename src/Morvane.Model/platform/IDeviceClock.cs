/*
 * Supplies local and UTC time through an interface, read from the system or held still. The manual
 * clock stores UTC and derives local time on each read, so moving one moves both.
 */
namespace Morvane.Platform;

public interface IDeviceClock
{
    DateTime Now { get; }
    DateTime UtcNow { get; }
}

public sealed class SystemDeviceClock : IDeviceClock
{
    public DateTime Now => DateTime.Now;
    public DateTime UtcNow => DateTime.UtcNow;
}

/// <summary>A clock that stands still until it is set or advanced.</summary>
public sealed class ManualDeviceClock : IDeviceClock
{
    private readonly TimeSpan utcOffset;

    public ManualDeviceClock(DateTime utcNow, TimeSpan utcOffset = default)
    {
        // Relabels the value without converting it: 12:00 of any kind becomes 12:00 UTC.
        UtcNow = DateTime.SpecifyKind(utcNow, DateTimeKind.Utc);
        this.utcOffset = utcOffset;
    }

    public DateTime UtcNow { get; set; }
    /// <summary>
    /// With an offset of two hours, 12:00 UTC reads as 14:00.
    /// </summary>
    public DateTime Now => DateTime.SpecifyKind(UtcNow + utcOffset, DateTimeKind.Local);

    public void Advance(TimeSpan by) => UtcNow += by;
}
