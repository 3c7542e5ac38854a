namespace Morvane.Model.Battle;

/// <summary>The highlight kind of an action: 0 none, 1 movement, 2 harmful, 3 helpful, 4 summon.</summary>
public interface IBehaviourType
{
    int GetBehaviourType();
}
