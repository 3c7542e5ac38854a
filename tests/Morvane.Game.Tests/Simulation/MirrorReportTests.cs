/*
 * Checks the summary line that MirrorReport makes from mirrored battles, and the percentile rule
 * behind its turn times.
 */
using Morvane.Controller;
using Morvane.Model.Battle;

namespace Morvane.Game.Tests.Simulation;

public class MirrorReportTests
{
    private static SimulationOutcome Outcome(SimulationOutcome.Result winner, params double[] veteranTurns) =>
        new(winner, 5, [1], [2]) { TurnMilliseconds = new Dictionary<OpponentKind, List<double>> { [OpponentKind.Veteran] = [.. veteranTurns] } };

    [Fact]
    public void The_opponents_player_wins_as_defender_in_even_battles_and_as_attacker_in_odd_ones()
    {
        var options = new SimulationOptions { Battles = 2, OpponentPlayer = OpponentKind.Veteran, Mirror = true };
        // Outcomes 0 and 1 are wins for the veteran. Outcome 2 is even but went to the attacker,
        // and a stalemate counts for nobody, so 2 of 4 gives 50.0 %. The five times sort to 0.1,
        // 0.2, 0.3, 0.4 and 2.5.
        SimulationOutcome[] outcomes =
        [
            Outcome(SimulationOutcome.Result.Defender, 0.4, 0.1),
            Outcome(SimulationOutcome.Result.Attacker, 0.3),
            Outcome(SimulationOutcome.Result.Attacker, 0.2),
            Outcome(SimulationOutcome.Result.Stalemate, 2.5),
        ];

        Assert.Equal(
            "veteran against standard: 50.0 % of 2 mirrored battles won; veteran turn p50 0.300 ms, p99 2.500 ms",
            MirrorReport.Line(options, outcomes));
    }

    /// <summary>
    /// The rank is the fraction times the count, rounded up: 0.99 of 4 is 3.96, so the fourth
    /// value. An empty list gives 0.
    /// </summary>
    [Theory]
    [InlineData(new double[0], 0.5, 0)]
    [InlineData(new[] { 1.0 }, 0.99, 1)]
    [InlineData(new[] { 1.0, 2.0, 3.0, 4.0 }, 0.5, 2)]
    [InlineData(new[] { 1.0, 2.0, 3.0, 4.0 }, 0.99, 4)]
    public void A_percentile_is_the_nearest_rank_of_the_sorted_times(double[] sorted, double fraction, double expected)
    {
        Assert.Equal(expected, MirrorReport.Percentile(sorted, fraction));
    }
}
