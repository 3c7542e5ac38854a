using Morvane.Engine.Objects;

namespace Morvane.Engine.Interface;

/// <summary>Fades an element with everything under it, and can make the whole group ignore the pointer.</summary>
public sealed class CanvasGroup : Component
{
    private float alpha = 1f;

    /// <summary>Opacity in [0, 1], multiplied into every colour below.</summary>
    public float Alpha
    {
        get => alpha;
        set => alpha = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
    }

    /// <summary>False: nothing in the group is hit by the pointer.</summary>
    public bool BlocksPointer { get; set; } = true;
}
