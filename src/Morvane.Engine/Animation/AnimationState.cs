namespace Morvane.Engine.Animation;

/// <summary>Code attached to a state of an animation controller, told when the state is entered and left.</summary>
public abstract class StateBehaviour
{
    public virtual void OnStateEnter(AnimationController controller)
    {
    }

    public virtual void OnStateExit(AnimationController controller)
    {
    }
}

/// <summary>A way out of a state: by a trigger, by a flag's value, or when the state's time is over.</summary>
public sealed record AnimationTransition(string To, string? Trigger = null, string? Flag = null, bool FlagValue = true, bool AtEnd = false);

/// <summary>One state of a controller: the clip it plays (on the object's clip player), how long it lasts, its ways out and behaviours.</summary>
public sealed class AnimationState
{
    internal AnimationState(string name, string? clip, float length)
    {
        Name = name;
        Clip = clip;
        Length = length;
    }

    public string Name { get; }

    public string? Clip { get; }

    /// <summary>Seconds the state lasts for its at-end transitions; the clip's length when it has one.</summary>
    public float Length { get; internal set; }

    public List<AnimationTransition> Transitions { get; } = [];

    public List<StateBehaviour> Behaviours { get; } = [];

    internal List<Action> ExitHooks { get; } = [];
}
