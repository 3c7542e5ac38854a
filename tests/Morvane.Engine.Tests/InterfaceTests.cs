/*
 * Checks canvas scaling, element placement, layouts, scrolling and draw order in a game that runs
 * without a window. Every test builds its own HeadlessGame and hangs elements under a canvas, so
 * no state passes between tests. Step runs layout and drawing, so it comes before reads of
 * ScreenRect or of the backend's LastFrame. Pointer input is fed in through chained MoveTo, Press,
 * Scroll and Release calls. Screen y grows downwards, and the expected numbers follow from the
 * sizes set in each test.
 */
using System.Numerics;
using Morvane.Engine.Backend;
using Morvane.Engine.Headless;
using Morvane.Engine.Interface;
using Morvane.Engine.Objects;
using Morvane.Engine.World;
using Morvane.Platform;

namespace Morvane.Engine.Tests;

public class InterfaceTests
{
    /// <summary>
    /// The enlargement multiplies the window's own scale until the canvas would shrink below its
    /// minimum. At 2560x1440 the own scale is 2: times 1.1 gives 2.2, which is kept, while times
    /// 1.5 gives 3 and is held at 2.6667, leaving a 960x540 canvas. At 1024x600 the width sets the
    /// limit: 1024 / 1.0667 = 960.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1f, 1f)]
    [InlineData(1280, 720, 2f, 1.3333334f)]
    [InlineData(2560, 1440, 1.5f, 2.6666667f)]
    [InlineData(2560, 1440, 1.1f, 2.2f)]
    [InlineData(1024, 600, 2f, 1.0666667f)]
    public void An_enlarged_interface_grows_but_leaves_the_smallest_canvas_every_screen_fits(int width, int height, float enlargement, float scale)
    {
        using var game = new HeadlessGame(new MemoryLog(), new PixelSize(width, height));
        var canvas = Scenery.Canvas(game).GetComponent<Canvas>()!;
        game.Host.Interface.Scale = enlargement;

        game.Step();

        Assert.Equal(scale, canvas.ScaleFactor, 4);
        // The 0.01 slack absorbs rounding from dividing the window size by a scale such as
        // 1.3333334.
        Assert.True(canvas.Size.X >= Canvas.MinimumCanvas.X - 0.01f && canvas.Size.Y >= Canvas.MinimumCanvas.Y - 0.01f, "canvas " + canvas.Size);
    }

    /// <summary>
    /// The smaller of width / 1280 and height / 720 wins, so the whole reference area stays
    /// visible. For 2560x1080 the ratios are 2 and 1.5, giving 1.5; for 1280x1440 they are 1 and 2,
    /// giving 1.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1f)]
    [InlineData(2560, 1440, 2f)]
    [InlineData(640, 360, 0.5f)]
    [InlineData(1280, 1440, 1f)]
    [InlineData(1024, 600, 0.8f)]
    [InlineData(2560, 1080, 1.5f)]
    public void The_canvas_scales_the_reference_resolution_to_the_window(int width, int height, float scale)
    {
        using var game = new HeadlessGame(new MemoryLog(), new PixelSize(width, height));
        var canvas = Scenery.Canvas(game);
        var corner = canvas.CreateChild("Corner");
        // Anchored to the bottom right corner, so the negative offset points inwards and the
        // expected edges are the window size minus 10 scaled units.
        corner.RectTransform!.Place(Vector2.One, new Vector2(-10f, -10f), new Vector2(100f, 50f));
        corner.AddComponent<Text>(t => { t.Value = "x"; t.FontSize = 20f; });

        game.Step();

        Assert.Equal(scale, canvas.GetComponent<Canvas>()!.ScaleFactor, 4);
        var rect = corner.RectTransform.ScreenRect;
        Assert.Equal(width - 10f * scale, rect.Right, 3);
        Assert.Equal(height - 10f * scale, rect.Bottom, 3);
        Assert.Equal(100f * scale, rect.Width, 3);
        var text = Assert.Single(game.Backend.LastFrame!.Interface);
        Assert.Equal(20f * scale, text.FontSize, 3);
    }

    [Fact]
    public void Anchors_stretch_and_the_scale_works_around_the_pivot()
    {
        using var game = new HeadlessGame(new MemoryLog());
        var canvas = Scenery.Canvas(game);
        var panel = Scenery.Panel(canvas, "Panel", new Vector2(100f, 100f), new Vector2(200f, 100f));
        var fill = panel.CreateChild("Fill");
        // Stretched anchors make SizeDelta relative to the parent: -20 on a 200x100 panel leaves
        // 180x80, a margin of 10 on each side.
        fill.RectTransform!.Stretch().SizeDelta = new Vector2(-20f, -20f);
        // With a centred pivot the anchored position names the panel's middle, so before scaling
        // it covers x 100 to 300 and y 100 to 200.
        panel.RectTransform!.Pivot = new Vector2(0.5f, 0.5f);
        panel.RectTransform.AnchoredPosition = new Vector2(200f, 150f);
        panel.Transform.LocalScale = new Vector3(2f, 2f, 1f);

        game.Step();

        // Doubling around the pivot at (200, 150) spreads the panel to x 0 to 400 and y 50 to 250.
        // The child inherits the scale, so its margin of 10 becomes 20.
        Assert.Equal(new Rect(0f, 50f, 400f, 200f), panel.RectTransform.ScreenRect);
        Assert.Equal(new Rect(20f, 70f, 360f, 160f), fill.RectTransform.ScreenRect);
    }

    [Fact]
    public void Layouts_place_active_children_in_order()
    {
        using var game = new HeadlessGame(new MemoryLog());
        var canvas = Scenery.Canvas(game);
        var column = Scenery.Panel(canvas, "Column", Vector2.Zero, new Vector2(300f, 600f));
        column.AddComponent<VerticalLayout>(l => { l.Spacing = 10f; l.Padding = Padding.All(5f); l.StretchAcross = true; });
        var grid = Scenery.Panel(canvas, "Grid", new Vector2(400f, 0f), new Vector2(350f, 600f));
        grid.AddComponent<GridLayout>(g => { g.CellSize = new Vector2(100f, 50f); g.Spacing = new Vector2(10f, 10f); });
        var rows = Enumerable.Range(0, 3).Select(i => Scenery.Panel(column, "Row" + i, Vector2.Zero, new Vector2(50f, 40f))).ToList();
        var cells = Enumerable.Range(0, 4).Select(i => Scenery.Panel(grid, "Cell" + i, Vector2.Zero, Vector2.One)).ToList();
        // An inactive row must take neither its height nor its spacing: row 2 starts at 5 + 40 +
        // 10 = 55, where row 1 would have stood.
        rows[1].SetActive(false);

        game.Step();

        Assert.Equal(new Rect(5f, 5f, 290f, 40f), rows[0].RectTransform!.ScreenRect);
        Assert.Equal(new Rect(5f, 55f, 290f, 40f), rows[2].RectTransform!.ScreenRect);
        // Three cells need 3 * 100 + 2 * 10 = 320 of the 350 available and a fourth would need
        // 430, so cell 3 opens the second row at y = 50 + 10.
        Assert.Equal(3, grid.GetComponent<GridLayout>()!.ColumnsFor(350f));
        Assert.Equal(new Rect(400f + 220f, 0f, 100f, 50f), cells[2].RectTransform!.ScreenRect);
        Assert.Equal(new Rect(400f, 60f, 100f, 50f), cells[3].RectTransform!.ScreenRect);
    }

    [Fact]
    public void A_scroll_area_clips_its_content_and_keeps_the_offset_inside_the_content()
    {
        using var game = new HeadlessGame(new MemoryLog());
        var area = Scenery.Panel(Scenery.Canvas(game), "Area", new Vector2(0f, 0f), new Vector2(200f, 300f));
        var scroll = area.AddComponent<ScrollArea>();
        // The spacer makes the content 495 tall in a 300 tall viewport, so the largest valid
        // offset is 195.
        Spacer(scroll.Content!, 3 * 165f);
        var hidden = Scenery.Panel(scroll.Content!, "Hidden", new Vector2(0f, 400f), new Vector2(200f, 50f)).AddComponent<PressJournal>();
        game.Step();

        // The element lies at this point but below the viewport's lower edge at 300, so clipping
        // has to apply to hit tests as well as to drawing.
        game.MoveTo(new Vector2(100f, 420f)).Click();
        Assert.Empty(hidden.Events);

        game.MoveTo(new Vector2(100f, 100f)).Scroll(-100f);
        Assert.Equal(new Vector2(0f, 3 * 165f - 300f), scroll.ScrollOffset);
        // Screen rectangles follow a changed offset at the next layout, hence the step before
        // reading Y.
        game.Step();
        Assert.Equal(400f - 195f, hidden.SceneObject.RectTransform!.ScreenRect.Y);

        // The area's own background is drawn outside the clip and the content between push and
        // pop. The spacer has no image and adds no item.
        var items = game.Backend.LastFrame!.Interface.Select(i => i.Kind).ToList();
        Assert.Equal([InterfaceDrawKind.Rectangle, InterfaceDrawKind.PushClip, InterfaceDrawKind.Rectangle, InterfaceDrawKind.PopClip], items);
    }

    [Fact]
    public void Dragging_a_list_scrolls_it_and_is_no_click_on_the_element_under_the_press()
    {
        using var game = new HeadlessGame(new MemoryLog());
        var area = Scenery.Panel(Scenery.Canvas(game), "Area", Vector2.Zero, new Vector2(200f, 300f));
        var scroll = area.AddComponent<ScrollArea>();
        Spacer(scroll.Content!, 600f);
        var item = Scenery.Panel(scroll.Content!, "Item", new Vector2(0f, 100f), new Vector2(200f, 100f)).AddComponent<PressJournal>();

        // The pointer travels from 150 to 90 in two moves, and the offset is the full 60,
        // including the first 4 pixels. Once the press has become a drag, the release must not
        // count as a click.
        game.MoveTo(new Vector2(100f, 150f)).Press().MoveTo(new Vector2(100f, 146f)).MoveTo(new Vector2(100f, 90f)).Release();
        Assert.Equal(60f, scroll.ScrollOffset.Y, 3);
        Assert.DoesNotContain("click", item.Events);

        // After scrolling by 60 the item covers y 40 to 140, so this press hits it. A wobble of 3
        // by 2 pixels is still a click.
        game.MoveTo(new Vector2(100f, 60f)).Press().MoveTo(new Vector2(103f, 62f)).Release();
        Assert.Equal("click", item.Events[^1]);
    }

    /// <summary>
    /// Three notches towards the user move 120 pixels, 40 a notch. A list that scrolls only
    /// sideways takes the same wheel movement on x.
    /// </summary>
    [Theory]
    [InlineData(false, 0f, 120f)]
    [InlineData(true, 120f, 0f)]
    public void The_wheel_scrolls_a_list_down_or_a_sideways_list_along(bool sideways, float expectedX, float expectedY)
    {
        using var game = new HeadlessGame(new MemoryLog());
        var area = Scenery.Panel(Scenery.Canvas(game), "Area", Vector2.Zero, new Vector2(200f, 300f));
        var scroll = area.AddComponent<ScrollArea>(s =>
        {
            s.Vertical = !sideways;
            s.Horizontal = sideways;
        });
        // One far element makes the content 1000x1000, leaving room on both axes, so the 120 is
        // not clamped and the idle axis stays at 0 by choice of axis alone.
        Scenery.Panel(scroll.Content!, "Far", new Vector2(900f, 900f), new Vector2(100f, 100f));
        game.Step();

        game.MoveTo(new Vector2(100f, 150f)).Scroll(-3f);

        Assert.Equal(new Vector2(expectedX, expectedY), scroll.ScrollOffset);
    }

    /// <summary>
    /// The viewport is 300 tall and the item 100. An item below the view is aligned to the bottom
    /// edge (450 + 100 - 300 = 250), one above it to the top edge (100), and one already in view
    /// moves nothing.
    /// </summary>
    [Theory]
    [InlineData(0f, 450f, 250f)]
    [InlineData(0f, 100f, 0f)]
    [InlineData(0f, 250f, 50f)]
    [InlineData(300f, 100f, 100f)]
    [InlineData(300f, 250f, 250f)]
    public void Revealing_an_item_scrolls_just_far_enough_to_show_it(float startOffset, float itemTop, float expectedOffset)
    {
        using var game = new HeadlessGame(new MemoryLog());
        var area = Scenery.Panel(Scenery.Canvas(game), "Area", Vector2.Zero, new Vector2(200f, 300f));
        var scroll = area.AddComponent<ScrollArea>();
        // Content of 900 allows offsets up to 600, so clamping affects none of the cases.
        Spacer(scroll.Content!, 900f);
        var item = Scenery.Panel(scroll.Content!, "Item", new Vector2(0f, itemTop), new Vector2(200f, 100f));
        scroll.ScrollOffset = new Vector2(0f, startOffset);
        game.Step();

        scroll.Reveal(item.RectTransform!);
        game.Step();

        Assert.Equal(expectedOffset, scroll.ScrollOffset.Y, 3);
    }

    [Fact]
    public void Fill_amount_and_group_opacity_shape_what_is_drawn()
    {
        using var game = new HeadlessGame(new MemoryLog());
        var bar = Scenery.Panel(Scenery.Canvas(game), "Bar", new Vector2(10f, 10f), new Vector2(200f, 20f));
        bar.GetComponent<Image>()!.Color = new Color(1f, 0f, 0f, 0.8f);
        // The slider drives the fill of the bar's own image: value 1 of 4 draws a quarter of the
        // 200 wide bar, 50.
        var slider = bar.AddComponent<Slider>(s => { s.Fill = bar.GetComponent<Image>(); s.MaxValue = 4f; });
        slider.Value = 1f;
        // Group opacity multiplies the image's own alpha: 0.8 * 0.5 = 0.4.
        bar.AddComponent<CanvasGroup>().Alpha = 0.5f;

        game.Step();

        var item = Assert.Single(game.Backend.LastFrame!.Interface);
        Assert.Equal(new Rect(10f, 10f, 50f, 20f), item.Bounds);
        Assert.Equal(0.4f, item.Color.A, 5);
    }

    [Fact]
    public void The_world_is_drawn_before_the_overlay_and_the_interface_after_both()
    {
        using var game = new HeadlessGame(new MemoryLog());
        const string world = "World", overlayLayer = "Overlay";
        // The overlay camera is created first on purpose, so the expected order can only come from
        // Depth and not from creation order.
        var overlay = Scenery.Camera(game);
        overlay.Depth = 1;
        overlay.Layers = [overlayLayer];
        Scenery.Camera(game).Layers = [world];
        var hex = game.Host.CreateObject("Hex");
        hex.Layer = world;
        hex.AddComponent<MeshRenderer>(r => r.Mesh = ProceduralMesh.HexPrism(2f, 0.3f));
        var marker = game.Host.CreateObject("Marker");
        marker.Layer = overlayLayer;
        marker.AddComponent<MeshRenderer>(r => r.Mesh = ProceduralMesh.Sphere(0.5f));
        Scenery.Panel(Scenery.Canvas(game), "Panel", Vector2.Zero, Vector2.One);

        game.Step();

        var frame = game.Backend.LastFrame!;
        // The inner Assert.Single also proves that each camera draws only the mesh on its own
        // layer.
        Assert.Equal([MeshShape.HexPrism, MeshShape.Sphere], frame.WorldPasses.Select(p => Assert.Single(p.Items).Mesh.Shape));
        Assert.Single(frame.Interface);
    }

    /// <summary>An empty element from the top of the content down to <paramref name="bottom"/>: content that tall without a layout.</summary>
    private static void Spacer(SceneObject content, float bottom) =>
        content.CreateChild("Spacer").RectTransform!.Place(Vector2.Zero, Vector2.Zero, new Vector2(1f, bottom));
}
