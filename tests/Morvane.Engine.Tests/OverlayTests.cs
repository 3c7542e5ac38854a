/*
 * Checks who receives pointer, keys and Back when overlays lie over a screen. Input goes to the
 * top overlay first; what lies beneath hears it again once that overlay starts closing. The Screen
 * helper sets up a button, a Space binding and a Back handler that write into one shared journal,
 * so a test can compare the order of events from different sources. A blocked input gate and a
 * button's shortcut are checked the same way.
 */
using System.Numerics;
using Morvane.Engine.Backend;
using Morvane.Engine.Headless;
using Morvane.Engine.Input;
using Morvane.Engine.Interface;
using Morvane.Engine.Objects;
using Morvane.Platform;

namespace Morvane.Engine.Tests;

public class OverlayTests
{
    private readonly HeadlessGame game = new(new MemoryLog());
    private readonly List<string> journal = [];

    [Fact]
    public void An_overlay_eats_pointer_and_keys_beneath_it_and_esc_closes_it_before_the_screen_sees_it()
    {
        var screen = Screen();
        var overlay = game.Host.Overlays.Open("Popup");
        game.Step();

        // The pointer lies over the screen's button, so without the overlay the click, Space and
        // Esc would all leave entries.
        game.MoveTo(screen.SceneObject).Click().TapKey(Key.Space).TapKey(Key.Escape);

        Assert.Empty(journal);
        Assert.True(overlay.IsClosing);
        // A closing overlay leaves the stack at once, while its object lives on until the closing
        // time has run out; the extra 0.05 s gives the last frame room.
        Assert.Null(game.Host.Overlays.Top);
        game.StepSeconds(Overlay.CLOSE_SECONDS + 0.05);
        Assert.True(overlay.SceneObject.IsDestroyed);

        // The pointer still rests on the button from the earlier move, so a bare click is enough.
        game.Click().TapKey(Key.Space).TapKey(Key.Escape);
        Assert.Equal(["press", "release", "click", "space", "screen back"], journal);
    }

    [Fact]
    public void Back_on_the_root_asks_before_quitting_and_quits_only_without_a_question()
    {
        Screen(wentBack: false);
        game.Host.Back.AtRoot = () =>
        {
            journal.Add("asked");
            game.Host.Overlays.Open("Quit the game?");
        };

        game.TapKey(Key.Escape);
        Assert.Equal(["screen back", "asked"], journal);
        Assert.False(game.Host.IsQuitting);

        // This Esc goes to the question that AtRoot opened and closes it, so neither the screen
        // nor AtRoot is asked again.
        game.TapKey(Key.Escape);
        Assert.Equal(["screen back", "asked"], journal);
        Assert.Null(game.Host.Overlays.Top);

        // With no AtRoot action, a Back that the screen's handler declines ends in quitting.
        game.Host.Back.AtRoot = null;
        game.TapKey(Key.Escape);
        Assert.True(game.Host.IsQuitting);
    }

    [Fact]
    public void An_overlay_that_is_not_closable_refuses_back_and_its_back_handler_goes_first()
    {
        Screen();
        var busy = game.Host.Overlays.Open("Purchase");
        busy.Closable = false;
        // A refused Back is not handed down either: "screen back" is missing from the journal
        // compared at the end.
        game.TapKey(Key.Escape).TapKey(Key.Escape);
        Assert.Same(busy, game.Host.Overlays.Top);

        var dialogue = game.Host.Overlays.Open("Dialogue");
        dialogue.BackHandler = new Journaling(journal, "dialogue back", handled: true);
        game.TapKey(Key.Escape);
        Assert.Same(dialogue, game.Host.Overlays.Top);

        // A handler that returns false passes Back on to the overlay's usual answer, which closes
        // the dialogue and leaves "Purchase" on top.
        dialogue.BackHandler = new Journaling(journal, "dialogue lets go", handled: false);
        game.TapKey(Key.Escape);
        Assert.Same(busy, game.Host.Overlays.Top);
        busy.Close();
        Assert.Equal(["dialogue back", "dialogue lets go"], journal);
    }

    [Fact]
    public void A_key_bound_by_a_screen_is_not_received_while_an_overlay_is_on_top_and_the_overlays_own_binding_is()
    {
        var screen = Screen();
        var overlay = game.Host.Overlays.Open("Popup");
        // The binding's owner sits inside the overlay's content, and that is what lets its key
        // through while the overlay is on top.
        var own = overlay.Content.AddComponent<Journal>();
        game.Host.Keys.Bind(own, Key.Space, () => journal.Add("overlay space"));

        game.TapKey(Key.Space);
        Assert.Equal(["overlay space"], journal);

        overlay.Close();
        // No wait for the closing fade is needed: the screen has its keys back right after Close.
        game.TapKey(Key.Space);
        Assert.Equal(["overlay space", "space"], journal);

        // The latest binding of a running owner takes the key; a removed or switched-off one gives it back.
        var later = game.Host.Keys.Bind(screen, Key.Space, () => journal.Add("later space"));
        game.TapKey(Key.Space);
        later.Remove();
        game.TapKey(Key.Space);
        // The later binding replaced the earlier one for that tap instead of running beside it, as
        // "later space" has no "space" of its own.
        Assert.Equal(["overlay space", "space", "later space", "space"], journal);
    }

    [Fact]
    public void Opening_fades_the_overlay_in_and_it_dims_what_lies_beneath()
    {
        var overlay = game.Host.Overlays.Open("Popup");
        var group = overlay.SceneObject.GetComponent<CanvasGroup>()!;
        Assert.Equal(0f, group.Alpha);

        game.Step(2);
        // Two frames in, the fade must be under way but not finished; any value between the ends
        // will do.
        Assert.InRange(group.Alpha, 0.05f, 0.95f);
        game.StepSeconds(Overlay.OPEN_SECONDS);
        Assert.Equal(1f, group.Alpha);
        Assert.Equal(Vector3.One, overlay.Content.Transform.LocalScale);
        Assert.Equal(OverlayStack.DefaultDim, overlay.Dim);
        // A point near the window's corner hits the overlay's root, which is how presses outside
        // its content are caught too.
        Assert.Equal(overlay.SceneObject, game.Host.Interface.HitTest(new Vector2(5f, 5f)));
    }

    [Fact]
    public void A_blocked_gate_shuts_its_subtree_out_of_pointer_and_keys()
    {
        Scenery.Camera(game);
        var field = game.Host.CreateObject("Field");
        var gate = field.AddComponent<InputGate>();
        var hex = field.CreateChild("Hex");
        hex.AddComponent<World.BoxCollider>();
        var hexJournal = hex.AddComponent<PressJournal>();
        // The key's owner is a child of the gated object, so the gate covers the binding as well
        // as the collider.
        game.Host.Keys.Bind(hexJournal, Key.Digit1, () => journal.Add("1"));

        gate.Blocked = true;
        game.MoveToWorld(Vector3.Zero).Click().TapKey(Key.Digit1);
        Assert.Empty(hexJournal.Events);
        Assert.Empty(journal);
        Assert.False(game.Host.TakesInput(hex));

        gate.Blocked = false;
        // The pointer has not moved since the gate was shut; the extra frame lets it find the hex
        // again before the click.
        game.Step().Click().TapKey(Key.Digit1);
        Assert.Equal(["world enter", "world press", "world release"], hexJournal.Events);
        Assert.Equal(["1"], journal);
    }

    [Fact]
    public void A_button_shortcut_clicks_it_and_is_written_on_it()
    {
        var button = Scenery.Panel(Scenery.Canvas(game), "Pause", Vector2.Zero, new Vector2(120f, 40f)).AddComponent<Button>(b => b.Shortcut = Key.P);
        button.OnClick.AddListener(() => journal.Add("pause"));

        game.TapKey(Key.P);
        // The second P must do nothing: a button that is not interactable ignores its shortcut, so
        // the journal holds one "pause".
        button.Interactable = false;
        game.TapKey(Key.P);

        Assert.Equal(["pause"], journal);
        Assert.Equal("P", button.ShortcutLabel!.Value);
        Assert.Equal("Esc", KeyNames.Of(Key.Escape));
    }

    /// <summary>A screen with a button under the pointer, Space bound, and Back going back (or not, at its root).</summary>
    private Journal Screen(bool wentBack = true)
    {
        // Handing over the test's journal puts pointer events in the same list as the key and Back
        // entries.
        var screen = Scenery.Panel(Scenery.Canvas(game), "Screen", new Vector2(100f, 100f), new Vector2(200f, 100f)).AddComponent<Journal>(j => j.Events = journal);
        game.Host.Keys.Bind(screen, Key.Space, () => journal.Add("space"));
        game.Host.Back.Screen = new Journaling(journal, "screen back", wentBack);
        return screen;
    }

    /// <summary>
    /// Records that Back arrived, then gives the fixed answer: true ends the Back there, false lets
    /// the next step have it.
    /// </summary>
    private sealed class Journaling(List<string> journal, string entry, bool handled) : IBackHandler
    {
        public bool OnBack()
        {
            journal.Add(entry);
            return handled;
        }
    }

    private sealed class Journal : Component, IPointerPressHandler, IPointerReleaseHandler, IPointerClickHandler
    {
        public List<string> Events { get; set; } = [];

        public void OnPointerPress(PointerEvent pointer) => Events.Add("press");

        public void OnPointerRelease(PointerEvent pointer) => Events.Add("release");

        public void OnPointerClick(PointerEvent pointer) => Events.Add("click");
    }
}
