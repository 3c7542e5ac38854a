/*
 * Pins down how attacks pick their targets, deal damage and roll for criticals. Most tests place
 * units, arm the shooter, let the fixture prepare the attack so that the field carries its
 * weights, and then give the command directly; one goes through PlayerInput to cover the end of
 * the turn and the cooldown. Results are read from the event lines, the captured log and the
 * field. The scripted random source at the end replaces chance with fixed draws.
 */
using Morvane.Model.Battle;
using Morvane.Platform;

namespace Morvane.Model.Tests.Battle;

[Collection(BattleEventsCollection.NAME)]
public sealed class AttackTests : IDisposable
{
    private readonly BattleFixture battle = new();
    private readonly EventRecorder events = new();
    private readonly MemoryLog log = new();
    private readonly IDisposable services;

    /// <summary>
    /// Routes the log into memory, because some tests count or compare the messages written for the
    /// critical rolls.
    /// </summary>
    public AttackTests() => services = Services.Use(PlatformServices.CreateForTests() with { Log = log });

    public void Dispose()
    {
        events.Dispose();
        services.Dispose();
    }

    /// <summary>
    /// Accuracy defaults to 0, which rules out criticals and makes the damage of a hit predictable.
    /// </summary>
    private static void Stats(Unit unit, int hp = 10, int damage = 2, int accuracy = 0, int range = 1) =>
        unit.Init(hp, damage, 0, 0, accuracy, range, 3);

    /// <summary>
    /// Hands back the attack itself, since Init returns a wider type that would need a cast. The
    /// cooldown is 0, so the attack can be used at once.
    /// </summary>
    private AttackBehaviour ArmedWith(Unit unit, AttackBehaviour attack, int shots = 1)
    {
        unit.AddSkill(attack.Init(100, shots, 0, 0));
        return attack;
    }

    /// <summary>
    /// The ally on (2, 2) blocks the line, so the enemy behind it keeps weight 0 even though it is
    /// within range 4. The empty hex (1, 2) has weight 1, but a command there is refused for want
    /// of a target, and a refused command raises no event.
    /// </summary>
    [Fact]
    public void A_line_attack_stops_at_an_ally_and_keeps_empty_hexes_marked_but_not_targetable()
    {
        var shooter = battle.AddUnit(0, 0, 2);
        battle.AddUnit(2, 2, 2);
        battle.AddUnit(1, 3, 2, BattleFixture.ENEMY);
        Stats(shooter, range: 4);
        var attack = ArmedWith(shooter, new AttackBehaviour());

        battle.Prepare(attack, shooter);

        Assert.Equal(0, battle.WeightAt(3, 2));
        Assert.Equal(0, battle.WeightAt(2, 2));
        Assert.Equal(1, battle.WeightAt(1, 2));
        Assert.False(attack.GiveCommand(battle[3, 2]));
        Assert.False(attack.GiveCommand(battle[1, 2]));
        Assert.Empty(events.Lines);
    }

    /// <summary>
    /// The obstacle on (1, 2) does not block this attack, and the enemy three hexes away gets
    /// weight 3. The shooter's own hex stays at 0.
    /// </summary>
    [Fact]
    public void A_ranged_attack_reaches_over_an_obstacle_but_never_the_own_side()
    {
        var shooter = battle.AddUnit(0, 0, 2);
        battle.AddObstacle(6, 1, 2);
        var enemy = battle.AddUnit(1, 3, 2, BattleFixture.ENEMY);
        Stats(shooter, range: 3);
        var attack = ArmedWith(shooter, new AttackRange());

        battle.Prepare(attack, shooter);

        Assert.Equal(0, battle.WeightAt(0, 2));
        Assert.Equal(3, battle.WeightAt(3, 2));
        Assert.True(attack.GiveCommand(battle[3, 2]));
        Assert.Equal(8, (int)enemy.HP);
    }

    /// <summary>
    /// Two shots of 2 use up the 4 hit points, so the third is not fired. State lines are filtered
    /// out because they are not part of the sequence under test.
    /// </summary>
    [Fact]
    public void Shots_stop_when_the_victim_dies_after_one_attack_event()
    {
        var shooter = battle.AddUnit(0, 0, 2);
        battle.AddUnit(1, 1, 2, BattleFixture.ENEMY, hp: 4);
        battle.AddUnit(3, 6, 4, BattleFixture.ENEMY);
        var attack = ArmedWith(shooter, new AttackBehaviour(), shots: 3);
        battle.Prepare(attack, shooter);

        Assert.True(attack.GiveCommand(battle[1, 2]));

        Assert.Equal(
            ["attack 0 1 2 3", "damage 1 2 False False", "damage 1 2 False True", "destroy 1 False"],
            events.Lines.Where(l => !l.StartsWith("state", StringComparison.Ordinal)));
        // Every shot fired logs one critical roll, so two messages confirm that no third roll took
        // place.
        Assert.Equal(2, log.Messages(LogLevel.Debug).Count());
    }

    /// <summary>
    /// The bonus is 2 and goes to 0 against 1, 1 against 2 and 2 against 0; the reverse pairing 1
    /// against 0 and fraction 3 get none. A critical of 5 gives 5 * 2 + 2 = 12, where adding the
    /// bonus first would give 14.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 0, 7, false)]
    [InlineData(2, 0, 100, 12, true)]
    [InlineData(0, 1, 0, 7, false)]
    [InlineData(1, 2, 0, 7, false)]
    [InlineData(1, 0, 0, 5, false)]
    [InlineData(0, 0, 100, 10, true)]
    [InlineData(3, 0, 0, 5, false)]
    [InlineData(0, 3, 0, 5, false)]
    public void The_fraction_bonus_comes_after_doubling(int attackerFraction, int victimFraction, int accuracy, int dealt, bool critical)
    {
        var shooter = battle.AddUnit(0, 0, 2, fraction: attackerFraction);
        battle.AddUnit(1, 1, 2, BattleFixture.ENEMY, hp: 20, fraction: victimFraction);
        Stats(shooter, damage: 5, accuracy: accuracy);
        var attack = ArmedWith(shooter, new AttackBehaviour());
        battle.Prepare(attack, shooter);

        attack.GiveCommand(battle[1, 2]);

        Assert.Equal([$"damage 1 {dealt} {critical} False"], events.Starting("damage"));
    }

    /// <summary>
    /// One damage line of a plain 5 for three shots shows that the attack stops once the obstacle
    /// is gone, and its hex is free afterwards.
    /// </summary>
    [Fact]
    public void An_obstacle_falls_to_the_first_shot_without_a_fraction_bonus()
    {
        var shooter = battle.AddUnit(0, 0, 2, fraction: 0);
        battle.AddObstacle(6, 1, 2);
        battle.AddUnit(1, 6, 4, BattleFixture.ENEMY);
        Stats(shooter, damage: 5);
        var attack = ArmedWith(shooter, new AttackBehaviour(), shots: 3);
        battle.Prepare(attack, shooter);

        attack.GiveCommand(battle[1, 2]);

        Assert.Equal(["damage 6 5 False True"], events.Starting("damage"));
        Assert.Null(battle[1, 2].Occupier);
    }

    /// <summary>
    /// The first draw of a shot is logged and the second decides: 30 is under accuracy 50 and
    /// doubles 5 to 10, while 70 is not and leaves 5. The seeds come to 45 and 47, as the second
    /// shot adds 2 to the clock draw 40 and the ids 2 and 3.
    /// </summary>
    [Fact]
    public void Each_shot_seeds_its_generator_from_a_clock_draw_the_shot_and_both_ids_and_logs_its_first_draw()
    {
        var random = new ScriptedRandomSource(clockDraw: 40, [11, 30], [12, 70]);
        // Takes over from the services set up in the constructor until the test ends, and shares
        // their log so the assertions can read it.
        using var scope = Services.Use(PlatformServices.CreateForTests() with { Log = log, RandomSource = random });
        var shooter = battle.AddUnit(2, 0, 2);
        battle.AddUnit(3, 1, 2, BattleFixture.ENEMY, hp: 30);
        Stats(shooter, damage: 5, accuracy: 50);
        var attack = ArmedWith(shooter, new AttackBehaviour(), shots: 2);
        battle.Prepare(attack, shooter);

        attack.GiveCommand(battle[1, 2]);

        Assert.Equal([0 + 40 + 2 + 3, 1 + 1 + 40 + 2 + 3], random.Seeds);
        Assert.Equal(["critical roll, unused first draw 11", "critical roll, unused first draw 12"], log.Messages(LogLevel.Debug));
        Assert.Empty(log.Messages(LogLevel.Warning));
        Assert.Equal(["damage 3 10 True False", "damage 3 5 False False"], events.Starting("damage"));
    }

    /// <summary>
    /// The third argument of Init is the cooldown. It still reads its full 2 once the turn has
    /// passed to unit 1, so ending the turn does not count it down.
    /// </summary>
    [Fact]
    public void An_attack_through_the_turn_ends_it_and_starts_its_cooldown()
    {
        var shooter = battle.AddUnit(0, 0, 2);
        battle.AddUnit(1, 1, 2, BattleFixture.ENEMY);
        shooter.AddSkill(new AttackBehaviour().Init(100, 1, 2, 0));
        battle.Queue.GiveControl();
        var input = new PlayerInput(battle.Queue, battle.Field);

        input.SelectAction(1);
        input.OnHexPress(1, 2);

        Assert.Equal(2, shooter.GetSkillCd(1));
        Assert.Equal(1, battle.Queue.Peek()!.Id);
        Assert.Equal(HighlightKind.HARMFUL, shooter.GetHighlightType());
    }

    /// <summary>Fresh generators always draw the same clock value; seeded ones play their scripted draws in turn.</summary>
    private sealed class ScriptedRandomSource(int clockDraw, params int[][] seededDraws) : IRandomSource
    {
        /// <summary>
        /// Picks the script for the next seeded generator. Asking for more generators than there
        /// are scripts throws, which exposes an unexpected extra shot.
        /// </summary>
        private int seededCount;

        public List<int> Seeds { get; } = new();

        public IRandomGenerator Fresh() => new ScriptedGenerator([clockDraw]);

        public IRandomGenerator Seeded(int seed)
        {
            Seeds.Add(seed);
            return new ScriptedGenerator(seededDraws[seededCount++]);
        }
    }

    /// <summary>
    /// Plays its draws in order and starts over at the end, so a generator with a single draw keeps
    /// giving the same value.
    /// </summary>
    private sealed class ScriptedGenerator(int[] draws) : IRandomGenerator
    {
        private int next;

        /// <summary>
        /// The bounds are ignored, so a script has to hold values that suit the caller's range.
        /// </summary>
        public int Range(int min, int max) => draws[next++ % draws.Length];

        public float Value() => 0;

        public void InitState(int seed) => next = 0;
    }
}
