using System.Numerics;

namespace Morvane.Engine.Meshes;

/// <summary>A shape at unit size: its corners, each once, and three corner indices per triangle.</summary>
public sealed class UnitGeometry(Vector3[] positions, ushort[] indices)
{
    public ReadOnlySpan<Vector3> Positions => positions;

    public ReadOnlySpan<ushort> Indices => indices;

    public int VertexCount => positions.Length;

    public int TriangleCount => indices.Length / 3;

    /// <summary>Corner <paramref name="corner"/> of triangle <paramref name="triangle"/>.</summary>
    public Vector3 Corner(int triangle, int corner) => positions[indices[triangle * 3 + corner]];
}
