namespace Morvane.Controller;

/// <summary>What the quest tracker asks the battle about an entity; the data bridge answers it.</summary>
public interface IBattleQuestQueries
{
    /// <summary>The owner side of a unit; -1 for anything that is not a unit.</summary>
    int GetPlayerID(int id);

    bool IsSomeoneAliveBy(int playerID);

    bool IsUnit(int id);

    bool IsObstacle(int id);

    /// <summary>The <see cref="Morvane.Model.Battle.DamageSource"/> number last recorded on the entity; 0 when none.</summary>
    int LastDamageSource(int id);

    /// <summary>The health the entity's last hit took from it, overkill left out.</summary>
    int LastHealthLost(int id);

    /// <summary>The health the unit's last heal gave back, nothing beyond its maximum.</summary>
    int LastHealthGained(int id);
}
