using Morvane.Engine.Backend;
using Morvane.Engine.Markup;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Morvane.Engine.Raylib;

/// <summary>Draws the interface items in order: rectangles, pictures, markup text, and clipping.</summary>
internal sealed class InterfaceRenderer(FontSet fonts, PictureTextures pictures, WorldRenderer world) : IDisposable
{
    private const int LAID_OUT_TEXT_LIMIT = 2048;

    private readonly Stack<Rect> clips = new();

    // Most texts stay the same from frame to frame, many only moving or fading (flying labels): a text is laid
    // out once at the origin at full opacity, and each draw moves and fades what was laid out.
    private readonly Dictionary<InterfaceDrawItem, List<PlacedRun>> laidOut = [];
    private readonly MarkupLayout.Measure measure = fonts.Measure;

    public void Draw(IReadOnlyList<InterfaceDrawItem> items)
    {
        foreach (var item in items)
        {
            switch (item.Kind)
            {
                case InterfaceDrawKind.Rectangle:
                    DrawRectangleRec(item.Bounds.ToRaylib(), item.Color.ToRaylib());
                    break;
                case InterfaceDrawKind.Picture when item.Picture is { } picture:
                    DrawPicture(item, picture);
                    break;
                case InterfaceDrawKind.Text when item.Text is not null:
                    DrawText(item);
                    break;
                case InterfaceDrawKind.ModelScene when item.Scene is { } scene:
                    DrawScene(item, scene);
                    break;
                case InterfaceDrawKind.PushClip:
                    clips.Push(clips.Count > 0 ? clips.Peek().Intersect(item.Bounds) : item.Bounds);
                    Scissor(clips.Peek());
                    break;
                case InterfaceDrawKind.PopClip when clips.Count > 0:
                    clips.Pop();
                    if (clips.Count > 0)
                    {
                        Scissor(clips.Peek());
                    }
                    else
                    {
                        EndScissorMode();
                    }

                    break;
            }
        }

        if (clips.Count > 0)
        {
            clips.Clear();
            EndScissorMode();
        }

        pictures.EndFrame();
    }

    public void Dispose() => pictures.Dispose();

    /// <summary>
    /// A model view's set, drawn straight into its rectangle of the window through a viewport of that size, over
    /// a depth buffer cleared there alone: on a software renderer this costs a fraction of drawing into a render
    /// texture and laying that over the interface. The set is drawn opaque; the view's tint does not reach it.
    /// </summary>
    private void DrawScene(InterfaceDrawItem item, Backend.WorldPass scene)
    {
        var visible = clips.Count > 0 ? clips.Peek().Intersect(item.Bounds) : item.Bounds;
        if (visible.Width <= 0f || visible.Height <= 0f)
        {
            return;
        }

        var x = (int)MathF.Round(item.Bounds.X);
        var y = (int)MathF.Round(item.Bounds.Y);
        var width = Math.Max(1, (int)MathF.Round(item.Bounds.Width));
        var height = Math.Max(1, (int)MathF.Round(item.Bounds.Height));
        // The window's size now: rlgl's own framebuffer size is the one of the start and misses later resizes.
        var frameWidth = GetScreenWidth();
        var frameHeight = GetScreenHeight();
        Rlgl.DrawRenderBatchActive();
        Scissor(visible);
        DepthClear.Run();
        Rlgl.Viewport(x, frameHeight - (y + height), width, height);
        world.DrawView(scene, (float)frameWidth / frameHeight / ((float)width / height));
        Rlgl.Viewport(0, 0, frameWidth, frameHeight);
        if (clips.Count > 0)
        {
            Scissor(clips.Peek());
        }
        else
        {
            EndScissorMode();
        }
    }

    private static void Scissor(Rect clip) =>
        BeginScissorMode((int)MathF.Floor(clip.X), (int)MathF.Floor(clip.Y), (int)MathF.Ceiling(clip.Width), (int)MathF.Ceiling(clip.Height));

    private void DrawPicture(InterfaceDrawItem item, Picture picture)
    {
        var texture = pictures.TextureOf(picture);
        var source = new Rectangle(item.Source.X * picture.Width, item.Source.Y * picture.Height, item.Source.Width * picture.Width, item.Source.Height * picture.Height);
        DrawTexturePro(texture, source, item.Bounds.ToRaylib(), System.Numerics.Vector2.Zero, 0f, item.Color.ToRaylib());
    }

    private void DrawText(InterfaceDrawItem item)
    {
        var shape = item with { Bounds = item.Bounds with { X = 0f, Y = 0f }, Color = item.Color.WithAlpha(1f) };
        if (!laidOut.TryGetValue(shape, out var runs))
        {
            if (laidOut.Count >= LAID_OUT_TEXT_LIMIT)
            {
                laidOut.Clear();
            }

            runs = MarkupLayout.Place(MarkupParser.Parse(shape.Text), shape.Bounds, shape.FontSize, shape.MarkupScale, shape.Color, shape.Alignment, measure);
            laidOut[shape] = runs;
        }

        var origin = new System.Numerics.Vector2(item.Bounds.X, item.Bounds.Y);
        foreach (var run in runs)
        {
            fonts.Draw(run.Text, origin + run.Position, run.FontSize, run.Color.WithAlpha(run.Color.A * item.Color.A).ToRaylib());
        }
    }
}
