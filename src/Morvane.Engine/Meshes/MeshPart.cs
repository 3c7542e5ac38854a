using System.Numerics;

namespace Morvane.Engine.Meshes;

/// <summary>One unit shape and where it sits inside the shape it helps to make (System.Numerics convention).</summary>
public readonly record struct MeshPart(UnitGeometry Geometry, Matrix4x4 Local);
