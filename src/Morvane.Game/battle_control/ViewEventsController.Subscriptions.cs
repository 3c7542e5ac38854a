/*
 * Pairs the battle model's static events with this controller's handlers, which pass them on to
 * the views, the spawner and the quest tracker. An entry holds the event's name, an action that
 * attaches the handler and one that detaches it. Building the list attaches nothing; that happens
 * when an entry's first action runs.
 */
using Morvane.Model.Battle;

namespace Morvane.Controller;

public sealed partial class ViewEventsController
{
    /// <summary>
    /// Because the events are static, an attached handler keeps this controller alive and called
    /// until it is detached. Detaching needs no stored delegate: two made from the same method on
    /// the same controller compare equal. Attaching twice runs the handler twice per event, and one
    /// detach removes one of them.
    /// </summary>
    private List<ModelEventSubscription> BuildSubscriptions() =>
    [
        new(nameof(BattleEntityBase.OnDestroy), () => BattleEntityBase.OnDestroy += OnDestruction, () => BattleEntityBase.OnDestroy -= OnDestruction),
        new(nameof(BattleEntityBase.OnTakeDamage), () => BattleEntityBase.OnTakeDamage += OnTakeDamage, () => BattleEntityBase.OnTakeDamage -= OnTakeDamage),
        new(nameof(Turret.OnTurretAttack), () => Turret.OnTurretAttack += OnTurretAttack, () => Turret.OnTurretAttack -= OnTurretAttack),
        new(nameof(SkillBehaviour.OnApplySkillTo), () => SkillBehaviour.OnApplySkillTo += OnSkillAply, () => SkillBehaviour.OnApplySkillTo -= OnSkillAply),
        new(nameof(MovenentBehaviour.OnUnitMove), () => MovenentBehaviour.OnUnitMove += OnMove, () => MovenentBehaviour.OnUnitMove -= OnMove),
        new(nameof(AttackBehaviour.OnUnitAttack), () => AttackBehaviour.OnUnitAttack += OnAttack, () => AttackBehaviour.OnUnitAttack -= OnAttack),
        new(nameof(Unit.OnTakeHeal), () => Unit.OnTakeHeal += OnTakeHeal, () => Unit.OnTakeHeal -= OnTakeHeal),
        new(nameof(Unit.OnStateChange), () => Unit.OnStateChange += OnStateChange, () => Unit.OnStateChange -= OnStateChange),
        new(nameof(SkillBehaviour.OnUnitSkillUse), () => SkillBehaviour.OnUnitSkillUse += OnSkillUse, () => SkillBehaviour.OnUnitSkillUse -= OnSkillUse),
        new(nameof(Buff.OnApplyBuff), () => Buff.OnApplyBuff += OnApplyBuff, () => Buff.OnApplyBuff -= OnApplyBuff),
        new(nameof(Buff.OnRemoveBuff), () => Buff.OnRemoveBuff += OnRemoveBuff, () => Buff.OnRemoveBuff -= OnRemoveBuff),
        new(nameof(Buff.OnTick), () => Buff.OnTick += OnTickBuff, () => Buff.OnTick -= OnTickBuff),
        new(nameof(Spawner.OnSpawn), () => Spawner.OnSpawn += OnSpawn, () => Spawner.OnSpawn -= OnSpawn),
    ];
}
