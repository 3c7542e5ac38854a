namespace Morvane.Platform;

/// <summary>
/// A generator started from the run's own seed that keeps its sequence when the game asks to restart it (the
/// daily quest draw restarts from the clock), so a seeded run plays the same whatever the time.
/// </summary>
public sealed class ReproducibleRandomGenerator(int seed) : IRandomGenerator
{
    private readonly SystemRandomGenerator inner = new(seed);

    public int Range(int min, int max) => inner.Range(min, max);

    public float Value() => inner.Value();

    public void InitState(int seed)
    {
    }
}
