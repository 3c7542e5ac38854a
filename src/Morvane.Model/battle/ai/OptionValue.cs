namespace Morvane.Model.Battle;

/// <summary>
/// The worth of one option of the acting unit: what the action does, by the rules' preview (health taken and
/// given, the chance to fell, criticals included) or, for actions without numbers, by what their buff or
/// summon is worth; less what the opposing side can take back on its next turns; and a pull towards the
/// enemy so a unit that cannot trade well waits just out of reach instead of anywhere, growing while its
/// side keeps waiting.
/// </summary>
internal sealed class OptionValue
{
    // Hurting one's own side weighs more than the same harm done to the other side.
    private const double FRIENDLY_FIRE_WEIGHT = 1.5;
    // Damage on a unit already hurt counts more: hits go where they fell units soonest.
    private const double FOCUS_WEIGHT = 0.5;
    private const double TURRET_WORTH = 4;
    private const double APPROACH_PER_STEP = 0.3;
    // Every this many quiet turns in a row the pull grows by its first strength.
    private const double QUIET_TURNS_PER_PULL = 3;
    // A skill spent now is not there for a better moment.
    private const double COOLDOWN_COST_PER_TURN = 0.25;
    private const double STUN_FLOOR = 2;
    private const double SILENCE_PER_TURN = 1.5;
    private const double ROOT_PER_TURN = 1;
    private const double SKILL_DAMAGE_WORTH = 0.7;
    private const double SKILL_TREATMENT_WORTH = 0.5;
    private const double RANGE_WORTH = 1;
    private const double MOVE_WORTH = 0.8;
    private const double HEALTH_WORTH = 0.8;
    private const double PERCENT = 100;
    // A drone's heal on a unit at full health mostly spills over.
    private const double FULL_HEALTH_HEAL_SHARE = 0.3;
    private const double COOLDOWN_TURN_WORTH = 1.5;
    private const int TURRET_REACH = 3;
    private const double TURRET_NEAR_WORTH = 6;
    private const double TURRET_FAR_WORTH = 1.5;
    private const double MINE_WORTH = 1;
    private const double MINE_DAMAGE_WORTH = 0.5;
    private const double MINE_STUN_WORTH = 2;
    private const double MINE_ROOT_WORTH = 1;
    private const double CLONE_SHARE = 0.5;
    // Farther than any walk on the field: hexes from which no firing position can be reached.
    private const int NO_FIRING_POSITION = 16;

    private readonly Field field;
    private readonly Unit caster;
    private readonly ReplyForecast forecast;
    private readonly Dictionary<int, BattleEntityBase> entities = new();
    private readonly ActionEffects effects = new();
    private readonly double approachPerStep;
    // [x, y]: steps from the hex to the nearest hex from which an enemy lies on a free line within the caster's reach.
    private readonly int[,] stepsToFire;

    public OptionValue(Field field, Unit caster, ReplyForecast forecast, int quietTurns)
    {
        this.field = field;
        this.caster = caster;
        this.forecast = forecast;
        approachPerStep = APPROACH_PER_STEP * (1 + quietTurns / QUIET_TURNS_PER_PULL);
        stepsToFire = StepsToFiringPositions();
        ForEachHex(hex =>
        {
            if (hex.Occupier is { } occupant)
            {
                entities[occupant.Id] = occupant;
            }
        });
    }

    public double OfWaiting(Hex stand)
    {
        effects.Clear();
        return Position(stand);
    }

    /// <summary>None for an option never to take: aiming at an obstacle, or setting a deadly one off.</summary>
    public double? Of(SkillBehaviour skill, Hex target, Hex stand)
    {
        if (target.Occupier is Obstacle)
        {
            return null;
        }

        effects.Clear();
        var gain = 0.0;
        foreach (var outcome in ActionPreview.For(field, caster, skill, target))
        {
            switch (entities.GetValueOrDefault(outcome.EntityId))
            {
                case Obstacle { Deadly: true } when outcome.KillChance > 0:
                    return null;
                case Unit unit:
                    gain += outcome.IsHeal ? Heal(unit, outcome) : Hit(unit, outcome);
                    break;
                case Turret turret:
                    gain += Side(turret) * (outcome.ExpectedAmount + outcome.KillChance * TURRET_WORTH);
                    break;
            }
        }

        gain += WithoutNumbers(skill, target) - COOLDOWN_COST_PER_TURN * skill.Cooldown;
        return gain + Position(stand);
    }

    /// <summary>What the other side takes back next turn, and the pull towards the nearest enemy.</summary>
    private double Position(Hex stand) => -forecast.Loss(stand, effects) - approachPerStep * stepsToFire[stand.X, stand.Y];

    /// <summary>
    /// The firing positions are the free hexes on the six lines out from each enemy, up to the caster's reach
    /// and stopped by the first occupant (its own hex counts as free); every other hex counts its rings to them.
    /// </summary>
    private int[,] StepsToFiringPositions()
    {
        var steps = new int[field.Size.X, field.Size.Y];
        var origin = field[caster.X, caster.Y]!;
        origin.Occupier = null;
        try
        {
            field.ClearAll();
            foreach (var enemy in forecast.Enemies)
            {
                for (var direction = 0; direction < SETTINGS_CONSTANTS.POSSIBLE_HEX_NEIGHBOURS_COUNT; direction++)
                {
                    field.FillLineEmpty(field[enemy.X, enemy.Y]!, caster.Range, direction);
                }
            }

            var sources = new bool[field.Size.X, field.Size.Y];
            ForEachHex(hex => sources[hex.X, hex.Y] = hex.Weight > 0);
            field.FillFromMarkedArea(NO_FIRING_POSITION);
            ForEachHex(hex => steps[hex.X, hex.Y] = sources[hex.X, hex.Y] ? 0 : hex.Weight > 0 ? hex.Weight : NO_FIRING_POSITION);
        }
        finally
        {
            origin.Occupier = caster;
        }

        return steps;
    }

    private void ForEachHex(Action<Hex> visit)
    {
        for (var x = 0; x < field.Size.X; x++)
        {
            for (var y = 0; y < field.Size.Y; y++)
            {
                visit(field[x, y]!);
            }
        }
    }

    private double Hit(Unit unit, ActionOutcome outcome)
    {
        effects.Hit(unit, outcome.ExpectedAmount, outcome.KillChance);
        var hurt = 1 - (double)unit.HP / Math.Max(1, unit.HP.Max());
        var worth = outcome.ExpectedAmount * (1 + FOCUS_WEIGHT * hurt) + outcome.KillChance * ReplyForecast.Worth(unit);
        return IsFriend(unit) ? -FRIENDLY_FIRE_WEIGHT * worth : worth;
    }

    private double Heal(Unit unit, ActionOutcome outcome)
    {
        effects.Heal(unit, outcome.Amount);
        return Side(unit) * outcome.Amount;
    }

    /// <summary>Buffs, cooldown cuts and summons: what their effect is worth to the caster's side.</summary>
    private double WithoutNumbers(SkillBehaviour skill, Hex target) => skill switch
    {
        BuffSkillBehaviour when target.Occupier is Unit unit => Buff(skill.AssignedBuff, unit),
        MassBuffBehaviour => MassBuff(skill),
        MassCooldownBehaviour => CooldownsCut(skill),
        SpawnClone => CLONE_SHARE * (ReplyForecast.Worth(caster) + caster.HP),
        SpawnMineBehaviour => Mine(skill),
        SpawnBehaviour => EnemiesWithin(target, TURRET_REACH) ? TURRET_NEAR_WORTH : TURRET_FAR_WORTH,
        _ => 0,
    };

    private double MassBuff(SkillBehaviour skill)
    {
        var worth = 0.0;
        if (skill.CanBeCastedOnAlly)
        {
            foreach (var friend in forecast.Friends)
            {
                worth += Buff(skill.AssignedBuff, friend);
            }
        }

        if (skill.CanBeCastedOnEnemy)
        {
            foreach (var enemy in forecast.Enemies)
            {
                worth += Buff(skill.AssignedBuff, enemy);
            }
        }

        return worth;
    }

    /// <summary>A buff's worth to the caster's side: good for the carrier on a friend, its opposite on an enemy.</summary>
    private double Buff(Buff? buff, Unit carrier)
    {
        var forCarrier = buff switch
        {
            StateBuff state => -StateWorth(state, carrier),
            StatsBuff stats => StatsWorth(stats, carrier),
            DroneBuff drone when !carrier.CarriesDrone() => drone.Duration * (DroneHeal(drone, carrier) - drone.Damage),
            _ => 0,
        };
        if (buff is StateBuff { Stuns: true } && !IsFriend(carrier))
        {
            effects.Stun(carrier);
        }

        return Side(carrier) * forCarrier;
    }

    private static double StateWorth(StateBuff state, Unit carrier) =>
        state.Duration * ((state.Stuns ? STUN_FLOOR + ReplyForecast.AttackPerTurn(carrier, -1) : 0)
            + (state.Silences ? SILENCE_PER_TURN : 0)
            + (state.Roots ? ROOT_PER_TURN : 0));

    private static double StatsWorth(StatsBuff stats, Unit carrier)
    {
        var shots = carrier.GetBehaviour(1) is AttackBehaviour gun ? gun.Amount : 0;
        var perTurn = shots * (stats.Damage + stats.Accuracy / PERCENT * carrier.Damage)
            + SKILL_DAMAGE_WORTH * stats.SkillDamage + SKILL_TREATMENT_WORTH * stats.SkillTreatment
            + RANGE_WORTH * stats.Range + MOVE_WORTH * stats.RangeMove;
        return stats.Duration * perTurn + HEALTH_WORTH * stats.HP;
    }

    private static double DroneHeal(DroneBuff drone, Unit carrier) =>
        carrier.HP < carrier.HP.Max() ? drone.Heal : FULL_HEALTH_HEAL_SHARE * drone.Heal;

    /// <summary>The turns the cut takes off every friend's other skills.</summary>
    private double CooldownsCut(SkillBehaviour cut)
    {
        var turns = 0;
        foreach (var friend in forecast.Friends)
        {
            for (var slot = BehaviourSlot.FIRST_SKILL; friend.GetBehaviour(slot) is { } behaviour; slot++)
            {
                if (behaviour != cut && behaviour is SkillBehaviour skill)
                {
                    turns += Math.Min(skill.RoundsLeft, cut.Amount);
                }
            }
        }

        return COOLDOWN_TURN_WORTH * turns;
    }

    private static double Mine(SkillBehaviour mine)
    {
        var damage = mine.Amount == 0 ? mine.Damage : mine.Damage * mine.Amount;
        return MINE_WORTH + MINE_DAMAGE_WORTH * Math.Max(0, damage) + (mine.Stun ? MINE_STUN_WORTH : 0) + (mine.Root ? MINE_ROOT_WORTH : 0);
    }

    private bool EnemiesWithin(Hex hex, int steps)
    {
        foreach (var enemy in forecast.Enemies)
        {
            if (HexSteps.Between(hex.X, hex.Y, enemy.X, enemy.Y) <= steps)
            {
                return true;
            }
        }

        return false;
    }

    private bool IsFriend(BattleEntityBase entity) => entity.PlayerId == caster.PlayerId;

    private int Side(BattleEntityBase entity) => IsFriend(entity) ? 1 : -1;
}
