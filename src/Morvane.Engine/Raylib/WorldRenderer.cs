using Morvane.Engine.Backend;
using Morvane.Engine.Meshes;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Morvane.Engine.Raylib;

/// <summary>
/// Draws the world passes. The first pass goes straight to the window; every later pass (the overlay) is
/// drawn into a cleared off-screen target with its own depth and laid over the window, so it always lies
/// on top of the world. Within a pass opaque meshes come first, see-through ones after, each as one batch.
/// </summary>
internal sealed class WorldRenderer(ProceduralMeshes meshes, LitShader shader) : IDisposable
{
    // One batch per draw of the frame, so no buffer is rewritten while an earlier draw may still read it.
    private readonly List<MeshBatch> batches = [];
    private RenderTexture2D overlay;
    private int batchesUsed;

    public void Draw(IReadOnlyList<WorldPass> passes, PixelSize window)
    {
        batchesUsed = 0;
        for (var i = 0; i < passes.Count; i++)
        {
            if (i == 0)
            {
                DrawPass(passes[i]);
            }
            else if (passes[i].Items.Count > 0)
            {
                DrawOverlayPass(passes[i], window);
            }
        }
    }

    public void Dispose()
    {
        foreach (var batch in batches)
        {
            batch.Dispose();
        }

        if (overlay.Id != 0)
        {
            UnloadRenderTexture(overlay);
        }
    }

    private void DrawOverlayPass(WorldPass pass, PixelSize window)
    {
        EnsureOverlay(window);
        BeginTextureMode(overlay);
        ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
        DrawPass(pass);
        EndTextureMode();
        var size = new System.Numerics.Vector2(overlay.Texture.Width, overlay.Texture.Height);
        DrawTexturePro(overlay.Texture, new Rectangle(0, 0, size.X, -size.Y), new Rectangle(0, 0, size.X, size.Y), System.Numerics.Vector2.Zero, 0f, Raylib_cs.Color.White);
    }

    private void DrawPass(WorldPass pass)
    {
        Rlgl.SetClipPlanes(pass.Camera.NearPlane, pass.Camera.FarPlane);
        BeginMode3D(pass.Camera.ToRaylib());
        DrawItems(pass.Items, translucent: false);
        DrawItems(pass.Items, translucent: true);
        EndMode3D();
    }

    private void DrawItems(List<MeshDrawItem> items, bool translucent)
    {
        var batch = NextBatch();
        foreach (var item in items)
        {
            if (item.Material.Color.A < 1f != translucent || item.Material.Color.A <= 0f)
            {
                continue;
            }

            var color = item.Material.Color.ToRaylib();
            foreach (var part in meshes.PartsOf(item.Mesh))
            {
                batch.Add(part.Geometry, part.Local * item.World, color, item.Material.Emissive);
            }
        }

        batch.Draw(shader.Material);
    }

    private MeshBatch NextBatch()
    {
        if (batchesUsed == batches.Count)
        {
            batches.Add(new MeshBatch());
        }

        var batch = batches[batchesUsed++];
        batch.Clear();
        return batch;
    }

    private void EnsureOverlay(PixelSize window)
    {
        if (overlay.Id != 0 && overlay.Texture.Width == window.Width && overlay.Texture.Height == window.Height)
        {
            return;
        }

        if (overlay.Id != 0)
        {
            UnloadRenderTexture(overlay);
        }

        overlay = LoadRenderTexture(Math.Max(1, window.Width), Math.Max(1, window.Height));
    }
}
