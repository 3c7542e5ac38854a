namespace Morvane.Platform;

/// <summary>How a write to the player's storage ended.</summary>
public enum WriteResult
{
    Written,
    DiskFull,
    Refused,
}
