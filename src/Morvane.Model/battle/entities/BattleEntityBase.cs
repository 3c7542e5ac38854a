namespace Morvane.Model.Battle;

/// <summary>Anything that stands on a hex: takes damage, is destroyed, and may take turns.</summary>
public abstract class BattleEntityBase : IDamageReceiver, IDestructable
{
    private int playerId;

    // Unit is not sealed, so a type test costs a runtime call for every other entity; the field scans ask this instead.
    protected BattleEntityBase() => AsUnit = this as Unit;

    /// <summary>This entity as a unit; none for obstacles, summons and turn-takers of the battle's own.</summary>
    public Unit? AsUnit { get; }

    public Stats HP { get; protected set; } = new(0);
    public int X;
    public int Y;
    public int Id { get; protected set; }
    protected Field? field;
    protected TurnQueue? turnQueue;
    protected AI? ai;
    public DamageSource LastDamageSource;

    /// <summary>The health the last hit actually took: the amount asked for, less what the health did not have.</summary>
    public int LastHealthLost { get; private set; }
    public int TypeId;

    /// <summary>Entity id, amount asked for, isCritical, isInstant (always true for a killing blow).</summary>
    public static event Action<int, int, bool, bool>? OnTakeDamage
    {
        add => BattleEvents.Current.TakeDamage += value;
        remove => BattleEvents.Current.TakeDamage -= value;
    }

    /// <summary>Entity id, isInstant.</summary>
    public static event Action<int, bool>? OnDestroy
    {
        add => BattleEvents.Current.Destroy += value;
        remove => BattleEvents.Current.Destroy -= value;
    }

    public int PlayerId => playerId;

    protected Field Field => this.field ?? throw new InvalidOperationException($"entity {Id} has no field: FillRefs comes before Build");

    protected TurnQueue TurnQueue => turnQueue ?? throw new InvalidOperationException($"entity {Id} has no turn queue: FillRefs comes before Build");

    public virtual void TakeDamage(int amount, bool isCritical, DamageSource damageSource, bool isInstant)
    {
        var before = (int)HP;
        HP.ChangeBy(-amount);
        LastHealthLost = Math.Max(0, before - HP);
        LastDamageSource = damageSource;
        var dead = HP <= 0;
        BattleEvents.Current.TakeDamage?.Invoke(Id, amount, isCritical, dead || isInstant);
        if (dead)
        {
            Destruct(isInstant);
        }
    }

    /// <summary>Takes the entity off the field; it stays in the turn queue's list of all entities.</summary>
    public virtual void Destruct(bool isInstant)
    {
        var hex = field?[X, Y];
        if (hex != null && hex.Occupier == this)
        {
            hex.Occupier = null;
        }

        OnDestroyInvoke(isInstant);
    }

    /// <summary>The entity's turn begins.</summary>
    public virtual void NewRound()
    {
    }

    /// <summary>Only computer-played units need the AI; obstacles, turrets and mines do without.</summary>
    public BattleEntityBase FillRefs(Field fieldRef, TurnQueue turnQueueRef, AI? aiRef = null)
    {
        field = fieldRef;
        turnQueue = turnQueueRef;
        ai = aiRef;
        return this;
    }

    public BattleEntityBase SetPlayerId(int id)
    {
        playerId = id;
        return this;
    }

    public BattleEntityBase SetTypeId(int id)
    {
        TypeId = id;
        return this;
    }

    /// <summary>Forgets the position, side, type and last damage, as a new entity; for a unit recycled into another battle.</summary>
    protected void ResetEntity()
    {
        X = 0;
        Y = 0;
        playerId = 0;
        TypeId = 0;
        LastDamageSource = default;
    }

    public bool IsBelongSamePlayerAs(int player) => PlayerId == player;

    public void OnDestroyInvoke(bool isInstant) => BattleEvents.Current.Destroy?.Invoke(Id, isInstant);

    /// <summary>Stands the entity on its hex; a position outside the field is a caller's error.</summary>
    protected void Occupy(int x, int y)
    {
        X = x;
        Y = y;
        var hex = Field[x, y] ?? throw new ArgumentOutOfRangeException(nameof(x), $"({x}, {y}) lies outside the field");
        hex.Occupier = this;
    }
}
