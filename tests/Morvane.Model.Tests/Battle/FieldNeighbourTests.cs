/*
 * Checks the hex grid that Field builds: which hexes are neighbours, which slot each one sits in,
 * and how bad coordinates or sizes are answered. The tests work on a 7 by 5 field, apart from the
 * one that expects the constructor to throw. The slot order fixed here matters to callers, because
 * path picking settles ties by it.
 */
using Morvane.Model.Battle;

namespace Morvane.Model.Tests.Battle;

public class FieldNeighbourTests
{
    /// <summary>
    /// A dash stands for a slot that falls off the field. Even rows reach x and x-1 in the rows
    /// above and below, odd rows reach x and x+1: slot 0 of (3, 2) is (3, 3), while slot 0 of (0,
    /// 1) is (1, 2).
    /// </summary>
    [Theory]
    [InlineData(0, 0, "0,1 1,0 - - - -")]
    [InlineData(0, 1, "1,2 1,1 1,0 0,0 - 0,2")]
    [InlineData(6, 1, "- - - 6,0 5,1 6,2")]
    [InlineData(6, 4, "- - 6,3 5,3 5,4 -")]
    [InlineData(0, 4, "- 1,4 0,3 - - -")]
    [InlineData(3, 2, "3,3 4,2 3,1 2,1 2,2 2,3")]
    public void Neighbour_slots_follow_the_offset_row_layout(int x, int y, string expected)
    {
        var field = new Field(7, 5);

        var slots = field[x, y]!.Neighbours.Select(n => n == null ? "-" : $"{n.X},{n.Y}");

        Assert.Equal(expected, string.Join(" ", slots));
    }

    [Fact]
    public void Opposite_slots_lead_back_to_the_same_hex_everywhere()
    {
        var field = new Field(7, 5);

        for (var x = 0; x < 7; x++)
        {
            for (var y = 0; y < 5; y++)
            {
                var hex = field[x, y]!;
                for (var slot = 0; slot < SETTINGS_CONSTANTS.POSSIBLE_HEX_NEIGHBOURS_COUNT; slot++)
                {
                    var neighbour = hex.Neighbours[slot];
                    if (neighbour != null)
                    {
                        // Slots run round the hex, so slot 1 faces slot 4, and slot 4 faces 7 % 6
                        // = 1.
                        Assert.Same(hex, neighbour.Neighbours[(slot + 3) % 6]);
                    }
                }
            }
        }
    }

    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, -1)]
    [InlineData(7, 0)]
    [InlineData(0, 5)]
    public void Coordinates_outside_the_field_give_no_hex(int x, int y)
    {
        Assert.Null(new Field(7, 5)[x, y]);
    }

    [Theory]
    [InlineData(0, 5)]
    [InlineData(7, 0)]
    public void A_field_without_hexes_is_refused(int sizeX, int sizeY)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new Field(sizeX, sizeY));
    }
}
