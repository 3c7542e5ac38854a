using System.Numerics;

namespace Morvane.Engine.Backend;

/// <summary>The procedural meshes the back end can build. Every mesh is centred on its local origin.</summary>
public enum MeshShape
{
    /// <summary>A six-sided prism standing on the XZ plane, corners pointing along ±Z (rows of a field tile along X).</summary>
    HexPrism,
    Box,
    Sphere,
    /// <summary>Upright along Y.</summary>
    Cylinder,
    /// <summary>Upright along Y, a cylinder with half spheres on both ends.</summary>
    Capsule,
}

/// <summary>
/// A procedural mesh and its size in local units. <see cref="Size"/> is the size of the mesh's bounding box:
/// a box uses all three; a sphere uses X as its diameter; a hex prism, a cylinder and a capsule use X as the
/// corner-to-corner (or round) diameter and Y as the full height.
/// </summary>
public readonly record struct ProceduralMesh(MeshShape Shape, Vector3 Size)
{
    public static ProceduralMesh HexPrism(float cornerDiameter, float height) => new(MeshShape.HexPrism, new Vector3(cornerDiameter, height, cornerDiameter));

    public static ProceduralMesh Box(Vector3 size) => new(MeshShape.Box, size);

    public static ProceduralMesh Sphere(float diameter) => new(MeshShape.Sphere, new Vector3(diameter));

    public static ProceduralMesh Cylinder(float diameter, float height) => new(MeshShape.Cylinder, new Vector3(diameter, height, diameter));

    public static ProceduralMesh Capsule(float diameter, float height) => new(MeshShape.Capsule, new Vector3(diameter, height, diameter));
}

/// <summary>How a mesh looks: a flat colour (alpha below 1 is see-through), lit, or glowing at full colour when emissive.</summary>
public readonly record struct Material(Color Color, bool Emissive = false);
