namespace Morvane.Engine.Animation;

/// <summary>How a change spreads over its length.</summary>
public enum Easing
{
    Linear,
    /// <summary>Slow at both ends.</summary>
    Smooth,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    /// <summary>Overshoots a little and settles: popups and cards landing.</summary>
    OutBack,
}

public static class Easings
{
    private const float BACK = 1.70158f;

    /// <summary>The eased fraction of a fraction in [0, 1] (clamped); every easing maps 0 to 0 and 1 to 1.</summary>
    public static float Apply(Easing easing, float fraction)
    {
        var t = Math.Clamp(fraction, 0f, 1f);
        return easing switch
        {
            Easing.Smooth => t * t * (3f - 2f * t),
            Easing.InQuad => t * t,
            Easing.OutQuad => 1f - (1f - t) * (1f - t),
            Easing.InOutQuad => t < 0.5f ? 2f * t * t : 1f - 2f * (1f - t) * (1f - t),
            Easing.InCubic => t * t * t,
            Easing.OutCubic => 1f - (1f - t) * (1f - t) * (1f - t),
            Easing.OutBack => 1f + (BACK + 1f) * MathF.Pow(t - 1f, 3f) + BACK * MathF.Pow(t - 1f, 2f),
            _ => t,
        };
    }
}
