/*
 * Answers from the field's weight map, so the map must already be prepared for the behaviour being
 * asked about. The shorter For looks up the caster's selected behaviour and hands it to the longer
 * one, which turns away unmarked hexes and then switches on the behaviour's type. Each arm gathers
 * the entities reached, through Around, MarkedUnitsAround, Rays or the field's unit lists, and
 * Attack, Damage or Heal turns each into an outcome. HitsOnlyCaster builds on the same result.
 */
namespace Morvane.Model.Battle;

/// <summary>
/// What a unit's selected action would do on a hex, read from the rules' own numbers without carrying it
/// out: the targets it reaches, the health each loses or gains, the critical chance and whether it kills.
/// Nothing on the field or the units changes. Actions without numbers (buffs, summons) preview as nothing.
/// </summary>
public static class ActionPreview
{
    private const int PERCENT = 100;

    public static IReadOnlyList<ActionOutcome> For(Field field, Unit caster, Hex target) =>
        For(field, caster, caster.GetBehaviour(caster.GetCurrentBehaviourNumb()), target);

    /// <summary>What behaviour, one of the caster's actions prepared on the field's map, would do on target.</summary>
    public static IReadOnlyList<ActionOutcome> For(Field field, Unit caster, ICommandReceiver? behaviour, Hex target)
    {
        if (target.Weight <= 0)
        {
            return [];
        }

        // Arms that ask for an occupant fall to the empty default on a free hex, as does a null
        // behaviour; the star needs no occupant, since its rays start beside the target.
        return behaviour switch
        {
            AttackBehaviour attack when target.Occupier is { } victim => [Attack(caster, attack, victim)],
            DamageAreaBehaviour area when target.Occupier is { } centre => [.. Around(target, centre).Select(e => Damage(e, area.Amount + caster.SkillDamage))],
            DealDamageBehaviour deal when target.Occupier is { } victim => [Damage(victim, deal.Amount + caster.SkillDamage)],
            MassDamageBehaviour mass when target.Occupier is not null => [.. EnemiesOf(field, caster).Select(e => Damage(e, mass.Amount + caster.SkillDamage))],
            StarDamage star => [.. Rays(target).Select(e => Damage(e, star.Amount + caster.SkillDamage))],
            HealAreaBehaviour area when target.Occupier is Unit patient =>
                [.. MarkedUnitsAround(target, patient).Select(u => Heal(u, area.Amount + caster.SkillDamage))],
            HealBehaviour heal when target.Occupier is Unit patient => [Heal(patient, heal.Amount + caster.SkillTreatment)],
            MassHealBehaviour mass when target.Occupier is Unit => [.. AlliesOf(field, caster).Select(u => Heal(u, mass.Amount + caster.SkillTreatment))],
            _ => [],
        };
    }

    /// <summary>A self-centred action that would reach only its caster (an area blast with nobody next to it).</summary>
    public static bool HitsOnlyCaster(Field field, Unit caster, Hex target)
    {
        var outcomes = For(field, caster, target);
        // The count is checked because All holds on an empty list, which would make an action that
        // reaches nobody look like a self-hit.
        return outcomes.Count > 0 && outcomes.All(o => o.EntityId == caster.Id && !o.IsHeal);
    }

    private static ActionOutcome Attack(Unit caster, AttackBehaviour attack, BattleEntityBase victim)
    {
        var hp = (int)victim.HP;
        var normal = attack.ShotDamage(victim, isCritical: false);
        var critical = attack.ShotDamage(victim, isCritical: true);
        var chance = Math.Clamp((int)caster.Accuracy, 0, PERCENT);
        var shots = Math.Max(0, attack.Amount);
        // Dividing by a double keeps the fraction: 3 shots of 4, or 6 when critical, at 25 percent
        // give 3 * 4.5 = 13.5, rounded to 14. The cap at hp comes afterwards.
        var expected = (int)Math.Round(shots * (normal + (critical - normal) * chance / (double)PERCENT));
        return new ActionOutcome(
            victim.Id, false, Math.Min(shots * normal, hp), Math.Min(shots * critical, hp), Math.Min(expected, hp),
            chance, shots, shots * normal >= hp, shots * critical >= hp)
        {
            KillChance = KillChance(hp, shots, normal, critical, chance / (double)PERCENT),
        };
    }

    /// <summary>The chance that enough of the shots are critical to take hp: a binomial tail over the critical rolls.</summary>
    private static double KillChance(int hp, int shots, int normal, int critical, double chance)
    {
        // With hp 10 and 3 shots of 3, or 5 when critical, at chance 0.5, no critical gives 9 and
        // fails; one, two and three add 0.375 + 0.375 + 0.125 = 0.875.
        var tail = 0.0;
        var ways = 1.0;
        for (var crits = 0; crits <= shots; crits++)
        {
            if (crits > 0)
            {
                // Steps from the number of ways to place crits - 1 criticals to that for crits, so
                // it must run even for counts that do not kill: 1, 3, 3, 1 for three shots.
                ways = ways * (shots - crits + 1) / crits;
            }

            if ((shots - crits) * normal + crits * critical >= hp)
            {
                tail += ways * Math.Pow(chance, crits) * Math.Pow(1 - chance, shots - crits);
            }
        }

        // Rounding in the sum can land slightly outside 0 to 1.
        return Math.Clamp(tail, 0, 1);
    }

    private static ActionOutcome Damage(BattleEntityBase victim, int amount)
    {
        var hp = (int)victim.HP;
        var lost = Math.Clamp(amount, 0, hp);
        // The kill test uses the uncapped amount: 12 against 10 hp reports 10 lost and a kill.
        return new ActionOutcome(victim.Id, false, lost, lost, lost, 0, 1, amount >= hp, amount >= hp) { KillChance = amount >= hp ? 1 : 0 };
    }

    private static ActionOutcome Heal(Unit patient, int amount)
    {
        // The inner Max keeps the upper bound from going negative, as Math.Clamp throws when it
        // lies below the lower one.
        var gained = Math.Clamp(amount, 0, Math.Max(0, patient.HP.Max() - patient.HP));
        return new ActionOutcome(patient.Id, true, gained, gained, gained, 0, 1, false, false);
    }

    /// <summary>
    /// Neighbours count whatever their side or weight, so the caster and its allies can be among
    /// them.
    /// </summary>
    private static IEnumerable<BattleEntityBase> Around(Hex centre, BattleEntityBase occupant)
    {
        yield return occupant;
        foreach (var neighbour in centre.Neighbours)
        {
            if (neighbour?.Occupier is { } standing)
            {
                yield return standing;
            }
        }
    }

    private static IEnumerable<Unit> MarkedUnitsAround(Hex centre, Unit patient)
    {
        // The patient needs no weight test here, because For has already required a positive
        // weight on its hex.
        yield return patient;
        foreach (var neighbour in centre.Neighbours)
        {
            if (neighbour is { Weight: > 0, Occupier: Unit nextTo })
            {
                yield return nextTo;
            }
        }
    }

    private static IEnumerable<BattleEntityBase> Rays(Hex centre)
    {
        for (var direction = 0; direction < SETTINGS_CONSTANTS.POSSIBLE_HEX_NEIGHBOURS_COUNT; direction++)
        {
            var hex = centre;
            // The step is taken inside the condition, so the centre is never yielded; a ray ends
            // at the border or at its full length, and passes through occupants.
            for (var step = 0; step < StarDamage.RAY_LENGTH && (hex = hex.Neighbours[direction]) != null; step++)
            {
                if (hex.Occupier is { } standing)
                {
                    yield return standing;
                }
            }
        }
    }

    private static IEnumerable<Unit> EnemiesOf(Field field, Unit caster) => field.GetEnemiesOf(caster);

    /// <summary>
    /// The caster shares its own PlayerId, so it is among the healed while it stands on the field.
    /// </summary>
    private static IEnumerable<Unit> AlliesOf(Field field, Unit caster) => field.GetAlliesOf(caster);
}
