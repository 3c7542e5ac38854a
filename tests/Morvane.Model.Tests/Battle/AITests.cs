/*
 * Checks which moves, attacks and skills the computer picks in a turn, by what the battle reports
 * rather than by calling the AI directly. A test places the units, optionally adds skills, buffs
 * or a mine, and calls PlayTurn, which has run the whole turn by the time it returns. The
 * assertions then read the recorded event lines and the log. xUnit builds a new instance per test,
 * so the battle, recorder and log start empty.
 */
using Morvane.Model.Battle;
using Morvane.Platform;

namespace Morvane.Model.Tests.Battle;

/// <summary>
/// One computer turn of unit 0 (enemy side) against the human unit 1 on row 2, played from the turn queue;
/// the chain stops when the human turn begins.
/// </summary>
[Collection(BattleEventsCollection.NAME)]
public sealed class AITests : IDisposable
{
    private const int HUMAN = BattleFixture.HUMAN;
    private const int ENEMY = BattleFixture.ENEMY;

    private readonly BattleFixture battle = new();
    private readonly EventRecorder events = new();
    private readonly MemoryLog log = new();
    private readonly IDisposable services;

    public AITests() => services = Services.Use(PlatformServices.CreateForTests() with { Log = log });

    public void Dispose()
    {
        events.Dispose();
        services.Dispose();
    }

    /// <summary>
    /// Puts unit 0 on row 2 with the gun in slot 1, so skills a test adds later land behind it in
    /// slots 2 and up. Call this before Human, since the queue gives its first turn to the unit
    /// added first.
    /// </summary>
    private TestUnit Computer(int x, int rangeMove = 2, int range = 1, bool gunReady = true)
    {
        var unit = battle.AddUnit(0, x, 2, ENEMY, ai: true, rangeMove: rangeMove, range: range);
        var gun = BattleFixture.Gun();
        // The gun's own cooldown is 0, so a waiting gun has to be set up by hand with one round
        // left.
        gun.RoundsLeft = gunReady ? 0 : 1;
        unit.AddSkill(gun);
        return unit;
    }

    /// <summary>
    /// With 20 hp the human outlives the gun's single shot of 2, so the battle goes on to the
    /// human's turn.
    /// </summary>
    private TestUnit Human(int x, int y = 2) => battle.AddUnit(1, x, y, HUMAN, hp: 20);

    private void PlayTurn() => battle.Queue.GiveControl();

    private IEnumerable<string> Moves => events.Starting("move ");

    private IEnumerable<string> Attacks => events.Starting("attack ");

    [Fact]
    public void An_enemy_on_an_attack_line_within_reach_is_attacked_at_once_without_moving()
    {
        Computer(1, range: 3);
        var human = Human(4);

        PlayTurn();

        Assert.Equal("AI turn of unit #0", log.Messages(LogLevel.Info).First());
        Assert.Equal(["attack 0 4 2 1"], Attacks);
        Assert.Empty(Moves);
        // One shot of the default damage 2 takes 20 hp down to 18.
        Assert.Equal(18, (int)human.HP);
        Assert.Equal(["start 1"], events.Turns());
    }

    /// <summary>
    /// The gun reaches one hex, so the firing position is the hex next to the human: x = 2 for a
    /// human at 3, two steps away, and x = 1 for a human at 2, one step away. Each step raises its
    /// own move event.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { "move 0 1 2", "move 0 2 2" }, new[] { "attack 0 3 2 1" })]
    [InlineData(2, new[] { "move 0 1 2" }, new[] { "attack 0 2 2 1" })]
    public void A_firing_position_within_the_move_range_is_walked_to_and_fired_from(int humanX, string[] moves, string[] attacks)
    {
        Computer(0, rangeMove: 2);
        Human(humanX);

        PlayTurn();

        Assert.Equal(moves, Moves);
        Assert.Equal(attacks, Attacks);
        Assert.Equal(["start 1"], events.Turns());
    }

    [Fact]
    public void A_far_firing_position_is_approached_by_the_move_range_and_the_turn_ends_without_attack()
    {
        var computer = Computer(0, rangeMove: 2);
        // The firing position would be x = 5, five steps off, so a move range of 2 leaves the unit
        // at x = 2.
        Human(6);

        PlayTurn();

        Assert.Equal(2, Moves.Count());
        Assert.Empty(Attacks);
        Assert.Equal(2, computer.X);
        Assert.Contains("skip?(", log.Messages(LogLevel.Info));
        Assert.Equal(["start 1"], events.Turns());
    }

    [Fact]
    public void A_rooted_unit_stays_put_and_ends_its_turn_when_nothing_is_in_reach()
    {
        var computer = Computer(0, rangeMove: 2);
        // Without the root this is the two-step walk and shot of the firing position test, so the
        // root alone keeps the unit still.
        Human(3);
        BattleFixture.StateBuff(9, root: true).ApplyTo(computer);

        PlayTurn();

        Assert.Empty(Moves);
        Assert.Empty(Attacks);
        Assert.True(log.Contains("skip?("));
        Assert.Equal(["start 1"], events.Turns());
    }

    /// <summary>
    /// After one step from x = 0 the human at x = 5 is at least 4 and at most 6 hexes away, so
    /// damage range 6 reaches and range 1 does not. The last row has the range but is silenced.
    /// </summary>
    [Theory]
    [InlineData(6, false, true)]
    [InlineData(1, false, false)]
    [InlineData(6, true, false)]
    public void With_the_gun_cooling_down_the_skills_are_tried_in_slot_order_unless_silenced(int damageRange, bool silenced, bool usesSkill)
    {
        var computer = Computer(0, rangeMove: 1, gunReady: false);
        Human(5);
        // The heal, id 11, sits in slot 2 ahead of the damage skill, id 8, in slot 3. The expected
        // events show it passed over.
        computer.AddSkill(new HealBehaviour().Init(11, 2, 2, 3));
        computer.AddSkill(new DealDamageBehaviour().Init(8, 2, 2, damageRange));
        if (silenced)
        {
            BattleFixture.StateBuff(9, silence: true).ApplyTo(computer);
        }

        PlayTurn();

        Assert.Single(Moves);
        Assert.Equal(usesSkill ? ["skill use 0 8"] : [], events.Starting("skill use "));
        Assert.Equal(!usesSkill, log.Contains("skip?("));
        Assert.Equal(["start 1"], events.Turns());
    }

    [Fact]
    public void A_dumb_unit_moves_at_random_and_then_uses_the_first_ready_action_with_a_target()
    {
        var computer = Computer(0, rangeMove: 1, gunReady: false);
        computer.Dumb = true;
        Human(5);
        computer.AddSkill(new MassDamageBehaviour().Init(13, 1, 2, 1));

        PlayTurn();

        // The step is random, so its count is checked and not where it leads.
        Assert.Single(Moves);
        Assert.Equal(["skill use 0 13"], events.Starting("skill use "));
        Assert.False(log.Contains("skip?("));
        Assert.Equal(["start 1"], events.Turns());
    }

    /// <summary>
    /// Damage 0 leaves the unit alive and stunned; damage 30 kills its 10 hp, and a dead unit is
    /// expected not to be stunned, so one flag serves both rows.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(30, false)]
    public void A_mine_on_the_way_to_the_firing_position_ends_the_turn_and_the_next_unit_keeps_its_own(int damage, bool survives)
    {
        var computer = Computer(0, rangeMove: 2);
        var human = Human(3);
        // A second enemy keeps that side on the field when the mine kills unit 0.
        battle.AddUnit(2, 6, 4, ENEMY);
        battle.LayMine(human, 1, 2, damage, stun: true, buff: BattleFixture.StateBuff(5, stun: true));
        // A tick of this marker would show the human's turn ended without being played.
        BattleFixture.StateBuff(7, duration: 5).ApplyTo(human);

        PlayTurn();

        Assert.Equal(["move 0 1 2"], Moves);
        Assert.Empty(Attacks);
        Assert.Equal(survives, computer.InStan);
        Assert.Equal(["start 1"], events.Turns());
        Assert.Same(human, battle.Queue.Peek());
        Assert.DoesNotContain("buff tick 1 7", events.Lines);
        Assert.False(log.Contains("skip?("));
    }
}
