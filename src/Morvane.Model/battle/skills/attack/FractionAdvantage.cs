namespace Morvane.Model.Battle;

/// <summary>The circle of the three hero fractions: each beats the next one; clones stand outside it.</summary>
public static class FractionAdvantage
{
    public const int BONUS_DAMAGE = 2;

    private const int CIRCLE_SIZE = 3;

    /// <summary>The bonus a shot of attackerFraction gets against victimFraction, added after any doubling.</summary>
    public static int BonusAgainst(int attackerFraction, int victimFraction) =>
        IsInCircle(attackerFraction) && victimFraction == (attackerFraction + 1) % CIRCLE_SIZE ? BONUS_DAMAGE : 0;

    private static bool IsInCircle(int fraction) => fraction >= 0 && fraction < CIRCLE_SIZE;
}
