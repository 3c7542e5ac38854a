/*
 * Turns a scene subtree into pixels in software. PictureCamera says where the eye stands. Bounds
 * and Render both begin by flattening the subtree into one shared list of world-space triangles,
 * which Bounds measures and Render draws. For each triangle Draw rejects the unseen ones, projects
 * the corners, shades the facet once and hands it to the nested Target, which keeps colour and
 * depth at twice the picture's size. Opaque triangles must go before see-through ones, and the
 * averaging down to the final size comes last.
 */
using System.Numerics;
using Morvane.Engine.Backend;
using Morvane.Engine.Meshes;
using Morvane.Engine.Objects;
using Morvane.Engine.World;

namespace Morvane.Engine.Pictures;

/// <summary>Where a picture of a model is taken from: a perspective eye looking at a point, up being +Y.</summary>
public readonly record struct PictureCamera(Vector3 Eye, Vector3 Target, float FieldOfView = 30f)
{
    /// <summary>
    /// An eye along <paramref name="direction"/> (from the target towards the eye) just far enough that a ball of
    /// <paramref name="radius"/> round <paramref name="target"/> fills the view.
    /// </summary>
    public static PictureCamera Framing(Vector3 target, float radius, Vector3 direction, float fieldOfView = 30f)
    {
        // Dividing by 360 instead of 180 gives half the field of view in radians. The sine fits
        // the sight line that just touches the ball; a tangent would fit only its middle disc and
        // crop the edge. Radius 1 at 30 degrees gives 1 / sin 15° ≈ 3.86.
        var distance = radius / MathF.Sin(fieldOfView * MathF.PI / 360f);
        return new PictureCamera(target + Vector3.Normalize(direction) * distance, target, fieldOfView);
    }
}

/// <summary>
/// Draws the meshes of a scene object's subtree into a picture on the processor, with flat facets lit by one key
/// light, so pictures of models are made headless and never wait for the graphics card. The subtree is read as it
/// stands (its own objects switched off are left out; the root itself may be inactive, so models can be built for
/// a picture without ever being drawn in the world). Edges are smoothed by drawing at twice the size.
/// </summary>
public sealed class SceneRasterizer
{
    private const int SUPERSAMPLE = 2;
    /// <summary>
    /// Also the cut-off in ToScreen: a facet with any corner this close to the eye's plane, or
    /// behind it, is dropped whole.
    /// </summary>
    private const float NEAR = 0.05f;
    private const float FAR = 200f;
    private const float AMBIENT = 0.5f;

    private static readonly Vector3 TOWARD_LIGHT = Vector3.Normalize(new Vector3(-0.45f, 0.8f, 0.65f));

    private readonly ProceduralMeshes meshes = new();
    /// <summary>
    /// Refilled by each Bounds or Render call, so two calls on one instance must not overlap.
    /// </summary>
    private readonly List<Facet> facets = [];

    /// <summary>The corners of every visible mesh under <paramref name="root"/> span this box; empty when there are none.</summary>
    public (Vector3 Min, Vector3 Max)? Bounds(SceneObject root)
    {
        Collect(root);
        if (facets.Count == 0)
        {
            return null;
        }

        // The box starts inside out, so the first facet replaces both corners; the empty case has
        // already returned by here.
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var facet in facets)
        {
            min = Vector3.Min(min, Vector3.Min(facet.A, Vector3.Min(facet.B, facet.C)));
            max = Vector3.Max(max, Vector3.Max(facet.A, Vector3.Max(facet.B, facet.C)));
        }

        return (min, max);
    }

    /// <summary>The subtree seen from <paramref name="camera"/>, on a transparent background.</summary>
    public Picture Render(SceneObject root, PictureCamera camera, int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Collect(root);
        var target = new Target(width * SUPERSAMPLE, height * SUPERSAMPLE);
        var view = Matrix4x4.CreateLookAt(camera.Eye, camera.Target, Vector3.UnitY);
        // The field of view is the vertical angle; the sideways one follows from width / height.
        var projection = Matrix4x4.CreatePerspectiveFieldOfView(camera.FieldOfView * MathF.PI / 180f, (float)width / height, NEAR, FAR);
        var toClip = view * projection;

        // Opaque facets first, writing depth; see-through ones after, blended and leaving depth alone.
        foreach (var facet in facets)
        {
            if (facet.Color.A >= 1f)
            {
                Draw(target, facet, toClip, camera.Eye);
            }
        }

        // These still test against the opaque depths, so whatever lies behind an opaque facet
        // stays hidden.
        foreach (var facet in facets)
        {
            if (facet.Color.A < 1f)
            {
                Draw(target, facet, toClip, camera.Eye);
            }
        }

        return target.Downsampled(width, height);
    }

    private void Collect(SceneObject root)
    {
        facets.Clear();
        CollectFrom(root);
    }

    private void CollectFrom(SceneObject node)
    {
        if (node.GetComponent<MeshRenderer>() is { } renderer)
        {
            var world = node.Transform.WorldMatrix;
            foreach (var part in meshes.PartsOf(renderer.Mesh))
            {
                // Row vectors apply the left matrix first: the part is placed within its mesh,
                // then the mesh in the world.
                var toWorld = part.Local * world;
                var geometry = part.Geometry;
                for (var t = 0; t < geometry.TriangleCount; t++)
                {
                    facets.Add(new Facet(
                        Vector3.Transform(geometry.Corner(t, 0), toWorld),
                        Vector3.Transform(geometry.Corner(t, 1), toWorld),
                        Vector3.Transform(geometry.Corner(t, 2), toWorld),
                        renderer.Material.Color,
                        renderer.Material.Emissive));
                }
            }
        }

        foreach (var child in node.Children)
        {
            // Only children are tested, which is why an inactive root is still drawn. A child that
            // fails takes its whole subtree with it.
            if (child.ActiveSelf && !child.IsDestroyed)
            {
                CollectFrom(child);
            }
        }
    }

    private static void Draw(Target target, Facet facet, Matrix4x4 toClip, Vector3 eye)
    {
        // The normal points to the side from which A, B, C run counter-clockwise, so the corner
        // order decides which side is visible. Its length is twice the facet's area; near zero
        // there is no direction to normalise.
        var normal = Vector3.Cross(facet.B - facet.A, facet.C - facet.A);
        if (normal.LengthSquared() < 1e-14f)
        {
            return;
        }

        normal = Vector3.Normalize(normal);
        // Facets turned away from the eye are skipped. Any corner would serve, as all three lie in
        // the facet's plane.
        if (Vector3.Dot(normal, eye - facet.A) < 0f)
        {
            return;
        }

        if (!ToScreen(facet.A, toClip, target, out var a) || !ToScreen(facet.B, toClip, target, out var b) || !ToScreen(facet.C, toClip, target, out var c))
        {
            return;
        }

        var color = Shade(facet, normal);
        target.Triangle(a, b, c, color, writeDepth: color.A >= 1f);
    }

    private static Color Shade(Facet facet, Vector3 normal)
    {
        if (facet.Emissive)
        {
            return facet.Color;
        }

        // Runs from AMBIENT, facing away from the light, to 1, facing it: a dot product of 0.6
        // gives 0.5 + 0.5 * 0.6 = 0.8. Alpha is left as it is.
        var light = AMBIENT + (1f - AMBIENT) * MathF.Max(0f, Vector3.Dot(normal, TOWARD_LIGHT));
        return new Color(facet.Color.R * light, facet.Color.G * light, facet.Color.B * light, facet.Color.A);
    }

    private static bool ToScreen(Vector3 world, Matrix4x4 toClip, Target target, out Vector3 screen)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), toClip);
        // W is the distance in front of the eye along the view direction; at zero or below, the
        // divide would fail or mirror the point.
        if (clip.W <= NEAR)
        {
            screen = default;
            return false;
        }

        // Clip X from -1 to 1 becomes 0 to Width, while Y is flipped so that 1 lands on row 0. Z
        // after the divide varies linearly across the screen, so Triangle may interpolate it
        // directly.
        screen = new Vector3((clip.X / clip.W + 1f) / 2f * target.Width, (1f - clip.Y / clip.W) / 2f * target.Height, clip.Z / clip.W);
        return true;
    }

    private readonly record struct Facet(Vector3 A, Vector3 B, Vector3 C, Color Color, bool Emissive);

    /// <summary>The supersampled colour and depth buffers of one picture.</summary>
    private sealed class Target
    {
        private readonly Color[] colors;
        private readonly float[] depths;

        public Target(int width, int height)
        {
            Width = width;
            Height = height;
            colors = new Color[width * height];
            depths = new float[width * height];
            Array.Fill(depths, float.MaxValue);
        }

        public int Width { get; }

        public int Height { get; }

        public void Triangle(Vector3 a, Vector3 b, Vector3 c, Color color, bool writeDepth)
        {
            // Twice the signed area. Dividing the edge values by it makes the weights positive
            // inside for either winding.
            var area = Edge(a, b, c.X, c.Y);
            if (MathF.Abs(area) < 1e-9f)
            {
                return;
            }

            // The box is clamped to the buffer; a triangle wholly outside leaves a start beyond
            // its end, and the loops do nothing.
            var x0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.X, MathF.Min(b.X, c.X))));
            var x1 = Math.Min(Width - 1, (int)MathF.Ceiling(MathF.Max(a.X, MathF.Max(b.X, c.X))));
            var y0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.Y, MathF.Min(b.Y, c.Y))));
            var y1 = Math.Min(Height - 1, (int)MathF.Ceiling(MathF.Max(a.Y, MathF.Max(b.Y, c.Y))));
            for (var y = y0; y <= y1; y++)
            {
                var py = y + 0.5f;
                for (var x = x0; x <= x1; x++)
                {
                    var px = x + 0.5f;
                    var wa = Edge(b, c, px, py) / area;
                    var wb = Edge(c, a, px, py) / area;
                    var wc = 1f - wa - wb;
                    if (wa < 0f || wb < 0f || wc < 0f)
                    {
                        continue;
                    }

                    var depth = wa * a.Z + wb * b.Z + wc * c.Z;
                    var i = y * Width + x;
                    // On equal depth the facet drawn earlier stays.
                    if (depth >= depths[i])
                    {
                        continue;
                    }

                    if (writeDepth)
                    {
                        depths[i] = depth;
                        colors[i] = color;
                    }
                    else
                    {
                        colors[i] = Over(color, colors[i]);
                    }
                }
            }
        }

        public Picture Downsampled(int width, int height)
        {
            var bytes = new byte[width * height * 4];
            const float SAMPLES = SUPERSAMPLE * SUPERSAMPLE;
            for (var y = 0; y < height; y++)
            {
                for (var x = 0; x < width; x++)
                {
                    float r = 0f, g = 0f, b = 0f, alpha = 0f;
                    for (var sy = 0; sy < SUPERSAMPLE; sy++)
                    {
                        for (var sx = 0; sx < SUPERSAMPLE; sx++)
                        {
                            var sample = colors[(y * SUPERSAMPLE + sy) * Width + x * SUPERSAMPLE + sx];
                            // Weighting by alpha keeps empty samples from darkening edges. One
                            // opaque red sample among four gives full red with alpha 0.25, stored
                            // as 64.
                            r += sample.R * sample.A;
                            g += sample.G * sample.A;
                            b += sample.B * sample.A;
                            alpha += sample.A;
                        }
                    }

                    var o = (y * width + x) * 4;
                    // Pixels with no coverage keep their zero bytes, which also avoids dividing by
                    // zero.
                    if (alpha > 0f)
                    {
                        bytes[o] = ToByte(r / alpha);
                        bytes[o + 1] = ToByte(g / alpha);
                        bytes[o + 2] = ToByte(b / alpha);
                        bytes[o + 3] = ToByte(alpha / SAMPLES);
                    }
                }
            }

            return new Picture(width, height, bytes);
        }

        /// <summary>
        /// Zero on the line through both points, with opposite signs on its two sides.
        /// </summary>
        private static float Edge(Vector3 from, Vector3 to, float x, float y) => (to.X - from.X) * (y - from.Y) - (to.Y - from.Y) * (x - from.X);

        private static Color Over(Color top, Color below)
        {
            // What shows through of the lower colour. Half-opaque over half-opaque leaves 0.25, so
            // alpha becomes 0.75; dividing by that returns the colour to straight alpha.
            var rest = below.A * (1f - top.A);
            var alpha = top.A + rest;
            return alpha <= 0f
                ? Color.Clear
                : new Color((top.R * top.A + below.R * rest) / alpha, (top.G * top.A + below.G * rest) / alpha, (top.B * top.A + below.B * rest) / alpha, alpha);
        }

        private static byte ToByte(float channel) => (byte)Math.Clamp(MathF.Round(channel * 255f), 0f, 255f);
    }
}
