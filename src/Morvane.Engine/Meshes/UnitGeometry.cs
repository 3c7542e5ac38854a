using System.Numerics;

namespace Morvane.Engine.Meshes;

/// <summary>A shape at unit size as a plain list of triangles: three positions (and their normals) per triangle.</summary>
public sealed class UnitGeometry(Vector3[] positions, Vector3[] normals)
{
    public ReadOnlySpan<Vector3> Positions => positions;

    public ReadOnlySpan<Vector3> Normals => normals;

    public int VertexCount => positions.Length;
}
