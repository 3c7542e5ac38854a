/*
 * Checks where the hexes stand, how pointer input on them becomes a press or a hold, and how they
 * are highlighted. Input goes the whole way: the headless pointer is moved over a world position
 * and pressed, the field decides what that meant, and RecordingListeners, put in place of the
 * scenario and the unit display, notes what arrived. The test runner creates a new instance per
 * case, so scene and counters start fresh every time.
 */
using System.Numerics;
using Morvane.View.Battle;

namespace Morvane.Game.Tests.BattleView;

[Collection(BattleEventsCollection.NAME)]
public sealed class FieldViewTests : IDisposable
{
    private readonly BattleViewScene scene = new();
    private readonly RecordingListeners listeners = new();

    public FieldViewTests()
    {
        // One recorder plays both roles: presses reach it as scenario input and holds as a request
        // to display a hex.
        scene.View.Field.ScenarioSequence = listeners;
        scene.View.Field.UnitDisplay = listeners;
    }

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// The rows follow x * 1.7, plus 0.85 when y is odd, and z = y * 1.5. For (6, 3) that is 10.2 +
    /// 0.85 = 11.05 and 4.5.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0.85f, 0f, 1.5f)]
    [InlineData(2, 2, 3.4f, 0f, 3.0f)]
    [InlineData(0, 0, 0f, 0f, 0f)]
    [InlineData(6, 3, 11.05f, 0f, 4.5f)]
    public void Hexes_stand_in_rows_with_every_odd_row_shifted(int x, int y, float wx, float wy, float wz)
    {
        var expected = new Vector3(wx, wy, wz);

        Assert.True(Vector3.Distance(expected, FieldView.HexToWorldPos(x, y)) < 1e-4f);
        // The created hex is checked as well as the formula, since the other tests aim the pointer
        // with HexToWorldPos and rely on the two agreeing.
        Assert.True(Vector3.Distance(expected, scene.View.Field.GetHex(x, y)!.Transform.Position) < 1e-4f);
    }

    /// <summary>
    /// The two times lie on either side of the limit, and one gesture gives one result: a hold does
    /// not also count as a press when it is released.
    /// </summary>
    [Theory]
    [InlineData(0.6, 0, 1)]
    [InlineData(0.2, 1, 0)]
    public void A_long_press_is_a_hold_and_a_short_one_a_press(double seconds, int presses, int holds)
    {
        scene.Game.MoveToWorld(FieldView.HexToWorldPos(3, 2));

        scene.Game.Hold(seconds);

        Assert.Equal((presses, holds), (listeners.Presses, listeners.Holds.Count));
    }

    [Fact]
    public void A_press_whose_pointer_moves_to_another_hex_is_neither_a_press_nor_a_hold()
    {
        scene.Game.MoveToWorld(FieldView.HexToWorldPos(3, 2)).Press();

        // The 0.8 s on the second hex would be long enough for a hold, so the zero counts come
        // from the pointer having left the hex it pressed.
        scene.Game.MoveToWorld(FieldView.HexToWorldPos(5, 2)).StepSeconds(0.8);
        scene.Game.Release();

        Assert.Equal((0, 0), (listeners.Presses, listeners.Holds.Count));
    }

    [Fact]
    public void The_hold_is_measured_in_real_time_whatever_the_battle_speed()
    {
        // At fourfold speed 0.3 real seconds are 1.2 scaled ones, well past the 0.6 that make a
        // hold elsewhere in these tests. Measured in scaled time, the result would be (0, 1).
        scene.Game.Host.Time.TimeScale = 4f;
        scene.Game.MoveToWorld(FieldView.HexToWorldPos(3, 2));

        scene.Game.Hold(0.3);

        Assert.Equal((1, 0), (listeners.Presses, listeners.Holds.Count));
    }

    [Fact]
    public void While_a_scenario_marks_one_hex_only_that_hex_accepts_presses_and_holds()
    {
        var field = scene.View.Field;
        field.HighlightHex(field.GetHex(4, 1)!);

        // A short and a long press on an unmarked hex, so both kinds of input are shown to be
        // refused; the same pair on the marked hex then gives one of each.
        scene.Game.MoveToWorld(FieldView.HexToWorldPos(3, 2)).Hold(0.2).Hold(0.6);
        Assert.Equal((0, 0), (listeners.Presses, listeners.Holds.Count));

        scene.Game.MoveToWorld(FieldView.HexToWorldPos(4, 1)).Hold(0.2).Hold(0.6);
        Assert.Equal((1, 1), (listeners.Presses, listeners.Holds.Count));
        Assert.True(scene.View.Field.HighlightMarker!.ActiveSelf);

        field.UnlockAll();
        Assert.False(scene.View.Field.HighlightMarker!.ActiveSelf);
    }

    [Fact]
    public void The_field_takes_no_press_while_the_queue_blocks_it_nor_one_whose_release_falls_in_a_replay()
    {
        scene.View.Gate.Blocked = true;
        scene.Game.MoveToWorld(FieldView.HexToWorldPos(3, 2));

        scene.Game.Hold(0.2).Hold(0.6);
        Assert.Equal((0, 0), (listeners.Presses, listeners.Holds.Count));

        scene.View.Gate.Blocked = false;
        // The press begins while the field is open and the gate closes before the release, so the
        // gate has to be respected at the release too.
        scene.Game.Step().Press();
        scene.View.Gate.Blocked = true;
        scene.Game.Release();
        Assert.Equal((0, 0), (listeners.Presses, listeners.Holds.Count));

        scene.View.Gate.Blocked = false;
        scene.Game.Step().Hold(0.2);
        // Exactly one also shows that the presses refused earlier were dropped and not kept for
        // later.
        Assert.Equal(1, listeners.Presses);
    }

    [Fact]
    public void The_highlight_shows_the_reach_of_the_current_action_and_the_units_own_hex()
    {
        var (unit, _) = scene.AddUnit(0, 1, 2, BattleViewScene.HUMAN);
        scene.AddUnit(1, 3, 2, BattleViewScene.COMPUTER);
        scene.TurnQueue.GiveControl();

        scene.View.Field.HighlightField();

        var own = scene.View.Field.GetHex(1, 2)!;
        var free = scene.View.Field.GetHex(2, 2)!;
        var far = scene.View.Field.GetHex(6, 4)!;
        // Own hex: plain surface with a ring. Free neighbour: look 1 without a ring. Hex (6, 4),
        // out of reach: neither.
        Assert.Equal((0, true), (own.SurfaceLook, own.RingShown));
        Assert.Equal((1, false), (free.SurfaceLook, free.RingShown));
        Assert.Equal((0, false), (far.SurfaceLook, far.RingShown));
        // Confirms the premise of the checks above, that the turn belongs to the unit standing on
        // (1, 2).
        Assert.Equal(unit.Id, scene.TurnQueue.Peek()!.Id);
    }

    /// <summary>
    /// The type alone sets the surface and occupation alone picks the collider, while the ring
    /// needs both. An occupied hex of type 1 therefore gets the occupied collider but no ring.
    /// </summary>
    [Theory]
    [InlineData(2, true, true, true)]
    [InlineData(2, false, false, false)]
    [InlineData(1, true, false, true)]
    public void A_highlighted_hex_rings_only_occupied_targets_of_harmful_or_better_actions(int type, bool occupied, bool ring, bool occupiedArea)
    {
        var hex = scene.View.Field.GetHex(2, 2)!;

        hex.Highlight(type, occupied);

        Assert.Equal((type, ring), (hex.SurfaceLook, hex.RingShown));
        // Exactly one of the two colliders is enabled at a time.
        Assert.Equal((occupiedArea, !occupiedArea), (hex.ColliderOcupied!.Enabled, hex.ColliderBasic!.Enabled));
    }

    private sealed class RecordingListeners : IScenarioInput, IUnitDisplay
    {
        public int Presses { get; private set; }

        public List<HexView> Holds { get; } = [];

        public void OnHexPress() => Presses++;

        /// <summary>
        /// Left empty because holds are counted through Show, which also tells which hex was held.
        /// </summary>
        public void OnHexHold()
        {
        }

        public void Show(HexView h) => Holds.Add(h);
    }
}
