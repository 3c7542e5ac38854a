/*
 * Checks walking: pressing a marked hex on a unit's turn moves it step by step, and each step is
 * recorded as "move id x y". The tests place units and obstacles, start the queue through
 * StartTurnOf, send the command and compare the recorded lines with where the unit ends up. xUnit
 * creates a new instance per test, so battle, recorder and services start fresh, and Dispose
 * releases the last two.
 */
using Morvane.Model.Battle;
using Morvane.Platform;

namespace Morvane.Model.Tests.Battle;

/// <summary>
/// The recorder is created without a reference to the battle. Classes in one xUnit collection do
/// not run in parallel, which keeps the events of other classes in it out of these lines.
/// </summary>
[Collection(BattleEventsCollection.NAME)]
public sealed class MovementTests : IDisposable
{
    private readonly BattleFixture battle = new();
    private readonly EventRecorder events = new();
    private readonly IDisposable services = Services.Use(PlatformServices.CreateForTests());

    public void Dispose()
    {
        events.Dispose();
        services.Dispose();
    }

    /// <summary>
    /// Adds an enemy with id 1 at (6, 4), so callers must leave that id and hex free, and then
    /// starts the queue. The argument is only handed back and does not decide whose turn it is: the
    /// mine test passes the layer, yet unit 0 walks.
    /// </summary>
    private TestUnit StartTurnOf(TestUnit unit)
    {
        battle.AddUnit(1, 6, 4, BattleFixture.ENEMY);
        battle.Queue.GiveControl();
        return unit;
    }

    [Fact]
    public void A_move_of_three_steps_reports_the_position_after_each_step()
    {
        var unit = StartTurnOf(battle.AddUnit(0, 0, 2, rangeMove: 3));

        unit.OnPress(battle.Field[3, 2]!);

        Assert.Equal(["move 0 1 2", "move 0 2 2", "move 0 3 2"], events.Starting("move"));
        Assert.Equal((3, 2), (unit.X, unit.Y));
        Assert.Same(unit, battle.Field[3, 2]!.Occupier);
        // Counting the unit once over the whole field shows that the hexes it left no longer list
        // it.
        Assert.Equal(1, battle.Field.GetAllUnits().Count(u => u == unit));
    }

    [Fact]
    public void The_walk_goes_around_occupied_hexes_and_stays_within_range()
    {
        var unit = battle.AddUnit(0, 0, 0, rangeMove: 2);
        for (var x = 0; x < 6; x++)
        {
            battle.AddObstacle(6 + x, x, 1);
        }

        StartTurnOf(unit);

        // The wall covers row 1 up to x = 5, so a range of 2 marks only (1, 0) and (2, 0), and the
        // press on (3, 0) has no effect.
        Assert.Equal("0120000", battle.Rows()[0]);
        unit.OnPress(battle.Field[3, 0]!);
        Assert.Equal((0, 0), (unit.X, unit.Y));
        Assert.Empty(events.Starting("move"));
    }

    [Theory]
    [InlineData(0, 2)]
    [InlineData(1, 2)]
    [InlineData(5, 2)]
    public void The_own_hex_an_occupied_hex_and_an_unmarked_hex_are_no_targets(int x, int y)
    {
        var unit = battle.AddUnit(0, 0, 2, rangeMove: 3);
        battle.AddObstacle(6, 1, 2);
        StartTurnOf(unit);
        var movement = (MovenentBehaviour)unit.GetBehaviour(0)!;

        Assert.False(movement.GiveCommand(battle.Field[x, y]!));
        Assert.Empty(events.Starting("move"));
        Assert.Equal(1, movement.GetBehaviourType());
    }

    [Theory]
    [InlineData(BattleFixture.ENEMY, new[] { "move 0 1 2", "move 0 2 2", "destroy 101 False", "damage 0 3 False False" }, 2)]
    [InlineData(BattleFixture.HUMAN, new[] { "move 0 1 2", "move 0 2 2", "move 0 3 2" }, 3)]
    public void An_enemy_mine_on_the_way_goes_off_and_ends_the_walk_while_an_own_mine_is_walked_over(int minePlayer, string[] expected, int endX)
    {
        var unit = battle.AddUnit(0, 0, 2, rangeMove: 3);
        var layer = StartTurnOf(battle.AddUnit(2, 6, 0, minePlayer));
        battle.LayMine(layer, 2, 2, damage: 3);
        events.Lines.Clear();

        // The straight row is the only three-step way from (0, 2) to (3, 2), so the walk has to
        // enter (2, 2). An enemy mine lets that step be reported, is then destroyed, deals its 3
        // damage, and the third step is dropped.
        unit.OnPress(battle.Field[3, 2]!);

        Assert.Equal(expected, events.Lines.Where(l => !l.StartsWith("control", StringComparison.Ordinal)));
        Assert.Equal((endX, 2), (unit.X, unit.Y));
    }
}
