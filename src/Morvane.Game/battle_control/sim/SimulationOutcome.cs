using Morvane.Model.Battle;

namespace Morvane.Controller;

/// <summary>
/// How one simulated battle ended and who fought in it: hero ids and levels by side, and the damage each side
/// dealt (the hit points the other side's units lost by the end, heals taken off).
/// </summary>
public sealed record SimulationOutcome(SimulationOutcome.Result Winner, int Rounds, IReadOnlyList<int> AttackerHeroes, IReadOnlyList<int> DefenderHeroes)
{
    public enum Result
    {
        Attacker,
        Defender,
        Stalemate,
    }

    public string Mission { get; init; } = "";

    /// <summary>The battle's number in its run, from 0; its seed is made of it and the run's seed.</summary>
    public int Battle { get; init; }

    public int Seed { get; init; }
    public IReadOnlyList<int> AttackerLevels { get; init; } = [];
    public IReadOnlyList<int> DefenderLevels { get; init; } = [];
    public int AttackerDamage { get; init; }
    public int DefenderDamage { get; init; }
    public OpponentKind AttackerPlayer { get; init; }
    public OpponentKind DefenderPlayer { get; init; }

    /// <summary>How long each computer turn took, by the kind of computer player that played it.</summary>
    public IReadOnlyDictionary<OpponentKind, List<double>> TurnMilliseconds { get; init; } = new Dictionary<OpponentKind, List<double>>();
}
