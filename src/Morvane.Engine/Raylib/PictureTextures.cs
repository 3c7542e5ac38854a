using Morvane.Engine.Backend;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Morvane.Engine.Raylib;

/// <summary>
/// Uploads each picture once and keeps its texture while it is drawn; a texture not drawn for a while is
/// released, so pictures made and dropped by the game do not pile up on the graphics card.
/// </summary>
internal sealed class PictureTextures : IDisposable
{
    private const int UNUSED_FRAMES_BEFORE_RELEASE = 600;

    private readonly Dictionary<int, (Texture2D Texture, long LastUsed)> textures = [];
    private readonly List<int> released = [];
    private long frame;

    public unsafe Texture2D TextureOf(Picture picture)
    {
        if (textures.TryGetValue(picture.Id, out var kept))
        {
            textures[picture.Id] = (kept.Texture, frame);
            return kept.Texture;
        }

        Texture2D texture;
        fixed (byte* pixels = picture.Rgba.Span)
        {
            var image = new Image
            {
                Data = pixels,
                Width = picture.Width,
                Height = picture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = LoadTextureFromImage(image);
        }

        SetTextureFilter(texture, TextureFilter.Bilinear);
        textures[picture.Id] = (texture, frame);
        return texture;
    }

    public void EndFrame()
    {
        frame++;
        foreach (var (id, kept) in textures)
        {
            if (frame - kept.LastUsed > UNUSED_FRAMES_BEFORE_RELEASE)
            {
                released.Add(id);
            }
        }

        foreach (var id in released)
        {
            UnloadTexture(textures[id].Texture);
            textures.Remove(id);
        }

        released.Clear();
    }

    public void Dispose()
    {
        foreach (var kept in textures.Values)
        {
            UnloadTexture(kept.Texture);
        }

        textures.Clear();
    }
}
