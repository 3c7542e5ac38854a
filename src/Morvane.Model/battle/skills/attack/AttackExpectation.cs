namespace Morvane.Model.Battle;

/// <summary>
/// What an attack deals on average under the attack's own rules: every shot hits, a shot is critical (double)
/// with the accuracy as percent chance, and the fraction bonus is added after any doubling.
/// </summary>
public static class AttackExpectation
{
    public static double CriticalChance(int accuracy) =>
        Math.Clamp(accuracy, 0, AttackBehaviour.PERCENT_BOUND) / (double)AttackBehaviour.PERCENT_BOUND;

    public static double PerShot(int damage, int accuracy, int attackerFraction, int victimFraction)
    {
        var critical = CriticalChance(accuracy);
        return damage * (1 - critical + AttackBehaviour.CRITICAL_FACTOR * critical) + FractionAdvantage.BonusAgainst(attackerFraction, victimFraction);
    }

    public static double PerAttack(int shots, int damage, int accuracy, int attackerFraction, int victimFraction) =>
        Math.Max(shots, 0) * PerShot(damage, accuracy, attackerFraction, victimFraction);
}
