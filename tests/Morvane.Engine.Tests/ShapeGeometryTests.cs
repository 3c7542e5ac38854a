/*
 * Checks the triangles of the unit shapes and the transform that gives a hex prism its real size.
 * The theory takes each shape with its expected counts from Shapes, tests the facing of one
 * triangle after another and widens a bounding box that is judged after the loop. The second test
 * asks ProceduralMeshes for a sized prism and measures its transformed corners.
 */
using System.Numerics;
using Morvane.Engine.Backend;
using Morvane.Engine.Meshes;

namespace Morvane.Engine.Tests;

public sealed class ShapeGeometryTests
{
    private const float TOLERANCE = 1e-4f;

    /// <summary>
    /// A prism of n sides has 4n triangles and 2n + 2 corners, so 6 sides give 24 and 14. The
    /// sphere loses one triangle per segment at each pole: 672 - 48 = 624.
    /// </summary>
    public static TheoryData<string, UnitGeometry, int, int> Shapes => new()
    {
        { "hex prism", ShapeGeometry.Prism(6), 24, 14 },
        { "cylinder", ShapeGeometry.Prism(24), 96, 50 },
        { "box", ShapeGeometry.Box(), 12, 8 },
        { "sphere", ShapeGeometry.Sphere(14, 24), 14 * 24 * 2 - 2 * 24, 13 * 24 + 2 },
    };

    // Faces wound the wrong way are culled: a shape with one would show a hole. Corners are shared, never repeated.
    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_shape_fills_the_unit_box_with_outward_triangles_and_no_more(string name, UnitGeometry shape, int triangles, int corners)
    {
        Assert.Equal(triangles, shape.TriangleCount);
        Assert.Equal(corners, shape.VertexCount);
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (var t = 0; t < shape.TriangleCount; t++)
        {
            var (a, b, c) = (shape.Corner(t, 0), shape.Corner(t, 1), shape.Corner(t, 2));
            // The cross product is the triangle's normal and a + b + c points from the origin to
            // its middle, so a positive dot product means it faces away from the centre. A
            // triangle without area gives zero and fails too.
            var facing = Vector3.Cross(b - a, c - a);
            Assert.True(Vector3.Dot(facing, a + b + c) > 0f, name + ": triangle " + t + " faces inward");
            min = Vector3.Min(min, Vector3.Min(a, Vector3.Min(b, c)));
            max = Vector3.Max(max, Vector3.Max(a, Vector3.Max(b, c)));
        }

        Assert.Equal(1f, max.Y - min.Y, TOLERANCE);
        // Only the wider of X and Z must be 1, as a hexagon that is 1 from corner to corner is
        // about 0.866 across its flats.
        Assert.Equal(1f, MathF.Max(max.X - min.X, max.Z - min.Z), TOLERANCE);
        Assert.True((min + max).Length() < TOLERANCE, name + " is off centre");
    }

    // The field's rows run along X because each tile has a corner, not an edge, toward ±Z.
    [Fact]
    public void A_hex_prism_has_a_corner_toward_z_and_its_size_corner_to_corner()
    {
        var part = new ProceduralMeshes().PartsOf(ProceduralMesh.HexPrism(2f, 0.3f))[0];
        var corners = new List<Vector3>();
        foreach (var vertex in part.Geometry.Positions)
        {
            corners.Add(Vector3.Transform(vertex, part.Local));
        }

        Assert.Equal(1f, corners.Max(v => v.Z), TOLERANCE);
        // Half the width of 2 gives 1 along Z, and the flat sides lie at cos 30° = 0.866 of that
        // along X.
        Assert.Equal(MathF.Sqrt(3f) / 2f, corners.Max(v => v.X), TOLERANCE);
        Assert.Equal(0.15f, corners.Max(v => v.Y), TOLERANCE);
    }
}
