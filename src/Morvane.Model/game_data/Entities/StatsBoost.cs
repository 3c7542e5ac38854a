namespace Morvane.Model;

/// <summary>Makes a generated opponent entity 30 % stronger than the catalogue entry it copies.</summary>
internal static class StatsBoost
{
    /// <summary>
    /// Each value becomes its effective value plus 30 % of it, written into the base, so the increments
    /// are added once more when it is read. Skill damage grows by the treatment and the treatment by the
    /// already raised damage.
    /// </summary>
    public static void Apply(ref Stats stats, bool raiseAccuracy)
    {
        stats.HP = Raised(stats.HP);
        stats.AttackDamage = Raised(stats.AttackDamage);
        stats.AttackRange = Raised(stats.AttackRange);
        if (raiseAccuracy)
        {
            stats.Accuracy = Raised(stats.Accuracy);
        }

        stats.MoveRange = Raised(stats.MoveRange);
        stats.SkillDamage = stats.SkillDamage + ThirtyPercent(stats.SkillTreatment);
        stats.SkillTreatment = stats.SkillTreatment + ThirtyPercent(stats.SkillDamage);
    }

    private static int Raised(int value) => value + ThirtyPercent(value);

    // Integer arithmetic truncates toward zero exactly; 0.3 as a binary float does not.
    private static int ThirtyPercent(int value) => (int)(value * 3L / 10);
}
