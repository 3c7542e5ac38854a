namespace Morvane.Platform;

/// <summary>The services the rules take from outside, as one replaceable set.</summary>
public sealed record PlatformServices(
    ILog Log,
    IPreferenceStore Preferences,
    IRandomGenerator Random,
    IRandomSource RandomSource,
    IDeviceClock Clock,
    INetworkReachability Network)
{
    /// <summary>What a process gets before the game installs its own: stderr log, memory store, system clock.</summary>
    public static PlatformServices CreateDefault() => new(
        new StandardErrorLog(),
        new InMemoryPreferenceStore(),
        new SystemRandomGenerator(),
        new UnseededRandomSource(),
        new SystemDeviceClock(),
        new FixedNetworkReachability(true));

    /// <summary>A fully deterministic set for tests: memory log and store, seeded randomness, a fixed clock.</summary>
    public static PlatformServices CreateForTests(int seed = 1) => new(
        new MemoryLog(),
        new InMemoryPreferenceStore(),
        new SystemRandomGenerator(seed),
        new DeterministicRandomSource(seed),
        new ManualDeviceClock(new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc)),
        new FixedNetworkReachability(true));
}
