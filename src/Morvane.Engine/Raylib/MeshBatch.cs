using System.Numerics;
using Morvane.Engine.Meshes;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Morvane.Engine.Raylib;

/// <summary>
/// Many meshes drawn as one: their corners are moved into world space on the CPU and sent in one draw call.
/// A software renderer spends far more on setting up a draw than on the few dozen triangles of a part, so a
/// scene of hundreds of parts costs about as much as one. Triangles keep their order, so see-through parts
/// still blend in the order they were added.
/// </summary>
internal sealed class MeshBatch : IDisposable
{
    /// <summary>Corners one batch can hold: its indices are 16 bits wide.</summary>
    public const int MAXIMUM_VERTICES = ushort.MaxValue + 1;

    private const int INITIAL_CAPACITY = 4096;

    private Vector3[] positions = new Vector3[INITIAL_CAPACITY];
    private Raylib_cs.Color[] colors = new Raylib_cs.Color[INITIAL_CAPACITY];
    private Vector2[] glows = new Vector2[INITIAL_CAPACITY];
    private ushort[] indices = new ushort[INITIAL_CAPACITY * 2];
    private Mesh mesh;
    private int uploadedVertices;
    private int uploadedIndices;
    private int vertexCount;
    private int indexCount;

    public void Clear()
    {
        vertexCount = 0;
        indexCount = 0;
    }

    /// <summary>Whether <paramref name="geometry"/> still fits under the 16-bit index limit.</summary>
    public bool Fits(UnitGeometry geometry) => vertexCount + geometry.VertexCount <= MAXIMUM_VERTICES;

    /// <summary>Adds a part at <paramref name="world"/>; check <see cref="Fits"/> first.</summary>
    public void Add(UnitGeometry geometry, Matrix4x4 world, Raylib_cs.Color color, bool emissive)
    {
        EnsureRoom(vertexCount + geometry.VertexCount, indexCount + geometry.Indices.Length);
        var source = geometry.Positions;
        var glow = new Vector2(emissive ? 1f : 0f, 0f);
        for (var i = 0; i < source.Length; i++)
        {
            positions[vertexCount + i] = Vector3.Transform(source[i], world);
            colors[vertexCount + i] = color;
            glows[vertexCount + i] = glow;
        }

        var sourceIndices = geometry.Indices;
        for (var i = 0; i < sourceIndices.Length; i++)
        {
            indices[indexCount + i] = (ushort)(vertexCount + sourceIndices[i]);
        }

        vertexCount += source.Length;
        indexCount += sourceIndices.Length;
    }

    /// <summary>Sends the collected triangles with <paramref name="material"/>; the batch keeps them until <see cref="Clear"/>.</summary>
    public void Draw(Raylib_cs.Material material)
    {
        if (indexCount == 0)
        {
            return;
        }

        EnsureUploaded();
        UpdateMeshBuffer(mesh, 0, new ReadOnlySpan<Vector3>(positions, 0, vertexCount), 0);
        UpdateMeshBuffer(mesh, 1, new ReadOnlySpan<Vector2>(glows, 0, vertexCount), 0);
        UpdateMeshBuffer(mesh, 3, new ReadOnlySpan<Raylib_cs.Color>(colors, 0, vertexCount), 0);
        UpdateMeshBuffer(mesh, 6, new ReadOnlySpan<ushort>(indices, 0, indexCount), 0);
        var used = mesh;
        used.VertexCount = vertexCount;
        used.TriangleCount = indexCount / 3;
        DrawMesh(used, material, Matrix4x4.Identity);
    }

    public void Dispose()
    {
        if (uploadedVertices > 0)
        {
            UnloadMesh(mesh);
            uploadedVertices = 0;
            uploadedIndices = 0;
        }
    }

    private void EnsureRoom(int neededVertices, int neededIndices)
    {
        if (neededVertices > positions.Length)
        {
            var capacity = Math.Min(Grown(positions.Length, neededVertices), MAXIMUM_VERTICES);
            Array.Resize(ref positions, capacity);
            Array.Resize(ref colors, capacity);
            Array.Resize(ref glows, capacity);
        }

        if (neededIndices > indices.Length)
        {
            Array.Resize(ref indices, Grown(indices.Length, neededIndices));
        }
    }

    private static int Grown(int capacity, int needed)
    {
        while (capacity < needed)
        {
            capacity *= 2;
        }

        return capacity;
    }

    /// <summary>The GPU buffers, as large as the CPU arrays; made again only when those grew.</summary>
    private unsafe void EnsureUploaded()
    {
        if (uploadedVertices == positions.Length && uploadedIndices == indices.Length)
        {
            return;
        }

        Dispose();
        mesh = new Mesh
        {
            VertexCount = positions.Length,
            TriangleCount = indices.Length / 3,
            Vertices = (float*)MemAlloc((uint)(positions.Length * sizeof(Vector3))),
            TexCoords = (float*)MemAlloc((uint)(positions.Length * sizeof(Vector2))),
            Colors = (byte*)MemAlloc((uint)(positions.Length * sizeof(Raylib_cs.Color))),
            Indices = (ushort*)MemAlloc((uint)(indices.Length * sizeof(ushort))),
        };
        UploadMesh(ref mesh, true);
        uploadedVertices = positions.Length;
        uploadedIndices = indices.Length;
    }
}
