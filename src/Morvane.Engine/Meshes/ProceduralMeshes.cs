using System.Numerics;
using Morvane.Engine.Backend;

namespace Morvane.Engine.Meshes;

/// <summary>
/// The procedural shapes: each is made once at unit size, centred on its origin and turned to face as
/// <see cref="MeshShape"/> describes; a draw then scales it to the wanted size. A capsule is a cylinder with a
/// sphere on each end, so its parts keep their roundness at any height.
/// </summary>
public sealed class ProceduralMeshes
{
    private const int HEX_SIDES = 6;
    private const int ROUND_SLICES = 24;
    private const int SPHERE_RINGS = 14;

    private readonly UnitGeometry hexPrism;
    private readonly UnitGeometry box;
    private readonly UnitGeometry sphere;
    private readonly UnitGeometry cylinder;
    private readonly MeshPart[] single = new MeshPart[1];
    private readonly MeshPart[] capsule = new MeshPart[3];

    public ProceduralMeshes()
    {
        hexPrism = ShapeGeometry.Prism(HEX_SIDES);
        box = ShapeGeometry.Box();
        sphere = ShapeGeometry.Sphere(SPHERE_RINGS, ROUND_SLICES);
        cylinder = ShapeGeometry.Prism(ROUND_SLICES);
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
                capsule[0] = new MeshPart(cylinder, Matrix4x4.CreateScale(diameter, MathF.Max(shaft, 0.0001f), diameter));
                capsule[1] = new MeshPart(sphere, Matrix4x4.CreateScale(diameter) * Matrix4x4.CreateTranslation(0f, shaft / 2f, 0f));
                capsule[2] = new MeshPart(sphere, Matrix4x4.CreateScale(diameter) * Matrix4x4.CreateTranslation(0f, -shaft / 2f, 0f));
                return capsule;
            case MeshShape.HexPrism:
                single[0] = new MeshPart(hexPrism, Matrix4x4.CreateScale(size));
                return single;
            case MeshShape.Sphere:
                single[0] = new MeshPart(sphere, Matrix4x4.CreateScale(size));
                return single;
            case MeshShape.Cylinder:
                single[0] = new MeshPart(cylinder, Matrix4x4.CreateScale(size));
                return single;
            default:
                single[0] = new MeshPart(box, Matrix4x4.CreateScale(size));
                return single;
        }
    }
}
