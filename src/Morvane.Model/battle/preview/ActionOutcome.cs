namespace Morvane.Model.Battle;

/// <summary>What an action will do to one entity, as the rules would carry it out now.</summary>
/// <param name="EntityId">The entity hit or healed.</param>
/// <param name="IsHeal">A heal rather than damage.</param>
/// <param name="Amount">Health lost (or gained) when no shot is critical.</param>
/// <param name="CriticalAmount">Health lost when every shot is critical; equal to <paramref name="Amount"/> when nothing can be critical.</param>
/// <param name="ExpectedAmount">Health lost on average over the critical rolls.</param>
/// <param name="CriticalChance">Percent chance of each shot being critical.</param>
/// <param name="Shots">Shots fired or hits dealt.</param>
/// <param name="Kills">It dies even without a critical shot.</param>
/// <param name="MayKill">It dies when the shots are critical.</param>
public sealed record ActionOutcome(
    int EntityId, bool IsHeal, int Amount, int CriticalAmount, int ExpectedAmount, int CriticalChance, int Shots, bool Kills, bool MayKill)
{
    /// <summary>The chance, 0 to 1, that it dies over the critical rolls: 1 when it dies anyway, 0 when it cannot.</summary>
    public double KillChance { get; init; }
}
