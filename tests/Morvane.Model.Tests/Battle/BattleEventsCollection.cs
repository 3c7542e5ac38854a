using Morvane.Model.Battle;

namespace Morvane.Model.Tests.Battle;

/// <summary>Tests that raise or listen to the battle's static events run one after another.</summary>
[CollectionDefinition(NAME, DisableParallelization = true)]
public sealed class BattleEventsCollection
{
    public const string NAME = "BattleEvents";
}

/// <summary>Records every battle event as a short line, in the order raised; unsubscribes on dispose.</summary>
internal sealed class EventRecorder : IDisposable
{
    public List<string> Lines { get; } = new();

    public EventRecorder()
    {
        BattleEntityBase.OnTakeDamage += TakeDamage;
        BattleEntityBase.OnDestroy += Destroy;
        Unit.OnGiveControl += GiveControl;
        Unit.OnTurnStart += TurnStart;
        Unit.OnTurnEnd += TurnEnd;
        Unit.OnTakeHeal += TakeHeal;
        Unit.OnStateChange += StateChange;
        MovenentBehaviour.OnUnitMove += Move;
        Buff.OnApplyBuff += ApplyBuff;
        Buff.OnRemoveBuff += RemoveBuff;
        Buff.OnTick += TickBuff;
        SkillBehaviour.OnUnitSkillUse += SkillUse;
        SkillBehaviour.OnApplySkillTo += ApplySkillTo;
        AttackBehaviour.OnUnitAttack += Attack;
        Spawner.OnSpawn += Spawn;
        Turret.OnTurretAttack += TurretAttack;
    }

    public void Dispose()
    {
        BattleEntityBase.OnTakeDamage -= TakeDamage;
        BattleEntityBase.OnDestroy -= Destroy;
        Unit.OnGiveControl -= GiveControl;
        Unit.OnTurnStart -= TurnStart;
        Unit.OnTurnEnd -= TurnEnd;
        Unit.OnTakeHeal -= TakeHeal;
        Unit.OnStateChange -= StateChange;
        MovenentBehaviour.OnUnitMove -= Move;
        Buff.OnApplyBuff -= ApplyBuff;
        Buff.OnRemoveBuff -= RemoveBuff;
        Buff.OnTick -= TickBuff;
        SkillBehaviour.OnUnitSkillUse -= SkillUse;
        SkillBehaviour.OnApplySkillTo -= ApplySkillTo;
        AttackBehaviour.OnUnitAttack -= Attack;
        Spawner.OnSpawn -= Spawn;
        Turret.OnTurretAttack -= TurretAttack;
    }

    /// <summary>Only the turn starts and ends, in order.</summary>
    public IEnumerable<string> Turns() => Lines.Where(l => l == "end" || l.StartsWith("start ", StringComparison.Ordinal));

    public IEnumerable<string> Starting(string prefix) => Lines.Where(l => l.StartsWith(prefix, StringComparison.Ordinal));

    private void TakeDamage(int id, int amount, bool isCritical, bool isInstant) => Lines.Add($"damage {id} {amount} {isCritical} {isInstant}");
    private void Destroy(int id, bool isInstant) => Lines.Add($"destroy {id} {isInstant}");
    private void GiveControl() => Lines.Add("control");
    private void TurnStart(int id) => Lines.Add($"start {id}");
    private void TurnEnd() => Lines.Add("end");
    private void TakeHeal(int id, int amount) => Lines.Add($"heal {id} {amount}");
    private void StateChange(int id, int kind, bool value) => Lines.Add($"state {id} {kind} {value}");
    private void Move(int id, int x, int y) => Lines.Add($"move {id} {x} {y}");
    private void ApplyBuff(int unitId, int buffId) => Lines.Add($"buff apply {unitId} {buffId}");
    private void RemoveBuff(int unitId, int buffId) => Lines.Add($"buff remove {unitId} {buffId}");
    private void TickBuff(int unitId, int buffId) => Lines.Add($"buff tick {unitId} {buffId}");
    private void SkillUse(int casterId, int skillId) => Lines.Add($"skill use {casterId} {skillId}");
    private void ApplySkillTo(int targetId, int skillId) => Lines.Add($"skill to {targetId} {skillId}");
    private void Attack(int id, int x, int y, int shots) => Lines.Add($"attack {id} {x} {y} {shots}");
    private void Spawn(int id, int kind, int x, int y, int player, int typeId) => Lines.Add($"spawn {id} {kind} {x} {y} {player} {typeId}");
    private void TurretAttack(int id, int x, int y) => Lines.Add($"turret {id} {x} {y}");
}
