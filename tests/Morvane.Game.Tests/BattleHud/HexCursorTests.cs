/*
 * Drives the field's hex cursor by keyboard, d-pad and stick, and compares the outcome with what
 * the mouse does. Fight and Duel lay out a small battle and hand out the first turn; KeyTo and
 * PadTo then wake the cursor and walk it to a hex. The first directional input merely brings the
 * cursor up on the acting unit, so each walk starts with one input that does not move it. Results
 * are read from the cursor, the hover overlay or State, a text snapshot of the battle that can be
 * compared as a whole.
 */
using System.Numerics;
using Morvane.Engine.Backend;
using Morvane.Engine.Headless;
using Morvane.Game.Tests.BattleView;
using Morvane.View.Battle;

namespace Morvane.Game.Tests.BattleHud;

/// <summary>The keyboard's cursor on the field: where the arrows take it, and Enter pressing its hex as a click does.</summary>
[Collection(BattleEventsCollection.NAME)]
public sealed class HexCursorTests
{
    private static HexCursor CursorOf(HudScene hud) => hud.Layout.Hover.Cursor!;

    /// <summary>The acting human on the start hex, the computer's unit at (5, 4) or, when that is taken, (0, 4).</summary>
    private static HudScene Fight(int x = 0, int y = 0)
    {
        var hud = new HudScene();
        hud.Armed(0, x, y, BattleViewScene.HUMAN);
        // Moves the computer's unit from (5, 4) to (0, 4) when the human starts on (5, 4), as two
        // units cannot share a hex.
        hud.Armed(1, (x, y) == (5, 4) ? 0 : 5, 4, BattleViewScene.COMPUTER);
        hud.Start();
        return hud;
    }

    /// <summary>The fight in which a human at (0, 0) faces the computer's unit at (2, 0).</summary>
    private static HudScene Duel()
    {
        var hud = new HudScene();
        hud.Armed(0, 0, 0, BattleViewScene.HUMAN);
        hud.Armed(1, 2, 0, BattleViewScene.COMPUTER);
        hud.Start();
        return hud;
    }

    /// <summary>Wakes the cursor, then walks it with the arrows to the hex.</summary>
    internal static void KeyTo(HeadlessGame game, HexCursor cursor, int x, int y)
    {
        // This press only wakes the cursor on the acting unit's hex, so its direction does not
        // matter.
        game.TapKey(Key.Right);
        // The field is 7 by 5, so a walk needs at most 6 + 4 = 10 steps; the limit of 20 stops a
        // stuck cursor from looping forever.
        for (var i = 0; i < 20 && cursor.Hex != (x, y); i++)
        {
            var (cx, cy) = cursor.Hex!.Value;
            // Corrects the row first and then the column; y grows downwards. From (0, 0) to (2, 1)
            // the keys are Down, then Right or Left as the column reached requires.
            game.TapKey(cy != y ? (cy > y ? Key.Up : Key.Down) : cx > x ? Key.Left : Key.Right);
        }

        Assert.Equal((x, y), cursor.Hex);
    }

    private static void KeyTo(HudScene hud, int x, int y) => KeyTo(hud.Battle.Game, CursorOf(hud), x, y);

    /// <summary>Wakes the cursor with the d-pad, then walks it to the hex.</summary>
    internal static void PadTo(HeadlessGame game, HexCursor cursor, int x, int y)
    {
        // Wakes the cursor as the first arrow does in KeyTo; the walk below follows the same
        // row-first order.
        game.TapPad(PadButton.DPadRight);
        for (var i = 0; i < 20 && cursor.Hex != (x, y); i++)
        {
            var (cx, cy) = cursor.Hex!.Value;
            game.TapPad(cy != y ? (cy > y ? PadButton.DPadUp : PadButton.DPadDown) : cx > x ? PadButton.DPadLeft : PadButton.DPadRight);
        }

        Assert.Equal((x, y), cursor.Hex);
    }

    /// <summary>Every unit's place and health, whose turn it is and its selected action.</summary>
    private static string State(HudScene hud)
    {
        var data = hud.Battle.Data;
        var units = string.Join(" ", new[] { 0, 1 }.Select(id => $"{id}:{data.GetEntityHP(id)}"));
        // Turns a running index into a hex, row by row: 9 gives x = 9 % 7 = 2 and y = 9 / 7 = 1.
        // Hexes with a negative id are empty and are left out.
        var places = string.Join(" ", Enumerable.Range(0, 7 * 5).Select(i => (X: i % 7, Y: i / 7))
            .Where(h => data.GetIDbyCoord(h.X, h.Y) >= 0).Select(h => $"{data.GetIDbyCoord(h.X, h.Y)}@{h.X},{h.Y}"));
        return $"{units} | {places} | turn {hud.Battle.TurnQueue.Peek()?.Id} at {data.GetCurrentX()},{data.GetCurrentY()} skill {data.CurrentSkill()}";
    }

    [Theory]
    [InlineData(3, 2, new[] { Key.Left }, 2, 2)]
    [InlineData(3, 2, new[] { Key.Right, Key.Right }, 5, 2)]
    [InlineData(0, 2, new[] { Key.Left }, 0, 2)]
    [InlineData(6, 1, new[] { Key.Right }, 6, 1)]
    [InlineData(3, 0, new[] { Key.Up }, 3, 0)]
    [InlineData(3, 4, new[] { Key.Down }, 3, 4)]
    [InlineData(3, 2, new[] { Key.Up }, 3, 1)]
    [InlineData(3, 1, new[] { Key.Up }, 3, 0)]
    [InlineData(6, 1, new[] { Key.Down }, 6, 2)]
    [InlineData(0, 2, new[] { Key.Down }, 0, 3)]
    [InlineData(2, 2, new[] { Key.Up, Key.Down }, 2, 2)]
    [InlineData(5, 1, new[] { Key.Down, Key.Up }, 5, 1)]
    [InlineData(6, 3, new[] { Key.Up, Key.Down, Key.Down, Key.Up }, 6, 3)]
    [InlineData(0, 0, new[] { Key.Up, Key.Left, Key.Down, Key.Down, Key.Down, Key.Down, Key.Down }, 0, 4)]
    public void The_arrows_move_the_cursor_to_neighbouring_hexes_and_never_off_the_field(int x, int y, Key[] keys, int toX, int toY)
    {
        using var hud = Fight(x, y);
        var cursor = CursorOf(hud);
        Assert.Null(cursor.Hex);

        // Left would leave the field from column 0 and change the hex elsewhere, yet the cursor
        // appears exactly on the acting unit.
        hud.Battle.Game.TapKey(Key.Left);
        Assert.Equal((x, y), cursor.Hex);
        foreach (var key in keys)
        {
            var from = cursor.Hex!.Value;
            hud.Battle.Game.TapKey(key);
            var to = cursor.Hex!.Value;
            // Staying put is allowed for presses against the edge; any other move must end on one
            // of the neighbours of the hex it left.
            Assert.True(to == from || hud.Battle.Field[from.X, from.Y]!.Neighbours.Any(n => n is not null && (n.X, n.Y) == to), $"{from} to {to} is one step");
        }

        Assert.Equal((toX, toY), cursor.Hex);
    }

    [Fact]
    public void The_cursor_hex_shows_what_hovering_it_would_and_a_mouse_movement_takes_the_hover_back()
    {
        using var hud = Duel();
        var hover = hud.Layout.Hover;
        KeyTo(hud, 1, 1);
        // The hover follows the cursor on a later frame, hence the extra step before it is read.
        hud.Battle.Game.Step();
        Assert.Equal((1, 1), hover.Overlay!.Hovered);
        Assert.Equal((1, 1), hover.Overlay.Path[^1]);

        // With action 1 selected, the enemy's hex shows a damage tip instead of a walking path.
        hud.Battle.Game.TapKey(Key.Digit1);
        KeyTo(hud, 2, 0);
        hud.Battle.Game.Step();
        Assert.Equal((2, 0), hover.Overlay.Hovered);
        Assert.Contains("10 damage", hover.TipText);

        // Moving the pointer clears the cursor, and the hover jumps from (2, 0) to the hex under
        // the mouse.
        hud.Battle.Game.MoveToWorld(FieldView.HexToWorldPos(1, 1)).Step();
        Assert.Null(CursorOf(hud).Hex);
        Assert.Equal((1, 1), hover.Overlay.Hovered);
        Assert.Equal("", hover.TipText);
    }

    [Theory]
    [InlineData(0, 1, 0, true)]
    [InlineData(0, 1, 1, true)]
    [InlineData(0, 6, 3, false)]
    [InlineData(1, 2, 0, true)]
    [InlineData(2, 2, 0, true)]
    public void Enter_on_a_hex_does_what_a_click_on_it_does(int action, int x, int y, bool acts)
    {
        // Plays one way of pressing in a fresh duel and returns the final state, so the three runs
        // below cannot influence one another.
        string Play(Action<HudScene> press)
        {
            using var hud = Duel();
            if (action > 0)
            {
                // Adds the action to the key for 0, so 2 gives Digit2; action 0 presses no key and
                // keeps the default selection.
                hud.Battle.Game.TapKey(Key.Digit0 + action);
            }

            press(hud);
            // The queued steps must be played out before the state is read.
            hud.Battle.PlayQueue();
            hud.Battle.Game.Step();
            return State(hud);
        }

        var untouched = Play(_ => { });
        var clicked = Play(hud => hud.Battle.Game.MoveToWorld(FieldView.HexToWorldPos(x, y) + new Vector3(0f, 0.2f, 0f)).Click());
        var keyed = Play(hud =>
        {
            KeyTo(hud, x, y);
            hud.Battle.Game.TapKey(Key.Enter);
        });

        Assert.Equal(clicked, keyed);
        // Equality with the click alone would also hold if neither did anything; comparing with an
        // untouched battle shows whether the press acted. For (6, 3), out of walking range, it
        // must not.
        Assert.Equal(acts, untouched != keyed);
    }

    [Fact]
    public void A_stick_held_walks_the_cursor_one_hex_then_one_more_at_each_repeat()
    {
        using var hud = Duel();
        var game = hud.Battle.Game;
        var pad = game.Host.Pad;
        // Set explicitly so that the step counts below follow from these numbers.
        pad.RepeatDelay = 0.5;
        pad.RepeatInterval = 0.25;

        game.TiltStick(new Vector2(0f, 0.9f));
        Assert.Equal((0, 0), CursorOf(hud).Hex);
        // The stick has to return to the centre first, so that the tilt to the right counts as a
        // new push and moves at once.
        game.TiltStick(Vector2.Zero).TiltStick(new Vector2(0.9f, 0f));
        Assert.Equal((1, 0), CursorOf(hud).Hex);
        // The first repeat comes on the 30th step, 0.5 s at sixty steps a second, so 29 steps must
        // leave the cursor in place. The next follows after 15 more, or 0.25 s.
        game.Step(29);
        Assert.Equal((1, 0), CursorOf(hud).Hex);
        game.Step();
        Assert.Equal((2, 0), CursorOf(hud).Hex);
        game.Step(15);
        Assert.Equal((3, 0), CursorOf(hud).Hex);
    }

    [Fact]
    public void The_pads_a_presses_the_cursor_hex_and_a_long_press_of_it_opens_the_unit_window_instead()
    {
        using var hud = Duel();
        PadTo(hud.Battle.Game, CursorOf(hud), 2, 0);
        // Holding a little longer than HOLD_SECONDS opens the window; the unit still at column 0
        // shows that no move came from the press.
        hud.Battle.Game.HoldPad(PadButton.A, HexView.HOLD_SECONDS + 0.1).Step();
        Assert.True(hud.Layout.Units.IsOpen);
        Assert.Equal(0, hud.Battle.Data.GetCurrentX());

        // B closes the window, and the steps give it time to go before the pad steers the cursor
        // again.
        hud.Battle.Game.TapPad(PadButton.B).Step(60);
        Assert.False(hud.Layout.Units.IsOpen);
        PadTo(hud.Battle.Game, CursorOf(hud), 1, 0);
        hud.Battle.Game.TapPad(PadButton.A).Step();
        hud.Battle.PlayQueue();
        hud.Battle.Game.Step();

        Assert.Equal((1, 0), (hud.Battle.Data.GetCurrentX(), hud.Battle.Data.GetCurrentY()));
        Assert.False(hud.Layout.Units.IsOpen);
    }

    [Fact]
    public void Neither_the_arrows_nor_enter_act_during_a_replay_or_the_computers_turn()
    {
        using var hud = Duel();
        KeyTo(hud, 1, 0);
        // Keeps the queue busy for a second, so that ending the turn with Space leaves a replay in
        // progress to press keys into.
        hud.Battle.HoldQueue(1f);
        hud.Battle.Game.TapKey(Key.Space).Step();
        Assert.True(hud.Battle.View.Queue.InProgress);
        Assert.Null(CursorOf(hud).Hex);

        hud.Battle.Game.TapKey(Key.Right).TapKey(Key.Enter);
        hud.Battle.PlayQueue();
        hud.Battle.Game.Step();
        // The fixture's computer unit has no AI: its turn waits, and a press reaching the model would move it.
        Assert.Equal(1, hud.Battle.TurnQueue.Peek()!.Id);
        hud.Battle.Game.TapKey(Key.Enter).TapKey(Key.Down).TapKey(Key.Enter).Step();

        Assert.Equal(1, hud.Battle.TurnQueue.Peek()!.Id);
        // Cuts the snapshot before the turn part, leaving health and places: both units still have
        // 100 and stand where they started.
        Assert.Equal("0:100 1:100 | 0@0,0 1@2,0", State(hud)[..State(hud).IndexOf(" | turn", StringComparison.Ordinal)]);
        Assert.Null(CursorOf(hud).Hex);
    }

    [Fact]
    public void The_arrows_and_enter_with_the_pause_menu_open_play_the_menu_and_leave_the_field_alone()
    {
        using var hud = Duel();
        // Parks the cursor on a free hex next to the unit, so an Enter that leaked through to the
        // field would make the unit walk there.
        KeyTo(hud, 1, 0);
        hud.Battle.Game.TapKey(Key.Escape).Step(2);
        Assert.True(hud.Layout.Pause.IsOpen);

        // The menu's ring goes round to Leave and back to Resume; the field's cursor stays where it was.
        hud.Battle.Game.TapKey(Key.Up).TapKey(Key.Down).TapKey(Key.Enter).Step(2);

        Assert.False(hud.Layout.Pause.IsOpen);
        Assert.Equal((0, 0), (hud.Battle.TurnQueue.Peek()!.X, hud.Battle.TurnQueue.Peek()!.Y));
        Assert.Equal((1, 0), CursorOf(hud).Hex);
    }
}
