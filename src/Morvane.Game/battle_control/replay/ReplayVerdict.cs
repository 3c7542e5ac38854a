/*
 * Compares two battle records and reports the first place where they part. Compare walks both
 * event lists in step, then looks at leftover events and last at the ending, and returns at the
 * first mismatch, so later differences go unreported. Refused gives a verdict without comparing
 * anything.
 */
using System.Globalization;

namespace Morvane.Controller;

/// <summary>Whether a battle fought again matches its record: the whole event stream, then the result and its rounds.</summary>
public sealed record ReplayVerdict(int ExitCode, string Message)
{
    public const int MATCHES = 0;
    public const int DIFFERS = 1;
    public const int REFUSED = 2;
    public const string OTHER_CONTENT = "this record was made with other content";

    /// <summary>The first event (counted from 1) at which the replay differs; 0 when it matches.</summary>
    public int DiffersAt { get; init; }

    /// <summary>
    /// DiffersAt stays 0 here as it does for a match, so ExitCode is what tells the two apart.
    /// </summary>
    public static ReplayVerdict Refused(string why) => new(REFUSED, why);

    public static ReplayVerdict Compare(BattleRecord recorded, BattleRecord replayed)
    {
        var expected = recorded.Events;
        var actual = replayed.Events;
        var common = Math.Min(expected.Count, actual.Count);
        for (var i = 0; i < common; i++)
        {
            if (expected[i] != actual[i])
            {
                return Differs(i + 1, $"recorded \"{expected[i]}\", replayed \"{actual[i]}\"");
            }
        }

        if (expected.Count != actual.Count)
        {
            // The shared events are equal here, so the longer list surely has an entry at index
            // common: with 5 recorded and 3 replayed events, expected[3] is shown as event 4.
            return expected.Count > actual.Count
                ? Differs(common + 1, $"recorded \"{expected[common]}\", the replay has no more events")
                : Differs(common + 1, $"the record has no more events, replayed \"{actual[common]}\"");
        }

        if (recorded.Result != replayed.Result || recorded.Rounds != replayed.Rounds)
        {
            // Both streams are equal here, so the difference is put at their last event.
            return Differs(expected.Count, $"recorded {Ending(recorded)}, replayed {Ending(replayed)}");
        }

        return new ReplayVerdict(MATCHES, string.Create(CultureInfo.InvariantCulture, $"replay matches its record ({expected.Count} events)"));
    }

    private static ReplayVerdict Differs(int at, string what) =>
        new(DIFFERS, string.Create(CultureInfo.InvariantCulture, $"replay differs from its record at event {at}: {what}")) { DiffersAt = at };

    private static string Ending(BattleRecord record) =>
        string.Create(CultureInfo.InvariantCulture, $"{record.Result.ToString().ToLowerInvariant()} after {record.Rounds} rounds");
}
