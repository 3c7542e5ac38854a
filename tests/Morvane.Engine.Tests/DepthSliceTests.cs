/*
 * Checks that InDepthSlice squeezes a projection's depth range into one pass's share of -1 to 1,
 * with later passes nearer. DepthAt projects a point on the view axis, so each case compares
 * depths at the near and far planes.
 */
using System.Numerics;
using Morvane.Engine.Raylib;

namespace Morvane.Engine.Tests;

public sealed class DepthSliceTests
{
    private const float NEAR = 0.1f;
    private const float FAR = 500f;

    // Laid out as raylib reads it, row by row: an OpenGL perspective projection looking down -Z.
    private static readonly Matrix4x4 PROJECTION = new(
        1.2f, 0f, 0f, 0f,
        0f, 2.1f, 0f, 0f,
        0f, 0f, -(FAR + NEAR) / (FAR - NEAR), -2f * FAR * NEAR / (FAR - NEAR),
        0f, 0f, -1f, 0f);

    /// <summary>
    /// Each slice is 2 / count deep, counted down from 1: index 1 of 3 ends at 1 - 2/3 = 1/3 and
    /// starts at 1 - 4/3 = -1/3.
    /// </summary>
    [Theory]
    [InlineData(0, 1, -1f, 1f)]
    [InlineData(0, 2, 0f, 1f)]
    [InlineData(1, 2, -1f, 0f)]
    [InlineData(1, 3, -1f / 3f, 1f / 3f)]
    public void A_pass_keeps_its_depth_order_within_its_own_slice_later_passes_nearer(int index, int count, float sliceNear, float sliceFar)
    {
        var sliced = WorldRenderer.InDepthSlice(PROJECTION, index, count);

        Assert.Equal(sliceNear, DepthAt(sliced, NEAR), 3);
        Assert.Equal(sliceFar, DepthAt(sliced, FAR), 3);
        Assert.True(DepthAt(sliced, 5f) < DepthAt(sliced, 6f));
        Assert.Equal(PROJECTION.M11, sliced.M11);
        Assert.Equal(PROJECTION.M44, sliced.M44);
    }

    private static float DepthAt(Matrix4x4 rows, float distance)
    {
        var point = new Vector4(0f, 0f, -distance, 1f);
        var z = Vector4.Dot(new Vector4(rows.M31, rows.M32, rows.M33, rows.M34), point);
        // With PROJECTION's last row, w equals the distance, so the division gives -1 at NEAR and
        // 1 at FAR.
        var w = Vector4.Dot(new Vector4(rows.M41, rows.M42, rows.M43, rows.M44), point);
        return z / w;
    }
}
