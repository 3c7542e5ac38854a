/*
 * Sets up small positions in which one choice is clearly better and reads the computer's decision
 * from the recorded events. The helpers place unit 0 with a gun and optional skill, PlayTurn
 * starts the queue, and the tests look for "attack", "skill use", "heal" or "move" lines. The
 * second class plays whole seeded battles twice to compare their events, and checks the limit on
 * options weighed per decision.
 */
using Morvane.Model.Battle;
using Morvane.Platform;

namespace Morvane.Model.Tests.Battle;

/// <summary>
/// One turn of the Veteran's unit 0 (enemy side) on small fixtures, played from the turn queue; the chain
/// stops when a human unit's turn begins.
/// </summary>
[Collection(BattleEventsCollection.NAME)]
public sealed class VeteranAITests : IDisposable
{
    private const int HUMAN = BattleFixture.HUMAN;
    private const int ENEMY = BattleFixture.ENEMY;
    /// <summary>
    /// The id comes back in the event "skill use 0 77", which is how the tests recognise a cast by
    /// unit 0.
    /// </summary>
    private const int SKILL_ID = 77;

    private readonly BattleFixture battle = new(computer: OpponentKind.Veteran);
    private readonly EventRecorder events = new();
    private readonly IDisposable services = Services.Use(PlatformServices.CreateForTests());

    public void Dispose()
    {
        events.Dispose();
        services.Dispose();
    }

    /// <summary>
    /// A gun with RoundsLeft at 0 can fire this turn. Setting it to 1 holds it back, so tests of
    /// skills and retreat are not decided by a shot.
    /// </summary>
    private TestUnit Veteran(int x, int y, int hp = 10, int range = 3, int rangeMove = 2, bool gunReady = true)
    {
        var unit = battle.AddUnit(0, x, y, ENEMY, hp: hp, ai: true, rangeMove: rangeMove, range: range);
        var gun = BattleFixture.Gun();
        gun.RoundsLeft = gunReady ? 0 : 1;
        unit.AddSkill(gun);
        return unit;
    }

    private SkillBehaviour Skill(Unit caster, BehaviourTypes type, int amount, int range)
    {
        var skill = battle.Builder.BuildByType(type)!.Init(SKILL_ID, amount, 2, range);
        caster.AddSkill(skill);
        return skill;
    }

    /// <summary>
    /// One call plays every computer turn up to the next human one, so an allied AI unit may act as
    /// well; assertions about the veteran filter on id 0.
    /// </summary>
    private void PlayTurn() => battle.Queue.GiveControl();

    private IEnumerable<string> Attacks => events.Starting("attack ");

    /// <summary>
    /// In the first case the target has 2 health and falls. In the second it goes from 20 to 12 and
    /// survives, yet is still preferred to the full 20 of unit 1, which was added first.
    /// </summary>
    [Theory]
    [InlineData(2, 2, true)]
    [InlineData(20, 12, false)]
    public void Fire_goes_to_the_unit_nearest_to_falling_rather_than_the_one_found_first(int hp, int left, bool falls)
    {
        // Without movement the choice is between targets alone: both humans stand two hexes away,
        // on opposite sides and within the range of 3.
        Veteran(3, 2, rangeMove: 0);
        battle.AddUnit(1, 1, 2, HUMAN, hp: 20);
        battle.AddUnit(2, 5, 2, HUMAN, hp: hp).HP.ChangeBy(left - hp);

        PlayTurn();

        Assert.Equal(["attack 0 5 2 1"], Attacks);
        Assert.Equal(falls, events.Lines.Contains("destroy 2 False"));
    }

    [Fact]
    public void An_ally_the_enemy_would_fell_next_turn_is_healed_instead_of_a_shot_at_the_enemy()
    {
        var veteran = Veteran(4, 0, range: 4);
        Skill(veteran, BehaviourTypes.heal, amount: 5, range: 2);
        var ally = battle.AddUnit(1, 3, 2, ENEMY, hp: 10, ai: true);
        ally.AddSkill(BattleFixture.Gun());
        // The ally is left with 2 of 10 health, within reach of the human's gun; the heal of 5
        // would bring it to 7.
        ally.HP.ChangeBy(-8);
        battle.AddUnit(2, 0, 2, HUMAN, hp: 20, range: 3).AddSkill(BattleFixture.Gun());

        PlayTurn();

        Assert.Equal("skill use 0 " + SKILL_ID, events.Starting("skill use ").First());
        Assert.Contains("heal 1 5", events.Lines);
        // The ally has a gun too and plays in the same chain, so its own shots are allowed and
        // those of unit 0 are not.
        Assert.DoesNotContain(Attacks, line => line.StartsWith("attack 0 ", StringComparison.Ordinal));
    }

    /// <summary>
    /// The blast deals 3 to neighbours with 3 health. Around humans it fells two enemies; around
    /// allies it would fell two of its own side to take 3 from a human with 20.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_blast_around_the_caster_goes_off_only_when_it_hurts_the_other_side_more(bool alliesAround, bool goesOff)
    {
        var veteran = Veteran(3, 2, rangeMove: 0, gunReady: false);
        Skill(veteran, BehaviourTypes.damageAreaSelf, amount: 3, range: 0);
        var side = alliesAround ? ENEMY : HUMAN;
        battle.AddUnit(1, 2, 2, side, hp: 3);
        battle.AddUnit(2, 4, 2, side, hp: 3);
        if (alliesAround)
        {
            // In the allied case units 1 and 2 are not human, so this one gives the blast an enemy
            // to hurt and the chain a human turn to stop at.
            battle.AddUnit(3, 3, 1, HUMAN, hp: 20);
        }

        PlayTurn();

        Assert.Equal(goesOff, events.Lines.Contains("skill use 0 " + SKILL_ID));
    }

    [Fact]
    public void A_mass_heal_is_cast_when_the_side_is_hurt()
    {
        var veteran = Veteran(5, 2, gunReady: false);
        Skill(veteran, BehaviourTypes.massHeal, amount: 4, range: 1);
        // The veteran is at 5 of 10 and the ally at 4 of 10, so neither loses part of the heal of
        // 4 to its maximum. The ally stands two rows away and is healed although the skill is
        // built with range 1.
        veteran.HP.ChangeBy(-5);
        battle.AddUnit(1, 6, 0, ENEMY, hp: 10).HP.ChangeBy(-6);
        battle.AddUnit(2, 0, 2, HUMAN, hp: 20);

        PlayTurn();

        Assert.Contains("skill use 0 " + SKILL_ID, events.Lines);
        Assert.Equal(["heal 0 4", "heal 1 4"], events.Starting("heal "));
    }

    [Theory]
    [InlineData(6, 0, 2)]
    [InlineData(0, 0, 1)]
    [InlineData(3, 0, 0)]
    public void An_obstacle_is_never_shot_while_an_enemy_is_reached_or_not(int enemyX, int enemyY, int rangeMove)
    {
        // Both obstacles below stand right beside the veteran, as the easiest things to hit. The
        // cases vary the enemy's place and the veteran's movement; in the last one it cannot move,
        // but has the enemy within range.
        Veteran(3, 2, rangeMove: rangeMove);
        battle.AddObstacle(6, 4, 2);
        battle.AddObstacle(7, 2, 2);
        battle.AddUnit(1, enemyX, enemyY, HUMAN, hp: 20);

        PlayTurn();

        Assert.DoesNotContain(Attacks, line => line is "attack 0 4 2 1" or "attack 0 2 2 1");
        // Also rules out an obstacle being destroyed by something other than a direct attack on
        // its hex.
        Assert.DoesNotContain(events.Lines, line => line.StartsWith("destroy 6", StringComparison.Ordinal) || line.StartsWith("destroy 7", StringComparison.Ordinal));
    }

    [Fact]
    public void A_unit_that_cannot_shoot_back_steps_out_of_the_reach_of_an_enemy_that_would_fell_it()
    {
        var veteran = Veteran(3, 2, hp: 2, rangeMove: 3, gunReady: false);
        var human = battle.AddUnit(1, 0, 2, HUMAN, hp: 20, rangeMove: 1, range: 2);
        human.AddSkill(BattleFixture.Gun());
        // Checks the setup: the human moves 1 and shoots 2, which just covers the three hexes
        // between them. Without a threat here, the zero at the end would prove nothing.
        Assert.True(ThreatMap.Of(battle.Field, [human])[veteran.X, veteran.Y] > 0);

        PlayTurn();

        Assert.NotEmpty(events.Starting("move 0 "));
        // The human has not acted yet, so the map is built from its starting hex and read at the
        // veteran's new one.
        Assert.Equal(0, ThreatMap.Of(battle.Field, [human])[veteran.X, veteran.Y]);
    }
}

/// <summary>Whole seeded battles played by the Veteran on both sides.</summary>
[Collection(BattleEventsCollection.NAME)]
public sealed class VeteranBattleTests
{
    private const int TURN_BUDGET = 3000;

    [Fact]
    public void The_same_seed_gives_the_same_choices_and_every_battle_ends()
    {
        for (var seed = 1; seed <= 40; seed++)
        {
            var first = Play(seed, out var ended);
            Assert.True(ended, $"seed {seed}: the battle did not end");
            // The second run must repeat the first line by line, so a choice that depended on
            // anything but the seed would show up here.
            Assert.Equal(first, Play(seed, out _));
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(40)]
    public void A_decision_weighs_no_more_options_than_its_budget(int budget)
    {
        using var _ = Services.Use(PlatformServices.CreateForTests(3));
        var battle = new BattleFixture();
        var veteran = new VeteranAI(battle.Field, budget);
        var unit = battle.AddUnit(0, 3, 2, BattleFixture.ENEMY, ai: true);
        // Replaces the computer player set by the fixture with the one built above, which carries
        // the budget under test and can be asked for LastEvaluations.
        unit.FillRefs(battle.Field, battle.Queue, veteran);
        unit.AddSkill(BattleFixture.Gun());
        battle.AddUnit(1, 0, 0, BattleFixture.HUMAN, hp: 20);

        battle.Queue.GiveControl();

        // The lower bound means that even a budget of 1 must weigh one option, not skip the
        // decision.
        Assert.InRange(veteran.LastEvaluations, 1, budget);
    }

    private static List<string> Play(int seed, out bool ended)
    {
        // Recorder and services are created anew for each run, so the second run of a seed starts
        // with no events and freshly seeded services.
        using var events = new EventRecorder();
        var log = new TurnCountingLog();
        using var _ = Services.Use(PlatformServices.CreateForTests(seed) with { Log = log });
        var battle = new ComputerBattle(seed, computer: OpponentKind.Veteran);
        log.OnTurn = turns =>
        {
            if (turns > TURN_BUDGET)
            {
                battle.Queue.Clear();
            }
        };

        battle.Play();
        // Emptying the order to stop a battle past the budget empties both sides too.
        ended = battle.HasEnded && log.Turns <= TURN_BUDGET;
        // The caller compares this list after the recorder is disposed, so disposing must leave
        // the lines in place.
        return events.Lines;
    }
}
