namespace Morvane.Model.Battle;

/// <summary>What the Veteran plays: where to walk first (none: stay), which slot, on which hex (none: wait).</summary>
internal readonly record struct VeteranChoice(Hex? Stand, int Slot, Hex? Target, double Value);

/// <summary>
/// Weighs the acting unit's options. The unit is stood on each hex its walk reaches in turn (nearest first),
/// each ready action is prepared there by the rules' own preparation, and every legal target is valued. A
/// budget of evaluations bounds the work of one decision: the farthest hexes are the ones left unweighed.
/// Waiting on the unit's own hex is always weighed.
/// </summary>
internal sealed class VeteranPlanner
{

    private readonly Field field;
    private readonly List<Hex> stands = new();
    private readonly List<Hex> targets = new();

    public VeteranPlanner(Field field) => this.field = field;

    /// <summary>The options weighed by the last decision.</summary>
    public int LastEvaluations { get; private set; }

    /// <param name="quietTurns">Turns the side has waited in a row; they strengthen the pull towards the enemy.</param>
    public VeteranChoice Choose(Unit unit, int budget, int quietTurns)
    {
        budget = Math.Max(1, budget);
        var origin = field[unit.X, unit.Y]!;
        var forecast = new ReplyForecast(field, unit);
        var valuation = new OptionValue(field, unit, forecast, quietTurns);
        CollectStands(unit, origin);
        var best = new VeteranChoice(null, BehaviourSlot.MOVEMENT, null, double.NegativeInfinity);
        var evaluations = 0;
        foreach (var stand in stands)
        {
            if (evaluations >= budget)
            {
                break;
            }

            StandOn(unit, origin, stand);
            try
            {
                evaluations++;
                Keep(ref best, new VeteranChoice(stand, BehaviourSlot.MOVEMENT, null, valuation.OfWaiting(stand)));
                for (var slot = BehaviourSlot.ATTACK; slot < unit.GetBehavioursCountNotSilence() && evaluations < budget; slot++)
                {
                    if (unit.GetSkillCd(slot) != 0 || unit.GetBehaviour(slot) is not SkillBehaviour skill)
                    {
                        continue;
                    }

                    CollectTargets(skill, stand);
                    foreach (var target in targets)
                    {
                        if (evaluations >= budget)
                        {
                            break;
                        }

                        evaluations++;
                        if (valuation.Of(skill, target, stand) is { } value)
                        {
                            Keep(ref best, new VeteranChoice(stand, slot, target, value));
                        }
                    }
                }
            }
            finally
            {
                StandOn(unit, stand, origin);
            }
        }

        LastEvaluations = evaluations;
        return best with { Stand = best.Stand == origin ? null : best.Stand };
    }

    /// <summary>A strictly better value wins, so among equals the first found stays.</summary>
    private static void Keep(ref VeteranChoice best, VeteranChoice candidate)
    {
        if (candidate.Value > best.Value)
        {
            best = candidate;
        }
    }

    /// <summary>The unit's own hex, then the free hexes of its walk, nearest first and in scan order among equals.</summary>
    private void CollectStands(Unit unit, Hex origin)
    {
        stands.Clear();
        stands.Add(origin);
        if (unit.Moved || unit.GetBehaviour(BehaviourSlot.MOVEMENT) is not { } movement)
        {
            return;
        }

        movement.GetReadyToUse(origin);
        var reachable = new List<Hex>();
        for (var x = 0; x < field.Size.X; x++)
        {
            for (var y = 0; y < field.Size.Y; y++)
            {
                if (field[x, y] is { Weight: > 0, Occupier: null } hex && hex != origin)
                {
                    reachable.Add(hex);
                }
            }
        }

        // A stable sort keeps the scan order among hexes of one distance.
        stands.AddRange(reachable.OrderBy(hex => hex.Weight));
    }

    /// <summary>
    /// The hexes the skill's own preparation marks as legal from stand: free hexes for a placement (narrowed
    /// to the rules' placement choice), occupied ones otherwise; a mass skill's targets all confirm the same cast.
    /// </summary>
    private void CollectTargets(SkillBehaviour skill, Hex stand)
    {
        targets.Clear();
        skill.GetReadyToUse(stand);
        var placement = skill is SpawnBehaviour;
        if (placement)
        {
            skill.GetReadyToAI();
        }

        var confirmsOnly = skill is MassBuffBehaviour or MassCooldownBehaviour or MassDamageBehaviour or MassHealBehaviour;
        for (var x = 0; x < field.Size.X; x++)
        {
            for (var y = 0; y < field.Size.Y; y++)
            {
                if (field[x, y] is { Weight: > 0 } hex && (hex.Occupier == null) == placement)
                {
                    targets.Add(hex);
                    if (confirmsOnly)
                    {
                        return;
                    }
                }
            }
        }
    }

    /// <summary>Stands the unit on a hex for the weighing, without a step, an event or a mine going off.</summary>
    private static void StandOn(Unit unit, Hex from, Hex to)
    {
        if (from == to)
        {
            return;
        }

        from.Occupier = null;
        to.Occupier = unit;
        unit.X = to.X;
        unit.Y = to.Y;
    }
}
