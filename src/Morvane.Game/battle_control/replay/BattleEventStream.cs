/*
 * Turns the battle model's events and the turn events into short text lines, kept in the order
 * raised. Construction subscribes the stream to the current battle events, so it must exist before
 * the first event that is to be kept; Dispose ends the subscription, while the lines stay
 * readable. Handlers pass a word and its numbers to Add, which joins them with spaces, and events
 * without numbers go straight into the list.
 */
using System.Globalization;
using Morvane.Model.Battle;

namespace Morvane.Controller;

/// <summary>
/// Writes down every event of the battle model on this thread, one short line each, in the order raised:
/// what a record keeps and what a replay is compared with.
/// </summary>
public sealed class BattleEventStream : IBattleEventsListener, ITurnEventsListener, IDisposable
{
    /// <summary>The line of a human turn's end.</summary>
    public const string TURN_END = "turn-end";

    private readonly List<string> events = [];
    private readonly BattleEvents.Subscription subscription;

    public BattleEventStream() => subscription = BattleEvents.Current.Listen(this);

    /// <summary>
    /// The live list, not a copy: a caller that holds it sees later events appear in it.
    /// </summary>
    public IReadOnlyList<string> Events => events;

    public int Count => events.Count;

    public void Dispose() => subscription.Dispose();

    public void OnDestruction(int id, bool isInstant) => Add("destroy", id, Flag(isInstant));

    /// <summary>
    /// A critical hit of 12 on entity 4 that is not instant becomes "damage 4 12 1 0".
    /// </summary>
    public void OnTakeDamage(int id, int amount, bool isCritical, bool isInstant) => Add("damage", id, amount, Flag(isCritical), Flag(isInstant));

    public void OnTurretAttack(int id, int x, int y) => Add("turret", id, x, y);

    public void OnSkillAply(int targetId, int skillId) => Add("skill-to", targetId, skillId);

    public void OnMove(int id, int x, int y) => Add("move", id, x, y);

    public void OnAttack(int id, int x, int y, int count) => Add("attack", id, x, y, count);

    public void OnTakeHeal(int id, int amount) => Add("heal", id, amount);

    public void OnStateChange(int id, int stateNumber, bool val) => Add("state", id, stateNumber, Flag(val));

    public void OnSkillUse(int unitId, int skillId) => Add("skill", unitId, skillId);

    public void OnApplyBuff(int unitId, int buffId) => Add("buff", unitId, buffId);

    public void OnRemoveBuff(int unitId, int buffId) => Add("unbuff", unitId, buffId);

    public void OnTickBuff(int unitId, int buffId) => Add("tick", unitId, buffId);

    public void OnSpawn(int id, int type, int x, int y, int playerId, int typeId) => Add("spawn", id, type, x, y, playerId, typeId);

    public void OnGiveControl() => events.Add("control");

    public void OnTurnStart(int id) => Add("turn", id);

    public void OnTurnEnd() => events.Add(TURN_END);

    private static int Flag(bool value) => value ? 1 : 0;

    /// <summary>
    /// Numbers are written in the invariant culture, so a minus sign looks the same on every
    /// machine and lines can be compared as text.
    /// </summary>
    private void Add(string name, params ReadOnlySpan<int> values)
    {
        var line = name;
        foreach (var value in values)
        {
            line += " " + value.ToString(CultureInfo.InvariantCulture);
        }

        events.Add(line);
    }
}
