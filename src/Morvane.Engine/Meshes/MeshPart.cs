using System.Numerics;
using Raylib_cs;

namespace Morvane.Engine.Meshes;

/// <summary>One uploaded mesh and where it sits inside the shape it helps to make (System.Numerics convention).</summary>
public readonly record struct MeshPart(Mesh Mesh, Matrix4x4 Local);
