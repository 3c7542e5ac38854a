/*
 * Checks a panel that shows a separate three-dimensional set through its own camera: taps must
 * pass through it to the set, and the set must be drawn as part of the interface. The constructor
 * builds one shared scene of window camera, world box, set and canvas, then steps a frame so the
 * tests start from a laid-out view. Tests aim with HeroOnScreen and read the outcome from the two
 * press journals or the last drawn frame.
 */
using System.Numerics;
using Morvane.Engine.Backend;
using Morvane.Engine.Headless;
using Morvane.Engine.Interface;
using Morvane.Engine.Objects;
using Morvane.Engine.World;
using Morvane.Platform;

namespace Morvane.Engine.Tests;

public sealed class ModelViewTests : IDisposable
{
    private static readonly Vector2 VIEW_TOP_LEFT = new(440f, 210f);
    private static readonly Vector2 VIEW_SIZE = new(400f, 300f);

    private readonly HeadlessGame game = new(new MemoryLog());
    private readonly SceneObject canvas;
    private readonly ModelView view;
    private readonly PressJournal hero;
    private readonly PressJournal worldBox;

    public ModelViewTests()
    {
        // The window's camera looks at a box that lies right behind the view on screen.
        Scenery.Camera(game);
        worldBox = Scenery.WorldBox(game, "WorldBox", Vector3.Zero);

        var setCamera = game.Host.CreateObject("SetCamera").AddComponent<Camera>(c =>
        {
            c.Target = new Vector3(50f, 0.5f, 0f);
            c.Layers = [Layers.MODEL_VIEW];
        });
        // The set stands 50 units away on X and on its own layer, so the two cameras look at
        // different things.
        setCamera.Transform.LocalPosition = new Vector3(50f, 1.5f, 4f);
        hero = Scenery.WorldBox(game, "Hero", new Vector3(50f, 0.5f, 0f));
        hero.SceneObject.Layer = Layers.MODEL_VIEW;
        hero.SceneObject.AddComponent<MeshRenderer>(r => r.Mesh = ProceduralMesh.Box(Vector3.One));

        canvas = Scenery.Canvas(game);
        var panel = Scenery.Panel(canvas, "Panel", VIEW_TOP_LEFT, VIEW_SIZE);
        view = panel.AddComponent<ModelView>(v => v.Camera = setCamera);
        game.Step();
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_tap_on_the_hero_inside_the_view_reaches_the_hero_and_nothing_behind_the_view()
    {
        // Proves the world box really lies under the tapped point; otherwise its empty journal
        // below would show nothing.
        Assert.Same(worldBox.SceneObject, game.Host.World.Pick(HeroOnScreen(), game.Backend.WindowSize)?.SceneObject);

        game.MoveTo(HeroOnScreen()).Click();

        Assert.Equal(["world enter", "world press", "world release"], hero.Events);
        Assert.Empty(worldBox.Events);
    }

    [Fact]
    public void A_tap_beside_the_hero_or_on_a_panel_over_it_does_not_reach_it()
    {
        // This point is inside the view, but the set camera's ray through it misses the hero.
        game.MoveTo(VIEW_TOP_LEFT + new Vector2(10f, 10f)).Click();
        Assert.Empty(hero.Events);

        var cover = Scenery.Panel(canvas, "Cover", VIEW_TOP_LEFT, VIEW_SIZE).AddComponent<PressJournal>();
        game.MoveTo(HeroOnScreen()).Click();
        Assert.Empty(hero.Events);
        Assert.Equal("click", cover.Events[^1]);
    }

    [Fact]
    public void The_set_is_drawn_in_interface_order_inside_the_view_and_not_into_the_window()
    {
        Scenery.Panel(canvas, "Over", VIEW_TOP_LEFT, new Vector2(50f, 50f));
        game.Step();

        var frame = game.Backend.LastFrame!;
        Assert.All(frame.WorldPasses, pass => Assert.DoesNotContain(pass.Items, item => item.Mesh.Shape == MeshShape.Box));
        // The panel's own rectangle comes first, then the set, then the later sibling "Over".
        Assert.Equal([InterfaceDrawKind.Rectangle, InterfaceDrawKind.ModelScene, InterfaceDrawKind.Rectangle], frame.Interface.Select(i => i.Kind));
        var scene = frame.Interface[1];
        Assert.Equal(new Rect(VIEW_TOP_LEFT.X, VIEW_TOP_LEFT.Y, VIEW_SIZE.X, VIEW_SIZE.Y), scene.Bounds);
        Assert.Equal(MeshShape.Box, Assert.Single(scene.Scene!.Items).Mesh.Shape);
        Assert.Same(game.Host.World.Cameras.First(c => c.Layers.Contains(Layers.DEFAULT)), game.Host.World.MainCamera);
    }

    private Vector2 HeroOnScreen()
    {
        // Projects into a picture of the view's size, then shifts by its corner: the hero stands
        // at the camera's target, so (200, 150) becomes (640, 360).
        var onView = view.Camera!.WorldToWindowPoint(hero.Transform.Position, new PixelSize((int)VIEW_SIZE.X, (int)VIEW_SIZE.Y));
        return VIEW_TOP_LEFT + new Vector2(onView.X, onView.Y);
    }
}
