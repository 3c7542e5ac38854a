namespace Morvane.Platform;

/// <summary>Each fresh generator gets an unpredictable seed, as a clock seed would give.</summary>
public sealed class UnseededRandomSource : IRandomSource
{
    // One reseeded generator per thread: battles on different threads never share one.
    [ThreadStatic]
    private static SmallRandom? seeded;

    public IRandomGenerator Fresh() => new SystemRandomGenerator();

    public IRandomGenerator Seeded(int seed)
    {
        var generator = seeded ??= new SmallRandom(seed);
        generator.InitState(seed);
        return generator;
    }

    public int FreshRange(int min, int max) => max <= min ? min : Random.Shared.Next(min, max);
}

/// <summary>Fresh generators take their seeds from one master sequence, so a whole run repeats exactly. One battle's flow owns it.</summary>
public sealed class DeterministicRandomSource : IRandomSource
{
    private readonly SmallRandom seeded = new(0);
    private Random master;

    public DeterministicRandomSource(int seed) => master = new Random(seed);

    /// <summary>Starts the master sequence again from seed, as a new source of that seed would.</summary>
    public void Reseed(int seed) => master = new Random(seed);

    public IRandomGenerator Fresh() => new SystemRandomGenerator(master.Next());

    public IRandomGenerator Seeded(int seed)
    {
        seeded.InitState(seed);
        return seeded;
    }

    public int FreshRange(int min, int max) => max <= min ? min : master.Next(min, max);
}
