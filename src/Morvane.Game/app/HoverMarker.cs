using System.Numerics;
using Morvane.Engine.Objects;

namespace Morvane.App;

/// <summary>The glowing marker that floats and bobs over the hex under the pointer, drawn over the world.</summary>
public sealed class HoverMarker : Component
{
    private const float HEIGHT = 1.1f;
    private const float BOB = 0.12f;
    private const float BOB_SPEED = 4f;

    private Vector3? target;

    public void Show(Vector3 hexPosition)
    {
        target = hexPosition;
        SceneObject.SetActive(true);
    }

    public void Hide()
    {
        target = null;
        SceneObject.SetActive(false);
    }

    protected override void OnUpdate()
    {
        if (target is { } position)
        {
            var bob = MathF.Sin((float)Host.Time.Time * BOB_SPEED) * BOB;
            Transform.LocalPosition = position + new Vector3(0f, HEIGHT + bob, 0f);
        }
    }
}
