using System.Numerics;
using Morvane.Engine.Backend;
using Morvane.Engine.Objects;

namespace Morvane.Engine.World;

/// <summary>
/// A perspective camera at its object's position, looking at <see cref="Target"/> (or along its object's
/// forward axis when no target is set). It draws the objects of the layers it lists; cameras draw in
/// ascending <see cref="Depth"/>, and each later camera draws over the earlier ones.
/// </summary>
public sealed class Camera : Component
{
    private float fieldOfView = 45f;

    /// <summary>Vertical field of view in degrees, kept within (1, 179).</summary>
    public float FieldOfView
    {
        get => fieldOfView;
        set => fieldOfView = float.IsFinite(value) ? Math.Clamp(value, 1f, 179f) : 45f;
    }

    public Vector3? Target { get; set; }

    public float NearPlane { get; set; } = 0.1f;

    public float FarPlane { get; set; } = 500f;

    public int Depth { get; set; }

    /// <summary>The colour behind the world, used by the lowest camera.</summary>
    public Color Background { get; set; } = new(0.08f, 0.09f, 0.12f);

    public IReadOnlyList<string> Layers { get; set; } = [Objects.Layers.DEFAULT];

    public bool Draws(string layer)
    {
        for (var i = 0; i < Layers.Count; i++)
        {
            if (Layers[i] == layer)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The interface element this camera draws into instead of the window, if any.</summary>
    internal Interface.ModelView? ShownIn { get; set; }

    public Vector3 LookPoint => Target ?? Transform.Position + Transform.Forward;

    public CameraView View => new(Transform.Position, LookPoint, Vector3.UnitY, fieldOfView, NearPlane, FarPlane);

    /// <summary>The view matrix (right-handed, looking down −Z in view space).</summary>
    public Matrix4x4 ViewMatrix => Matrix4x4.CreateLookAt(Transform.Position, LookPoint, UpFor(LookPoint - Transform.Position));

    public Matrix4x4 ProjectionFor(PixelSize window) => Matrix4x4.CreatePerspectiveFieldOfView(
        fieldOfView * MathF.PI / 180f,
        window.Height > 0 ? (float)window.Width / window.Height : 1f,
        NearPlane,
        FarPlane);

    /// <summary>The ray from the eye through a window point.</summary>
    public Ray WindowPointToRay(Vector2 windowPoint, PixelSize window)
    {
        var width = Math.Max(1, window.Width);
        var height = Math.Max(1, window.Height);
        var ndc = new Vector2(windowPoint.X / width * 2f - 1f, 1f - windowPoint.Y / height * 2f);
        Matrix4x4.Invert(ViewMatrix * ProjectionFor(window), out var inverse);
        var near = Vector4.Transform(new Vector4(ndc, 0f, 1f), inverse);
        var far = Vector4.Transform(new Vector4(ndc, 1f, 1f), inverse);
        var nearPoint = new Vector3(near.X, near.Y, near.Z) / near.W;
        var farPoint = new Vector3(far.X, far.Y, far.Z) / far.W;
        return new Ray(nearPoint, Vector3.Normalize(farPoint - nearPoint));
    }

    /// <summary>Where a world point appears in the window (pixels); Z is the distance in front of the eye, negative behind it.</summary>
    public Vector3 WorldToWindowPoint(Vector3 world, PixelSize window)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), ViewMatrix * ProjectionFor(window));
        if (MathF.Abs(clip.W) < 1e-6f)
        {
            return new Vector3(float.NaN, float.NaN, 0f);
        }

        var ndc = new Vector2(clip.X / clip.W, clip.Y / clip.W);
        return new Vector3((ndc.X + 1f) / 2f * window.Width, (1f - ndc.Y) / 2f * window.Height, clip.W);
    }

    protected override void OnEnable() => Host.World.Register(this);

    protected override void OnDisable() => Host.World.Unregister(this);

    private static Vector3 UpFor(Vector3 forward) =>
        MathF.Abs(Vector3.Normalize(forward).Y) > 0.999f ? Vector3.UnitZ : Vector3.UnitY;
}
