using Morvane.Engine.Objects;
using Morvane.Model.Battle;
using Morvane.View.Battle;

namespace Morvane.Controller;

/// <summary>
/// Turns every model event into a step on the view of the entity concerned, and tells the quest tracker
/// and the end check at event time. It only records and queues, so the model's command finishes at once
/// and the presentation catches up afterwards. An entity without a view, or a view without the step, is
/// skipped; the further calls are made all the same. While enabled it listens to the battle events of the
/// thread the game runs on.
/// </summary>
public sealed class ViewEventsController : Component, IBattleEventsListener
{
    private BattleEvents.Subscription? subscription;

    public SkillTargetVisualize? SkillTargetVisualizeRef { get; set; }

    public BuffVisualise? BuffVisualiseRef { get; set; }

    public EntitySpawner? EntitySpawnerRef { get; set; }

    public IGameEndCheck? EndGameVisualizeRef { get; set; }

    public IBattleQuestTracker? BattleQuestTrackerRef { get; set; }

    /// <summary>The model events, in the order they are subscribed; none while disabled.</summary>
    public IEnumerable<string> SubscribedEvents => subscription?.Events ?? [];

    public void OnDestruction(int id, bool isInstant)
    {
        Step<DeathVisualise>(id)?.OnDestruction(id, isInstant);
        EndGameVisualizeRef?.CheckGameEnd(id);
        BattleQuestTrackerRef?.OnDestruction(id);
    }

    public void OnTakeDamage(int id, int amount, bool isCritical, bool isInstant)
    {
        Step<TakeDamageVisualise>(id)?.OnTakeDamage(id, amount, isCritical, isInstant);
        BattleQuestTrackerRef?.OnTakeDamage(id, amount, false);
    }

    public void OnMove(int id, int x, int y) => Step<MovementVisualise>(id)?.OnMove(id, x, y);

    public void OnTurretAttack(int id, int x, int y) => Step<TurretVisualise>(id)?.OnAttack(id, x, y);

    public void OnAttack(int id, int x, int y, int count) => Step<AttackVisualise>(id)?.OnAttack(id, x, y, count);

    public void OnTakeHeal(int id, int amount)
    {
        Step<TakeHealVisualize>(id)?.OnTakeHeal(id, amount);
        BattleQuestTrackerRef?.OnTakeHeal(id, amount);
    }

    public void OnStateChange(int id, int stateNumber, bool val) => Step<StateVisualise>(id)?.OnStateChange(id, stateNumber, val);

    public void OnSkillUse(int unitId, int skillId)
    {
        Step<SkillVisualize>(unitId)?.OnSkillUse(unitId, skillId);
        BattleQuestTrackerRef?.OnSkillUse(unitId, skillId);
    }

    public void OnSkillAply(int targetId, int skillId) => SkillTargetVisualizeRef?.OnSkillAply(targetId, skillId);

    public void OnApplyBuff(int unitId, int buffId)
    {
        BuffVisualiseRef?.OnApply(unitId, buffId);
        BattleQuestTrackerRef?.OnApplyBuff(unitId, buffId);
    }

    public void OnRemoveBuff(int unitId, int buffId) => BuffVisualiseRef?.OnRemove(unitId, buffId);

    public void OnTickBuff(int unitId, int buffId) => BuffVisualiseRef?.OnTick(unitId, buffId);

    public void OnSpawn(int id, int type, int x, int y, int playerId, int typeId) =>
        EntitySpawnerRef?.OnSpawn(id, type, x, y, playerId, typeId);

    protected override void OnEnable() => subscription = BattleEvents.Current.Listen(this);

    protected override void OnDisable()
    {
        subscription?.Dispose();
        subscription = null;
    }

    /// <summary>The step of the named kind on the entity's view; none when there is no view or no such step.</summary>
    private T? Step<T>(int id)
        where T : Visualisation =>
        EntitySpawnerRef?.GetBy(id)?.GetComponent<T>();
}
