namespace Morvane.Model.Battle;

/// <summary>
/// Every action of a unit but its movement: the skill's catalogue values, its remaining cooldown, the buff
/// it applies and, for mines, the mine parameters. Subclasses decide the legal targets and the effect.
/// </summary>
public abstract class SkillBehaviour : ICommandReceiver, IBehaviourType
{
    protected Field? field;
    protected Unit? unit;
    public int Id;
    public int Amount;
    public int Cooldown;
    public int Range;
    public int RoundsLeft;
    public bool CanBeCastedOnAlly = true;
    public bool CanBeCastedOnEnemy = true;
    protected Buff? assignedBuff;
    public int Damage;
    public bool Stun;
    public bool Root;
    public bool Area;
    public int Type = 1;

    /// <summary>Caster id, skill id.</summary>
    public static event Action<int, int>? OnUnitSkillUse
    {
        add => BattleEvents.Current.UnitSkillUse += value;
        remove => BattleEvents.Current.UnitSkillUse -= value;
    }

    /// <summary>Target id, skill id.</summary>
    public static event Action<int, int>? OnApplySkillTo
    {
        add => BattleEvents.Current.ApplySkillTo += value;
        remove => BattleEvents.Current.ApplySkillTo -= value;
    }

    public Buff? AssignedBuff => assignedBuff;

    protected Field Field => this.field ?? throw new InvalidOperationException($"skill {Id} has no field: AddSkill or FillRefs comes first");

    protected Unit Caster => unit ?? throw new InvalidOperationException($"skill {Id} has no caster: AddSkill or SetUnit comes first");

    public abstract bool GiveCommand(Hex target);

    public abstract void GetReadyToUse(Hex current);

    /// <summary>The AI only ever aims at occupied hexes.</summary>
    public virtual void GetReadyToAI() => Field.ClearEmpty();

    public virtual int GetBehaviourType() => HighlightKind.NONE;

    public SkillBehaviour Init(int id, int amount, int cooldown, int range)
    {
        Id = id;
        Amount = amount;
        Cooldown = cooldown;
        Range = range;
        RoundsLeft = 0;
        return this;
    }

    public SkillBehaviour SetBuffCastTarget(bool ally, bool enemy)
    {
        CanBeCastedOnAlly = ally;
        CanBeCastedOnEnemy = enemy;
        return this;
    }

    public SkillBehaviour SetMineParameters(int damage, bool stun, bool root, bool area, int type)
    {
        Damage = damage;
        Stun = stun;
        Root = root;
        Area = area;
        Type = type;
        return this;
    }

    public SkillBehaviour SetBuff(Buff? b)
    {
        assignedBuff = b;
        return this;
    }

    public SkillBehaviour FillRefs(Field f)
    {
        field = f;
        return this;
    }

    public SkillBehaviour SetUnit(Unit caster)
    {
        unit = caster;
        return this;
    }

    /// <summary>The count-down a unit performs for its slots 2 and 3 at the start of its turn.</summary>
    public void NewRound()
    {
        if (RoundsLeft > 0)
        {
            RoundsLeft--;
        }
    }

    public void ReduceCooldown(int amount) => RoundsLeft = Math.Max(0, RoundsLeft - amount);

    /// <summary>The unit calls this after every successful use.</summary>
    public void OnUse() => RoundsLeft = Cooldown;

    public int SkillCooldown() => RoundsLeft;

    public override string ToString() => $"{GetType().Name} {Id}";

    /// <summary>Every hex within the skill's reach, whatever stands between; from reach 2 on this includes the caster's hex.</summary>
    protected void FillReach(Hex current)
    {
        Field.ClearAndFillPathFind(current, Range, considerObstacles: false);
    }

    /// <summary>Only the caster's own hex, for skills that act around the caster.</summary>
    protected void MarkCasterHexOnly(Hex current)
    {
        Field.ClearAll();
        current.Weight = 1;
    }

    /// <summary>The occupant of a marked hex: the target of skills that hit any entity.</summary>
    protected static BattleEntityBase? OccupantOfMarked(Hex target) => target.Weight > 0 ? target.Occupier : null;

    /// <summary>The unit on a marked hex: the target of skills that only reach units.</summary>
    protected static Unit? UnitOnMarked(Hex target) => target.Weight > 0 ? target.Occupier as Unit : null;

    protected static void HitWithAbility(BattleEntityBase target, int amount, bool isInstant) =>
        target.TakeDamage(amount, false, DamageSource.ability, isInstant);

    /// <summary>A buff that may reach enemies shows as harmful, one for allies only as helpful.</summary>
    protected int HighlightByCastTarget() => CanBeCastedOnEnemy ? HighlightKind.HARMFUL : HighlightKind.HELPFUL;

    protected void RaiseSkillUse() => BattleEvents.Current.UnitSkillUse?.Invoke(Caster.Id, Id);

    protected void RaiseApplySkillTo(BattleEntityBase target) => BattleEvents.Current.ApplySkillTo?.Invoke(target.Id, Id);
}
