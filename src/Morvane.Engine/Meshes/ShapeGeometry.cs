using System.Numerics;

namespace Morvane.Engine.Meshes;

/// <summary>
/// The unit shapes as indexed triangles, centred on the origin, one unit tall and one unit across at their
/// widest, every triangle wound counter-clockwise seen from outside (the side the renderer keeps). Made with as
/// few triangles as the shape needs: a software renderer pays for every vertex.
/// </summary>
public static class ShapeGeometry
{
    private const float RADIUS = 0.5f;

    /// <summary>An upright prism with <paramref name="sides"/> sides, a rim corner on +Z.</summary>
    public static UnitGeometry Prism(int sides)
    {
        var builder = new Builder();
        for (var i = 0; i < sides; i++)
        {
            var a = Corner(i, sides);
            var b = Corner((i + 1) % sides, sides);
            var top = new Vector3(0f, RADIUS, 0f);
            builder.Add(top, a with { Y = RADIUS }, b with { Y = RADIUS });
            builder.Add(-top, a with { Y = -RADIUS }, b with { Y = -RADIUS });
            builder.Add(a with { Y = RADIUS }, a with { Y = -RADIUS }, b with { Y = -RADIUS });
            builder.Add(a with { Y = RADIUS }, b with { Y = -RADIUS }, b with { Y = RADIUS });
        }

        return builder.Build();
    }

    public static UnitGeometry Box()
    {
        var builder = new Builder();
        for (var axis = 0; axis < 3; axis++)
        {
            foreach (var side in new[] { -RADIUS, RADIUS })
            {
                var face = Quad(axis, side);
                builder.Add(face[0], face[1], face[2]);
                builder.Add(face[0], face[2], face[3]);
            }
        }

        return builder.Build();
    }

    /// <summary>A sphere of <paramref name="rings"/> bands from pole to pole, each cut in <paramref name="slices"/>.</summary>
    public static UnitGeometry Sphere(int rings, int slices)
    {
        var builder = new Builder();
        for (var ring = 0; ring < rings; ring++)
        {
            for (var slice = 0; slice < slices; slice++)
            {
                var a = OnSphere(ring, slice, rings, slices);
                var b = OnSphere(ring + 1, slice, rings, slices);
                var c = OnSphere(ring + 1, (slice + 1) % slices, rings, slices);
                var d = OnSphere(ring, (slice + 1) % slices, rings, slices);
                builder.Add(a, b, c);
                builder.Add(a, c, d);
            }
        }

        return builder.Build();
    }

    private static Vector3 Corner(int index, int sides)
    {
        var angle = MathF.Tau * index / sides;
        return new Vector3(RADIUS * MathF.Sin(angle), 0f, RADIUS * MathF.Cos(angle));
    }

    private static Vector3 OnSphere(int ring, int slice, int rings, int slices)
    {
        // Exact poles, so every slice shares them.
        if (ring == 0 || ring == rings)
        {
            return new Vector3(0f, ring == 0 ? RADIUS : -RADIUS, 0f);
        }

        var polar = MathF.PI * ring / rings;
        var around = MathF.Tau * slice / slices;
        return RADIUS * new Vector3(MathF.Sin(polar) * MathF.Sin(around), MathF.Cos(polar), MathF.Sin(polar) * MathF.Cos(around));
    }

    /// <summary>The four corners of the box face at <paramref name="side"/> along <paramref name="axis"/>, in order round the face.</summary>
    private static Vector3[] Quad(int axis, float side)
    {
        var corners = new Vector3[4];
        var square = new[] { (-RADIUS, -RADIUS), (RADIUS, -RADIUS), (RADIUS, RADIUS), (-RADIUS, RADIUS) };
        for (var i = 0; i < 4; i++)
        {
            var (u, v) = square[i];
            corners[i] = axis switch
            {
                0 => new Vector3(side, u, v),
                1 => new Vector3(u, side, v),
                _ => new Vector3(u, v, side),
            };
        }

        return corners;
    }

    /// <summary>
    /// Collects triangles of a convex shape round the origin, turning each to face outward, dropping slivers and
    /// sharing the corners that triangles have in common.
    /// </summary>
    private sealed class Builder
    {
        private const float SLIVER = 1e-9f;

        private readonly List<Vector3> positions = [];
        private readonly Dictionary<Vector3, ushort> indexOf = [];
        private readonly List<ushort> indices = [];

        public void Add(Vector3 a, Vector3 b, Vector3 c)
        {
            var normal = Vector3.Cross(b - a, c - a);
            if (normal.LengthSquared() < SLIVER)
            {
                return;
            }

            if (Vector3.Dot(normal, a + b + c) < 0f)
            {
                (b, c) = (c, b);
            }

            indices.AddRange([IndexOf(a), IndexOf(b), IndexOf(c)]);
        }

        public UnitGeometry Build() => new([.. positions], [.. indices]);

        private ushort IndexOf(Vector3 corner)
        {
            if (!indexOf.TryGetValue(corner, out var index))
            {
                index = (ushort)positions.Count;
                indexOf[corner] = index;
                positions.Add(corner);
            }

            return index;
        }
    }
}
