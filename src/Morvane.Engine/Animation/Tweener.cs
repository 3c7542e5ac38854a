using System.Numerics;
using Morvane.Engine.Interface;
using Morvane.Engine.Objects;
using Morvane.Engine.World;

namespace Morvane.Engine.Animation;

/// <summary>
/// The tweens of one object, advanced in the animation phase on the object's clock. Tweens of different
/// properties run side by side; a new one of the same property replaces the running one when it starts.
/// Interface objects move their anchored position and fade through their canvas group; world objects move
/// their local position and fade and colour their mesh renderers.
/// </summary>
public sealed class Tweener : Component, IAnimated
{
    private readonly List<Tween> tweens = [];

    /// <summary>Tweens running or waiting on this object.</summary>
    public int ActiveCount => tweens.Count(static t => t.IsActive);

    /// <summary>To a local position (world objects), or an anchored position given as X and Y (interface objects).</summary>
    public Tween MoveTo(Vector3 target, float seconds) => SceneObject.IsInterface
        ? MoveTo(new Vector2(target.X, target.Y), seconds)
        : Add(new ValueTween<Vector3>(this, TweenProperty.Position, seconds, () => Transform.LocalPosition, v => Transform.LocalPosition = v, target, Vector3.Lerp));

    /// <summary>To an anchored position (interface objects).</summary>
    public Tween MoveTo(Vector2 target, float seconds)
    {
        var rect = RectTransform ?? throw new InvalidOperationException($"{SceneObject.Name} has no rectangle to move in two dimensions");
        return Add(new ValueTween<Vector2>(this, TweenProperty.Position, seconds, () => rect.AnchoredPosition, v => rect.AnchoredPosition = v, target, Vector2.Lerp));
    }

    public Tween RotateTo(Quaternion target, float seconds) =>
        Add(new ValueTween<Quaternion>(this, TweenProperty.Rotation, seconds, () => Transform.LocalRotation, v => Transform.LocalRotation = v, target, Quaternion.Slerp));

    public Tween ScaleTo(Vector3 target, float seconds) =>
        Add(new ValueTween<Vector3>(this, TweenProperty.Scale, seconds, () => Transform.LocalScale, v => Transform.LocalScale = v, target, Vector3.Lerp));

    /// <summary>The colour of the object's graphic, or of its mesh renderers.</summary>
    public Tween ColorTo(Color target, float seconds) =>
        Add(new ValueTween<Color>(this, TweenProperty.Color, seconds, ReadColor, WriteColor, target, Color.Lerp));

    /// <summary>The opacity of the object with everything under it (interface), or of its mesh renderers.</summary>
    public Tween FadeTo(float target, float seconds) =>
        Add(new ValueTween<float>(this, TweenProperty.Alpha, seconds, ReadAlpha, WriteAlpha, Math.Clamp(target, 0f, 1f), Lerp));

    /// <summary>A value of one's own from <paramref name="from"/> to <paramref name="to"/>, handed to <paramref name="apply"/> every frame.</summary>
    public Tween Value(float from, float to, float seconds, Action<float> apply) =>
        Add(new ValueTween<float>(this, TweenProperty.Custom, seconds, () => from, apply, to, Lerp) { FixedStart = from, HasFixedStart = true });

    /// <summary>Stops every tween of this object where it is.</summary>
    public void StopAll()
    {
        foreach (var tween in tweens)
        {
            tween.Stop();
        }
    }

    void IAnimated.Animate(float realDelta)
    {
        var delta = Clock.DeltaTime;
        var frame = Host.Time.FrameCount;

        // Index loop: completion calls may start new tweens; those begin with the next frame.
        var count = tweens.Count;
        for (var i = 0; i < count; i++)
        {
            if (tweens[i].SteppedFrame != frame)
            {
                tweens[i].Step(delta, frame);
            }
        }

        tweens.RemoveAll(static t => !t.IsActive);
    }

    /// <summary>Runs a tween of no length to its end at once.</summary>
    internal void Snap(Tween tween) => tween.Step(0f, Host.Time.FrameCount);

    /// <summary>A tween of a property starts: the older one of the same property stops.</summary>
    internal void Replace(Tween starting)
    {
        if (starting.Property == TweenProperty.Custom)
        {
            return;
        }

        foreach (var tween in tweens)
        {
            if (tween != starting && tween.Property == starting.Property && tween.IsActive && !tween.IsChained)
            {
                tween.Stop();
            }
        }
    }

    protected override void OnEnable() => Host.Animation.Register(this);

    protected override void OnDisable() => Host.Animation.Unregister(this);

    private static float Lerp(float from, float to, float t) => from + (to - from) * t;

    private Tween Add(Tween tween)
    {
        // Started this frame: it first moves in the next, like a sequence.
        tween.SteppedFrame = Host.Time.FrameCount;
        tweens.Add(tween);
        return tween;
    }

    private Color ReadColor() =>
        SceneObject.GetComponent<Graphic>()?.Color ?? SceneObject.GetComponent<MeshRenderer>()?.Material.Color ?? Color.White;

    private void WriteColor(Color color)
    {
        if (SceneObject.GetComponent<Graphic>() is { } graphic)
        {
            graphic.Color = color;
            return;
        }

        foreach (var component in SceneObject.Components)
        {
            if (component is MeshRenderer renderer)
            {
                renderer.Material = renderer.Material with { Color = color };
            }
        }
    }

    private float ReadAlpha() => SceneObject.IsInterface
        ? SceneObject.GetComponent<CanvasGroup>()?.Alpha ?? 1f
        : SceneObject.GetComponent<MeshRenderer>()?.Material.Color.A ?? 1f;

    private void WriteAlpha(float alpha)
    {
        if (SceneObject.IsInterface)
        {
            (SceneObject.GetComponent<CanvasGroup>() ?? SceneObject.AddComponent<CanvasGroup>()).Alpha = alpha;
            return;
        }

        foreach (var component in SceneObject.Components)
        {
            if (component is MeshRenderer renderer)
            {
                renderer.Material = renderer.Material with { Color = renderer.Material.Color.WithAlpha(alpha) };
            }
        }
    }
}

public static class TweenerExtensions
{
    /// <summary>The object's tweener, added on first use.</summary>
    public static Tweener Tweens(this SceneObject sceneObject) =>
        sceneObject.GetComponent<Tweener>() ?? sceneObject.AddComponent<Tweener>();
}
