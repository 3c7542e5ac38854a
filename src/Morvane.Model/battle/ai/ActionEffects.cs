namespace Morvane.Model.Battle;

/// <summary>What one weighed action does to the units it reaches: health gained and lost on average, the chance to fell, stuns.</summary>
internal sealed class ActionEffects
{
    private readonly Dictionary<Unit, Effect> effects = new();

    public void Clear() => effects.Clear();

    public void Heal(Unit unit, double amount) => Change(unit, e => e with { Healed = e.Healed + amount });

    public void Hit(Unit unit, double expected, double killChance) =>
        Change(unit, e => e with { Lost = e.Lost + expected, KillChance = 1 - (1 - e.KillChance) * (1 - killChance) });

    public void Stun(Unit unit) => Change(unit, e => e with { Stunned = true });

    /// <summary>The unit's health once the action is done, zero when it surely falls.</summary>
    public double HealthAfter(Unit unit)
    {
        var health = (double)unit.HP;
        if (!effects.TryGetValue(unit, out var effect))
        {
            return health;
        }

        return effect.KillChance >= 1 ? 0 : Math.Clamp(health + effect.Healed - effect.Lost, 0, unit.HP.Max());
    }

    /// <summary>How likely the unit still takes its next turn: not felled, not stunned by the action.</summary>
    public double ActsAgain(Unit unit) =>
        !effects.TryGetValue(unit, out var effect) ? 1 : effect.Stunned ? 0 : 1 - effect.KillChance;

    private void Change(Unit unit, Func<Effect, Effect> change) =>
        effects[unit] = change(effects.GetValueOrDefault(unit));

    private readonly record struct Effect(double Healed, double Lost, double KillChance, bool Stunned);
}
