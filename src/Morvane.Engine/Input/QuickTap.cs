using Morvane.Engine.Backend;

namespace Morvane.Engine.Input;

/// <summary>
/// Puts back the key taps the window layer's key levels missed: a key pressed and released between two polls
/// reads as up both times, yet it stands in the window layer's queue of presses, so the frame counts it as
/// having gone down (and, for that frame, as down).
/// </summary>
internal static class QuickTap
{
    /// <summary>The keys of <paramref name="queued"/> codes that the engine knows; unknown codes are dropped.</summary>
    public static HashSet<Key> Known(IEnumerable<int> queued) =>
        [.. queued.Where(code => code != (int)Key.None && Enum.IsDefined(typeof(Key), code)).Select(code => (Key)code)];

    public static bool WentDown(Key key, bool pressed, IReadOnlySet<Key> queued) => pressed || queued.Contains(key);
}
