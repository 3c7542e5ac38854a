using Morvane.Engine.Sequences;
using Morvane.Platform;

namespace Morvane.Engine.Objects;

/// <summary>
/// Brings every component into the state its object and switch ask for, calling the callbacks in order,
/// and runs the start and update phase of a frame. Inside a batch (a scene being built) the callbacks wait
/// until the batch ends, so builders can fill in fields before anything wakes.
/// </summary>
internal sealed class ComponentLifecycle(ILog log, Scheduler scheduler)
{
    private readonly List<Component> pendingStart = [];
    private readonly List<Component> updating = [];
    private readonly List<Component> deferred = [];
    private readonly List<Component> lateUpdating = [];
    private int batchDepth;

    /// <summary>When false, an exception in a callback propagates (tests that want to see it); otherwise it is logged.</summary>
    public bool CatchExceptions { get; set; } = true;

    public void BeginBatch() => batchDepth++;

    public void EndBatch()
    {
        if (--batchDepth > 0)
        {
            return;
        }

        for (var i = 0; i < deferred.Count; i++)
        {
            Sync(deferred[i]);
        }

        deferred.Clear();
    }

    public void Refresh(Component component)
    {
        if (batchDepth > 0)
        {
            deferred.Add(component);
            return;
        }

        Sync(component);
    }

    public void Destroy(Component component)
    {
        if (component.IsDestroyed)
        {
            return;
        }

        component.IsDestroyed = true;
        if (component.IsEnabledNow)
        {
            component.IsEnabledNow = false;
            scheduler.StopAll(component);
            Run(component, "OnDisable", static c => c.RunDisable());
        }

        scheduler.CancelOwned(component);
        if (component.HasWoken)
        {
            Run(component, "OnDestroy", static c => c.RunDestroy());
        }
    }

    /// <summary>The start and update phase: pending starts first, then one update of every started, running component.</summary>
    public void StartAndUpdate()
    {
        for (var i = 0; i < pendingStart.Count; i++)
        {
            var component = pendingStart[i];
            component.IsStartPending = false;
            if (!component.IsEnabledNow || component.IsDestroyed)
            {
                continue;
            }

            component.HasStarted = true;
            updating.Add(component);
            lateUpdating.Add(component);

            Run(component, "OnStart", static c => c.RunStart());
        }

        pendingStart.Clear();

        // Components started during this loop get their first update next frame.
        var count = updating.Count;
        var anyDestroyed = false;
        for (var i = 0; i < count; i++)
        {
            var component = updating[i];
            if (component.IsDestroyed)
            {
                anyDestroyed = true;
            }
            else if (component.IsEnabledNow)
            {
                Run(component, "OnUpdate", static c => c.RunUpdate());
            }
        }

        if (anyDestroyed)
        {
            updating.RemoveAll(static c => c.IsDestroyed);
        }
    }

    /// <summary>Components walked by the late phase: those started whose late update has not shown itself empty.</summary>
    internal int LateUpdatingCount => lateUpdating.Count;

    /// <summary>
    /// The late phase: one late update of every started, running component that has one. Most components have
    /// none: the first call of the empty base callback marks them, and the phase stops walking them.
    /// </summary>
    public void LateUpdate()
    {
        var count = lateUpdating.Count;
        var anyDropped = false;
        for (var i = 0; i < count; i++)
        {
            var component = lateUpdating[i];
            if (component.IsEnabledNow && !component.IsDestroyed)
            {
                Run(component, "OnLateUpdate", static c => c.RunLateUpdate());
            }

            anyDropped |= component.IsDestroyed || component.HasNoLateUpdate;
        }

        if (anyDropped)
        {
            lateUpdating.RemoveAll(static c => c.IsDestroyed || c.HasNoLateUpdate);
        }
    }

    private void Sync(Component component)
    {
        if (component.IsDestroyed)
        {
            return;
        }

        var sceneObject = component.SceneObject;
        if (sceneObject.ActiveInHierarchy && !component.HasWoken)
        {
            component.HasWoken = true;
            Run(component, "OnWake", static c => c.RunWake());
        }

        var shouldRun = !component.IsDestroyed && sceneObject.ActiveInHierarchy && component.Enabled;
        if (shouldRun && !component.IsEnabledNow)
        {
            component.IsEnabledNow = true;
            if (!component.HasStarted && !component.IsStartPending)
            {
                component.IsStartPending = true;
                pendingStart.Add(component);
            }

            Run(component, "OnEnable", static c => c.RunEnable());
        }
        else if (!shouldRun && component.IsEnabledNow)
        {
            component.IsEnabledNow = false;
            scheduler.StopAll(component);
            Run(component, "OnDisable", static c => c.RunDisable());
        }
    }

    private void Run(Component component, string callback, Action<Component> call)
    {
        if (!CatchExceptions)
        {
            call(component);
            return;
        }

        try
        {
            call(component);
        }
        catch (Exception exception)
        {
            log.Error($"{component.GetType().Name}.{callback} on {component.SceneObject.Name} failed: {exception}");
        }
    }
}
