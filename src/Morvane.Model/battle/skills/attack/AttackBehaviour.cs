using System.Globalization;
using Morvane.Platform;

namespace Morvane.Model.Battle;

/// <summary>
/// The gun: a number of shots at one occupied hex on one of the six straight lines from the unit, blocked
/// by the first occupant. Every shot hits; the unit's accuracy is the chance in percent of a critical one.
/// </summary>
public class AttackBehaviour : SkillBehaviour
{
    private const int CLOCK_DRAW_BOUND = 1000;
    public const int PERCENT_BOUND = 100;
    public const int CRITICAL_FACTOR = 2;

    /// <summary>Attacker id, target x, target y, shot count; raised once before the shots.</summary>
    public static event Action<int, int, int, int>? OnUnitAttack
    {
        add => BattleEvents.Current.UnitAttack += value;
        remove => BattleEvents.Current.UnitAttack -= value;
    }

    /// <summary>Allies block a line and are never targets; empty hexes on a line stay marked but are not targets.</summary>
    public override void GetReadyToUse(Hex current)
    {
        Field.MarkShotLines(current, Caster.Range, Caster.PlayerId);
    }

    public override bool GiveCommand(Hex target)
    {
        if (OccupantOfMarked(target) is not { } victim)
        {
            return false;
        }

        BattleEvents.Current.UnitAttack?.Invoke(Caster.Id, target.X, target.Y, Amount);
        for (var shot = 0; shot < Amount && target.Occupier != null; shot++)
        {
            Fire(shot, victim);
        }

        return true;
    }

    public override int GetBehaviourType() => HighlightKind.HARMFUL;

    /// <summary>The damage of one shot at the victim; the fraction bonus comes after the doubling.</summary>
    public int ShotDamage(BattleEntityBase victim, bool isCritical)
    {
        var amount = isCritical ? CRITICAL_FACTOR * Caster.Damage : (int)Caster.Damage;
        if (victim is Unit victimUnit)
        {
            amount += FractionAdvantage.BonusAgainst(Caster.FractionID, victimUnit.FractionID);
        }

        return amount;
    }

    private void Fire(int shot, BattleEntityBase victim)
    {
        var isCritical = IsCritical(shot, victim);
        victim.TakeDamage(ShotDamage(victim, isCritical), isCritical, DamageSource.basic, false);
    }

    /// <summary>
    /// A clock-seeded draw seeds a second generator from the shot and both ids; that generator's first draw
    /// only goes to the log, its second decides.
    /// </summary>
    private bool IsCritical(int shot, BattleEntityBase victim)
    {
        var random = Services.RandomSource;
        var clockDraw = random.FreshRange(0, CLOCK_DRAW_BOUND);
        var shotGenerator = random.Seeded(shot * shot + shot + clockDraw + Caster.Id + victim.Id);
        var logged = shotGenerator.Range(0, PERCENT_BOUND);
        if (Services.Log.Keeps(LogLevel.Debug))
        {
            Services.Log.Debug("critical roll, unused first draw " + logged.ToString(CultureInfo.InvariantCulture));
        }

        return shotGenerator.Range(0, PERCENT_BOUND) < Caster.Accuracy;
    }
}
