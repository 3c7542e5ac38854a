/*
 * Gives the battle tests a shared way to observe a battle: a collection that keeps them from
 * running in parallel, and a recorder that turns events into text. A test creates the recorder
 * before the action, runs the battle and compares Lines, or a filtered view of it, with literal
 * strings. The wording and field order of the lines are therefore a contract with those tests.
 */
using Morvane.Model.Battle;

namespace Morvane.Model.Tests.Battle;

/// <summary>Tests that raise or listen to the battle's static events run one after another.</summary>
[CollectionDefinition(NAME, DisableParallelization = true)]
public sealed class BattleEventsCollection
{
    /// <summary>
    /// A constant, because attribute arguments must be known at compile time.
    /// </summary>
    public const string NAME = "BattleEvents";
}

/// <summary>Records every battle event as a short line, in the order raised; unsubscribes on dispose.</summary>
internal sealed class EventRecorder : IDisposable, IBattleEventsListener, ITurnEventsListener
{
    private readonly BattleEvents.Subscription subscription;

    /// <summary>
    /// Listens to the events of the thread that creates the recorder, so create it on the thread
    /// that will play the battle.
    /// </summary>
    public EventRecorder() => subscription = BattleEvents.Current.Listen(this);

    /// <summary>
    /// The live list, which a test may clear to drop the events of its setup.
    /// </summary>
    public List<string> Lines { get; } = new();

    public void Dispose() => subscription.Dispose();

    /// <summary>Only the turn starts and ends, in order.</summary>
    public IEnumerable<string> Turns() => Lines.Where(l => l == "end" || l.StartsWith("start ", StringComparison.Ordinal));

    /// <summary>
    /// Evaluated anew at each enumeration, so it reflects lines added or cleared since the call.
    /// End a prefix with a space after an id, or "damage 1" also matches unit 10.
    /// </summary>
    public IEnumerable<string> Starting(string prefix) => Lines.Where(l => l.StartsWith(prefix, StringComparison.Ordinal));

    /// <summary>
    /// Tests search for the critical flag by the spaces around it, so it has to stay between two
    /// other fields.
    /// </summary>
    public void OnTakeDamage(int id, int amount, bool isCritical, bool isInstant) => Lines.Add($"damage {id} {amount} {isCritical} {isInstant}");
    public void OnDestruction(int id, bool isInstant) => Lines.Add($"destroy {id} {isInstant}");
    public void OnGiveControl() => Lines.Add("control");
    public void OnTurnStart(int id) => Lines.Add($"start {id}");
    public void OnTurnEnd() => Lines.Add("end");
    public void OnTakeHeal(int id, int amount) => Lines.Add($"heal {id} {amount}");
    public void OnStateChange(int id, int stateNumber, bool val) => Lines.Add($"state {id} {stateNumber} {val}");
    public void OnMove(int id, int x, int y) => Lines.Add($"move {id} {x} {y}");
    public void OnApplyBuff(int unitId, int buffId) => Lines.Add($"buff apply {unitId} {buffId}");
    public void OnRemoveBuff(int unitId, int buffId) => Lines.Add($"buff remove {unitId} {buffId}");
    public void OnTickBuff(int unitId, int buffId) => Lines.Add($"buff tick {unitId} {buffId}");
    public void OnSkillUse(int unitId, int skillId) => Lines.Add($"skill use {unitId} {skillId}");
    public void OnSkillAply(int targetId, int skillId) => Lines.Add($"skill to {targetId} {skillId}");
    public void OnAttack(int id, int x, int y, int count) => Lines.Add($"attack {id} {x} {y} {count}");
    public void OnSpawn(int id, int type, int x, int y, int playerId, int typeId) => Lines.Add($"spawn {id} {type} {x} {y} {playerId} {typeId}");
    public void OnTurretAttack(int id, int x, int y) => Lines.Add($"turret {id} {x} {y}");
}
