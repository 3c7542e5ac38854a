namespace Morvane.Platform;

/// <summary>
/// Where the rules reach the platform services. The process-wide set is installed once at start;
/// a test scopes its own set to its flow of execution with <see cref="Use"/>, so parallel tests never share one.
/// </summary>
public static class Services
{
    private static readonly AsyncLocal<PlatformServices?> SCOPED = new();
    private static PlatformServices defaults = PlatformServices.CreateDefault();

    public static PlatformServices Current => SCOPED.Value ?? defaults;

    public static ILog Log => Current.Log;
    public static IPreferenceStore Preferences => Current.Preferences;
    public static IRandomGenerator Random => Current.Random;
    public static IRandomSource RandomSource => Current.RandomSource;
    public static IDeviceClock Clock => Current.Clock;
    public static INetworkReachability Network => Current.Network;

    public static void InstallDefaults(PlatformServices services) => defaults = services;

    public static IDisposable Use(PlatformServices services)
    {
        var previous = SCOPED.Value;
        SCOPED.Value = services;
        return new Restore(previous);
    }

    private sealed class Restore(PlatformServices? previous) : IDisposable
    {
        public void Dispose() => SCOPED.Value = previous;
    }
}
