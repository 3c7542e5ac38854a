namespace Morvane.Model.Battle;

/// <summary>
/// A summoned charge that lies beside the occupant of its hex. It goes off when an enemy unit steps on it,
/// when a turret, clone or mine is placed on it, or by itself in the tenth of its turns.
/// </summary>
public class Mine : BattleEntityBase
{
    private const int LIFETIME_TURNS = 10;

    public int RoundsLeft;
    /// <summary>Damage to every occupant it reaches; a negative value heals units instead.</summary>
    public int Damage;
    public bool Stun;
    public bool Root;
    public bool Area;
    private Unit? summoner;
    private Buff? stunBuff;
    private Buff? rootBuff;

    public Unit? Summoner => summoner;

    public Mine SetSummoner(Unit u)
    {
        summoner = u;
        SetPlayerId(u.PlayerId);
        return this;
    }

    public Mine SetBuffs(Buff? buff)
    {
        stunBuff = buff;
        rootBuff = buff;
        return this;
    }

    public Mine SetParameters(int damage, bool stun, bool root, bool area)
    {
        Damage = damage;
        Stun = stun;
        Root = root;
        Area = area;
        return this;
    }

    /// <summary>Takes turns right after its summoner; the spawner lays it on the hex afterwards.</summary>
    public Mine Build(int idNumber, int x, int y)
    {
        RoundsLeft = LIFETIME_TURNS;
        X = x;
        Y = y;
        Id = idNumber;
        TurnQueue.Insert(this, 1);
        return this;
    }

    public override void NewRound()
    {
        RoundsLeft--;
        if (RoundsLeft <= 0)
        {
            Destruct(false);
        }

        TurnQueue.Next().GiveControl();
    }

    /// <summary>Goes off: the occupant of its hex and, with area, every neighbour's occupant in slot order.</summary>
    public override void Destruct(bool isInstant)
    {
        TurnQueue.Remove(this);
        OnDestroyInvoke(false);
        var hex = Field[X, Y]!;
        if (hex.MineOccupier == this)
        {
            hex.MineOccupier = null;
        }

        if (hex.Occupier != null)
        {
            AffectTarget(hex.Occupier);
        }

        if (!Area)
        {
            return;
        }

        foreach (var neighbour in hex.Neighbours)
        {
            if (neighbour?.Occupier != null)
            {
                AffectTarget(neighbour.Occupier);
            }
        }
    }

    /// <summary>Damage reaches any occupant; a heal and the states reach units only, the states enemy units only.</summary>
    public void AffectTarget(BattleEntityBase target)
    {
        if (Damage >= 1)
        {
            target.TakeDamage(Damage, false, DamageSource.mine, false);
        }

        if (target is not Unit unit)
        {
            return;
        }

        if (Damage < 0)
        {
            unit.TakeHeal(-Damage);
        }

        // A unit the blast has just destroyed takes no state.
        if (unit.PlayerId == PlayerId || Field[unit.X, unit.Y]?.Occupier != unit)
        {
            return;
        }

        if (Stun)
        {
            stunBuff?.ApplyTo(unit);
        }

        if (Root)
        {
            rootBuff?.ApplyTo(unit);
        }
    }

    public override string ToString() => $"mine {Id} ({X}, {Y})";
}
