/*
 * Checks the flat brightness of a triangle: an ambient floor plus a share that grows as the face
 * normal nears the direction opposite to the light. The normal is first turned toward the eye, so
 * winding does not matter but the side looked at does.
 */
using System.Numerics;
using Morvane.Engine.Meshes;

namespace Morvane.Engine.Tests;

public sealed class FaceLightingTests
{
    private static readonly float LIT_FROM_ABOVE = FaceLighting.AMBIENT + (1f - FaceLighting.AMBIENT) * Vector3.Dot(Vector3.UnitY, -FaceLighting.LightDirection);

    public static TheoryData<string, Vector3[], Vector3, float> Faces => new()
    {
        { "a floor seen from above", [Vector3.Zero, new(0f, 0f, 1f), new(1f, 0f, 0f)], new(0f, 10f, 0f), LIT_FROM_ABOVE },
        { "the same floor wound the other way", [Vector3.Zero, new(1f, 0f, 0f), new(0f, 0f, 1f)], new(0f, 10f, 0f), LIT_FROM_ABOVE },
        { "a floor seen from below: its lit side is away", [Vector3.Zero, new(0f, 0f, 1f), new(1f, 0f, 0f)], new(0f, -10f, 0f), FaceLighting.AMBIENT },
        { "a wall facing away from the light", [Vector3.Zero, new(0f, 1f, 0f), new(0f, 0f, 1f)], new(-10f, 0f, 0f), FaceLighting.AMBIENT },
        { "a triangle without area", [Vector3.Zero, Vector3.One, 2f * Vector3.One], new(0f, 10f, 0f), FaceLighting.AMBIENT },
    };

    /// <summary>
    /// A triangle without area has a zero cross product and must fall back to ambient. A NaN result
    /// would fail here too, since comparing NaN with the tolerance is false.
    /// </summary>
    [Theory]
    [MemberData(nameof(Faces))]
    public void A_face_takes_one_light_from_its_normal_turned_toward_the_eye(string face, Vector3[] corners, Vector3 eye, float expected)
    {
        Assert.True(MathF.Abs(expected - FaceLighting.Brightness(corners[0], corners[1], corners[2], eye)) < 1e-5f, face);
    }

    [Fact]
    public void A_face_turned_to_the_light_is_lit_fully()
    {
        // Side and other are perpendicular unit vectors with side x other = normal, so the
        // triangle faces straight into the light.
        var normal = -FaceLighting.LightDirection;
        var side = Vector3.Normalize(Vector3.Cross(normal, Vector3.UnitX));
        var other = Vector3.Cross(normal, side);

        Assert.Equal(1f, FaceLighting.Brightness(Vector3.Zero, side, other, 10f * normal), 4);
    }
}
