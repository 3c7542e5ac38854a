/*
 * Checks that a flying label can be matched by eye to its unit: its centre must lie closer to that
 * unit than to any other. The first test shows labels over crowded units in a live scene and
 * follows them for several frames. The second calls ScreenSpread directly with fixed points, to
 * check that overlapping labels are separated without drifting too far.
 */
using System.Numerics;
using Morvane.Art;
using Morvane.View.Battle;

namespace Morvane.Game.Tests.BattleView;

[Collection(BattleEventsCollection.NAME)]
public sealed class LabelPlacementTests : IDisposable
{
    private readonly BattleViewScene scene = new();

    public void Dispose() => scene.Dispose();

    // Units stand on the listed hexes; the first `hit` of them take the labels, `shots` each.
    [Theory]
    [InlineData("3,2 4,2", 2, 1)]
    [InlineData("3,2 3,1", 1, 2)]
    [InlineData("3,2 3,3 4,3 2,2", 1, 3)]
    [InlineData("3,2 3,3 4,3 2,2", 4, 2)]
    [InlineData("3,2 4,1 3,1 2,1 4,3", 3, 3)]
    [InlineData("0,0 1,0 0,1 6,4", 3, 1)]
    public void Every_label_lies_nearest_the_unit_it_was_shown_for(string hexes, int hit, int shots)
    {
        // A unit's place in the text is both its id and its index in the list, and the sides
        // alternate: "3,2 4,2" gives human unit 0 on (3, 2) and computer unit 1 on (4, 2).
        var units = hexes.Split(' ').Select((h, id) =>
        {
            var xy = h.Split(',').Select(int.Parse).ToArray();
            return scene.AddUnit(id, xy[0], xy[1], id % 2 == 0 ? BattleViewScene.HUMAN : BattleViewScene.COMPUTER).View.SceneObject;
        }).ToList();
        scene.Game.Step();

        for (var shot = 0; shot < shots; shot++)
        {
            foreach (var unit in units.Take(hit))
            {
                // The second round uses the critical style and a longer text, so labels of
                // different widths compete for the same space.
                scene.View.Labels.Show(shot == 1 ? LabelStyle.Critical : LabelStyle.Damage, unit, shot == 1 ? "Crit 30" : "12");
            }
        }

        // The steps add up, so the labels are checked 1, 21 and 51 frames after being shown.
        foreach (var frames in new[] { 1, 20, 30 })
        {
            scene.Game.Step(frames);
            var points = units.Select(u => scene.View.Labels.FigurePoint(u)!.Value).ToList();
            foreach (var label in scene.View.Labels.Flying)
            {
                var centre = label.RectTransform!.AnchoredPosition;
                var own = units.IndexOf(label.Anchor!);
                // Measures against all units, including those that were not hit, because a label
                // drifting over a bystander would mislead just as much.
                var nearest = points.Select((p, i) => (Distance: Vector2.Distance(p, centre), i)).MinBy(d => d.Distance).i;
                Assert.True(own == nearest, $"a label of unit {own} at {centre} lies nearest unit {nearest} ({string.Join(" ", points)})");
            }
        }
    }

    [Fact]
    public void Labels_over_neighbouring_units_are_pushed_apart_but_stay_by_their_own()
    {
        var spread = new ScreenSpread();
        var left = new Vector2(500f, 300f);
        var right = new Vector2(580f, 300f);
        // Both units are about 72 from this point and 80 from each other, so it is their nearest
        // neighbour and sets how far each label may move.
        var behind = new Vector2(540f, 240f);
        var size = new Vector2(100f, 34f);

        var centres = spread.Arrange([new(left, left, size), new(right, right, size)], [left, right, behind]);

        // The labels are 100 wide but their anchors only 80 apart, so they start out overlapping
        // by 20. Being clear on one axis is enough: 100 sideways or 34 up or down.
        Assert.True(centres[1].X - centres[0].X >= size.X - 0.01f || MathF.Abs(centres[1].Y - centres[0].Y) >= size.Y - 0.01f, $"{centres[0]} {centres[1]}");
        Assert.True(Vector2.Distance(centres[0], left) <= ScreenSpread.REACH_SHARE * Vector2.Distance(left, behind) + 0.01f);
        Assert.True(Vector2.Distance(centres[1], right) <= ScreenSpread.REACH_SHARE * Vector2.Distance(right, behind) + 0.01f);
    }
}
