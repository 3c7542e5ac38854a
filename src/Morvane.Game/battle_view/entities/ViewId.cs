using Morvane.Engine.Objects;

namespace Morvane.View.Battle;

/// <summary>The battle entity an entity view shows, and the side it was created for.</summary>
public sealed class ViewId : Component
{
    public int Id { get; private set; }

    public int PlayerId { get; private set; }

    public ViewId Init(int id, int playerId)
    {
        Id = id;
        PlayerId = playerId;
        return this;
    }
}
