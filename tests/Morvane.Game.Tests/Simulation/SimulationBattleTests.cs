/*
 * Fights single battles with SimulationBattle on small hand-built missions and checks the outcomes
 * that are not a plain win: the round limit, a lack of progress, and a blast that kills both
 * sides. Side builds harmless one-hero players for the first two, while the blast test arms its
 * own attacker.
 */
using Morvane.Controller;
using Morvane.Game.Tests.BattleEntry;
using Morvane.Game.Tests.BattleView;
using Morvane.Model;
using Morvane.Model.Battle;
using Morvane.Platform;

namespace Morvane.Game.Tests.Simulation;

[Collection(BattleEventsCollection.NAME)]
public sealed class SimulationBattleTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so the test services are in place before the test
    /// body runs and Dispose ends their scope after it.
    /// </summary>
    private readonly IDisposable scope = Services.Use(PlatformServices.CreateForTests());

    public void Dispose() => scope.Dispose();

    [Fact]
    public void A_battle_nobody_can_win_stops_at_the_round_limit()
    {
        var attacker = Side(1, 10);
        var mission = new Mission("Quick", new MissionData(8, Mission.MissionKind.QuickBattle))
        {
            EnemyTeam = Side(2, 20),
            RandomObstacles = false,
        };

        var outcome = new SimulationBattle(7, 5).Fight(attacker, mission, roundLimit: 12);

        // Neither side can harm the other, so the limit of 12 ends the battle and is also the
        // round count reported.
        Assert.Equal(SimulationOutcome.Result.Stalemate, outcome.Winner);
        Assert.Equal(12, outcome.Rounds);
        Assert.Equal([10], outcome.AttackerHeroes);
        Assert.Equal([20], outcome.DefenderHeroes);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 2)]
    public void A_battle_that_stops_making_progress_ends_as_a_draw_with_a_log_line(int moveRange, int attackRange)
    {
        var log = new MemoryLog();
        // Puts services with a readable log over those of the class for this test only. They are
        // disposed at the end of the method, before the outer scope.
        using var services = Services.Use(PlatformServices.CreateForTests() with { Log = log });
        var mission = new Mission("Quick", new MissionData(8, Mission.MissionKind.QuickBattle))
        {
            EnemyTeam = Side(2, 20, moveRange, attackRange),
            RandomObstacles = false,
        };

        var outcome = new SimulationBattle(7, 5).Fight(Side(1, 10, moveRange, attackRange), mission, roundLimit: 60);

        Assert.Equal(SimulationOutcome.Result.Stalemate, outcome.Winner);
        // The watch needs NO_PROGRESS_ROUNDS rounds before it can call a draw. Up to 8 more are
        // accepted, so the test does not hang on the exact round.
        Assert.InRange(outcome.Rounds, ProgressWatch.NO_PROGRESS_ROUNDS, ProgressWatch.NO_PROGRESS_ROUNDS + 8);
        // The log line tells this draw from one made by the round limit, which gives the same
        // Stalemate.
        Assert.Contains(string.Format(ProgressWatch.DRAW_MESSAGE, ProgressWatch.NO_PROGRESS_ROUNDS), log.Messages(LogLevel.Info));
    }

    [Fact]
    public void A_core_blast_that_wipes_out_both_sides_is_the_attackers_defeat()
    {
        // Rooted beside the core with no enemy in reach, the attacker's only target is the core.
        var attacker = new Player { ID = 1, TestMode = false };
        attacker.ChooseHeroForBattle(BattleHeroes.Armed(10, moveRange: 0), 0);
        // With random obstacles off, the one deadly obstacle at (1, 2) is the core, in a known
        // place.
        var mission = new Mission("Core", new MissionData(4, Mission.MissionKind.Common))
        {
            EnemyTeam = Side(2, 20),
            RandomObstacles = false,
            DeadlyObstacle = true,
            ObstaclesCoord = [(1, 2)],
        };

        var outcome = new SimulationBattle(7, 5).Fight(attacker, mission, roundLimit: 12);

        // With both sides dead the result is Defender, not Stalemate, and it falls in the first
        // round.
        Assert.Equal(SimulationOutcome.Result.Defender, outcome.Winner);
        Assert.Equal(1, outcome.Rounds);
    }

    /// <summary>A side of one hero whose shots and skills do no harm.</summary>
    private static Player Side(int id, int heroId, int moveRange = 2, int attackRange = 2)
    {
        var hero = BattleHeroes.Bare(heroId, moveRange: moveRange, attackRange: attackRange);
        // Empties the first skill slot, so the hero has nothing to use from it.
        hero.Skills[0] = null;
        var player = new Player { ID = id, TestMode = false };
        player.ChooseHeroForBattle(hero, 0);
        return player;
    }
}
