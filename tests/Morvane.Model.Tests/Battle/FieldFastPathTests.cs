/*
 * Checks the field's combined marking calls by running the plain steps on one field and the
 * combined call on an identical second one, then comparing all rows of weights. The remaining
 * tests work on a single field and compare it with weights worked out in the test itself: after a
 * unit moved or died, on a field of 108 hexes, and after clearing the empty hexes.
 */
using Morvane.Model.Battle;

namespace Morvane.Model.Tests.Battle;

/// <summary>The field's one-pass and mask-based marking give exactly the marks of the plain steps they stand for.</summary>
public class FieldFastPathTests
{
    /// <summary>
    /// Range 12 reaches past the edges of the 7 x 5 field, and range 0 leaves just the clearing to
    /// compare. The starts are both occupied, as (3, 2) is, and free.
    /// </summary>
    [Theory]
    [InlineData(3, 2, 2, true)]
    [InlineData(3, 2, 2, false)]
    [InlineData(0, 0, 12, true)]
    [InlineData(6, 4, 12, false)]
    [InlineData(1, 3, 0, true)]
    public void Clearing_and_filling_in_one_pass_marks_as_clearing_then_filling(int x, int y, int range, bool considerObstacles)
    {
        var (plain, onePass) = (Crowded(), Crowded());

        plain.Field.ClearAll().FillPathFind(plain[x, y], range, considerObstacles);
        onePass.Field.ClearAndFillPathFind(onePass[x, y], range, considerObstacles);

        Assert.Equal(plain.Rows(), onePass.Rows());
    }

    [Theory]
    [InlineData(3, 2, 1)]
    [InlineData(3, 2, 6)]
    [InlineData(0, 4, 3)]
    public void The_shot_lines_mark_what_six_lines_and_clearing_the_own_side_mark(int x, int y, int range)
    {
        var (plain, lines) = (Crowded(), Crowded());

        plain.Field.ClearAll();
        for (var direction = 0; direction < SETTINGS_CONSTANTS.POSSIBLE_HEX_NEIGHBOURS_COUNT; direction++)
        {
            plain.Field.FillLine(plain[x, y], range, direction, considerObstacles: true);
        }

        // A line also marks the unit that blocks it, so the own side is cleared after all six
        // lines are drawn.
        plain.Field.ClearByPlayerId(BattleFixture.HUMAN);
        // No ClearAll goes before this call: MarkShotLines has to drop the old mark at (6, 0)
        // itself, or the rows differ.
        lines.Field.MarkShotLines(lines[x, y], range, BattleFixture.HUMAN);

        Assert.Equal(plain.Rows(), lines.Rows());
    }

    [Fact]
    public void Occupants_that_move_or_die_stop_blocking_the_fills()
    {
        var battle = Crowded();
        var walker = battle.Field[2, 2]!.Occupier!;

        battle.Field[2, 2]!.Occupier = null;
        battle.Field[1, 1]!.Occupier = walker;
        // The unit on (5, 3) dies without its hex being touched by the test, so the fill from the
        // neighbouring (4, 3) shows that the death alone opens it.
        battle.Field[5, 3]!.Occupier!.Destruct(false);
        battle.Field.ClearAndFillPathFind(battle[4, 3], 1, considerObstacles: true);

        Assert.True(battle.WeightAt(5, 3) > 0, "the dead unit's hex is open");
        battle.Field.ClearAndFillPathFind(battle[1, 2], 1, considerObstacles: true);
        Assert.Equal(0, battle.WeightAt(1, 1));
        Assert.True(battle.WeightAt(2, 2) > 0, "the hex left behind is open");
    }

    [Fact]
    public void Rings_on_a_field_of_more_than_64_hexes_reach_as_far_as_steps_over_neighbours()
    {
        var battle = new BattleFixture(sizeX: 12, sizeY: 9);
        battle.AddObstacle(6, 6, 4);
        var start = battle[5, 4];

        battle.Field.ClearAndFillPathFind(start, 4, considerObstacles: true);

        // A plain breadth-first search gives the expected weights. Distinct removes doubles within
        // a ring, ContainsKey drops hexes of earlier rings, and OfType skips null neighbours. The
        // start is not entered beforehand, so it gets 2.
        var expected = new Dictionary<Hex, int>();
        var ring = new List<Hex> { start };
        for (var step = 1; step <= 4; step++)
        {
            // The free start is reached again from ring 1, as every ring fill does.
            ring = [.. ring.SelectMany(hex => hex.Neighbours).OfType<Hex>().Distinct()
                .Where(hex => hex.Occupier == null && !expected.ContainsKey(hex))];
            foreach (var hex in ring)
            {
                expected[hex] = step;
            }
        }

        for (var x = 0; x < 12; x++)
        {
            for (var y = 0; y < 9; y++)
            {
                // Hexes the search did not reach are missing from the dictionary and count as 0,
                // so marks too far out fail as well.
                Assert.Equal(expected.GetValueOrDefault(battle[x, y]), battle.WeightAt(x, y));
            }
        }
    }

    [Fact]
    public void Clearing_the_empty_hexes_keeps_only_the_occupied_marks()
    {
        var battle = Crowded();
        for (var x = 0; x < 7; x++)
        {
            for (var y = 0; y < 5; y++)
            {
                // The weight is at least 1 on each hex, so a 0 afterwards can come only from the
                // clearing.
                battle[x, y].Weight = 1 + x + y;
            }
        }

        battle.Field.ClearEmpty();

        Assert.All(Enumerable.Range(0, 35), i =>
        {
            // The index runs down the columns of five: 17 gives (3, 2), which is occupied and
            // keeps 1 + 3 + 2 = 6.
            var hex = battle[i / 5, i % 5];
            Assert.Equal(hex.Occupier is null ? 0 : 1 + hex.X + hex.Y, hex.Weight);
        });
    }

    /// <summary>Both sides, an obstacle, and a mark left from an earlier fill.</summary>
    private static BattleFixture Crowded()
    {
        var battle = new BattleFixture();
        battle.AddUnit(0, 3, 2);
        battle.AddUnit(1, 2, 2);
        battle.AddUnit(2, 5, 2, BattleFixture.ENEMY);
        battle.AddUnit(3, 5, 3, BattleFixture.ENEMY);
        battle.AddUnit(4, 0, 1);
        battle.AddObstacle(6, 3, 0);
        battle.AddObstacle(7, 3, 4);
        battle.Mark((6, 0, 4));
        return battle;
    }
}
