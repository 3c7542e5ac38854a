namespace Morvane.Controller;

/// <summary>The battle quests hear the deeds of the battle as they happen in the model.</summary>
public interface IBattleQuestTracker
{
    void OnDestruction(int id);

    void OnTakeDamage(int id, int amount, bool isCritical);

    void OnSkillUse(int unitId, int skillId);

    void OnTakeHeal(int id, int amount);

    void OnApplyBuff(int unitId, int buffId);
}

/// <summary>After every destruction: has a side run out of units, so the end of the battle is to be shown.</summary>
public interface IGameEndCheck
{
    void CheckGameEnd(int id);
}
