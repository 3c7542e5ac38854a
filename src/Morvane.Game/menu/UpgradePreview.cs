using Morvane.Model;
using Morvane.Model.Battle;

namespace Morvane.Menu;

/// <summary>One statistic now and after the upgrade.</summary>
public readonly record struct StatChange(string Label, int Before, int After);

/// <summary>
/// What one more level changes in battle: the statistics, and against the quick battle's opponents the damage
/// the hero's attack deals per turn and the turns the opponents' attacks need to bring it down.
/// </summary>
public sealed record UpgradePreview(IReadOnlyList<StatChange> Stats, double DamageBefore, double DamageAfter, int? TurnsBefore, int? TurnsAfter)
{
    /// <summary>
    /// The figures for <paramref name="hero"/> at its level and one above, against <paramref name="opponents"/>; an
    /// opponent not yet armed is counted with <paramref name="defaultGun"/>, as every hero that fights carries a gun.
    /// </summary>
    public static UpgradePreview Of(Hero hero, IReadOnlyList<Hero> opponents, EquipmentItem? defaultGun = null)
    {
        var data = hero.Data;
        var now = data.TotalStats;
        var next = data.TotalStatsAt(data.Level + 1);
        var shots = ShotsOf(hero);
        var fraction = (int)hero.FractionID;
        var stats = TextBuilder.StatLines.Select(line => new StatChange(line.Label, line.Value(now), line.Value(next)));
        return new UpgradePreview(
            [.. stats.Where(change => change.Before != 0 || change.After != 0)],
            DamagePerTurn(shots, now, fraction, opponents),
            DamagePerTurn(shots, next, fraction, opponents),
            TurnsToFall(now.HP, fraction, opponents, defaultGun),
            TurnsToFall(next.HP, fraction, opponents, defaultGun));
    }

    /// <summary>The shots of the hero's gun attack; a gunless hero fires none.</summary>
    public static int ShotsOf(Hero hero) => hero.Equipment.GetEquipmentIn(Equipment.EquipmentSlot.Gun)?.Skill?.Data.Amount ?? 0;

    // The average over the opponents: the attack meets one of them at a time.
    private static double DamagePerTurn(int shots, Model.Stats stats, int fraction, IReadOnlyList<Hero> opponents) =>
        opponents.Count == 0
            ? AttackExpectation.PerAttack(shots, stats.AttackDamage, stats.Accuracy, fraction, fraction)
            : opponents.Average(o => AttackExpectation.PerAttack(shots, stats.AttackDamage, stats.Accuracy, fraction, (int)o.FractionID));

    // Every opponent attacks the hero once a turn; none means the hero never falls.
    private static int? TurnsToFall(int health, int fraction, IReadOnlyList<Hero> opponents, EquipmentItem? defaultGun)
    {
        var taken = opponents.Sum(o =>
        {
            var stats = o.Data.TotalStats;
            var shots = ShotsOf(o);
            if (o.Equipment.GetEquipmentIn(Equipment.EquipmentSlot.Gun) is null && defaultGun is not null)
            {
                shots = defaultGun.Skill?.Data.Amount ?? 0;
                stats.AttackDamage += defaultGun.Data.Stats.AttackDamage;
                stats.Accuracy += defaultGun.Data.Stats.Accuracy;
            }

            return AttackExpectation.PerAttack(shots, stats.AttackDamage, stats.Accuracy, (int)o.FractionID, fraction);
        });
        return taken <= 0 ? null : (int)Math.Ceiling(health / taken);
    }
}
