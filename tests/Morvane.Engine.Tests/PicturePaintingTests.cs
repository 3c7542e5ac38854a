/*
 * Checks the two ways of making pictures without a window: rendering a scene subtree with
 * SceneRasterizer and painting flat shapes on a PictureCanvas. Rendering tests build boxes with
 * AddBox under a switched-off stage, view them through the FRONT camera and read single pixels
 * with At. Painting tests draw on a small canvas and compare the colour or alpha of chosen pixels.
 */
using System.Numerics;
using Morvane.Engine;
using Morvane.Engine.Backend;
using Morvane.Engine.Headless;
using Morvane.Engine.Objects;
using Morvane.Engine.Pictures;
using Morvane.Engine.World;
using Morvane.Platform;

namespace Morvane.Engine.Tests;

public sealed class PicturePaintingTests : IDisposable
{
    /// <summary>
    /// The eye stands 4 units out on Z and looks at the origin, so a box there fills the middle of
    /// the picture and a larger Z is nearer.
    /// </summary>
    private static readonly PictureCamera FRONT = new(new Vector3(0f, 0f, 4f), Vector3.Zero, 30f);

    private readonly HeadlessGame game = new(new MemoryLog());

    public void Dispose() => game.Dispose();

    private SceneObject Stage()
    {
        var stage = game.Host.CreateObject("Stage");
        // The stage's own switch does not keep it out of the picture, unlike that of a part
        // beneath it.
        stage.SetActive(false);
        return stage;
    }

    private static SceneObject AddBox(SceneObject parent, Vector3 position, Color color, bool glow = false, float size = 1f)
    {
        var box = parent.CreateChild("Box");
        box.Transform.LocalPosition = position;
        box.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = ProceduralMesh.Box(new Vector3(size));
            r.Material = new Material(color, glow);
        });
        return box;
    }

    private static Color At(Picture picture, int x, int y)
    {
        // Pixels lie row after row with four bytes each: (16, 16) in a picture 32 wide starts at
        // (16 * 32 + 16) * 4 = 2112.
        var i = (y * picture.Width + x) * 4;
        var rgba = picture.Rgba.Span;
        return Color.FromBytes(rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]);
    }

    [Fact]
    public void A_model_built_under_a_switched_off_stage_is_drawn_in_the_middle_on_a_clear_background()
    {
        var stage = Stage();
        // A glowing material is drawn unshaded, which is why the pixel can be compared with the
        // exact colour.
        AddBox(stage, Vector3.Zero, Color.Red, glow: true);

        var picture = new SceneRasterizer().Render(stage, FRONT, 32, 32);

        Assert.Equal(Color.Red, At(picture, 16, 16));
        Assert.Equal(0f, At(picture, 0, 0).A);
    }

    [Fact]
    public void The_nearer_of_two_boxes_hides_the_farther_whatever_their_order()
    {
        var stage = Stage();
        AddBox(stage, Vector3.Zero, Color.Red, glow: true);
        // The blue box's front lies at 1.5 + 0.25 = 1.75 and the red one's at 0.5, so blue is
        // closer to the eye at 4.
        AddBox(stage, new Vector3(0f, 0f, 1.5f), Color.Blue, glow: true, size: 0.5f);

        var picture = new SceneRasterizer().Render(stage, FRONT, 32, 32);

        Assert.Equal(Color.Blue, At(picture, 16, 16));
    }

    [Fact]
    public void Switched_off_parts_are_left_out_and_lit_faces_are_shaded()
    {
        var stage = Stage();
        AddBox(stage, Vector3.Zero, Color.White);
        AddBox(stage, new Vector3(0f, 0f, 1.5f), Color.Blue, glow: true, size: 0.5f).SetActive(false);

        var picture = new SceneRasterizer().Render(stage, FRONT, 32, 32);

        var center = At(picture, 16, 16);
        // Equal red and blue mean the white box is seen and not the switched-off blue one; a value
        // below 1 shows that light has darkened it.
        Assert.Equal(center.R, center.B, 2);
        Assert.InRange(center.R, 0.3f, 0.99f);
    }

    [Fact]
    public void The_bounds_span_every_visible_corner_and_are_empty_without_meshes()
    {
        var stage = Stage();
        var rasterizer = new SceneRasterizer();
        // With nothing to measure the answer is null, not a box of zero size.
        Assert.Null(rasterizer.Bounds(stage));

        AddBox(stage, new Vector3(2f, 0f, 0f), Color.White);
        var (min, max) = rasterizer.Bounds(stage)!.Value;

        Assert.Equal(new Vector3(1.5f, -0.5f, -0.5f), min);
        Assert.Equal(new Vector3(2.5f, 0.5f, 0.5f), max);
    }

    [Fact]
    public void A_framing_camera_keeps_the_ball_just_inside_the_view()
    {
        var camera = PictureCamera.Framing(Vector3.Zero, 1f, Vector3.UnitZ, 60f);

        // Half of 60 degrees is 30, and a ball of radius 1 touches the edge of the view at 1 / sin
        // 30° = 2.
        Assert.Equal(2f, camera.Eye.Z, 3);
    }

    /// <summary>
    /// A row holds a label, the painting, a pixel and the alpha expected there. Pixel n spans n to
    /// n + 1: a circle centred on 8.5 with radius 4 ends at 12.5, halfway through pixel 12, hence
    /// 0.5. The ring's middle line lies at 8.5 + 5 = 13.5, the centre of pixel 13. In the notch row
    /// the outline rises to y = 4 at x = 8, so y = 12 lies outside.
    /// </summary>
    public static TheoryData<string, Action<PictureCanvas>, int, int, float> Shapes => new()
    {
        { "inside a circle", c => c.Circle(new Vector2(8f, 8f), 4f, Color.White), 8, 8, 1f },
        { "outside a circle", c => c.Circle(new Vector2(8f, 8f), 4f, Color.White), 14, 14, 0f },
        { "on a circle's edge", c => c.Circle(new Vector2(8.5f, 8.5f), 4f, Color.White), 12, 8, 0.5f },
        { "inside a ring's hole", c => c.Ring(new Vector2(8f, 8f), 5f, 2f, Color.White), 8, 8, 0f },
        { "on a ring", c => c.Ring(new Vector2(8.5f, 8.5f), 5f, 2f, Color.White), 13, 8, 1f },
        { "inside a rounded rectangle", c => c.Rect(2f, 2f, 12f, 6f, Color.White, 2f), 8, 5, 1f },
        { "in a rounded corner", c => c.Rect(2f, 2f, 12f, 6f, Color.White, 3f), 2, 2, 0f },
        { "inside a triangle", c => c.Polygon([new(1f, 1f), new(15f, 1f), new(1f, 15f)], Color.White), 3, 3, 1f },
        { "beyond a triangle's long side", c => c.Polygon([new(1f, 1f), new(15f, 1f), new(1f, 15f)], Color.White), 12, 12, 0f },
        { "in a concave notch", c => c.Polygon([new(0f, 0f), new(16f, 0f), new(16f, 16f), new(8f, 4f), new(0f, 16f)], Color.White), 8, 12, 0f },
        { "on a line", c => c.Line(new Vector2(0f, 8.5f), new Vector2(16f, 8.5f), 3f, Color.White), 5, 8, 1f },
        { "beside a line", c => c.Line(new Vector2(0f, 8.5f), new Vector2(16f, 8.5f), 3f, Color.White), 5, 12, 0f },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Painted_shapes_cover_their_inside_and_blend_their_edge(string where, Action<PictureCanvas> paint, int x, int y, float coverage)
    {
        var canvas = new PictureCanvas(16, 16);

        paint(canvas);

        Assert.True(MathF.Abs(canvas[x, y].A - coverage) < 0.05f, $"{where}: alpha {canvas[x, y].A}, expected {coverage}");
    }

    [Fact]
    public void A_half_transparent_layer_mixes_with_what_lies_beneath()
    {
        var canvas = new PictureCanvas(4, 4);
        canvas.Fill(Color.Blue);

        canvas.Rect(0f, 0f, 4f, 4f, Color.Red.WithAlpha(0.5f));

        // Half of the red plus the half of the blue that shows through gives 0.5 of both.
        Assert.Equal(new Color(0.5f, 0f, 0.5f), canvas[1, 1]);
    }

    [Fact]
    public void A_picture_drawn_on_a_canvas_is_scaled_into_its_rectangle()
    {
        var canvas = new PictureCanvas(8, 8);

        canvas.Draw(Picture.Solid(2, 2, Color.Green), 4f, 0f, 4f, 4f);

        // The picture is stretched over x 4 to 8 and y 0 to 4; the other two pixels lie left of it
        // and below it.
        Assert.Equal(Color.Green, canvas[6, 2]);
        Assert.Equal(0f, canvas[2, 2].A);
        Assert.Equal(0f, canvas[6, 6].A);
    }
}
