using Morvane.Engine.Sequences;
using Morvane.Engine.Timing;

namespace Morvane.Engine.Objects;

/// <summary>
/// A piece of behaviour on a scene object. Callbacks, in order: <see cref="OnWake"/> once, when the object is
/// first active; <see cref="OnEnable"/> each time it becomes active and enabled; <see cref="OnStart"/> once,
/// before its first <see cref="OnUpdate"/>; <see cref="OnUpdate"/> every frame while active and enabled;
/// <see cref="OnLateUpdate"/> every frame after animation, for what follows other objects;
/// <see cref="OnDisable"/> when it stops being active and enabled (its sequences stop with it);
/// <see cref="OnDestroy"/> once when destroyed, after <see cref="OnDisable"/>, for components that woke.
/// </summary>
public abstract class Component
{
    private SceneObject? owner;
    private bool enabled = true;

    /// <summary>The object this component belongs to.</summary>
    public SceneObject SceneObject => owner ?? throw new InvalidOperationException($"{GetType().Name} is not on a scene object");

    public Transform Transform => SceneObject.Transform;

    public RectTransform? RectTransform => SceneObject.RectTransform;

    public GameHost Host => SceneObject.Host;

    /// <summary>The clock of this component's subtree (see <see cref="SceneObject.Clock"/>).</summary>
    public IClock Clock => SceneObject.Clock;

    /// <summary>The component's own switch; it runs only while enabled and its object is active in the hierarchy.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }

            enabled = value;
            if (owner is not null)
            {
                Host.Interface.MarkChanged();
                Host.Lifecycle.Refresh(this);
            }
        }
    }

    public bool IsActiveAndEnabled => IsEnabledNow;

    public bool IsDestroyed { get; internal set; }

    internal bool IsAttached => owner is not null;

    internal bool HasWoken { get; set; }

    internal bool IsEnabledNow { get; set; }

    internal bool HasStarted { get; set; }

    internal bool IsStartPending { get; set; }

    /// <summary>Set by the base late update when it runs: the component has none of its own.</summary>
    internal bool HasNoLateUpdate { get; private set; }

    internal bool MayOwnSequences { get; set; }

    internal bool MayOwnDelayedCalls { get; set; }

    /// <summary>The service of type T provided to this component's object (see <see cref="SceneObject.Resolve{T}"/>).</summary>
    public T? Resolve<T>()
        where T : class => SceneObject.Resolve<T>();

    /// <summary>Starts a sequence on this component's clock; it first runs up to its first wait right now.</summary>
    public SequenceHandle StartSequence(IEnumerator<Wait> steps) => Host.Scheduler.Start(this, steps);

    public void StopSequence(SequenceHandle? handle) => handle?.Stop();

    public void StopAllSequences()
    {
        if (owner is not null)
        {
            Host.Scheduler.StopAll(this);
        }
    }

    /// <summary>Calls <paramref name="action"/> once after a delay; cancelled with the handle or when this component is destroyed.</summary>
    public DelayedCall CallAfter(float seconds, Action action, TimeKind time = TimeKind.Game) =>
        Host.Scheduler.CallAfter(seconds, action, time, this);

    /// <summary>For a property that shapes the interface's layout: the next layout is due.</summary>
    protected void Relayout()
    {
        if (owner is not null)
        {
            Host.Interface.MarkChanged();
        }
    }

    /// <summary>Destroys this component alone (disable and destroy callbacks first).</summary>
    public void DestroySelf()
    {
        if (owner is not null)
        {
            Host.Interface.MarkChanged();
            Host.Lifecycle.Destroy(this);
        }
    }

    internal void Attach(SceneObject sceneObject) => owner = sceneObject;

    internal void RunWake() => OnWake();

    internal void RunEnable() => OnEnable();

    internal void RunStart() => OnStart();

    internal void RunUpdate() => OnUpdate();

    internal void RunLateUpdate() => OnLateUpdate();

    internal void RunDisable() => OnDisable();

    internal void RunDestroy() => OnDestroy();

    protected virtual void OnWake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void OnStart()
    {
    }

    protected virtual void OnUpdate()
    {
    }

    /// <summary>
    /// Runs after the animation phase, so what follows a moving object (a label over a unit) is where it is in this
    /// frame. An override does not call this base: it marks the component as having no late update.
    /// </summary>
    protected virtual void OnLateUpdate() => HasNoLateUpdate = true;

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }
}
