using Morvane.Model.Battle;

namespace Morvane.Controller;

/// <summary>What the balance simulator fights: how many battles, which mission, from which seed, at which level.</summary>
public sealed record SimulationOptions
{
    public const string QUICK = "quick";
    public const string RANKED = "ranked";
    public const string ALL = "all";
    public const int DEFAULT_BATTLES = 1000;
    public const int DEFAULT_ROUND_LIMIT = 60;

    public int Battles { get; init; } = DEFAULT_BATTLES;

    /// <summary>"quick", "ranked", a mission id, or "all" for the table of the campaign missions.</summary>
    public string Mission { get; init; } = QUICK;

    /// <summary>None draws unpredictably; a seed repeats the whole run.</summary>
    public int? Seed { get; init; }

    /// <summary>The level of the simulated player's heroes and items; the opponent builder mirrors it.</summary>
    public int Level { get; init; } = 1;

    /// <summary>A battle still going after this many rounds is stopped and counted as a stalemate.</summary>
    public int RoundLimit { get; init; } = DEFAULT_ROUND_LIMIT;

    /// <summary>Worker threads; none means one per core.</summary>
    public int? Jobs { get; init; }

    /// <summary>The computer player of the opponent's side, the side the player fights against.</summary>
    public OpponentKind OpponentPlayer { get; init; } = OpponentKind.Standard;

    /// <summary>The computer player of the simulated player's side.</summary>
    public OpponentKind AttackerPlayer { get; init; } = OpponentKind.Standard;

    /// <summary>Each drawn pair of groups is fought twice, the second time with the two computer players' sides swapped.</summary>
    public bool Mirror { get; init; }

    /// <summary>Battles fought: two of each drawn pair when mirrored.</summary>
    public int BattlesFought => Mirror ? 2 * Battles : Battles;

    /// <summary>Where to write one CSV row per battle; none writes no file.</summary>
    public string? CsvPath { get; init; }

    /// <summary>Where to write one JSON object per battle; none writes no file.</summary>
    public string? JsonPath { get; init; }

    /// <summary>The part of the run's battles this process fights; the whole run by default.</summary>
    public SimulationShard Shard { get; init; } = SimulationShard.Whole;

    /// <summary>The folder to write every battle's record to; none records nothing.</summary>
    public string? RecordFolder { get; init; }
}
