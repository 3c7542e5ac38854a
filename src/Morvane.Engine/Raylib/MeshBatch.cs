using System.Numerics;
using Morvane.Engine.Meshes;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Morvane.Engine.Raylib;

/// <summary>
/// Many meshes drawn as one: their triangles are moved into world space and lit on the CPU and sent in one
/// draw call. A software renderer spends far more on setting up a draw, and on every pixel's shading, than on
/// the few dozen triangles of a part, so a scene of hundreds of parts costs about as much as one. Each
/// triangle has corners of its own, so a face carries its own light; triangles keep their order, so
/// see-through parts still blend in the order they were added.
/// </summary>
internal sealed class MeshBatch : IDisposable
{
    private const int INITIAL_CAPACITY = 8192;

    private Vector3[] positions = new Vector3[INITIAL_CAPACITY];
    private Raylib_cs.Color[] colors = new Raylib_cs.Color[INITIAL_CAPACITY];
    private Vector3[] placed = new Vector3[256];
    private Mesh mesh;
    private int uploadedVertices;
    private int vertexCount;

    public void Clear() => vertexCount = 0;

    /// <summary>Adds a part at <paramref name="world"/>, lit as seen from <paramref name="eye"/> unless it glows.</summary>
    public void Add(UnitGeometry geometry, Matrix4x4 world, Color color, bool emissive, Vector3 eye)
    {
        var corners = geometry.Positions;
        if (corners.Length > placed.Length)
        {
            Array.Resize(ref placed, corners.Length);
        }

        for (var i = 0; i < corners.Length; i++)
        {
            placed[i] = Vector3.Transform(corners[i], world);
        }

        var indices = geometry.Indices;
        EnsureRoom(vertexCount + indices.Length);
        for (var i = 0; i < indices.Length; i += 3)
        {
            var a = placed[indices[i]];
            var b = placed[indices[i + 1]];
            var c = placed[indices[i + 2]];
            var light = emissive ? 1f : FaceLighting.Brightness(a, b, c, eye);
            var lit = (color * new Color(light, light, light)).ToRaylib();
            positions[vertexCount] = a;
            positions[vertexCount + 1] = b;
            positions[vertexCount + 2] = c;
            colors[vertexCount] = lit;
            colors[vertexCount + 1] = lit;
            colors[vertexCount + 2] = lit;
            vertexCount += 3;
        }
    }

    /// <summary>Sends the collected triangles with <paramref name="material"/>; the batch keeps them until <see cref="Clear"/>.</summary>
    public void Draw(Raylib_cs.Material material)
    {
        if (vertexCount == 0)
        {
            return;
        }

        EnsureUploaded();
        UpdateMeshBuffer(mesh, 0, new ReadOnlySpan<Vector3>(positions, 0, vertexCount), 0);
        UpdateMeshBuffer(mesh, 3, new ReadOnlySpan<Raylib_cs.Color>(colors, 0, vertexCount), 0);
        var used = mesh;
        used.VertexCount = vertexCount;
        used.TriangleCount = vertexCount / 3;
        DrawMesh(used, material, Matrix4x4.Identity);
    }

    public void Dispose()
    {
        if (uploadedVertices > 0)
        {
            UnloadMesh(mesh);
            uploadedVertices = 0;
        }
    }

    private void EnsureRoom(int needed)
    {
        if (needed <= positions.Length)
        {
            return;
        }

        var capacity = positions.Length;
        while (capacity < needed)
        {
            capacity *= 2;
        }

        Array.Resize(ref positions, capacity);
        Array.Resize(ref colors, capacity);
    }

    /// <summary>The GPU buffers, as large as the CPU arrays; made again only when those grew.</summary>
    private unsafe void EnsureUploaded()
    {
        if (uploadedVertices == positions.Length)
        {
            return;
        }

        Dispose();
        mesh = new Mesh
        {
            VertexCount = positions.Length,
            TriangleCount = positions.Length / 3,
            Vertices = (float*)MemAlloc((uint)(positions.Length * sizeof(Vector3))),
            Colors = (byte*)MemAlloc((uint)(positions.Length * sizeof(Raylib_cs.Color))),
        };
        UploadMesh(ref mesh, true);
        uploadedVertices = positions.Length;
    }
}
