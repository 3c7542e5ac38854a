using System.Numerics;

namespace Morvane.Engine.Animation;

public enum ClipKind
{
    /// <summary>The local position (the anchored position, X and Y, for interface objects).</summary>
    Move,
    /// <summary>The local scale.</summary>
    Scale,
    /// <summary>The opacity: X of From and To, in [0, 1].</summary>
    Fade,
}

/// <summary>A named change of one property of an object from one value to another over a length in seconds.</summary>
public sealed record AnimationClip(string Name, ClipKind Kind, Vector3 From, Vector3 To, float Length, Easing Easing = Easing.Smooth)
{
    public static AnimationClip Move(string name, Vector3 from, Vector3 to, float length) => new(name, ClipKind.Move, from, to, length);

    public static AnimationClip Scale(string name, Vector3 from, Vector3 to, float length) => new(name, ClipKind.Scale, from, to, length);

    public static AnimationClip Fade(string name, float from, float to, float length) => new(name, ClipKind.Fade, new Vector3(from, 0f, 0f), new Vector3(to, 0f, 0f), length);

    /// <summary>The value at a fraction of the clip in [0, 1].</summary>
    public Vector3 ValueAt(float fraction)
    {
        return Vector3.Lerp(From, To, Easings.Apply(Easing, fraction));
    }
}
