using Morvane.App.Content;
using Morvane.Model;
using Morvane.Model.Battle;

namespace Morvane.Controller;

/// <summary>
/// Advances the quests assigned to each kind of battle deed. The quests are the profile's own objects,
/// so a pending quest moves on directly and is saved with the quests after the battle.
/// </summary>
public sealed class BattleQuestTracker : IBattleQuestTracker
{
    /// <summary>
    /// Null until Init; the handlers go through Queries instead of reading it directly.
    /// </summary>
    private IBattleQuestQueries? data;
    public int PlayerId;
    public int EnemyId;
    public Quest[] Victory = [];
    public Quest[] Play = [];
    public Quest[] KillEnemy = [];
    public Quest[] KillObstacle = [];
    public Quest? KillByMine;
    public Quest? KillBySummon;
    public Quest? DealDamage;
    public Quest? DealDamageByMine;
    public Quest? DealDamageByAbility;
    public Quest? UseAnyAbility;
    public QuestUseAbility[] AbilityUses = [];
    public Quest? Heal;
    public Quest[] ApplyBuffsAtEnemy = [];
    public Quest[] ApplyBuffsAtAlly = [];

    // The end of a battle counts once, however many destructions follow the one that emptied a side.
    private bool endCounted;

    /// <summary>The quests each deed advances, as the battle scene's content assigns them.</summary>
    public static BattleQuestTracker AssignedFrom(BattleQuestAssignments quests) => new()
    {
        Victory = [.. quests.Victory],
        Play = [.. quests.Play],
        KillEnemy = [.. quests.KillEnemy],
        KillObstacle = [.. quests.KillObstacle],
        KillByMine = quests.KillByMine,
        KillBySummon = quests.KillBySummon,
        DealDamage = quests.DealDamage,
        DealDamageByMine = quests.DealDamageByMine,
        DealDamageByAbility = quests.DealDamageByAbility,
        UseAnyAbility = quests.UseAnyAbility,
        AbilityUses = [.. quests.AbilityUses.OfType<QuestUseAbility>()],
        Heal = quests.Heal,
        ApplyBuffsAtEnemy = [.. quests.ApplyBuffsAtEnemy],
        ApplyBuffsAtAlly = [.. quests.ApplyBuffsAtAlly],
    };

    /// <summary>
    /// Wraps the bridge in an adapter, so both overloads end in the same setup.
    /// </summary>
    public void Init(DataTransfer d, int playerId, int enemyId) => Init(new BridgeQueries(d), playerId, enemyId);

    public void Init(IBattleQuestQueries d, int playerId, int enemyId)
    {
        data = d;
        PlayerId = playerId;
        EnemyId = enemyId;
        // Cleared here so that a tracker initialised again can count the end of the next battle.
        endCounted = false;
    }

    /// <summary>
    /// The queries are asked about the id during this call, so the model must still know the
    /// destroyed object's owner, kind and last damage source.
    /// </summary>
    public void OnDestruction(int id)
    {
        var queries = Queries;
        var enemyGone = !queries.IsSomeoneAliveBy(EnemyId);
        var playerStands = queries.IsSomeoneAliveBy(PlayerId);
        // The end is reached when either side has nobody alive. Enemy gone and player standing
        // advances Victory and Play; player gone, with or without the enemy, advances Play alone.
        if (!endCounted && (enemyGone || !playerStands))
        {
            endCounted = true;
            // Both sides gone at once is a defeat, so it wins no victory quest.
            if (enemyGone && playerStands)
            {
                Advance(Victory);
            }

            Advance(Play);
        }

        var ofEnemy = queries.GetPlayerID(id) == EnemyId;
        if (ofEnemy && queries.IsUnit(id))
        {
            Advance(KillEnemy);
        }

        // Obstacles count whoever owns them, so this check stands before the return for objects
        // that are not the enemy's.
        if (queries.IsObstacle(id))
        {
            Advance(KillObstacle);
        }

        if (!ofEnemy)
        {
            return;
        }

        // The source of the last damage decides who gets the kill; any other source advances
        // neither quest.
        switch (SourceOf(id))
        {
            case DamageSource.mine:
                KillByMine?.GetSome();
                break;
            case DamageSource.turret or DamageSource.drone:
                KillBySummon?.GetSome();
                break;
        }
    }

    /// <summary>The health the hit took counts, not the amount asked for: a finishing blow's overkill is no damage dealt.</summary>
    public void OnTakeDamage(int id, int amount, bool isCritical)
    {
        if (Queries.GetPlayerID(id) != EnemyId)
        {
            return;
        }

        amount = Math.Min(amount, Queries.LastHealthLost(id));
        DealDamage?.GetSome(amount);
        switch (SourceOf(id))
        {
            case DamageSource.ability:
                DealDamageByAbility?.GetSome(amount);
                break;
            case DamageSource.mine:
                DealDamageByMine?.GetSome(amount);
                break;
        }
    }

    public void OnSkillUse(int unitId, int skillId)
    {
        if (Queries.GetPlayerID(unitId) != PlayerId)
        {
            return;
        }

        UseAnyAbility?.GetSome();
        foreach (var quest in AbilityUses)
        {
            // A quest with no assigned skill matches nothing and is passed over.
            if (quest.AssignedSkill is { } skill && skill.Id == skillId)
            {
                quest.GetSome();
            }
        }
    }

    /// <summary>The health the heal gave back counts: healing a unit already at its maximum heals nothing.</summary>
    public void OnTakeHeal(int id, int amount)
    {
        if (Queries.GetPlayerID(id) == PlayerId)
        {
            Heal?.GetSome(Math.Min(amount, Queries.LastHealthGained(id)));
        }
    }

    /// <summary>The buff's identifier does not choose among the quests: every one of the side advances.</summary>
    public void OnApplyBuff(int unitId, int buffId)
    {
        // A unit owned by neither side advances nothing.
        var owner = Queries.GetPlayerID(unitId);
        if (owner == EnemyId)
        {
            Advance(ApplyBuffsAtEnemy);
        }
        else if (owner == PlayerId)
        {
            Advance(ApplyBuffsAtAlly);
        }
    }

    private IBattleQuestQueries Queries =>
        data ?? throw new InvalidOperationException("the battle quest tracker is used before Init");

    /// <summary>
    /// The cast does not check its value, so a number without a named source simply matches no case
    /// in the switches.
    /// </summary>
    private DamageSource SourceOf(int id) => (DamageSource)Queries.LastDamageSource(id);

    /// <summary>
    /// Each quest gets one GetSome call per place in the list; an empty list does nothing.
    /// </summary>
    private static void Advance(IEnumerable<Quest> quests)
    {
        foreach (var quest in quests)
        {
            quest.GetSome();
        }
    }

    private sealed class BridgeQueries(DataTransfer bridge) : IBattleQuestQueries
    {
        public int GetPlayerID(int id) => bridge.GetPlayerID(id);

        public bool IsSomeoneAliveBy(int playerID) => bridge.IsSomeoneAliveBy(playerID);

        public bool IsUnit(int id) => bridge.IsUnit(id);

        public bool IsObstacle(int id) => bridge.IsObstacle(id);

        public int LastDamageSource(int id) => bridge.LastDamageSource(id);

        public int LastHealthLost(int id) => bridge.LastHealthLost(id);

        public int LastHealthGained(int id) => bridge.LastHealthGained(id);
    }
}
