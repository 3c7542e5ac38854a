/*
 * Checks the map that counts, for each hex, how many of the given computer units could shoot a
 * target standing there. The main test compares it with what the computer really does when a human
 * unit is put on that hex; the others cover several gunners, untouched hex weights, and stunned or
 * rooted units. Fixture builds the battle, and Gunner adds the shooting units to it.
 */
using Morvane.Model.Battle;
using Morvane.Platform;

namespace Morvane.Model.Tests.Battle;

[Collection(BattleEventsCollection.NAME)]
public sealed class ThreatMapTests : IDisposable
{
    private readonly IDisposable services = Services.Use(PlatformServices.CreateForTests());

    public void Dispose() => services.Dispose();

    /// <summary>
    /// A computer gunner at (5, 2) whose side-mate at (3, 2) blocks its lines (an obstacle in reach would
    /// draw its fire instead), and a second gunner further back.
    /// </summary>
    private static (BattleFixture Battle, List<Unit> Gunners) Fixture(bool secondGunner = false)
    {
        var battle = new BattleFixture();
        // First in the turn order, so the turn it hands on goes to a unit that waits for input.
        var gunners = new List<Unit> { Gunner(battle, 2, 5, 2, range: 3, move: 1) };
        battle.AddUnit(4, 3, 2, BattleFixture.ENEMY, hp: 50);
        if (secondGunner)
        {
            gunners.Add(Gunner(battle, 3, 6, 4, range: 3, move: 2));
        }

        return (battle, gunners);
    }

    private static Unit Gunner(BattleFixture battle, int id, int x, int y, int range, int move)
    {
        var unit = battle.AddUnit(id, x, y, BattleFixture.ENEMY, hp: 50, rangeMove: move, ai: true, range: range);
        unit.AddSkill(BattleFixture.Gun());
        return unit;
    }

    [Fact]
    public void The_threat_map_marks_exactly_the_hexes_the_computer_shoots_at_on_its_turn()
    {
        var threatened = ThreatMap.Of(Fixture().Battle.Field, Fixture().Gunners);
        for (var x = 0; x < 7; x++)
        {
            for (var y = 0; y < 5; y++)
            {
                // Playing the computer's turn can move units and deal damage, so each hex gets a
                // fresh battle.
                var (battle, gunners) = Fixture();
                if (battle[x, y].Occupier is not null)
                {
                    Assert.Equal(0, ThreatMap.Of(battle.Field, gunners)[x, y]);
                    continue;
                }

                // With 1000 health the target outlasts the computer's turn, and a loss of health
                // shows that it was hit.
                var target = battle.AddUnit(0, x, y, BattleFixture.HUMAN, hp: 1000);
                battle.Ai.HandleBehaviourOf(gunners[0]);

                var shot = target.HP < 1000;
                Assert.True(shot == threatened[x, y] > 0, $"hex ({x}, {y}): the computer shot {shot}, the map counts {threatened[x, y]}");
            }
        }
    }

    [Fact]
    public void Hexes_count_every_unit_that_threatens_them_and_the_weights_stay_as_they_were()
    {
        var (battle, gunners) = Fixture(secondGunner: true);
        // Weights and target flag are set before the call and read back after it, because the
        // calculation must leave them as it found them.
        battle.Mark((0, 0, 3), (1, 1, 2));
        battle.Field[2, 2]!.TargetForAI = true;

        var counts = ThreatMap.Of(battle.Field, gunners);

        Assert.Equal(2, counts[4, 2]);
        Assert.Equal(0, counts[0, 0]);
        Assert.Equal(0, counts[5, 2]);
        Assert.Equal([(0, 0, 3), (1, 1, 2)], battle.Marked());
        Assert.True(battle.Field[2, 2]!.TargetForAI);
    }

    [Fact]
    public void A_stunned_unit_threatens_nothing_and_a_rooted_one_only_from_where_it_stands()
    {
        var (battle, gunners) = Fixture();
        var free = ThreatMap.Of(battle.Field, gunners);
        gunners[0].InRoot = true;
        var rooted = ThreatMap.Of(battle.Field, gunners);
        gunners[0].InStan = true;
        var stunned = ThreatMap.Of(battle.Field, gunners);

        Assert.True(free.Cast<int>().Sum() > rooted.Cast<int>().Sum());
        // Rooted at (5, 2), the gunner hits its neighbour (4, 2), while its side-mate on (3, 2)
        // shields (2, 2) behind it. When free to take its one step first, it threatens more hexes.
        Assert.Equal(1, rooted[4, 2]);
        Assert.Equal(0, rooted[3, 2]);
        Assert.Equal(0, rooted[2, 2]);
        Assert.All(stunned.Cast<int>(), count => Assert.Equal(0, count));
    }
}
