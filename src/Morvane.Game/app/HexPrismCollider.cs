using System.Numerics;
using Morvane.Engine.World;

namespace Morvane.App;

/// <summary>
/// The press area of a hex: its top face, a regular hexagon with corners toward ±Z. Pressing the exact hex
/// matters on a field where neighbours touch; a box would overlap the next row.
/// </summary>
public sealed class HexPrismCollider : Collider
{
    private static readonly float halfWidthPerRadius = MathF.Sqrt(3f) / 2f;

    /// <summary>Distance from the centre to a corner.</summary>
    public float Radius { get; set; } = 1f;

    /// <summary>Height of the top face above the centre.</summary>
    public float TopHeight { get; set; }

    public override bool Raycast(Ray ray, out float distance)
    {
        distance = 0f;
        if (!Matrix4x4.Invert(Transform.WorldMatrix, out var toLocal))
        {
            return false;
        }

        // Kept unnormalised so the ray parameter stays a world distance.
        var origin = Vector3.Transform(ray.Origin, toLocal) - Center;
        var direction = Vector3.TransformNormal(ray.Direction, toLocal);
        if (MathF.Abs(direction.Y) < 1e-9f)
        {
            return false;
        }

        var t = (TopHeight - origin.Y) / direction.Y;
        if (t < 0f)
        {
            return false;
        }

        var hit = origin + direction * t;
        var x = MathF.Abs(hit.X);
        var z = MathF.Abs(hit.Z);
        if (x > Radius * halfWidthPerRadius || z + x / MathF.Sqrt(3f) > Radius)
        {
            return false;
        }

        distance = t;
        return true;
    }
}
