namespace Morvane.Model.Battle;

/// <summary>Heals and then hurts its carrier at the end of each of its turns; a unit carries one drone at most.</summary>
public class DroneBuff : Buff
{
    public int Heal;
    public int Damage;

    public DroneBuff SetStats(int heal, int damage)
    {
        Heal = heal;
        Damage = damage;
        return this;
    }

    public override void ApplyTo(Unit u)
    {
        if (u.CarriesDrone())
        {
            return;
        }

        base.ApplyTo(u);
    }

    /// <summary>The heal comes first and is capped at the maximum, so a full unit loses the whole damage.</summary>
    public override void NewRound(Unit u)
    {
        base.NewRound(u);
        if (Heal > 0)
        {
            u.TakeHeal(Heal);
        }

        if (Damage > 0)
        {
            u.TakeDamage(Damage, false, DamageSource.drone, false);
        }
    }
}
