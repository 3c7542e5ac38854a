using System.Numerics;
using Morvane.Engine.Backend;

namespace Morvane.Engine.Raylib;

/// <summary>Conversions between the engine's types and raylib's.</summary>
internal static class RaylibConvert
{
    public static Raylib_cs.Color ToRaylib(this Color color) => new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    public static Raylib_cs.Rectangle ToRaylib(this Rect rect) => new(rect.X, rect.Y, rect.Width, rect.Height);

    /// <summary>A camera looking straight along its up direction has no defined roll; it then takes +Z as up, as picking does (+Y when it looks along Z).</summary>
    public static Raylib_cs.Camera3D ToRaylib(this CameraView view)
    {
        var forward = view.Target - view.Position;
        var parallel = forward.LengthSquared() > 0f && view.Up.LengthSquared() > 0f
            && MathF.Abs(Vector3.Dot(Vector3.Normalize(forward), Vector3.Normalize(view.Up))) > 0.999f;
        var up = !parallel ? view.Up : MathF.Abs(Vector3.Normalize(forward).Z) > 0.999f ? Vector3.UnitY : Vector3.UnitZ;
        return new(view.Position, view.Target, up, view.FieldOfViewDegrees, Raylib_cs.CameraProjection.Perspective);
    }

    /// <summary>Raylib keeps matrices for column vectors; System.Numerics builds them for row vectors.</summary>
    public static Matrix4x4 ToRaylib(this Matrix4x4 matrix) => Matrix4x4.Transpose(matrix);

    private static byte ToByte(float channel) => (byte)Math.Clamp(MathF.Round(channel * 255f), 0f, 255f);
}
