namespace Morvane.Platform;

/// <summary>Makes the fresh generators the battle rules ask for on each pick.</summary>
public interface IRandomSource
{
    /// <summary>A fresh generator with a seed of its own (the "clock-seeded" generator of one pick).</summary>
    IRandomGenerator Fresh();

    /// <summary>A generator started from the given seed.</summary>
    IRandomGenerator Seeded(int seed);
}
