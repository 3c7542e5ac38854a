using Morvane.Engine.Backend;
using Morvane.Engine.Markup;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Morvane.Engine.Raylib;

/// <summary>Draws the interface items in order: rectangles, pictures, markup text, and clipping.</summary>
internal sealed class InterfaceRenderer(FontSet fonts, PictureTextures pictures) : IDisposable
{
    private const int PARSED_TEXT_LIMIT = 2048;

    private readonly Stack<Rect> clips = new();
    private readonly Dictionary<string, MarkupText> parsed = new(StringComparer.Ordinal);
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
                case InterfaceDrawKind.Text when item.Text is { } text:
                    DrawText(item, text);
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

    private static void Scissor(Rect clip) =>
        BeginScissorMode((int)MathF.Floor(clip.X), (int)MathF.Floor(clip.Y), (int)MathF.Ceiling(clip.Width), (int)MathF.Ceiling(clip.Height));

    private void DrawPicture(InterfaceDrawItem item, Picture picture)
    {
        var texture = pictures.TextureOf(picture);
        var source = new Rectangle(item.Source.X * picture.Width, item.Source.Y * picture.Height, item.Source.Width * picture.Width, item.Source.Height * picture.Height);
        DrawTexturePro(texture, source, item.Bounds.ToRaylib(), System.Numerics.Vector2.Zero, 0f, item.Color.ToRaylib());
    }

    private void DrawText(InterfaceDrawItem item, string markup)
    {
        foreach (var run in MarkupLayout.Place(Parse(markup), item.Bounds, item.FontSize, item.MarkupScale, item.Color, item.Alignment, measure))
        {
            fonts.Draw(run.Text, run.Position, run.FontSize, run.Color.ToRaylib());
        }
    }

    private MarkupText Parse(string markup)
    {
        if (!parsed.TryGetValue(markup, out var text))
        {
            if (parsed.Count >= PARSED_TEXT_LIMIT)
            {
                parsed.Clear();
            }

            text = MarkupParser.Parse(markup);
            parsed[markup] = text;
        }

        return text;
    }
}
