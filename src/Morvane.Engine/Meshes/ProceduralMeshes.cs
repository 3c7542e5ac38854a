using System.Numerics;
using Morvane.Engine.Backend;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Morvane.Engine.Meshes;

/// <summary>
/// Builds the procedural shapes from raylib's mesh generators. Each shape is generated once at unit size,
/// centred on its origin and turned to face as <see cref="MeshShape"/> describes; a draw then scales it to
/// the wanted size. A capsule is a cylinder with a sphere on each end, so its parts keep their roundness
/// at any height. Needs the graphics device: create it after the window is open.
/// </summary>
public sealed class ProceduralMeshes : IDisposable
{
    private const int ROUND_SLICES = 24;
    private const int SPHERE_RINGS = 14;

    private readonly Mesh hexPrism;
    private readonly Mesh box;
    private readonly Mesh sphere;
    private readonly Mesh cylinder;
    private readonly Matrix4x4 hexPrismFit;
    private readonly Matrix4x4 cylinderFit;
    private readonly Matrix4x4 sphereFit;
    private readonly Matrix4x4 boxFit;
    private readonly MeshPart[] single = new MeshPart[1];
    private readonly MeshPart[] capsule = new MeshPart[3];

    public ProceduralMeshes()
    {
        hexPrism = GenMeshCylinder(0.5f, 1f, 6);
        box = GenMeshCube(1f, 1f, 1f);
        sphere = GenMeshSphere(0.5f, SPHERE_RINGS, ROUND_SLICES);
        cylinder = GenMeshCylinder(0.5f, 1f, ROUND_SLICES);
        hexPrismFit = CornerTowardZ(hexPrism) * FitToUnitBox(hexPrism, CornerTowardZ(hexPrism));
        cylinderFit = FitToUnitBox(cylinder, Matrix4x4.Identity);
        sphereFit = FitToUnitBox(sphere, Matrix4x4.Identity);
        boxFit = FitToUnitBox(box, Matrix4x4.Identity);
    }

    /// <summary>The parts that draw <paramref name="mesh"/> at its size. The returned array is reused by the next call.</summary>
    public ReadOnlySpan<MeshPart> PartsOf(ProceduralMesh mesh)
    {
        var size = Vector3.Max(mesh.Size, new Vector3(0.0001f));
        switch (mesh.Shape)
        {
            case MeshShape.Capsule:
                var diameter = MathF.Min(size.X, size.Y);
                var shaft = size.Y - diameter;
                capsule[0] = new MeshPart(cylinder, cylinderFit * Matrix4x4.CreateScale(diameter, MathF.Max(shaft, 0.0001f), diameter));
                capsule[1] = new MeshPart(sphere, sphereFit * Matrix4x4.CreateScale(diameter) * Matrix4x4.CreateTranslation(0f, shaft / 2f, 0f));
                capsule[2] = new MeshPart(sphere, sphereFit * Matrix4x4.CreateScale(diameter) * Matrix4x4.CreateTranslation(0f, -shaft / 2f, 0f));
                return capsule;
            case MeshShape.HexPrism:
                single[0] = new MeshPart(hexPrism, hexPrismFit * Matrix4x4.CreateScale(size));
                return single;
            case MeshShape.Sphere:
                single[0] = new MeshPart(sphere, sphereFit * Matrix4x4.CreateScale(size));
                return single;
            case MeshShape.Cylinder:
                single[0] = new MeshPart(cylinder, cylinderFit * Matrix4x4.CreateScale(size));
                return single;
            default:
                single[0] = new MeshPart(box, boxFit * Matrix4x4.CreateScale(size));
                return single;
        }
    }

    public void Dispose()
    {
        UnloadMesh(hexPrism);
        UnloadMesh(box);
        UnloadMesh(sphere);
        UnloadMesh(cylinder);
    }

    /// <summary>The turn about Y that brings the outermost rim corner of a prism onto the +Z axis.</summary>
    private static unsafe Matrix4x4 CornerTowardZ(Mesh mesh)
    {
        var vertices = new ReadOnlySpan<Vector3>(mesh.Vertices, mesh.VertexCount);
        var corner = Vector3.Zero;
        foreach (var vertex in vertices)
        {
            if (vertex.X * vertex.X + vertex.Z * vertex.Z > corner.X * corner.X + corner.Z * corner.Z + 1e-6f)
            {
                corner = vertex;
            }
        }

        var angle = MathF.Atan2(corner.X, corner.Z);
        return Matrix4x4.CreateRotationY(-angle);
    }

    /// <summary>
    /// Moves and scales a mesh (after <paramref name="turn"/>) so it is centred, one unit tall and one unit
    /// across at its widest; across is scaled alike in X and Z, so a hexagon stays regular.
    /// </summary>
    private static unsafe Matrix4x4 FitToUnitBox(Mesh mesh, Matrix4x4 turn)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var vertex in new ReadOnlySpan<Vector3>(mesh.Vertices, mesh.VertexCount))
        {
            var turned = Vector3.Transform(vertex, turn);
            min = Vector3.Min(min, turned);
            max = Vector3.Max(max, turned);
        }

        var extent = Vector3.Max(max - min, new Vector3(0.0001f));
        var across = MathF.Max(extent.X, extent.Z);
        return Matrix4x4.CreateTranslation(-(min + max) / 2f) * Matrix4x4.CreateScale(1f / across, 1f / extent.Y, 1f / across);
    }
}
