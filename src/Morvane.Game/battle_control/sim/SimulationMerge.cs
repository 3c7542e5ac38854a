using System.Collections;
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Morvane.Controller;

/// <summary>
/// Reads the JSON rows of a run's shards, one file after another without holding them, and counts them into
/// the run's tables. The files must hold rows of one run only, and together every battle of it exactly once:
/// a shard missing or given twice would print a table of another run.
/// </summary>
public sealed partial class SimulationMerge(SimulationRunner catalogue)
{
    private readonly Dictionary<string, (SimulationReport Report, BitArray Seen)> missions = [];

    /// <summary>The run the files belong to; none, with the reason on error, when they cannot be merged.</summary>
    public SimulationRun? Read(IReadOnlyList<string> files, TextWriter error)
    {
        SimulationRun? run = null;
        string? firstFile = null;
        foreach (var file in files)
        {
            try
            {
                using var stream = File.OpenRead(file);
                foreach (var row in JsonSerializer.DeserializeAsyncEnumerable(stream, RowJson.Default.Row).ToBlockingEnumerable())
                {
                    if (row?.Run is null || row.AttackerHeroes is null || row.DefenderHeroes is null || row.Mission is null)
                    {
                        error.WriteLine($"Morvane: {file} holds a row without its run, mission or heroes; it was not written by simulate --json");
                        return null;
                    }

                    run ??= row.Run;
                    firstFile ??= file;
                    if (row.Run != run)
                    {
                        error.WriteLine($"Morvane: {file} holds rows of another run ({row.Run}) than {firstFile} ({run})");
                        return null;
                    }

                    if (Count(row, run, file, error) is false)
                    {
                        return null;
                    }
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or NotSupportedException)
            {
                error.WriteLine($"Morvane: cannot read the rows of {file}: {e.Message}");
                return null;
            }
        }

        if (run is null)
        {
            error.WriteLine("Morvane: the files hold no battle rows");
            return null;
        }

        return Complete(run, error) ? run : null;
    }

    /// <summary>The tables the unsharded run prints, without its speed; a mirrored run's line needs turn times the rows do not hold.</summary>
    public string Format(SimulationRun run)
    {
        var options = run.ToOptions();
        if (run.Mission != SimulationOptions.ALL)
        {
            return missions[run.Mission].Report.Format(SimulationCommand.Title(options), null);
        }

        var table = new CampaignTable(options);
        foreach (var mission in catalogue.CampaignMissions)
        {
            table.Add(mission.Data.ID, mission.Name, CampaignLevels.AssumedFor(mission.Data.ID), missions[Id(mission)].Report);
        }

        return table.ToString();
    }

    private bool Count(Row row, SimulationRun run, string file, TextWriter error)
    {
        if (!missions.TryGetValue(row.Mission!, out var tally))
        {
            tally = (new SimulationReport(catalogue.Heroes), new BitArray(run.ToOptions().BattlesFought));
            missions[row.Mission!] = tally;
        }

        if (row.Battle < 0 || row.Battle >= tally.Seen.Length || tally.Seen[row.Battle])
        {
            error.WriteLine($"Morvane: {file} holds battle {row.Battle} of mission {row.Mission} {(tally.Seen.Length > row.Battle && row.Battle >= 0 ? "a second time: a shard was given twice" : "outside the run")}");
            return false;
        }

        tally.Seen[row.Battle] = true;
        tally.Report.Add(new SimulationOutcome(Winner(row.Winner), row.Rounds, row.AttackerHeroes!, row.DefenderHeroes!));
        return true;
    }

    /// <summary>Every mission of the run with every one of its battles.</summary>
    private bool Complete(SimulationRun run, TextWriter error)
    {
        var expected = run.Mission == SimulationOptions.ALL ? catalogue.CampaignMissions.Select(Id).ToList() : [run.Mission];
        foreach (var mission in expected)
        {
            var fought = missions.TryGetValue(mission, out var tally) ? tally.Report.Battles : 0;
            var battles = run.ToOptions().BattlesFought;
            if (fought != battles)
            {
                error.WriteLine($"Morvane: the files hold {fought} of the {battles} battles of mission {mission}: a shard is missing");
                return false;
            }
        }

        return true;
    }

    private static string Id(Model.Mission mission) => mission.Data.ID.ToString(CultureInfo.InvariantCulture);

    private static SimulationOutcome.Result Winner(string? name) =>
        name == SimulationRows.WinnerName(SimulationOutcome.Result.Attacker) ? SimulationOutcome.Result.Attacker
        : name == SimulationRows.WinnerName(SimulationOutcome.Result.Defender) ? SimulationOutcome.Result.Defender
        : SimulationOutcome.Result.Stalemate;

    private sealed record Row(string? Mission, int Battle, int[]? AttackerHeroes, int[]? DefenderHeroes, string? Winner, int Rounds, SimulationRun? Run);

    [JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase, PropertyNameCaseInsensitive = true)]
    [JsonSerializable(typeof(Row))]
    private sealed partial class RowJson : JsonSerializerContext;
}
