using Morvane.Platform;

namespace Morvane.Model.Battle;

/// <summary>
/// A hero (or clone) in battle: its statistics, its actions by slot (0 movement, 1 attack, 2 and up skills),
/// its state flags and the procedure of its turn.
/// </summary>
public partial class Unit : BattleEntityBase, IHealReceiver
{
    private const int STUN_STATE = 0;
    private const int SILENCE_STATE = 1;
    private const int ROOT_STATE = 2;
    // Only these slots count their cooldown down at the start of a turn; later ones wait for a cooldown cut.
    private const int LAST_COUNTED_DOWN_SLOT = 3;
    private const int RANGE_UPPER_MARGIN = 999;
    private const int INITIAL_BEHAVIOURS_CAPACITY = 4;
    private const int MEDKIT_HEAL = 4;

    public Stats Damage { get; private set; } = new(0);
    public Stats SkillDamage { get; private set; } = new(0);
    public Stats SkillTreatment { get; private set; } = new(0);
    public Stats Accuracy { get; private set; } = new(0);
    public Stats Range { get; private set; } = new(0);
    public Stats RangeMove { get; private set; } = new(0);
    public int FractionID { get; private set; }
    protected List<ICommandReceiver> behaviours = new(INITIAL_BEHAVIOURS_CAPACITY);
    protected ICommandReceiver? currentBehaviour;
    protected bool controlledByAI;
    private MovenentBehaviour? movement;
    public List<Buff> ActiveBuffs { get; } = new();
    public List<int> ActiveBuffTick { get; } = new();
    public bool Moved;
    public bool DropMedkit;
    public bool Dumb;
    public int Level;
    private bool inStan;
    private bool inSilence;
    private bool inRoot;
    private bool destroyed;

    /// <summary>A human unit's action is offered; the skill bar rebuilds from the unit's queries.</summary>
    public static event Action? OnGiveControl
    {
        add => BattleEvents.Current.GiveControl += value;
        remove => BattleEvents.Current.GiveControl -= value;
    }

    /// <summary>Unit id; raised when a human unit's turn begins.</summary>
    public static event Action<int>? OnTurnStart
    {
        add => BattleEvents.Current.TurnStart += value;
        remove => BattleEvents.Current.TurnStart -= value;
    }

    public static event Action? OnTurnEnd
    {
        add => BattleEvents.Current.TurnEnd += value;
        remove => BattleEvents.Current.TurnEnd -= value;
    }

    /// <summary>Unit id, amount asked for.</summary>
    public static event Action<int, int>? OnTakeHeal
    {
        add => BattleEvents.Current.TakeHeal += value;
        remove => BattleEvents.Current.TakeHeal -= value;
    }

    /// <summary>Unit id, state kind (0 stun, 1 silence, 2 root), value; raised on every write.</summary>
    public static event Action<int, int, bool>? OnStateChange
    {
        add => BattleEvents.Current.StateChange += value;
        remove => BattleEvents.Current.StateChange -= value;
    }

    public bool InStan
    {
        get => inStan;
        set
        {
            inStan = value;
            BattleEvents.Current.StateChange?.Invoke(Id, STUN_STATE, value);
        }
    }

    public bool InSilence
    {
        get => inSilence;
        set
        {
            inSilence = value;
            BattleEvents.Current.StateChange?.Invoke(Id, SILENCE_STATE, value);
        }
    }

    public bool InRoot
    {
        get => inRoot;
        set
        {
            inRoot = value;
            BattleEvents.Current.StateChange?.Invoke(Id, ROOT_STATE, value);
        }
    }

    public Unit Build(int idNumber, int x, int y, int fractionID)
    {
        FractionID = fractionID;
        Id = idNumber;
        Occupy(x, y);
        controlledByAI = false;
        behaviours.Clear();
        behaviours.Add(movement ??= new MovenentBehaviour(Field, this));
        currentBehaviour = behaviours[BehaviourSlot.MOVEMENT];
        TurnQueue.Enqueue(this);
        return this;
    }

    public Unit Init(int hp, int damage, int skillDamage, int skillTreatment, int accuracy, int range, int rangeMove)
    {
        // The unit's own counters start again; until Init nothing else holds them.
        HP.ResetTo(hp);
        Damage.ResetTo(damage);
        SkillDamage.ResetTo(skillDamage);
        SkillTreatment.ResetTo(skillTreatment);
        Accuracy.ResetTo(accuracy);
        Range.ResetTo(range).SetBounds(1, range + RANGE_UPPER_MARGIN);
        RangeMove.ResetTo(rangeMove);
        return this;
    }

    /// <summary>
    /// Makes a unit of an ended battle as new for the next battle on the same field: a set-up that fights battle
    /// after battle builds its units from these, keeping their counters and lists. Build and Init come next.
    /// </summary>
    public Unit Recycle()
    {
        ActiveBuffs.Clear();
        ActiveBuffTick.Clear();
        Moved = false;
        DropMedkit = false;
        Dumb = false;
        Level = 0;
        inStan = false;
        inSilence = false;
        inRoot = false;
        destroyed = false;
        controlledByAI = false;
        ResetEntity();
        return this;
    }

    public bool ControlledByAI => controlledByAI;

    public Unit SetControlledByAI(bool state)
    {
        controlledByAI = state;
        return this;
    }

    /// <summary>Points the skill at this unit and its field and appends it; none is ignored.</summary>
    public Unit AddSkill(SkillBehaviour? skill)
    {
        if (skill == null)
        {
            return this;
        }

        skill.SetUnit(this).FillRefs(Field);
        behaviours.Add(skill);
        return this;
    }

    public Unit RemoveSkill(int numb)
    {
        if (numb < 0 || numb >= behaviours.Count)
        {
            Services.Log.Error("no skill " + numb);
            foreach (var behaviour in behaviours)
            {
                Services.Log.Warning($"{behaviour}");
            }

            return this;
        }

        behaviours.RemoveAt(numb);
        return this;
    }

    /// <summary>The health the last heal actually gave back: none beyond the maximum.</summary>
    public int LastHealthGained { get; private set; }

    public void TakeHeal(int amount)
    {
        var before = (int)HP;
        HP.ChangeBy(amount);
        LastHealthGained = Math.Max(0, HP - before);
        BattleEvents.Current.TakeHeal?.Invoke(Id, amount);
    }

    /// <summary>A cooldown cut reaches every skill, slots 4 and up included.</summary>
    public void ReduceCooldown(int amount)
    {
        foreach (var behaviour in behaviours)
        {
            (behaviour as SkillBehaviour)?.ReduceCooldown(amount);
        }
    }

    public bool CarriesDrone()
    {
        foreach (var buff in ActiveBuffs)
        {
            if (buff is DroneBuff)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Undoes every buff, last applied first; the buff lists stay as they are.</summary>
    public override void Destruct(bool isInstant)
    {
        destroyed = true;
        ClearStates();
        TurnQueue.Remove(this);
        for (var i = ActiveBuffs.Count - 1; i >= 0; i--)
        {
            ActiveBuffs[i].Remove(this);
        }

        // A state buff's removal sets again what the other entries of the untouched list carry;
        // a destroyed unit keeps no state.
        if (InStan || InSilence || InRoot)
        {
            ClearStates();
        }

        base.Destruct(isInstant);
        if (DropMedkit)
        {
            LeaveMedkit();
        }
    }

    public override string ToString() => $"unit {Id} ({X}, {Y})";

    private void LeaveMedkit()
    {
        if (Field.SpawnerInstance is not { } spawner)
        {
            Services.Log.Error("no spawner on the field for the medkit of unit " + Id);
            return;
        }

        var medkit = spawner.SpawnMine(this, (int)SpawnTypes.medkit, X, Y);
        medkit.SetParameters(-MEDKIT_HEAL, false, false, false);
        spawner.PlaceMine(medkit);
    }

    private void ClearStates()
    {
        InSilence = false;
        InStan = false;
        InRoot = false;
    }
}
