namespace Morvane.Platform;

/// <summary>Makes the fresh generators the battle rules ask for on each pick.</summary>
public interface IRandomSource
{
    /// <summary>A fresh generator with a seed of its own (the "clock-seeded" generator of one pick).</summary>
    IRandomGenerator Fresh();

    /// <summary>A generator started from the given seed; it may be the source's one reused generator, valid until the next call.</summary>
    IRandomGenerator Seeded(int seed);

    /// <summary>The one draw a fresh generator makes; the shipped sources draw it without making a generator.</summary>
    int FreshRange(int min, int max) => Fresh().Range(min, max);
}
