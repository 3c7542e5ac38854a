using System.Numerics;

namespace Morvane.Engine.Meshes;

/// <summary>
/// The light of the world: one light from above and a soft ambient, the same over a whole face, so every facet
/// shows crisp. Worked out once per triangle on the CPU: on the software renderer a per-pixel light costs
/// about half of what drawing the field costs.
/// </summary>
public static class FaceLighting
{
    public const float AMBIENT = 0.42f;

    public static readonly Vector3 LightDirection = Vector3.Normalize(new Vector3(-0.35f, -1f, -0.55f));

    /// <summary>
    /// How lit the triangle a, b, c is seen from <paramref name="eye"/>, from <see cref="AMBIENT"/> to 1: its
    /// normal is turned toward the eye, so the winding does not matter; a triangle without area gets the ambient.
    /// </summary>
    public static float Brightness(Vector3 a, Vector3 b, Vector3 c, Vector3 eye)
    {
        var normal = Vector3.Cross(b - a, c - a);
        var length = normal.Length();
        if (!(length > 1e-12f))
        {
            return AMBIENT;
        }

        normal /= length;
        if (Vector3.Dot(normal, eye - a) < 0f)
        {
            normal = -normal;
        }

        var direct = MathF.Max(Vector3.Dot(normal, -LightDirection), 0f);
        return AMBIENT + (1f - AMBIENT) * direct;
    }
}
