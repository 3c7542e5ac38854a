/*
 * Checks how pointer and key input turns into presses, clicks, holds and hover, over interface
 * elements and over objects in the world. Tests place panels or boxes, move and press a simulated
 * pointer frame by frame, and compare the events gathered by press journals or counters. The order
 * in those lists matters, since it shows who got the press, who was left and who got the release.
 * A few tests call the press-and-hold gesture or the quick-click rule directly, without a scene
 * object.
 */
using System.Numerics;
using Morvane.Engine.Headless;
using Morvane.Engine.Input;
using Morvane.Engine.Interface;
using Morvane.Engine.Timing;
using Morvane.Platform;

namespace Morvane.Engine.Tests;

public class PointerTests
{
    private readonly HeadlessGame game = new(new MemoryLog());

    // Game time runs twice as fast here: only a game-time hold gets shorter in real time.
    [Theory]
    [InlineData(0.6, TimeKind.Real, 0, 1)]
    [InlineData(0.2, TimeKind.Real, 1, 0)]
    [InlineData(0.5, TimeKind.Real, 0, 1)]
    [InlineData(0.3, TimeKind.Real, 1, 0)]
    [InlineData(0.3, TimeKind.Game, 0, 1)]
    public void A_press_held_long_enough_is_a_hold_and_no_click(double realSeconds, TimeKind clock, int clicks, int holds)
    {
        // At double speed 0.3 real seconds are 0.6 game seconds: short of a hold by the real
        // clock, which gives a click, but long enough by the game clock.
        game.Host.Time.TimeScale = 2f;
        var area = Scenery.Panel(Scenery.Canvas(game), "Area", new Vector2(100f, 100f), new Vector2(200f, 200f))
            .AddComponent<PressHoldArea>(a => a.HoldClock = clock);
        var clickCount = 0;
        var holdCount = 0;
        area.OnClick.AddListener(() => clickCount++);
        area.OnHold.AddListener(() => holdCount++);

        // Half a second more after the release would reveal a click or hold that came late or
        // twice.
        game.MoveTo(area.SceneObject).Hold(realSeconds).Step(30);

        Assert.Equal((clicks, holds), (clickCount, holdCount));
    }

    // The pointer leaves after 0.2 s and comes back before the release: the press it left is over.
    [Theory]
    [InlineData(false, 0.2)]
    [InlineData(false, 0.8)]
    [InlineData(true, 0.2)]
    [InlineData(true, 0.8)]
    public void A_press_whose_pointer_leaves_the_area_is_neither_a_click_nor_a_hold(bool world, double heldSeconds)
    {
        Scenery.Camera(game);
        PressHoldArea area;
        Vector2 inside;
        if (world)
        {
            area = Scenery.WorldBox(game, "Box", Vector3.Zero).SceneObject.AddComponent<PressHoldArea>();
            game.MoveToWorld(Vector3.Zero);
            // Reads back where the box appears in the window, so that the shared steps below can
            // use one window position for both cases.
            inside = game.Host.Pointer.Position;
        }
        else
        {
            area = Scenery.Panel(Scenery.Canvas(game), "Area", new Vector2(100f, 100f), new Vector2(200f, 200f)).AddComponent<PressHoldArea>();
            inside = new Vector2(200f, 200f);
        }

        var events = new List<string>();
        area.OnClick.AddListener(() => events.Add("click"));
        area.OnHold.AddListener(() => events.Add("hold"));

        game.MoveTo(inside).Press().StepSeconds(0.2);
        // With 0.2 the pointer comes back at once; with 0.8 it stays out for 0.6 s, so the whole
        // press would be long enough for a hold.
        game.MoveTo(new Vector2(5f, 5f)).StepSeconds(heldSeconds - 0.2);
        // The release falls inside the area again, so a check of the release position alone would
        // wrongly give a click.
        game.MoveTo(inside).Release().Step(30);

        Assert.Empty(events);
    }

    [Fact]
    public void A_hold_is_reported_while_the_pointer_is_still_down()
    {
        // Used on its own, the gesture has nobody to drive it: the test has to call Update after
        // time has passed, and Held is raised from there.
        var gesture = new PressHoldGesture(game.Host.Time);
        var held = false;
        gesture.Held += () => held = true;
        gesture.Press();

        game.StepSeconds(0.45);
        gesture.Update();
        Assert.False(held);
        // The total is now 0.55 s; the hold must fall between this and the 0.45 s before, with no
        // release.
        game.StepSeconds(0.1);
        gesture.Update();
        Assert.True(held);
    }

    [Fact]
    public void A_press_over_an_interface_element_reaches_no_world_press_area()
    {
        Scenery.Camera(game);
        var box = Scenery.WorldBox(game, "Box", Vector3.Zero);
        // The panel spans 540 to 740 by 260 to 460, and the box must appear within it; the
        // IsOverInterface check below confirms that the pointer is over the panel.
        var cover = Scenery.Panel(Scenery.Canvas(game), "Cover", new Vector2(540f, 260f), new Vector2(200f, 200f)).AddComponent<PressJournal>();

        game.MoveToWorld(Vector3.Zero).Click();

        Assert.True(game.Host.Pointer.IsOverInterface);
        Assert.Equal(["press", "release", "click"], cover.Events);
        Assert.Empty(box.Events);

        cover.SceneObject.SetActive(false);
        // The pointer stays where it is, so a frame has to pass for it to find the box that the
        // panel had covered.
        game.Step().Click();

        Assert.False(game.Host.Pointer.IsOverInterface);
        Assert.Equal(["world enter", "world press", "world release"], box.Events);
    }

    [Fact]
    public void The_nearest_of_two_world_objects_on_the_ray_takes_the_press_and_the_release_follows_it()
    {
        var camera = Scenery.Camera(game);
        var far = Scenery.WorldBox(game, "Far", Vector3.Zero);
        // Halfway between the origin and the camera, so one ray through the origin's window
        // position meets both boxes.
        var near = Scenery.WorldBox(game, "Near", Vector3.Lerp(Vector3.Zero, camera.Transform.Position, 0.5f));
        near.SceneObject.AddComponent<World.SphereCollider>();

        // The pointer lets go away from the box, yet the pressed object still hears the release,
        // after its leave.
        game.MoveToWorld(Vector3.Zero).Press().MoveTo(new Vector2(5f, 5f)).Release();

        Assert.Empty(far.Events);
        Assert.Equal(["world enter", "world press", "world leave", "world release"], near.Events);
    }

    [Fact]
    public void A_model_built_from_parts_hears_presses_on_any_part_through_its_root()
    {
        Scenery.Camera(game);
        var model = game.Host.CreateObject("Case");
        var journal = model.AddComponent<PressJournal>();
        var lid = model.CreateChild("Lid");
        lid.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
        // The collider sits on the child and the journal on the root, so the hit has to travel up
        // to the parent to be heard.
        lid.AddComponent<World.SphereCollider>();

        game.MoveToWorld(lid.Transform.Position).Click();

        Assert.Equal(["world enter", "world press", "world release"], journal.Events);
    }

    [Fact]
    public void Later_siblings_lie_on_top_and_a_click_needs_the_release_over_the_pressed_element()
    {
        var canvas = Scenery.Canvas(game);
        var below = Scenery.Panel(canvas, "Below", new Vector2(0f, 0f), new Vector2(300f, 300f)).AddComponent<PressJournal>();
        var above = Scenery.Panel(canvas, "Above", new Vector2(100f, 100f), new Vector2(100f, 100f)).AddComponent<PressJournal>();

        game.MoveTo(new Vector2(150f, 150f)).Click();
        // The release happens over "Below" alone. "Above" took the press, so it gets leave and
        // release but no click, and "Below" hears nothing of a press it never had.
        game.MoveTo(new Vector2(150f, 150f)).Press().MoveTo(new Vector2(50f, 50f)).Release();

        Assert.Equal(["press", "release", "click", "press", "leave", "release"], above.Events);
        Assert.Empty(below.Events);
    }

    [Fact]
    public void A_higher_canvas_is_hit_first()
    {
        var low = Scenery.Panel(Scenery.Canvas(game, sortOrder: 1), "Low", Vector2.Zero, new Vector2(400f, 400f)).AddComponent<PressJournal>();
        var high = Scenery.Panel(Scenery.Canvas(game, sortOrder: 5), "High", Vector2.Zero, new Vector2(100f, 100f)).AddComponent<PressJournal>();

        game.MoveTo(new Vector2(10f, 10f)).Click();
        // This point is outside the small panel, so the lower canvas gets the click; moving there
        // is also what gives "High" its closing "leave".
        game.MoveTo(new Vector2(200f, 200f)).Click();

        Assert.Equal(["press", "release", "click", "leave"], high.Events);
        Assert.Equal(["press", "release", "click"], low.Events);
    }

    // The label lies over the button, on the button's canvas or on a higher one, and the click still reaches the button.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_label_over_a_button_lets_the_click_through(bool onHigherCanvas)
    {
        var canvas = Scenery.Canvas(game, sortOrder: 1);
        var button = Scenery.Panel(canvas, "Button", Vector2.Zero, new Vector2(400f, 400f)).AddComponent<Button>();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        var label = (onHigherCanvas ? Scenery.Canvas(game, sortOrder: 5) : canvas).CreateChild("Label");
        // The label covers the button completely, so there is no free spot through which the click
        // could reach it.
        label.RectTransform!.Place(Vector2.Zero, Vector2.Zero, new Vector2(400f, 400f));
        label.AddComponent<Text>(t => t.Value = "Hello");

        game.MoveTo(new Vector2(10f, 10f)).Click();

        Assert.Equal(1, clicks);
        // The hit test itself passes over the text and names the button, whichever canvas the
        // label is on.
        Assert.Equal(button.SceneObject, game.Host.Interface.HitTest(new Vector2(10f, 10f)));
    }

    [Fact]
    public void A_press_and_release_inside_one_frame_still_click()
    {
        var button = Scenery.Panel(Scenery.Canvas(game), "Button", Vector2.Zero, new Vector2(100f, 40f)).AddComponent<Button>();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        game.MoveTo(button.SceneObject);

        // No frame passes between the two calls, so the engine meets press and release together in
        // the next step.
        game.Backend.PressPointer();
        game.Backend.ReleasePointer();
        game.Step();

        Assert.Equal(1, clicks);
        Assert.False(button.IsPressed);
        // The button must not be left in its pressed look, although down and up came in the same
        // frame.
        Assert.Equal(1f, button.Transform.LocalScale.X);
    }

    // Raylib reports nothing for a click that came and went between two frames; the raw button events saw it.
    [Theory]
    [InlineData(false, false, false, false, 1, 1, true, true)]
    [InlineData(false, false, false, false, 2, 2, true, true)]
    [InlineData(true, false, true, false, 1, 0, true, false)]
    [InlineData(false, true, false, true, 0, 1, false, true)]
    [InlineData(false, false, true, true, 1, 1, false, false)]
    [InlineData(false, false, false, true, 1, 1, false, false)]
    [InlineData(false, false, false, false, 1, 0, false, false)]
    [InlineData(false, false, false, false, 0, 0, false, false)]
    public void A_click_the_window_layer_missed_between_two_frames_is_put_back(
        bool wentDown, bool wentUp, bool isDown, bool wasDown, int rawPresses, int rawReleases, bool expectedDown, bool expectedUp)
    {
        // Both edges are added when the button is up now and was up before, no edge was reported,
        // and raw events hold a press and a release. A press without a release, or a button down
        // in either frame, adds nothing; edges that were reported pass through as they are.
        Assert.Equal((expectedDown, expectedUp), QuickClick.Edges(wentDown, wentUp, isDown, wasDown, rawPresses, rawReleases));
    }

    [Fact]
    public void A_button_shows_hover_press_and_disabled_and_clicks_only_while_interactable()
    {
        var panel = Scenery.Panel(Scenery.Canvas(game), "Button", new Vector2(10f, 10f), new Vector2(100f, 40f));
        var image = panel.GetComponent<Image>()!;
        var label = panel.CreateChild("Label").AddComponent<Text>(t => t.Value = "Play");
        var button = panel.AddComponent<Button>();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        game.MoveTo(panel);
        // Hovering leaves the tint alone and shows through the highlight; pressing swaps that for
        // a tint and a smaller scale.
        Assert.Equal((button.NormalColor, Button.HOVER_HIGHLIGHT), (image.Tint, image.Highlight));
        game.Press();
        Assert.Equal((button.PressedColor, 0f), (image.Tint, image.Highlight));
        Assert.Equal(Button.PRESSED_SCALE, panel.Transform.LocalScale.X);
        game.Release();
        Assert.Equal(1, clicks);
        Assert.Equal(1f, panel.Transform.LocalScale.X);

        button.Interactable = false;
        game.Click();
        // The disabled tint reaches the child label as well, and the highlight goes even though
        // the pointer is still over the button.
        Assert.Equal((button.DisabledColor, button.DisabledColor, 0f), (image.Tint, label.Tint, image.Highlight));
        Assert.Equal(1f, panel.Transform.LocalScale.X);
        Assert.Equal(1, clicks);

        button.Interactable = true;
        button.OnClick.RemoveAllListeners();
        // The button works again but has no listeners, so the count stays at 1; moving off
        // afterwards clears the hover highlight for the last check.
        game.Click().MoveTo(new Vector2(700f, 700f));
        Assert.Equal(1, clicks);
        Assert.Equal((button.NormalColor, Color.White, 0f), (image.Tint, label.Tint, image.Highlight));
    }

    [Fact]
    public void Keys_report_going_down_for_one_frame_and_being_held()
    {
        game.TapKey(Backend.Key.Escape);
        // The tap leaves the key's down edge readable until the next step, which clears it.
        Assert.True(game.Host.Keyboard.WentDown(Backend.Key.Escape));
        game.Step();
        Assert.False(game.Host.Keyboard.WentDown(Backend.Key.Escape));
        Assert.False(game.Host.Keyboard.IsDown(Backend.Key.Escape));

        game.Backend.PressKey(Backend.Key.Space);
        // Three frames in, the key is still held, but its going down belonged to the first of
        // them.
        game.Step(3);
        Assert.True(game.Host.Keyboard.IsDown(Backend.Key.Space));
        Assert.False(game.Host.Keyboard.WentDown(Backend.Key.Space));
    }
}
