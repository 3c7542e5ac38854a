/*
 * Feeds hand-made outcomes to SimulationReport and checks the totals, the figures kept per hero
 * and the printed table. The report is given the heroes first, then one outcome per battle through
 * Add, and Format turns the sums into text.
 */
using Morvane.Controller;
using Morvane.Model;
using static Morvane.Controller.SimulationOutcome;

namespace Morvane.Game.Tests.Simulation;

public class SimulationReportTests
{
    [Fact]
    public void Heroes_are_credited_per_side_and_stalemates_are_nobodys_win()
    {
        var report = new SimulationReport([Hero(1, "Ash"), Hero(2, "Bolt"), Hero(3, "Cinder")]);

        // Hero 1 wins here as attacker, then stands on both sides of the next battle, which counts
        // as two fights and one win. That makes 3 fights and 2 wins, though it took part in only
        // two battles.
        report.Add(new SimulationOutcome(Result.Attacker, 10, [1, 2], [3]));
        report.Add(new SimulationOutcome(Result.Defender, 20, [1], [1, 3]));
        report.Add(new SimulationOutcome(Result.Stalemate, 60, [2], [3]));

        Assert.Equal((3, 1, 1, 1), (report.Battles, report.AttackerWins, report.DefenderWins, report.Stalemates));
        // The stalemate counts too: (10 + 20 + 60) / 3 = 30.
        Assert.Equal(30, report.AverageRounds);
        Assert.Equal((3, 2), report.Heroes[1]);
        Assert.Equal((2, 1), report.Heroes[2]);
        Assert.Equal((3, 1), report.Heroes[3]);
        Assert.Equal(2.0 / 3, report.WinRateOf(1), 6);
    }

    [Fact]
    public void The_table_shows_every_figure_the_balance_check_needs()
    {
        var report = new SimulationReport([Hero(1, "Ash")]);
        report.Add(new SimulationOutcome(Result.Attacker, 7, [1], []));

        var table = report.Format("title", 123.45);

        Assert.Contains("title", table);
        Assert.Matches(@"attacker wins\s+1\s+100\.0 %", table);
        Assert.Matches(@"stalemates\s+0\s+0\.0 %", table);
        Assert.Matches(@"average rounds\s+7\.00", table);
        // One decimal is shown, so 123.45 is rounded to 123.5.
        Assert.Matches(@"battles per second\s+123\.5", table);
        Assert.Matches(@"1 Ash\s+1\s+1\s+100\.0 %", table);
    }

    private static Hero Hero(int id, string name) => new(new HeroData { ID = id, Name = name });
}
