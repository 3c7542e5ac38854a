using System.Globalization;
using System.Text.Json;

namespace Morvane.Controller;

/// <summary>
/// What makes a run's tables: the mission choice, the seed, the level, the round limit, the number of battles,
/// the computer players ("opponent:player") and whether the run was mirrored. Every JSON row names its run, so
/// merging refuses rows of different runs.
/// </summary>
public sealed record SimulationRun(string Mission, int? Seed, int Level, int RoundLimit, int Battles, string Ai = "standard:standard", bool Mirror = false)
{
    public static SimulationRun Of(SimulationOptions options) => new(
        options.Mission, options.Seed, options.Level, options.RoundLimit, options.Battles,
        MirrorReport.Name(options.OpponentPlayer) + ":" + MirrorReport.Name(options.AttackerPlayer), options.Mirror);

    public SimulationOptions ToOptions()
    {
        var players = Ai.Split(':');
        return new()
        {
            Mission = Mission,
            Seed = Seed,
            Level = Level,
            RoundLimit = RoundLimit,
            Battles = Battles,
            OpponentPlayer = MirrorReport.Kind(players[0]),
            AttackerPlayer = MirrorReport.Kind(players.Length > 1 ? players[1] : ""),
            Mirror = Mirror,
        };
    }

    public void WriteTo(Utf8JsonWriter json)
    {
        json.WriteStartObject();
        json.WriteString("mission", Mission);
        if (Seed is { } seed)
        {
            json.WriteNumber("seed", seed);
        }
        else
        {
            json.WriteNull("seed");
        }

        json.WriteNumber("level", Level);
        json.WriteNumber("roundLimit", RoundLimit);
        json.WriteNumber("battles", Battles);
        json.WriteString("ai", Ai);
        json.WriteBoolean("mirror", Mirror);
        json.WriteEndObject();
    }

    public override string ToString() => string.Create(
        CultureInfo.InvariantCulture,
        $"mission {Mission}, seed {Seed?.ToString(CultureInfo.InvariantCulture) ?? "none"}, level {Level}, {RoundLimit} rounds, {Battles} battles, ai {Ai}{(Mirror ? ", mirrored" : "")}");
}
