namespace Morvane.Controller;

/// <summary>How one simulated battle ended and who fought in it (hero ids by side).</summary>
public sealed record SimulationOutcome(SimulationOutcome.Result Winner, int Rounds, IReadOnlyList<int> AttackerHeroes, IReadOnlyList<int> DefenderHeroes)
{
    public enum Result
    {
        Attacker,
        Defender,
        Stalemate,
    }
}
