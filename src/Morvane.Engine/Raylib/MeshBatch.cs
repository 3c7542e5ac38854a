using System.Numerics;
using Morvane.Engine.Meshes;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Morvane.Engine.Raylib;

/// <summary>
/// Many meshes drawn as one: their triangles are moved into world space on the CPU and sent in one draw call.
/// A software renderer spends far more on setting up a draw than on the few dozen triangles of a part, so a
/// scene of hundreds of parts costs about as much as one. Triangles keep their order, so see-through parts
/// still blend in the order they were added.
/// </summary>
internal sealed class MeshBatch : IDisposable
{
    private const int INITIAL_CAPACITY = 4096;

    private Vector3[] positions = new Vector3[INITIAL_CAPACITY];
    private Vector3[] normals = new Vector3[INITIAL_CAPACITY];
    private Raylib_cs.Color[] colors = new Raylib_cs.Color[INITIAL_CAPACITY];
    private Vector2[] glows = new Vector2[INITIAL_CAPACITY];
    private Mesh mesh;
    private int uploadedCapacity;
    private int count;

    public bool IsEmpty => count == 0;

    public void Clear() => count = 0;

    /// <summary>
    /// Adds a part at <paramref name="world"/>. Normals go through the world matrix itself: the shader only asks
    /// which side a face looks to, and that side survives any scale.
    /// </summary>
    public void Add(UnitGeometry geometry, Matrix4x4 world, Raylib_cs.Color color, bool emissive)
    {
        EnsureRoom(count + geometry.VertexCount);
        var source = geometry.Positions;
        var sourceNormals = geometry.Normals;
        var glow = new Vector2(emissive ? 1f : 0f, 0f);
        for (var i = 0; i < source.Length; i++)
        {
            positions[count + i] = Vector3.Transform(source[i], world);
            normals[count + i] = Vector3.TransformNormal(sourceNormals[i], world);
            colors[count + i] = color;
            glows[count + i] = glow;
        }

        count += source.Length;
    }

    /// <summary>Sends the collected triangles with <paramref name="material"/>; the batch keeps them until <see cref="Clear"/>.</summary>
    public void Draw(Raylib_cs.Material material)
    {
        if (count == 0)
        {
            return;
        }

        EnsureUploaded();
        UpdateMeshBuffer(mesh, 0, new ReadOnlySpan<Vector3>(positions, 0, count), 0);
        UpdateMeshBuffer(mesh, 1, new ReadOnlySpan<Vector2>(glows, 0, count), 0);
        UpdateMeshBuffer(mesh, 2, new ReadOnlySpan<Vector3>(normals, 0, count), 0);
        UpdateMeshBuffer(mesh, 3, new ReadOnlySpan<Raylib_cs.Color>(colors, 0, count), 0);
        var used = mesh;
        used.VertexCount = count;
        used.TriangleCount = count / 3;
        DrawMesh(used, material, Matrix4x4.Identity);
    }

    public void Dispose()
    {
        if (uploadedCapacity > 0)
        {
            UnloadMesh(mesh);
            uploadedCapacity = 0;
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
        Array.Resize(ref normals, capacity);
        Array.Resize(ref colors, capacity);
        Array.Resize(ref glows, capacity);
    }

    /// <summary>The GPU buffers, as large as the CPU arrays; made again only when those grew.</summary>
    private unsafe void EnsureUploaded()
    {
        if (uploadedCapacity == positions.Length)
        {
            return;
        }

        Dispose();
        var capacity = positions.Length;
        mesh = new Mesh
        {
            VertexCount = capacity,
            TriangleCount = capacity / 3,
            Vertices = (float*)MemAlloc((uint)(capacity * sizeof(Vector3))),
            TexCoords = (float*)MemAlloc((uint)(capacity * sizeof(Vector2))),
            Normals = (float*)MemAlloc((uint)(capacity * sizeof(Vector3))),
            Colors = (byte*)MemAlloc((uint)(capacity * sizeof(Raylib_cs.Color))),
        };
        UploadMesh(ref mesh, true);
        uploadedCapacity = capacity;
    }
}
