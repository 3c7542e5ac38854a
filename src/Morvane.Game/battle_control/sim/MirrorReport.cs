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
        var tally = new Tally(options);
        for (var i = 0; i < outcomes.Count; i++)
        {
            tally.Add(outcomes[i], i);
        }

        return tally.Line();
    }

    /// <summary>The line's figures, counted outcome by outcome as a run comes in.</summary>
    public sealed class Tally(SimulationOptions options)
    {
        private readonly List<double> turns = [];
        private int won;
        private int battles;

        /// <summary>An outcome of the run, by its own battle number.</summary>
        public void Add(SimulationOutcome outcome) => Add(outcome, outcome.Battle);

        /// <summary>Battle is the outcome's number in the run: even as drawn, odd with the sides swapped.</summary>
        public void Add(SimulationOutcome outcome, int battle)
        {
            var side = battle % 2 == 0 ? SimulationOutcome.Result.Defender : SimulationOutcome.Result.Attacker;
            won += outcome.Winner == side ? 1 : 0;
            battles++;
            if (outcome.TurnMilliseconds.TryGetValue(options.OpponentPlayer, out var times))
            {
                turns.AddRange(times);
            }
        }

        public string Line()
        {
            var player = options.OpponentPlayer;
            turns.Sort();
            var share = battles == 0 ? 0 : 100.0 * won / battles;
            return string.Create(
                CultureInfo.InvariantCulture,
                $"{Name(player)} against {Name(options.AttackerPlayer)}: {share:0.0} % of {options.Battles} mirrored battles won; {Name(player)} turn p50 {Percentile(turns, MEDIAN):0.000} ms, p99 {Percentile(turns, TAIL):0.000} ms");
        }
    }

    public static string Name(OpponentKind kind) => kind == OpponentKind.Veteran ? "veteran" : "standard";

    /// <summary>The kind a <see cref="Name"/> names; any other word is the rules' own player.</summary>
    public static OpponentKind Kind(string name) => name == Name(OpponentKind.Veteran) ? OpponentKind.Veteran : OpponentKind.Standard;

    /// <summary>The nearest-rank percentile of sorted values; 0 when there are none.</summary>
    public static double Percentile(IReadOnlyList<double> sorted, double fraction) =>
        sorted.Count == 0 ? 0 : sorted[Math.Clamp((int)Math.Ceiling(fraction * sorted.Count) - 1, 0, sorted.Count - 1)];
}
