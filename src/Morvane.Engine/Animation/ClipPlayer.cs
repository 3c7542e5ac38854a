using System.Numerics;
using Morvane.Engine.Interface;
using Morvane.Engine.Objects;
using Morvane.Engine.World;

namespace Morvane.Engine.Animation;

/// <summary>
/// The animation driver of one object: plays its named clips forward from the start or backward from the
/// end, in game time unless <see cref="UseRealTime"/> is set. Fades act on the object's canvas group
/// (added when missing) for interface objects, on its mesh renderers' colours otherwise.
/// </summary>
public sealed class ClipPlayer : Component, IAnimated
{
    private readonly Dictionary<string, AnimationClip> clips = [];
    private AnimationClip? playing;
    private float elapsed;
    private bool backward;

    public bool UseRealTime { get; set; }

    public bool IsPlaying => playing is not null;

    /// <summary>The clip being played, or none.</summary>
    public string? CurrentClip => playing?.Name;

    /// <summary>Raised with the clip's name when it reaches its end (the start, when played backward).</summary>
    public event Action<string>? Finished;

    public ClipPlayer AddClip(AnimationClip clip)
    {
        clips[clip.Name] = clip;
        return this;
    }

    public bool HasClip(string name) => clips.ContainsKey(name);

    public AnimationClip? GetClip(string name) => clips.GetValueOrDefault(name);

    /// <summary>Plays a clip from its start to its end; an unknown name is logged and plays nothing.</summary>
    public bool Play(string name) => Start(name, reverse: false);

    /// <summary>Plays a clip from its end back to its start.</summary>
    public bool PlayBackward(string name) => Start(name, reverse: true);

    /// <summary>Stops where it is, without <see cref="Finished"/>.</summary>
    public void Stop() => playing = null;

    void IAnimated.Animate(float gameDelta, float realDelta)
    {
        if (playing is not { } clip)
        {
            return;
        }

        elapsed += UseRealTime ? realDelta : gameDelta;
        var done = clip.Length <= 0f || elapsed >= clip.Length;
        Apply(clip, done ? 1f : elapsed / clip.Length);
        if (done)
        {
            playing = null;
            Finished?.Invoke(clip.Name);
        }
    }

    protected override void OnEnable() => Host.Animation.Register(this);

    protected override void OnDisable() => Host.Animation.Unregister(this);

    private bool Start(string name, bool reverse)
    {
        if (!clips.TryGetValue(name, out var clip))
        {
            Host.Log.Warning($"no animation clip {name} on {SceneObject.Name}");
            return false;
        }

        playing = clip;
        backward = reverse;
        elapsed = 0f;
        Apply(clip, 0f);
        return true;
    }

    private void Apply(AnimationClip clip, float progress)
    {
        var value = clip.ValueAt(backward ? 1f - progress : progress);
        switch (clip.Kind)
        {
            case ClipKind.Move when RectTransform is { } rect:
                rect.AnchoredPosition = new Vector2(value.X, value.Y);
                break;
            case ClipKind.Move:
                Transform.LocalPosition = value;
                break;
            case ClipKind.Scale:
                Transform.LocalScale = value;
                break;
            case ClipKind.Fade:
                Fade(value.X);
                break;
        }
    }

    private void Fade(float alpha)
    {
        if (SceneObject.IsInterface)
        {
            var group = SceneObject.GetComponent<CanvasGroup>() ?? SceneObject.AddComponent<CanvasGroup>();
            group.Alpha = alpha;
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
