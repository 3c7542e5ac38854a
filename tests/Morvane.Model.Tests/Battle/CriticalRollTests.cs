/*
 * Plays one shooter against one target for 100,000 shots and reads the number of critical shots
 * from the hit points the target lost. Each test first puts its own platform services in place,
 * with their random source and log, and the battle then plays inside that scope. The share of
 * criticals is held against the accuracy, and seeded runs are compared by their counts and debug
 * lines.
 */
using Morvane.Model.Battle;
using Morvane.Platform;

namespace Morvane.Model.Tests.Battle;

/// <summary>The critical roll over many shots, as the shipped random sources draw it.</summary>
[Collection(BattleEventsCollection.NAME)]
public sealed class CriticalRollTests
{
    private const int ATTACKS = 1000;
    private const int SHOTS_PER_ATTACK = 100;
    /// <summary>
    /// At 2 hit points a critical shot the target loses at most 200,000, so it outlives each run,
    /// and the number still fits an int.
    /// </summary>
    private const int TARGET_HP = 1_000_000_000;

    /// <summary>
    /// Accuracies 0 and 100 allow no deviation at all. For the others the tolerance is about six
    /// standard deviations: at 50 one is sqrt(0.25 / 100,000) = 0.0016, against 0.01 allowed.
    /// </summary>
    [Theory]
    [InlineData(0, 0.0)]
    [InlineData(10, 0.006)]
    [InlineData(35, 0.01)]
    [InlineData(50, 0.01)]
    [InlineData(90, 0.006)]
    [InlineData(100, 0.0)]
    public void The_share_of_critical_shots_matches_the_accuracy(int accuracy, double tolerance)
    {
        using var scope = Services.Use(PlatformServices.CreateForTests(seed: 5) with { Log = new MemoryLog() });

        var share = (double)CriticalShots(accuracy) / (ATTACKS * SHOTS_PER_ATTACK);

        Assert.InRange(share, accuracy / 100.0 - tolerance, accuracy / 100.0 + tolerance);
    }

    [Fact]
    public void A_seeded_run_repeats_shot_for_shot_and_another_seed_does_not()
    {
        var (firstCriticals, firstLog) = SeededRun(seed: 9);
        var (againCriticals, againLog) = SeededRun(seed: 9);
        var (otherCriticals, otherLog) = SeededRun(seed: 10);

        Assert.Equal(firstCriticals, againCriticals);
        Assert.Equal(firstLog, againLog);
        Assert.NotEqual(firstLog, otherLog);
        Assert.Equal(ATTACKS * SHOTS_PER_ATTACK, firstLog.Count);
        // Two seeds could also give equal counts by chance, so this holds for the seeds chosen
        // here; changing one may need another pick.
        Assert.NotEqual(firstCriticals, otherCriticals);
    }

    [Fact]
    public void A_log_that_keeps_no_lines_changes_no_roll()
    {
        var (logged, _) = SeededRun(seed: 9);
        // SeededRun has already closed its own scope, so seed 9 starts over here. The log throws
        // on each write, which also proves that Keeps is asked before a line is sent.
        using var scope = Services.Use(PlatformServices.CreateForTests(9) with { Log = new KeepsNothing() });

        Assert.Equal(logged, CriticalShots(accuracy: 40));
    }

    [Fact]
    public void The_unseeded_source_rolls_criticals_at_the_accuracy_too()
    {
        using var scope = Services.Use(PlatformServices.CreateForTests() with { Log = new MemoryLog(), RandomSource = new UnseededRandomSource() });

        var share = (double)CriticalShots(accuracy: 30) / (ATTACKS * SHOTS_PER_ATTACK);

        Assert.InRange(share, 0.29, 0.31);
    }

    private static (int Criticals, IReadOnlyList<string> Log) SeededRun(int seed)
    {
        var log = new MemoryLog();
        using var scope = Services.Use(PlatformServices.CreateForTests(seed) with { Log = log });
        var criticals = CriticalShots(accuracy: 40);
        Assert.Empty(log.Messages(LogLevel.Warning));
        return (criticals, [.. log.Messages(LogLevel.Debug)]);
    }

    /// <summary>Every shot of damage 1 takes 1 hit point, a critical one 2; the count is what the target lost beyond one a shot.</summary>
    private static int CriticalShots(int accuracy)
    {
        var battle = new BattleFixture();
        var shooter = battle.AddUnit(0, 0, 2);
        var target = battle.AddUnit(1, 1, 2, BattleFixture.ENEMY, hp: TARGET_HP);
        shooter.Init(10, 1, 0, 0, accuracy, 1, 3);
        var attack = new AttackBehaviour();
        shooter.AddSkill(attack.Init(100, SHOTS_PER_ATTACK, 0, 0));
        for (var i = 0; i < ATTACKS; i++)
        {
            battle.Prepare(attack, shooter);
            attack.GiveCommand(battle[1, 2]);
        }

        // With 40,000 criticals the target loses 140,000, and taking off one per shot leaves
        // 40,000. This counts on each command being accepted: a refused one would lower the result
        // by 100.
        return TARGET_HP - (int)target.HP - ATTACKS * SHOTS_PER_ATTACK;
    }

    private sealed class KeepsNothing : ILog
    {
        public void Info(string message) => throw new InvalidOperationException("a line was built for a log that keeps none");

        public void Warning(string message) => throw new InvalidOperationException("a line was built for a log that keeps none");

        public void Error(string message) => throw new InvalidOperationException("a line was built for a log that keeps none");

        public void Debug(string message) => throw new InvalidOperationException("a line was built for a log that keeps none");

        public bool Keeps(LogLevel level) => false;
    }
}
