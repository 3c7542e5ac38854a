namespace Morvane.Controller;

/// <summary>What the balance simulator fights: how many battles, which mission, from which seed, at which level.</summary>
public sealed record SimulationOptions
{
    public const string QUICK = "quick";
    public const string RANKED = "ranked";
    public const int DEFAULT_BATTLES = 1000;
    public const int DEFAULT_ROUND_LIMIT = 60;

    public int Battles { get; init; } = DEFAULT_BATTLES;

    /// <summary>"quick", "ranked" or a mission id.</summary>
    public string Mission { get; init; } = QUICK;

    /// <summary>None draws unpredictably; a seed repeats the whole run.</summary>
    public int? Seed { get; init; }

    /// <summary>The level of the simulated player's heroes and items; the opponent builder mirrors it.</summary>
    public int Level { get; init; } = 1;

    /// <summary>A battle still going after this many rounds is stopped and counted as a stalemate.</summary>
    public int RoundLimit { get; init; } = DEFAULT_ROUND_LIMIT;
}
