using Morvane.Engine.Objects;

namespace Morvane.View.Battle;

/// <summary>
/// One kind of replayed step: it records an event's arguments, puts itself into the battle's queue and,
/// when the queue reaches it, plays its oldest record. The queue waits <see cref="Length"/> seconds of game
/// time after starting it, whether or not the started animation has finished.
/// </summary>
public class Visualisation : Component
{
    private BattleViewContext? context;
    private bool contextMissingLogged;

    /// <summary>Seconds of game time the queue gives this step.</summary>
    public float Length { get; set; }

    /// <summary>
    /// The scene's presentation services, resolved on first use (the battle's scene provides them). Steps run inside the model's commands, so a
    /// scene built without them logs once and shows nothing rather than failing the command.
    /// </summary>
    protected BattleViewContext? Context
    {
        get
        {
            context ??= Resolve<BattleViewContext>();
            if (context is null && !contextMissingLogged)
            {
                contextMissingLogged = true;
                Host.Log.Error($"{GetType().Name} on {SceneObject.Name} found no battle view context in the scene");
            }

            return context;
        }
    }

    public virtual void AddToQueue() => Context?.QueueOrNone?.AddInQueue(this, Length);

    public virtual void AddToQueueInstant() => Context?.QueueOrNone?.AddInQueue(this, 0f);

    public virtual void Visualise()
    {
    }

    /// <summary>The id on this step's entity view, or none for a scene-wide step.</summary>
    protected ViewId? OwnViewId => SceneObject.GetComponentInParent<ViewId>();

    /// <summary>Per-entity steps hear every entity's events and keep only their own.</summary>
    protected bool IsOwnedBy(int id) => OwnViewId is { } viewId && viewId.Id == id;
}
