/*
 * Drives a headless game pad and checks what key bindings, Back and shortcut labels make of it.
 * Bindings are made on one owner component with controls that pair a key with a pad button, and
 * the callbacks write to a counter or the journal. Calls on the backend only change the device's
 * state, so a step must follow before the engine sees them; the tilt, tap and hold helpers step by
 * themselves. Frame counts in the timing tests rest on 60 frames a second.
 */
using System.Numerics;
using Morvane.Engine.Backend;
using Morvane.Engine.Headless;
using Morvane.Engine.Input;
using Morvane.Engine.Interface;
using Morvane.Engine.Objects;
using Morvane.Platform;

namespace Morvane.Engine.Tests;

/// <summary>The game pad through the engine's bindings: directions that repeat, presses and holds, Back, plugging, hints.</summary>
public sealed class PadTests : IDisposable
{
    /// <summary>
    /// The stick is read as a d-pad direction, so a control naming DPadRight answers to the stick
    /// as well.
    /// </summary>
    private static readonly Control RIGHT = new(Key.Right, PadButton.DPadRight);
    private static readonly Control CONFIRM = new(Key.Enter, PadButton.A);
    private readonly MemoryLog log = new();
    private readonly HeadlessGame game;
    private readonly Owner owner;
    private readonly List<string> journal = [];

    public PadTests()
    {
        game = new HeadlessGame(log);
        owner = Scenery.Canvas(game).AddComponent<Owner>();
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_stick_held_moves_once_then_again_after_the_delay_then_at_the_set_rate()
    {
        game.Host.Pad.RepeatDelay = 0.5;
        game.Host.Pad.RepeatInterval = 0.25;
        var moves = 0;
        game.Host.Keys.Bind(owner, RIGHT, () => moves++);

        // The tilt's own frame gives the first move. The 0.5 s delay is 30 frames, so 29 bring
        // nothing and the next one repeats; the 0.25 s interval is 15 frames, hence 14 and one
        // more.
        game.TiltStick(new Vector2(0.9f, 0.1f));
        Assert.Equal(1, moves);
        game.Step(29);
        Assert.Equal(1, moves);
        game.Step();
        Assert.Equal(2, moves);
        game.Step(14);
        Assert.Equal(2, moves);
        game.Step();
        Assert.Equal(3, moves);
        game.Step(15);
        Assert.Equal(4, moves);

        game.TiltStick(Vector2.Zero).Step(60);
        Assert.Equal(4, moves);
        // Centring the stick ended the repeat, so a new tilt moves at once instead of waiting out
        // a delay.
        game.TiltStick(Vector2.UnitX);
        Assert.Equal(5, moves);
    }

    [Fact]
    public void The_d_pad_and_the_stick_held_together_are_one_direction_that_repeats_once_after_the_delay()
    {
        var moves = 0;
        game.Host.Keys.Bind(owner, RIGHT, () => moves++);

        game.Backend.PressPadButton(PadButton.DPadRight);
        game.TiltStick(Vector2.UnitX);
        // Half an interval past the delay leaves room for the first move and one repeat, making 2;
        // counting stick and d-pad apart would give more.
        game.StepSeconds(PadState.DEFAULT_REPEAT_DELAY + PadState.DEFAULT_REPEAT_INTERVAL / 2);

        Assert.Equal(2, moves);
    }

    [Theory]
    [InlineData(0f, 0f, PadButton.None)]
    [InlineData(0.3f, -0.3f, PadButton.None)]
    [InlineData(0.5f, 0f, PadButton.DPadRight)]
    [InlineData(-0.5f, 0f, PadButton.DPadLeft)]
    [InlineData(0f, -0.5f, PadButton.DPadUp)]
    [InlineData(0f, 0.5f, PadButton.DPadDown)]
    [InlineData(0.8f, 0.6f, PadButton.DPadRight)]
    [InlineData(-0.4f, -0.7f, PadButton.DPadUp)]
    public void The_stick_points_along_its_stronger_axis_once_past_the_dead_zone(float x, float y, PadButton direction)
    {
        // Negative Y is up. At (0.8, 0.6) X is stronger and gives right; at (-0.4, -0.7) Y wins
        // and gives up.
        Assert.Equal(direction, PadState.StickDirection(new Vector2(x, y), PadState.DEFAULT_DEAD_ZONE));
    }

    [Theory]
    [InlineData(0.2, "press")]
    [InlineData(0.6, "hold")]
    public void A_pad_press_with_a_hold_acts_on_its_release_and_a_long_one_holds_instead(double seconds, string heard)
    {
        // Because a hold is bound too, the press can't be told from a hold at first and has to
        // wait for the release.
        game.Host.Keys.Bind(owner, CONFIRM, () => journal.Add("press"), () => journal.Add("hold"));

        game.HoldPad(PadButton.A, seconds);
        // The extra frames would bring out a second, late callback; exactly one entry may be
        // there.
        game.Step(40);

        Assert.Equal([heard], journal);
    }

    [Fact]
    public void A_pad_button_without_a_hold_acts_when_it_goes_down_and_the_key_of_the_same_control_too()
    {
        game.Host.Keys.Bind(owner, new Control(Key.Digit1, PadButton.X), () => journal.Add("x"));

        game.Backend.PressPadButton(PadButton.X);
        game.Step();
        Assert.Equal(["x"], journal);
        // The button is still down through these frames and adds nothing, so the second "x" comes
        // from the key.
        game.Step(10);
        game.TapKey(Key.Digit1);

        Assert.Equal(["x", "x"], journal);
    }

    [Fact]
    public void The_pads_b_is_back_as_esc_is_and_a_held_press_is_forgotten_when_an_overlay_opens_over_its_owner()
    {
        game.Host.Keys.Bind(owner, CONFIRM, () => journal.Add("press"), () => journal.Add("hold"));
        var overlay = game.Host.Overlays.Open("Popup");
        game.Step();
        game.TapPad(PadButton.B).Step();
        Assert.True(overlay.IsClosing);
        // The first overlay must be gone before the press, or the owner would not get the button
        // at all.
        game.StepSeconds(Overlay.CLOSE_SECONDS + 0.05);

        game.Backend.PressPadButton(PadButton.A);
        game.Step();
        game.Host.Overlays.Open("Question");
        // A full second is longer than a hold takes, yet neither the hold nor the release after it
        // may reach the owner, now covered by "Question".
        game.StepSeconds(1);
        game.Backend.ReleasePadButton(PadButton.A);
        game.Step();

        Assert.Empty(journal);
    }

    [Fact]
    public void A_pad_plugged_in_and_pulled_out_is_noticed_and_pulling_it_lets_go_of_a_press_and_gives_the_hints_back_to_the_keys()
    {
        game.Host.Keys.Bind(owner, CONFIRM, () => journal.Add("press"), () => journal.Add("hold"));

        game.Backend.PressPadButton(PadButton.A);
        game.Step();
        Assert.True(game.Host.Pad.IsConnected);
        Assert.Equal(InputDevice.Pad, game.Host.Devices.Current);
        // The pad goes while A is still down: the button must read as up, but this must not count
        // as a release that triggers "press".
        game.Backend.PadConnected = false;
        game.Step(60);

        Assert.False(game.Host.Pad.IsConnected);
        Assert.False(game.Host.Pad.IsDown(PadButton.A));
        Assert.Equal(InputDevice.Keyboard, game.Host.Devices.Current);
        Assert.Empty(journal);
        Assert.True(log.Contains("a game pad was plugged in"));
        Assert.True(log.Contains("the game pad was unplugged"));
    }

    [Fact]
    public void A_shortcut_is_written_for_the_device_used_last_and_one_without_a_pad_button_keeps_its_key()
    {
        var canvas = Scenery.Canvas(game);
        var pause = Scenery.Panel(canvas, "Pause", Vector2.Zero, new Vector2(120f, 40f)).AddComponent<Button>(b => b.Shortcut = new Control(Key.P, PadButton.Start));
        // A bare key becomes a control without a pad button, so this label has nothing to change
        // to.
        var go = Scenery.Panel(canvas, "Go", new Vector2(0f, 60f), new Vector2(120f, 40f)).AddComponent<Button>(b => b.Shortcut = Key.Enter);
        game.Step();
        Assert.Equal(InputDevice.Keyboard, game.Host.Devices.Current);
        Assert.Equal("P", pause.ShortcutLabel!.Value);

        // Y is bound to nothing here; using the pad at all is enough to switch the labels.
        game.TapPad(PadButton.Y);
        Assert.Equal(InputDevice.Pad, game.Host.Devices.Current);
        Assert.Equal("Start", pause.ShortcutLabel.Value);
        Assert.Equal("Enter", go.ShortcutLabel!.Value);

        game.TapKey(Key.Q);
        Assert.Equal("P", pause.ShortcutLabel.Value);
        game.TiltStick(new Vector2(0f, -0.8f));
        Assert.Equal("Start", pause.ShortcutLabel.Value);
        // The mouse counts with the keyboard for hints, and this point is clear of both buttons.
        game.MoveTo(new Vector2(500f, 500f)).Click();
        Assert.Equal("P", pause.ShortcutLabel.Value);
    }

    /// <summary>
    /// Needs no behaviour: a binding wants a component as its owner, which decides whether it may
    /// take input.
    /// </summary>
    private sealed class Owner : Component;
}
