using System.Numerics;
using Morvane.Engine.Objects;

namespace Morvane.Engine.Animation;

/// <summary>
/// Named clips of one object, played as tweens on the object's clock: forward from the start or backward
/// from the end. One clip plays at a time; starting another stops the one playing.
/// </summary>
public sealed class ClipPlayer : Component
{
    private readonly Dictionary<string, AnimationClip> clips = [];
    private Tween? playing;
    private string? playingName;

    public bool IsPlaying => playing is { IsActive: true };

    /// <summary>The clip being played, or none.</summary>
    public string? CurrentClip => IsPlaying ? playingName : null;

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
    public void Stop() => playing?.Stop();

    private bool Start(string name, bool reverse)
    {
        if (!clips.TryGetValue(name, out var clip))
        {
            Host.Log.Warning($"no animation clip {name} on {SceneObject.Name}");
            return false;
        }

        Stop();
        var (from, to) = reverse ? (clip.To, clip.From) : (clip.From, clip.To);
        var tweens = SceneObject.Tweens();

        // The clip shows its first value at once, as it starts, not a frame later.
        tweens.Snap(TweenTo(tweens, clip.Kind, from, 0f));
        playing = TweenTo(tweens, clip.Kind, to, clip.Length).Ease(clip.Easing).OnComplete(() => Finished?.Invoke(name));
        playingName = name;
        return true;
    }

    private static Tween TweenTo(Tweener tweens, ClipKind kind, Vector3 value, float seconds) => kind switch
    {
        ClipKind.Move => tweens.MoveTo(value, seconds),
        ClipKind.Scale => tweens.ScaleTo(value, seconds),
        _ => tweens.FadeTo(value.X, seconds),
    };
}
