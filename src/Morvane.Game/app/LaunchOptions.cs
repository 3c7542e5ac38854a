namespace Morvane.App;

/// <summary>What the command line asked for. <see cref="Frames"/> 0 runs until the window is closed.</summary>
public sealed record LaunchOptions
{
    /// <summary>The subcommand; empty means play.</summary>
    public string Command { get; init; } = "";

    /// <summary>The optional word after a subcommand that takes one, such as the folder to validate.</summary>
    public string? CommandArgument { get; init; }

    /// <summary>The words after the argument, for a subcommand that takes them (the files of <c>simulate merge</c>).</summary>
    public IReadOnlyList<string> MoreArguments { get; init; } = [];

    public long Frames { get; init; }

    public string? ScreenshotPath { get; init; }

    public string? DataDirectory { get; init; }

    public bool Offline { get; init; }

    public int? Seed { get; init; }

    /// <summary>The computer plays the human side too; the game goes straight into quick battles.</summary>
    public bool Autoplay { get; init; }

    /// <summary>Every frame advances game and real time by exactly one nominal frame, however long it took.</summary>
    public bool FixedStep { get; init; }

    public bool ShowHelp { get; init; }

    /// <summary>The log keeps its debug lines too (the battle's dice).</summary>
    public bool DebugLog { get; init; }

    /// <summary>Whose buttons the hints name until the player uses a device: the keyboard's, or the pad's (to look at them without a pad).</summary>
    public Engine.Input.InputDevice Hints { get; init; }

    /// <summary>The menu view to open at start (see <c>MenuOpener</c>).</summary>
    public string? OpenView { get; init; }

    /// <summary>The culture prices and numbers are written in; none means the system's.</summary>
    public System.Globalization.CultureInfo? Culture { get; init; }

    /// <summary>What the stand-in store answers a confirmed purchase.</summary>
    public Store.PurchaseScript Purchases { get; init; }

    /// <summary>What every advert video does; the player chooses when not given.</summary>
    public Advertisements.AdScript Ads { get; init; }

    /// <summary>For <c>simulate</c>: how many battles.</summary>
    public int? Battles { get; init; }

    /// <summary>For <c>simulate</c>: "quick", "ranked", a mission id or "all".</summary>
    public string? Mission { get; init; }

    /// <summary>For <c>simulate</c>: worker threads; none means one per core.</summary>
    public int? Jobs { get; init; }

    /// <summary>For <c>simulate</c>: the CSV and JSON files of one row per battle.</summary>
    public string? CsvPath { get; init; }

    public string? JsonPath { get; init; }

    /// <summary>For <c>simulate</c>: the part of the run to fight.</summary>
    public Controller.SimulationShard Shard { get; init; } = Controller.SimulationShard.Whole;

    /// <summary>For autoplay and <c>simulate</c>: the folder every battle's record is written to.</summary>
    public string? RecordFolder { get; init; }

    /// <summary>For <c>replay</c>: fight the record headlessly and compare instead of watching it.</summary>
    public bool Verify { get; init; }

    /// <summary>For <c>simulate</c>: the computer players of the opponent's side and of the simulated player's side.</summary>
    public (Model.Battle.OpponentKind Opponent, Model.Battle.OpponentKind Attacker)? Players { get; init; }

    /// <summary>For <c>simulate</c>: fight each drawn pair twice, the computer players' sides swapped the second time.</summary>
    public bool Mirror { get; init; }
}
