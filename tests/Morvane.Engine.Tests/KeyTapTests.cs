/*
 * Checks that key taps too short to show up in a per-frame key level still count. One test drives
 * a whole headless game through a key binding; the others call QuickTap directly, which first
 * turns queued codes into known keys and then combines them with the pressed flag. The test
 * framework builds the class anew for each case, so the game field is never shared.
 */
using Morvane.Engine.Backend;
using Morvane.Engine.Headless;
using Morvane.Engine.Input;
using Morvane.Engine.Objects;
using Morvane.Platform;

namespace Morvane.Engine.Tests;

public sealed class KeyTapTests : IDisposable
{
    private readonly HeadlessGame game = new(new MemoryLog());

    public void Dispose() => game.Dispose();

    [Fact]
    public void Six_taps_each_pressed_and_released_within_one_frame_reach_their_binding_six_times()
    {
        var owner = Scenery.Canvas(game).AddComponent<Owner>();
        var heard = 0;
        game.Host.Keys.Bind(owner, Key.Tab, () => heard++);

        for (var tap = 0; tap < 6; tap++)
        {
            game.TapKey(Key.Tab);
        }

        // One step handles all six taps, so the binding must run once per tap and not once per
        // frame.
        game.Step();
        Assert.Equal(6, heard);
        Assert.False(game.Host.Keyboard.IsDown(Key.Tab));
    }

    // Raylib's key levels read up before and after a tap that came and went between two polls; its queue of presses kept it.
    [Theory]
    [InlineData(false, new int[] { 258 }, true)]
    [InlineData(false, new int[] { 257, 258, 258 }, true)]
    [InlineData(true, new int[0], true)]
    [InlineData(false, new int[0], false)]
    [InlineData(false, new int[] { 257 }, false)]
    [InlineData(false, new int[] { 999, 0, -1 }, false)]
    public void A_tab_tap_the_key_levels_missed_is_put_back_from_the_queue_of_presses(bool pressed, int[] queued, bool wentDown)
    {
        Assert.Equal(wentDown, QuickTap.WentDown(Key.Tab, pressed, QuickTap.Known(queued)));
    }

    [Fact]
    public void Codes_the_engine_has_no_key_for_are_dropped_from_the_queue()
    {
        // The repeated 257 yields one Enter, and the unknown 999 and 0 vanish. Sorting keeps the
        // check independent of the set's order.
        Assert.Equal([Key.A, Key.Enter], QuickTap.Known([257, 999, 0, 65, 257]).Order());
    }

    private sealed class Owner : Component;
}
