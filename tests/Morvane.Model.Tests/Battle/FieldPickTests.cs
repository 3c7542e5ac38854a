/*
 * Covers how the field picks hexes from the weights on it: paths back along falling weights, the
 * smallest, largest, first or a random marked hex, and lists of occupants. Each test writes the
 * weights by hand or with a fill and then asks the field. Where several hexes qualify, the scan
 * order decides, which runs through x and, within each x, through y.
 */
using Morvane.Model.Battle;
using Morvane.Platform;

namespace Morvane.Model.Tests.Battle;

public class FieldPickTests
{
    [Fact]
    public void GetPath_takes_the_last_qualifying_neighbour_in_slot_order()
    {
        var battle = new BattleFixture();
        // (3, 2) has weight-2 neighbours in slot 1 (4, 2) and slot 4 (2, 2); only (2, 2) has a weight-1 neighbour.
        battle.Mark((3, 2, 3), (4, 2, 2), (2, 2, 2), (1, 1, 1));

        // The walk starts at the given hex and looks for a neighbour weighing one less. Taking
        // slot 1 would lead to (4, 2), where no neighbour weighs 1; slot 4 comes later, wins, and
        // leads on to (1, 1). The result is listed from the low end to the given hex.
        var path = battle.Field.GetPath(battle.Field[3, 2]!);

        Assert.Equal(["(1, 1)", "(2, 2)", "(3, 2)"], path.Select(h => h.ToString()));
    }

    [Fact]
    public void GetPath_stays_on_its_hex_where_no_neighbour_is_one_lower()
    {
        var battle = new BattleFixture();
        battle.Mark((3, 2, 3));

        var path = battle.Field.GetPath(battle.Field[3, 2]!);

        // The path has as many entries as the hex has weight, so a walk that finds no lower
        // neighbour repeats its hex: weight 3 gives it three times.
        Assert.Equal(["(3, 2)", "(3, 2)", "(3, 2)"], path.Select(h => h.ToString()));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void GetPath_to_a_hex_of_weight_zero_or_one_is_that_hex(int weight)
    {
        var battle = new BattleFixture();
        battle.Mark((3, 2, weight));

        Assert.Equal([battle.Field[3, 2]!], battle.Field.GetPath(battle.Field[3, 2]!));
    }

    [Fact]
    public void GetPath_after_a_ring_fill_leads_from_next_to_the_start_around_the_wall()
    {
        var battle = new BattleFixture();
        battle.AddUnit(0, 0, 0);
        for (var x = 0; x < 6; x++)
        {
            battle.AddObstacle(6 + x, x, 1);
        }

        battle.Field.FillPathFind(battle.Field[0, 0]!, 8, considerObstacles: true);
        // The target weighs 8, so the path has eight hexes. It begins at weight 1, next to the
        // unit, and leaves out the unit's own hex.
        var path = battle.Field.GetPath(battle.Field[6, 2]!);

        Assert.Equal(
            ["(1, 0)", "(2, 0)", "(3, 0)", "(4, 0)", "(5, 0)", "(6, 0)", "(6, 1)", "(6, 2)"],
            path.Select(h => h.ToString()));
    }

    [Theory]
    [InlineData(99, 150, false)]
    [InlineData(98, 150, true)]
    public void Smallest_weight_picks_ignore_weights_of_99_and_more(int first, int second, bool found)
    {
        var battle = new BattleFixture();
        battle.Mark((1, 1, first), (2, 2, second));
        // Both hexes are flagged so that the two picks choose among the same candidates and the
        // limit alone decides.
        battle.Field[1, 1]!.TargetForAI = true;
        battle.Field[2, 2]!.TargetForAI = true;

        Assert.Equal(found, battle.Field.GetSmallestWeightNotZero() != null);
        Assert.Equal(found, battle.Field.GetNearestAITarget() != null);
    }

    [Fact]
    public void Smallest_weight_ties_go_to_the_first_in_scan_order_and_the_ai_pick_sees_only_its_marks()
    {
        var battle = new BattleFixture();
        battle.Mark((4, 0, 3), (1, 4, 3), (5, 0, 4), (6, 0, 1));
        battle.Field[4, 0]!.TargetForAI = true;
        battle.Field[5, 0]!.TargetForAI = true;

        // Weight 1 on (6, 0) wins here, but that hex is not flagged, so the AI pick passes over it
        // and takes 3 on (4, 0) before 4 on (5, 0).
        Assert.Equal("(6, 0)", battle.Field.GetSmallestWeightNotZero()?.ToString());
        Assert.Equal("(4, 0)", battle.Field.GetNearestAITarget()?.ToString());
        battle.Field[6, 0]!.Weight = 0;
        // With (6, 0) gone, (1, 4) and (4, 0) tie at 3, and the lower x is scanned first.
        Assert.Equal("(1, 4)", battle.Field.GetSmallestWeightNotZero()?.ToString());
    }

    [Fact]
    public void First_and_largest_picks_follow_the_scan_order()
    {
        var battle = new BattleFixture();
        Assert.Null(battle.Field.GetNotZero());
        // On an unmarked field this pick returns the first hex, not null, so a caller can't tell
        // from the result alone that nothing is marked.
        Assert.Equal("(0, 0)", battle.Field.GetLargestWeight().ToString());

        battle.Mark((4, 0, 5), (1, 4, 2), (5, 3, 5));

        Assert.Equal("(1, 4)", battle.Field.GetNotZero()?.ToString());
        Assert.Same(battle.Field.GetNotZero(), battle.Field.GetPossibleTargetHex());
        // The hexes (4, 0) and (5, 3) both weigh 5; the one scanned first is kept.
        Assert.Equal("(4, 0)", battle.Field.GetLargestWeight().ToString());
    }

    [Fact]
    public void IsActionPossible_by_occupation_needs_a_marked_occupied_hex()
    {
        var battle = new BattleFixture();
        battle.AddUnit(0, 3, 3);
        // A unit stands on (3, 3), but neither it nor any free hex is marked yet.
        Assert.False(battle.Field.IsActionPossible(false));

        battle.Mark((2, 2, 1));
        Assert.True(battle.Field.IsActionPossible(false));
        // The mark on (2, 2) does not help when an occupied hex is asked for, as nobody stands
        // there.
        Assert.False(battle.Field.IsActionPossible(true));

        battle.Mark((3, 3, 1));
        Assert.True(battle.Field.IsActionPossible(true));
    }

    [Fact]
    public void GetNotZeroRandom_picks_only_marked_hexes_and_none_on_an_empty_map()
    {
        using var _ = Services.Use(PlatformServices.CreateForTests(7));
        var battle = new BattleFixture();
        Assert.Null(battle.Field.GetNotZeroRandom());

        battle.Mark((0, 0, 1), (3, 2, 4), (6, 4, 2));
        // The seed makes the picks repeatable. With 60 even draws from three hexes, missing a
        // given one has a chance of (2/3)^60, far below one in a billion.
        var picks = Enumerable.Range(0, 60).Select(_ => battle.Field.GetNotZeroRandom()!.ToString()).ToHashSet();

        Assert.Equal(["(0, 0)", "(3, 2)", "(6, 4)"], picks.Order());
    }

    [Fact]
    public void Entity_queries_list_occupants_in_scan_order()
    {
        var battle = new BattleFixture();
        var a = battle.AddUnit(0, 3, 0, BattleFixture.HUMAN);
        var b = battle.AddUnit(1, 1, 4, BattleFixture.ENEMY);
        var c = battle.AddUnit(2, 1, 2, BattleFixture.HUMAN);
        var rock = battle.AddObstacle(6, 2, 2);

        // Column 1 comes first with c at y = 2 and b at y = 4, then the obstacle in column 2 and a
        // in column 3.
        Assert.Equal<BattleEntityBase>([c, b, rock, a], battle.Field.GetAllBattleEntities());
        Assert.Equal<Unit>([c, b, a], battle.Field.GetAllUnits());
        Assert.Equal([rock], battle.Field.GetAllObstacles());
        // The unit asked about is listed among its own allies.
        Assert.Equal<Unit>([c, a], battle.Field.GetAlliesOf(a));
        Assert.Equal<Unit>([b], battle.Field.GetEnemiesOf(a));
    }
}
