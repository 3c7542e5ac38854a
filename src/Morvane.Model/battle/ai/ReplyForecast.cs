namespace Morvane.Model.Battle;

/// <summary>
/// What the opposing units could do to the acting unit's side on their next turns: each reaches the hexes the
/// threat map gives it and shoots its gun, by the attack's own expectation, at the target of its reach where
/// the shot is worth most (a kill first), one after another, so two of them may finish one unit together.
/// </summary>
internal sealed class ReplyForecast
{
    // What felling a unit is worth beyond its health: the shots it would still fire, and a floor for units without a gun.
    private const double WORTH_FLOOR = 5;
    private const double WORTH_PER_SHOT_DAMAGE = 2;
    private const double WORTH_PER_MAXIMUM_HEALTH = 0.2;

    private readonly Unit caster;
    private readonly List<Unit> enemies = new();
    private readonly List<Unit> friends = new();
    private readonly List<int[,]> reach = new();
    // [enemy, friend]: the health one attack of the enemy takes from the friend on average.
    private readonly double[,] expected;

    public ReplyForecast(Field field, Unit caster)
    {
        this.caster = caster;
        field.CollectUnitsBySide(caster, enemies, friends);
        expected = new double[enemies.Count, friends.Count];
        for (var e = 0; e < enemies.Count; e++)
        {
            var enemy = enemies[e];
            reach.Add(ThreatMap.Of(field, [enemy]));
            for (var f = 0; f < friends.Count; f++)
            {
                expected[e, f] = AttackPerTurn(enemy, friends[f].FractionID);
            }
        }
    }

    public IReadOnlyList<Unit> Enemies => enemies;

    public IReadOnlyList<Unit> Friends => friends;

    /// <summary>
    /// The worth the opposing side takes on its next turns when the acting unit stands on stand and the
    /// action has had its effects: health after heals and hits, enemies felled or stunned kept out.
    /// </summary>
    public double Loss(Hex stand, ActionEffects effects)
    {
        Span<double> health = stackalloc double[friends.Count];
        for (var f = 0; f < friends.Count; f++)
        {
            health[f] = effects.HealthAfter(friends[f]);
        }

        var loss = 0.0;
        for (var e = 0; e < enemies.Count; e++)
        {
            var enemy = enemies[e];
            var acts = effects.ActsAgain(enemy);
            if (acts <= 0)
            {
                continue;
            }

            var best = 0.0;
            var bestFriend = -1;
            for (var f = 0; f < friends.Count; f++)
            {
                var friend = friends[f];
                var (x, y) = friend == caster ? (stand.X, stand.Y) : (friend.X, friend.Y);
                if (health[f] <= 0 || reach[e][x, y] == 0)
                {
                    continue;
                }

                var damage = expected[e, f];
                var worth = Math.Min(damage, health[f]) + (damage >= health[f] ? Worth(friend) : 0);
                if (worth > best)
                {
                    best = worth;
                    bestFriend = f;
                }
            }

            if (bestFriend >= 0)
            {
                loss += acts * best;
                health[bestFriend] -= acts * expected[e, bestFriend];
            }
        }

        return loss;
    }

    /// <summary>What felling the unit is worth beyond the health it loses.</summary>
    public static double Worth(Unit unit) =>
        WORTH_FLOOR + WORTH_PER_SHOT_DAMAGE * AttackPerTurn(unit, victimFraction: -1) + WORTH_PER_MAXIMUM_HEALTH * unit.HP.Max();

    /// <summary>One attack's expected damage on a unit of the fraction; none while the gun cools down.</summary>
    public static double AttackPerTurn(Unit unit, int victimFraction) =>
        unit.GetBehaviour(BehaviourSlot.ATTACK) is AttackBehaviour gun && unit.GetSkillCd(BehaviourSlot.ATTACK) == 0
            ? AttackExpectation.PerAttack(gun.Amount, unit.Damage, unit.Accuracy, unit.FractionID, victimFraction)
            : 0;
}
