namespace Morvane.Platform;

/// <summary>
/// A small deterministic generator: a Weyl sequence through a 32-bit finaliser. Seeding is a single store,
/// so the rules can start one per shot without building anything; neighbouring seeds give unrelated draws.
/// </summary>
public sealed class SmallRandom : IRandomGenerator
{
    private const uint GOLDEN_GAMMA = 0x9E3779B9;
    // 2^24 + 1 steps so that both 0 and 1 come out, as the system generator gives them.
    private const int VALUE_STEPS = 1 << 24;

    private uint state;

    public SmallRandom(int seed) => state = (uint)seed;

    public int Range(int min, int max) =>
        max <= min ? min : min + (int)(((ulong)NextBits() * (ulong)((long)max - min)) >> 32);

    public float Value() => Range(0, VALUE_STEPS + 1) / (float)VALUE_STEPS;

    public void InitState(int seed) => state = (uint)seed;

    private uint NextBits()
    {
        state += GOLDEN_GAMMA;
        var z = state;
        z = (z ^ (z >> 16)) * 0x85EBCA6B;
        z = (z ^ (z >> 13)) * 0xC2B2AE35;
        return z ^ (z >> 16);
    }
}
