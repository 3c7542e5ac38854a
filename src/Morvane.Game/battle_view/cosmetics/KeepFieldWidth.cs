using Morvane.Engine.Objects;
using Morvane.Engine.World;

namespace Morvane.View.Battle;

/// <summary>
/// A camera's field of view is vertical, so a window narrower than <see cref="Aspect"/> would cut the field's
/// sides off: this widens the vertical angle for such a window until the width seen is the one at that aspect.
/// </summary>
public sealed class KeepFieldWidth : Component
{
    public const float WIDE_ASPECT = 16f / 9f;

    public float FieldOfView { get; set; } = 40f;

    public float Aspect { get; set; } = WIDE_ASPECT;

    /// <summary>The vertical angle in degrees for a window of <paramref name="aspect"/> (width over height).</summary>
    public static float For(float fieldOfView, float wideAspect, float aspect)
    {
        if (!(aspect > 0f) || aspect >= wideAspect)
        {
            return fieldOfView;
        }

        var half = MathF.Tan(fieldOfView * MathF.PI / 360f) * wideAspect / aspect;
        return MathF.Atan(half) * 360f / MathF.PI;
    }

    protected override void OnLateUpdate()
    {
        var window = Host.Backend.WindowSize;
        if (SceneObject.GetComponent<Camera>() is { } camera && window.Height > 0)
        {
            camera.FieldOfView = For(FieldOfView, Aspect, (float)window.Width / window.Height);
        }
    }
}
