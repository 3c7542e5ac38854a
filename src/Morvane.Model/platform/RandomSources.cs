namespace Morvane.Platform;

/// <summary>Each fresh generator gets an unpredictable seed, as a clock seed would give.</summary>
public sealed class UnseededRandomSource : IRandomSource
{
    public IRandomGenerator Fresh() => new SystemRandomGenerator();
    public IRandomGenerator Seeded(int seed) => new SystemRandomGenerator(seed);
}

/// <summary>Fresh generators take their seeds from one master sequence, so a whole run repeats exactly.</summary>
public sealed class DeterministicRandomSource : IRandomSource
{
    private readonly Random master;

    public DeterministicRandomSource(int seed) => master = new Random(seed);

    public IRandomGenerator Fresh() => new SystemRandomGenerator(master.Next());
    public IRandomGenerator Seeded(int seed) => new SystemRandomGenerator(seed);
}
