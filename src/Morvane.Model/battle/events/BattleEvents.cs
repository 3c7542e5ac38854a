namespace Morvane.Model.Battle;

/// <summary>
/// The subscribers of the battle's events, one set per thread: the class-level events (<see cref="Unit.OnTurnStart"/>,
/// <see cref="BattleEntityBase.OnTakeDamage"/>, …) add to and raise on the set of the thread they are used on,
/// so battles on different threads never hear each other. A listener takes every event it has an interface for
/// with one <see cref="Listen"/>; the list of events exists only here.
/// </summary>
public sealed class BattleEvents
{
    [ThreadStatic]
    private static BattleEvents? current;

    private static readonly Slot[] SLOTS =
    [
        Deed("OnDestroy", (e, l) => e.Destroy += l.OnDestruction, (e, l) => e.Destroy -= l.OnDestruction),
        Deed("OnTakeDamage", (e, l) => e.TakeDamage += l.OnTakeDamage, (e, l) => e.TakeDamage -= l.OnTakeDamage),
        Deed("OnTurretAttack", (e, l) => e.TurretAttack += l.OnTurretAttack, (e, l) => e.TurretAttack -= l.OnTurretAttack),
        Deed("OnApplySkillTo", (e, l) => e.ApplySkillTo += l.OnSkillAply, (e, l) => e.ApplySkillTo -= l.OnSkillAply),
        Deed("OnUnitMove", (e, l) => e.UnitMove += l.OnMove, (e, l) => e.UnitMove -= l.OnMove),
        Deed("OnUnitAttack", (e, l) => e.UnitAttack += l.OnAttack, (e, l) => e.UnitAttack -= l.OnAttack),
        Deed("OnTakeHeal", (e, l) => e.TakeHeal += l.OnTakeHeal, (e, l) => e.TakeHeal -= l.OnTakeHeal),
        Deed("OnStateChange", (e, l) => e.StateChange += l.OnStateChange, (e, l) => e.StateChange -= l.OnStateChange),
        Deed("OnUnitSkillUse", (e, l) => e.UnitSkillUse += l.OnSkillUse, (e, l) => e.UnitSkillUse -= l.OnSkillUse),
        Deed("OnApplyBuff", (e, l) => e.ApplyBuff += l.OnApplyBuff, (e, l) => e.ApplyBuff -= l.OnApplyBuff),
        Deed("OnRemoveBuff", (e, l) => e.RemoveBuff += l.OnRemoveBuff, (e, l) => e.RemoveBuff -= l.OnRemoveBuff),
        Deed("OnTick", (e, l) => e.TickBuff += l.OnTickBuff, (e, l) => e.TickBuff -= l.OnTickBuff),
        Deed("OnSpawn", (e, l) => e.Spawn += l.OnSpawn, (e, l) => e.Spawn -= l.OnSpawn),
        Turn("OnGiveControl", (e, l) => e.GiveControl += l.OnGiveControl, (e, l) => e.GiveControl -= l.OnGiveControl),
        Turn("OnTurnStart", (e, l) => e.TurnStart += l.OnTurnStart, (e, l) => e.TurnStart -= l.OnTurnStart),
        Turn("OnTurnEnd", (e, l) => e.TurnEnd += l.OnTurnEnd, (e, l) => e.TurnEnd -= l.OnTurnEnd),
    ];

    internal Action<int, bool>? Destroy;
    internal Action<int, int, bool, bool>? TakeDamage;
    internal Action<int, int, int>? TurretAttack;
    internal Action<int, int>? ApplySkillTo;
    internal Action<int, int, int>? UnitMove;
    internal Action<int, int, int, int>? UnitAttack;
    internal Action<int, int>? TakeHeal;
    internal Action<int, int, bool>? StateChange;
    internal Action<int, int>? UnitSkillUse;
    internal Action<int, int>? ApplyBuff;
    internal Action<int, int>? RemoveBuff;
    internal Action<int, int>? TickBuff;
    internal Action<int, int, int, int, int, int>? Spawn;
    internal Action? GiveControl;
    internal Action<int>? TurnStart;
    internal Action? TurnEnd;

    /// <summary>The set of the calling thread, made on first use.</summary>
    public static BattleEvents Current => current ??= new BattleEvents();

    /// <summary>Subscribes listener to every event of the interfaces it implements, in a fixed order; disposing unsubscribes it.</summary>
    public Subscription Listen(object listener)
    {
        var names = new List<string>();
        foreach (var slot in SLOTS)
        {
            if (slot.Subscribe(this, listener))
            {
                names.Add(slot.Event);
            }
        }

        return new Subscription(this, listener, names);
    }

    private static Slot Deed(string name, Action<BattleEvents, IBattleEventsListener> add, Action<BattleEvents, IBattleEventsListener> remove) =>
        new(name, (events, listener) => Apply(events, listener, add), (events, listener) => Apply(events, listener, remove));

    private static Slot Turn(string name, Action<BattleEvents, ITurnEventsListener> add, Action<BattleEvents, ITurnEventsListener> remove) =>
        new(name, (events, listener) => Apply(events, listener, add), (events, listener) => Apply(events, listener, remove));

    private static bool Apply<TListener>(BattleEvents events, object listener, Action<BattleEvents, TListener> change)
    {
        if (listener is not TListener typed)
        {
            return false;
        }

        change(events, typed);
        return true;
    }

    /// <summary>One listener's subscriptions; <see cref="Events"/> names them in the order made.</summary>
    public sealed class Subscription : IDisposable
    {
        private readonly BattleEvents events;
        private readonly object listener;
        private bool disposed;

        internal Subscription(BattleEvents events, object listener, IReadOnlyList<string> names)
        {
            this.events = events;
            this.listener = listener;
            Events = names;
        }

        public IReadOnlyList<string> Events { get; }

        public void Dispose()
        {
            if (disposed)
            {
                return;
            }

            disposed = true;
            foreach (var slot in SLOTS)
            {
                slot.Unsubscribe(events, listener);
            }
        }
    }

    private sealed record Slot(string Event, Func<BattleEvents, object, bool> Subscribe, Func<BattleEvents, object, bool> Unsubscribe);
}

/// <summary>What happens to the entities of a battle: the events a presentation or a quest tracker follows.</summary>
public interface IBattleEventsListener
{
    void OnDestruction(int id, bool isInstant);

    void OnTakeDamage(int id, int amount, bool isCritical, bool isInstant);

    void OnTurretAttack(int id, int x, int y);

    void OnSkillAply(int targetId, int skillId);

    void OnMove(int id, int x, int y);

    void OnAttack(int id, int x, int y, int count);

    void OnTakeHeal(int id, int amount);

    void OnStateChange(int id, int stateNumber, bool val);

    void OnSkillUse(int unitId, int skillId);

    void OnApplyBuff(int unitId, int buffId);

    void OnRemoveBuff(int unitId, int buffId);

    void OnTickBuff(int unitId, int buffId);

    void OnSpawn(int id, int type, int x, int y, int playerId, int typeId);
}

/// <summary>Whose turn it is: the events of a human turn's start, its offered action and its end.</summary>
public interface ITurnEventsListener
{
    void OnGiveControl();

    void OnTurnStart(int id);

    void OnTurnEnd();
}
