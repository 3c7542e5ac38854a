using Morvane.Engine.Objects;
using Morvane.Platform;

namespace Morvane.Engine.Animation;

/// <summary>
/// A small state machine over an object's clips: states, transitions fired by triggers, bool flags or the
/// end of a state, and hooks when a state is left. A trigger stays set until a transition uses it. At most
/// one transition is taken per frame: first those of the current state, then those from any state.
/// </summary>
public sealed class AnimationController : Component, IAnimated
{
    private readonly Dictionary<string, AnimationState> states = [];
    private readonly List<AnimationTransition> fromAnyState = [];
    private readonly HashSet<string> triggers = [];
    private readonly Dictionary<string, bool> flags = [];
    private string? defaultState;
    private AnimationState? current;

    /// <summary>The state the controller is in; none before its first frame.</summary>
    public string? CurrentState => current?.Name;

    public float TimeInState { get; private set; }

    public event Action<string>? StateEntered;

    public event Action<string>? StateExited;

    /// <summary>Adds a state; the first one added is where the controller starts.</summary>
    public AnimationState AddState(string name, string? clip = null, float length = 0f)
    {
        var state = new AnimationState(name, clip, length);
        states[name] = state;
        defaultState ??= name;
        return state;
    }

    /// <summary>Adds a transition from a state, or from every state when <paramref name="from"/> is none.</summary>
    public void AddTransition(string? from, AnimationTransition transition)
    {
        if (from is null)
        {
            fromAnyState.Add(transition);
        }
        else if (states.TryGetValue(from, out var state))
        {
            state.Transitions.Add(transition);
        }
        else
        {
            Services.Log.Warning($"animation transition from unknown state {from} ignored");
        }
    }

    public void AddBehaviour(string state, StateBehaviour behaviour)
    {
        if (states.TryGetValue(state, out var found))
        {
            found.Behaviours.Add(behaviour);
        }
        else
        {
            Services.Log.Warning($"behaviour for unknown animation state {state} ignored");
        }
    }

    /// <summary>Calls <paramref name="hook"/> each time the named state is left.</summary>
    public void AddStateExitHook(string state, Action hook)
    {
        if (states.TryGetValue(state, out var found))
        {
            found.ExitHooks.Add(hook);
        }
        else
        {
            Services.Log.Warning($"exit hook for unknown animation state {state} ignored");
        }
    }

    /// <summary>The first behaviour of type T on any state, or none.</summary>
    public T? GetBehaviour<T>()
        where T : StateBehaviour
    {
        foreach (var state in states.Values)
        {
            foreach (var behaviour in state.Behaviours)
            {
                if (behaviour is T match)
                {
                    return match;
                }
            }
        }

        return null;
    }

    public void SetTrigger(string name) => triggers.Add(name);

    public void ResetTrigger(string name) => triggers.Remove(name);

    public bool IsTriggerSet(string name) => triggers.Contains(name);

    public void SetFlag(string name, bool value) => flags[name] = value;

    public bool GetFlag(string name) => flags.GetValueOrDefault(name);

    void IAnimated.Animate(float realDelta)
    {
        if (current is null)
        {
            if (defaultState is null)
            {
                return;
            }

            Enter(states[defaultState]);
        }

        TimeInState += Clock.DeltaTime;
        if ((FindTransition(current!.Transitions) ?? FindTransition(fromAnyState)) is { } taken)
        {
            if (states.TryGetValue(taken.To, out var target))
            {
                Leave();
                Enter(target);
            }
            else
            {
                Host.Log.Warning($"animation transition to unknown state {taken.To} on {SceneObject.Name}");
            }
        }
    }

    protected override void OnEnable() => Host.Animation.Register(this);

    protected override void OnDisable() => Host.Animation.Unregister(this);

    private AnimationTransition? FindTransition(List<AnimationTransition> transitions)
    {
        foreach (var transition in transitions)
        {
            if (transition.Trigger is { } trigger)
            {
                if (triggers.Remove(trigger))
                {
                    return transition;
                }
            }
            else if (transition.Flag is { } flag)
            {
                if (GetFlag(flag) == transition.FlagValue && current!.Name != transition.To)
                {
                    return transition;
                }
            }
            else if (transition.AtEnd && TimeInState >= current!.Length)
            {
                return transition;
            }
        }

        return null;
    }

    private void Enter(AnimationState state)
    {
        current = state;
        TimeInState = 0f;
        if (state.Clip is { } clipName && SceneObject.GetComponent<ClipPlayer>() is { } player)
        {
            if (player.GetClip(clipName) is { } clip)
            {
                state.Length = clip.Length;
            }

            player.Play(clipName);
        }

        foreach (var behaviour in state.Behaviours)
        {
            behaviour.OnStateEnter(this);
        }

        StateEntered?.Invoke(state.Name);
    }

    private void Leave()
    {
        var state = current!;
        foreach (var behaviour in state.Behaviours)
        {
            behaviour.OnStateExit(this);
        }

        foreach (var hook in state.ExitHooks)
        {
            hook();
        }

        StateExited?.Invoke(state.Name);
    }
}
