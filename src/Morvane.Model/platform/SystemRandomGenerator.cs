namespace Morvane.Platform;

public sealed class SystemRandomGenerator : IRandomGenerator
{
    // 2^24 + 1 steps so that both 0 and 1 come out, with the float's full precision in between.
    private const int VALUE_STEPS = 1 << 24;

    private Random random;

    public SystemRandomGenerator() => random = new Random();

    public SystemRandomGenerator(int seed) => random = new Random(seed);

    public int Range(int min, int max) => max <= min ? min : random.Next(min, max);

    public float Value() => random.Next(0, VALUE_STEPS + 1) / (float)VALUE_STEPS;

    public void InitState(int seed) => random = new Random(seed);
}
