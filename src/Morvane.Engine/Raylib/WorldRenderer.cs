using System.Numerics;
using Morvane.Engine.Backend;
using Morvane.Engine.Meshes;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Morvane.Engine.Raylib;

/// <summary>
/// Draws the world passes straight into the window. Each pass gets its own slice of the depth range, later
/// passes nearer, so the overlay always lies on top of the world while keeping its own depth order, as if the
/// depth buffer were cleared between passes, without an off-screen target to clear and lay over every frame.
/// Within a pass opaque meshes come first, see-through ones after, each as one batch.
/// </summary>
internal sealed class WorldRenderer(ProceduralMeshes meshes, ColorShader shader) : IDisposable
{
    // One batch per draw of the frame, so no buffer is rewritten while an earlier draw may still read it.
    private readonly List<MeshBatch> batches = [];
    private int batchesUsed;

    public void Draw(IReadOnlyList<WorldPass> passes)
    {
        batchesUsed = 0;
        for (var i = 0; i < passes.Count; i++)
        {
            if (passes[i].Items.Count > 0)
            {
                DrawPass(passes[i], i, passes.Count);
            }
        }
    }

    /// <summary>
    /// One pass on its own over the whole depth range, into the viewport that is set; its width is stretched by
    /// <paramref name="widthScale"/>, the window's aspect over the viewport's, as raylib projects for the window.
    /// </summary>
    public void DrawView(WorldPass pass, float widthScale) => DrawPass(pass, 0, 1, widthScale);

    public void Dispose()
    {
        foreach (var batch in batches)
        {
            batch.Dispose();
        }
    }

    /// <summary>
    /// The projection of pass <paramref name="index"/> of <paramref name="count"/> squeezed into its depth slice:
    /// normalised depth runs from -1 (near) to 1 (far), and the first pass takes the farthest slice.
    /// </summary>
    internal static Matrix4x4 InDepthSlice(Matrix4x4 projection, int index, int count)
    {
        var near = 1f - 2f * (index + 1) / count;
        var far = 1f - 2f * index / count;
        var scale = (far - near) / 2f;
        var offset = (far + near) / 2f;

        // Raylib's matrices are read row by row here: the third row makes depth, the fourth the w it is divided by.
        projection.M31 = scale * projection.M31 + offset * projection.M41;
        projection.M32 = scale * projection.M32 + offset * projection.M42;
        projection.M33 = scale * projection.M33 + offset * projection.M43;
        projection.M34 = scale * projection.M34 + offset * projection.M44;
        return projection;
    }

    private void DrawPass(WorldPass pass, int index, int count, float widthScale = 1f)
    {
        Rlgl.SetClipPlanes(pass.Camera.NearPlane, pass.Camera.FarPlane);
        BeginMode3D(pass.Camera.ToRaylib());
        var projection = InDepthSlice(Rlgl.GetMatrixProjection(), index, count);
        projection.M11 *= widthScale;
        Rlgl.SetMatrixProjection(projection);
        DrawItems(pass.Items, pass.Camera.Position, translucent: false);
        DrawItems(pass.Items, pass.Camera.Position, translucent: true);
        EndMode3D();
    }

    private void DrawItems(List<MeshDrawItem> items, Vector3 eye, bool translucent)
    {
        var batch = NextBatch();
        foreach (var item in items)
        {
            if (item.Material.Color.A < 1f != translucent || item.Material.Color.A <= 0f)
            {
                continue;
            }

            foreach (var part in meshes.PartsOf(item.Mesh))
            {
                batch.Add(part.Geometry, part.Local * item.World, item.Material.Color, item.Material.Emissive, eye);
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
}
