using System.Globalization;
using Morvane.Model.Battle;

namespace Morvane.Controller;

/// <summary>
/// The line of a mirrored run: how many of its battles the opponent's computer player won, counted over both
/// battles of every pair, and how long that player's turns took.
/// </summary>
public static class MirrorReport
{
    private const double MEDIAN = 0.5;
    private const double TAIL = 0.99;

    /// <param name="outcomes">In battle order: battle 2k as drawn, battle 2k + 1 with the players' sides swapped.</param>
    public static string Line(SimulationOptions options, IReadOnlyList<SimulationOutcome> outcomes)
    {
        var player = options.OpponentPlayer;
        var won = 0;
        var turns = new List<double>();
        for (var i = 0; i < outcomes.Count; i++)
        {
            var side = i % 2 == 0 ? SimulationOutcome.Result.Defender : SimulationOutcome.Result.Attacker;
            won += outcomes[i].Winner == side ? 1 : 0;
            if (outcomes[i].TurnMilliseconds.TryGetValue(player, out var times))
            {
                turns.AddRange(times);
            }
        }

        turns.Sort();
        var share = outcomes.Count == 0 ? 0 : 100.0 * won / outcomes.Count;
        return string.Create(
            CultureInfo.InvariantCulture,
            $"{Name(player)} against {Name(options.AttackerPlayer)}: {share:0.0} % of {options.Battles} mirrored battles won; {Name(player)} turn p50 {Percentile(turns, MEDIAN):0.000} ms, p99 {Percentile(turns, TAIL):0.000} ms");
    }

    public static string Name(OpponentKind kind) => kind == OpponentKind.Veteran ? "veteran" : "standard";

    /// <summary>The nearest-rank percentile of sorted values; 0 when there are none.</summary>
    public static double Percentile(IReadOnlyList<double> sorted, double fraction) =>
        sorted.Count == 0 ? 0 : sorted[Math.Clamp((int)Math.Ceiling(fraction * sorted.Count) - 1, 0, sorted.Count - 1)];
}
