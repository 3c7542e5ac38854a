/*
 * Pins down which weights the field's fills, lines and clears leave on the hexes, where weight 0
 * means unmarked. A test places occupants and marks, calls the field, and reads the outcome
 * through the fixture: WeightAt for one hex, Rows as one string per y with a digit per x, or
 * Marked as the marked hexes column by column. The expected rows depend on how the hex rows are
 * offset against each other.
 */
using Morvane.Model.Battle;

namespace Morvane.Model.Tests.Battle;

/// <summary>
/// Hexes in even rows touch x - 1 and x in the rows above and below, those in odd rows x and x + 1.
/// So (3, 2) touches (2, 3) and (3, 3), while (3, 3) touches (3, 4) and (4, 4).
/// </summary>
public class FieldFillTests
{
    [Fact]
    public void FillPathFind_with_range_zero_leaves_every_weight()
    {
        var battle = new BattleFixture();
        battle.Mark((4, 4, 7));

        battle.Field.FillPathFind(battle.Field[3, 2]!, 0, considerObstacles: false);

        Assert.Equal([(4, 4, 7)], battle.Marked());
    }

    [Fact]
    public void FillPathFind_without_obstacles_reaches_the_start_again_from_ring_one()
    {
        var battle = new BattleFixture();

        battle.Field.ClearAll().FillPathFind(battle.Field[3, 2]!, 2, considerObstacles: false);

        // The start is free and still unmarked when ring 1 is expanded, so it is taken into ring 2
        // as a neighbour of its own neighbours.
        Assert.Equal(2, battle.WeightAt(3, 2));
        Assert.Equal(1, battle.WeightAt(4, 2));
        Assert.Equal(2, battle.WeightAt(5, 2));
        // This hex is three steps away, one beyond the range.
        Assert.Equal(0, battle.WeightAt(6, 2));
    }

    [Fact]
    public void FillPathFind_keeps_an_occupied_start_unmarked_and_never_overwrites_existing_marks()
    {
        var battle = new BattleFixture();
        battle.AddUnit(0, 3, 2);
        battle.Mark((4, 2, 9));

        battle.Field.FillPathFind(battle.Field[3, 2]!, 2, considerObstacles: true);

        Assert.Equal(0, battle.WeightAt(3, 2));
        Assert.Equal(9, battle.WeightAt(4, 2));
        // (5, 2) lies only behind the pre-marked hex in that direction; marks are not expanded from.
        Assert.Equal(0, battle.WeightAt(5, 2));
    }

    /// <summary>
    /// The wall fills row 1 except (6, 1), so the way runs along row 0 to (6, 0) at 6, through the
    /// gap at 7, and reaches (6, 2) at 8. With range 3 it ends at (3, 0). The start stays 0 because
    /// a unit stands on it.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { "0123000", "0000000", "0000000", "0000000", "0000000" })]
    [InlineData(8, new[] { "0123456", "0000007", "0000008", "0000000", "0000000" })]
    public void FillPathFind_walks_around_a_wall_within_range(int range, string[] expected)
    {
        var battle = new BattleFixture();
        battle.AddUnit(0, 0, 0);
        for (var x = 0; x < 6; x++)
        {
            battle.AddObstacle(6 + x, x, 1);
        }

        battle.Field.FillPathFind(battle.Field[0, 0]!, range, considerObstacles: true);

        Assert.Equal(expected, battle.Rows());
    }

    [Fact]
    public void FillPathFind_without_obstacles_marks_plain_distances_through_a_wall()
    {
        var battle = new BattleFixture();
        for (var x = 0; x < 6; x++)
        {
            battle.AddObstacle(6 + x, x, 1);
        }

        battle.Field.FillPathFind(battle.Field[0, 0]!, 2, considerObstacles: false);

        // The wall hexes (0, 1) and (1, 1) are marked like free ones, and row 2 behind them is
        // reached in two steps. The start holds no unit, so it is marked 2 again.
        Assert.Equal(["2120000", "1200000", "2200000", "0000000", "0000000"], battle.Rows());
    }

    [Fact]
    public void Fill_line_marks_the_blocking_unit_but_fill_line_empty_stops_before_it()
    {
        var battle = new BattleFixture();
        battle.AddUnit(0, 2, 2);
        var start = battle.Field[0, 2]!;

        // Direction 1 runs towards higher x. With obstacles considered, the line gives the unit's
        // hex its 2 and ends there, which is what lets a blocker be aimed at.
        battle.Field.FillLine(start, 4, 1, considerObstacles: true);
        Assert.Equal("0120000", battle.Rows()[2]);

        // The clearing is needed between the lines, since a shorter line would leave the marks of
        // the longer one standing.
        battle.Field.ClearAll().FillLineEmpty(start, 4, 1);
        Assert.Equal("0100000", battle.Rows()[2]);

        battle.Field.ClearAll().FillLine(start, 4, 1, considerObstacles: false);
        Assert.Equal("0123400", battle.Rows()[2]);
    }

    [Fact]
    public void Lines_overwrite_existing_weights_and_stop_at_the_edge()
    {
        var battle = new BattleFixture();
        battle.Mark((6, 2, 9));

        // Unlike FillPathFind, a line replaces the 9 it meets with its own step number 1. The
        // ranges 4 and 9 are longer than the room left, so both lines end at the edge.
        battle.Field.FillLine(battle.Field[5, 2]!, 4, 1, considerObstacles: false);
        battle.Field.FillLineEmpty(battle.Field[0, 0]!, 9, 0);

        Assert.Equal(1, battle.WeightAt(6, 2));
        // Direction 0 from (0, 0) zigzags up the rows: (0, 1), (1, 2), (1, 3), (2, 4).
        Assert.Equal([(0, 1, 1), (1, 2, 2), (1, 3, 3), (2, 4, 4), (6, 2, 1)], battle.Marked());
    }

    [Fact]
    public void FillMany_spreads_in_place_along_the_scan_order()
    {
        var battle = new BattleFixture();
        battle.Mark((2, 2, 1));

        // The scan goes column by column, and hexes marked ahead of it spread in the same pass:
        // (2, 2) gives (2, 3) a 2, which gives (2, 4) a 3, which gives (1, 4) a 4. Hexes marked
        // behind the scan do not spread any more, which is why row 0 and column 0 stay empty.
        battle.Field.FillMany(1);

        Assert.Equal(["0000000", "0223456", "0212345", "0223456", "0433456"], battle.Rows());
    }

    [Fact]
    public void FillFromMarkedArea_marks_rings_by_number_not_by_source_weight()
    {
        var battle = new BattleFixture();
        battle.Mark((0, 0, 5), (6, 4, 5));

        battle.Field.FillFromMarkedArea(0);
        Assert.Equal(2, battle.Marked().Count);

        // The neighbours get 1, the number of their ring, and not 6 as a count going on from the
        // source weight 5 would give. The sources keep their 5.
        battle.Field.FillFromMarkedArea(1);
        Assert.Equal(["5100000", "1000000", "0000000", "0000011", "0000015"], battle.Rows());
    }

    [Fact]
    public void FillAroundObstacles_marks_free_neighbours_also_on_the_border()
    {
        var battle = new BattleFixture();
        battle.AddObstacle(6, 0, 0);
        battle.AddObstacle(7, 3, 2);
        battle.AddUnit(0, 3, 3);

        battle.Field.FillAroundObstacles();

        // The corner obstacle has just two neighbours on the field, (1, 0) and (0, 1). Around (3,
        // 2) five of the six hexes are marked; the sixth, (3, 3), holds a unit.
        Assert.Equal(["0100000", "1011000", "0010100", "0010000", "0000000"], battle.Rows());
    }

    /// <summary>
    /// The second value lists the marks that survive. All six marked hexes start at 5: a human unit
    /// on (1, 1), an enemy on (2, 2), an obstacle on (3, 3), an AI target on (4, 4) and two plain
    /// free hexes. Filling with 0 erases, so FillAllies losing (1, 1) shows that a unit counts as
    /// its own ally, and id 0 selects the obstacle.
    /// </summary>
    [Theory]
    [InlineData("ClearAll", "")]
    [InlineData("ClearEmpty", "1,1 2,2 3,3")]
    [InlineData("ClearOcupied", "0,4 4,4 6,0")]
    [InlineData("ClearByPlayerId 2", "0,4 1,1 3,3 4,4 6,0")]
    [InlineData("ClearByPlayerId 0", "0,4 1,1 2,2 4,4 6,0")]
    [InlineData("ClearNotMarket", "4,4")]
    [InlineData("FillAllies", "0,4 2,2 3,3 4,4 6,0")]
    [InlineData("FillEnemies", "0,4 1,1 3,3 4,4 6,0")]
    [InlineData("FillAlliesAll 0", "0,4 1,1 2,2 4,4 6,0")]
    [InlineData("FillNotUnits", "0,4 1,1 2,2 4,4 6,0")]
    [InlineData("FillObstacles", "0,4 1,1 2,2 4,4 6,0")]
    public void Clearing_and_zero_fills_reach_exactly_their_hexes(string operation, string kept)
    {
        var battle = new BattleFixture();
        var human = battle.AddUnit(0, 1, 1, BattleFixture.HUMAN);
        battle.AddUnit(1, 2, 2, BattleFixture.ENEMY);
        battle.AddObstacle(6, 3, 3);
        battle.Mark((1, 1, 5), (2, 2, 5), (3, 3, 5), (4, 4, 5), (0, 4, 5), (6, 0, 5));
        battle.Field[4, 4]!.TargetForAI = true;

        var field = battle.Field;
        var result = operation switch
        {
            "ClearAll" => field.ClearAll(),
            "ClearEmpty" => field.ClearEmpty(),
            "ClearOcupied" => field.ClearOcupied(),
            "ClearByPlayerId 2" => field.ClearByPlayerId(2),
            "ClearByPlayerId 0" => field.ClearByPlayerId(0),
            "ClearNotMarket" => field.ClearNotMarket(),
            "FillAllies" => field.FillAllies(human, 0),
            "FillEnemies" => field.FillEnemies(human, 0),
            "FillAlliesAll 0" => field.FillAlliesAll(0, 0),
            "FillNotUnits" => field.FillNotUnits(0),
            "FillObstacles" => field.FillObstacles(0),
            _ => throw new ArgumentException(operation),
        };

        // The operations hand back the field itself, which chained calls such as
        // ClearAll().FillLine(...) rely on.
        Assert.Same(field, result);
        Assert.Equal(kept, string.Join(" ", battle.Marked().Select(m => $"{m.X},{m.Y}")));
    }

    [Fact]
    public void Occupant_fills_set_the_given_weight()
    {
        var battle = new BattleFixture();
        var human = battle.AddUnit(0, 1, 1, BattleFixture.HUMAN);
        battle.AddUnit(1, 2, 2, BattleFixture.HUMAN);
        battle.AddUnit(2, 4, 2, BattleFixture.ENEMY);
        battle.AddObstacle(6, 3, 3);

        // None of these hexes is marked beforehand: the fills go by occupant and also write to
        // unmarked hexes.
        battle.Field.FillAllies(human, 3).FillEnemies(human, 4).FillObstacles(7);

        Assert.Equal([(1, 1, 3), (2, 2, 3), (3, 3, 7), (4, 2, 4)], battle.Marked());
    }

    [Fact]
    public void Mark_for_ai_keeps_the_targets_through_clear_all()
    {
        var battle = new BattleFixture();
        battle.Mark((2, 3, 1));

        // The target flag is kept apart from the weight, so clearing the weights leaves it set. A
        // later fill can then be combined with the remembered targets.
        battle.Field.MarkForAI().ClearAll();

        Assert.True(battle.Field[2, 3]!.TargetForAI);
        Assert.False(battle.Field[2, 2]!.TargetForAI);
        Assert.Empty(battle.Marked());
    }
}
