using System.Globalization;
using System.Text;
using Morvane.App;
using Morvane.App.Content;
using Morvane.Platform;

namespace Morvane.Controller;

/// <summary>
/// The <c>simulate</c> command: computer-against-computer battles on the shipped content, run headlessly on
/// every core, with the results by side and the win rate of every hero, or the campaign's table.
/// </summary>
public sealed class SimulationCommand
{
    public const string NAME = "simulate";
    public const int DONE = 0;
    public const int FAILED = 1;

    private const int DEFAULT_FIELD_X = 7;
    private const int DEFAULT_FIELD_Y = 5;

    /// <summary>errorIsTerminal draws a progress bar on error while the battles run.</summary>
    public int Run(SimulationOptions options, TextWriter output, TextWriter error, string? contentFolder = null, bool errorIsTerminal = false)
    {
        var folder = contentFolder ?? ContentLocator.Find();
        if (folder is null)
        {
            error.WriteLine("Morvane: no content folder found");
            return FAILED;
        }

        var loaded = new ContentLoader().Load(folder);
        if (loaded.Problems.Count > 0 || loaded.Catalogue.Opponent is null)
        {
            loaded.ReportTo(new SimulationLog(error));
            error.WriteLine("Morvane: the content does not load cleanly; run validate-content");
            return FAILED;
        }

        var synchronisedError = TextWriter.Synchronized(error);
        var progress = errorIsTerminal ? new SimulationProgress(error) : null;
        using var scope = Services.Use(PlatformServices.CreateDefault() with { Log = new SimulationLog(synchronisedError) });
        var jobs = options.Jobs ?? Environment.ProcessorCount;
        // Every worker loads its own catalogue: a battle changes its mission and the opponent it fights.
        SimulationRunner NewRunner() => RunnerFor(new ContentLoader().Load(folder).Catalogue);
        if (options.Mission == SimulationOptions.ALL)
        {
            return RunCampaign(options, RunnerFor(loaded.Catalogue), NewRunner, jobs, output, progress);
        }

        var simulation = new ParallelSimulation(NewRunner, jobs);
        var report = simulation.Run(options, progress);
        if (report is null)
        {
            return FAILED;
        }

        output.Write(report.Format(Title(options), simulation.BattlesPerSecond));
        if (options.Mirror)
        {
            output.WriteLine();
            output.WriteLine(MirrorReport.Line(options, simulation.Outcomes));
        }

        return WriteRows(options, simulation.Outcomes, error) ? DONE : FAILED;
    }

    private static SimulationRunner RunnerFor(Catalogue catalogue)
    {
        var battle = catalogue.Scenes?.Battle;
        return new SimulationRunner(ApplicationDataTemplate.From(catalogue), catalogue.Opponent!, battle?.SizeX ?? DEFAULT_FIELD_X, battle?.SizeY ?? DEFAULT_FIELD_Y);
    }

    /// <summary>Each campaign mission at the level the starting group is assumed to have reached by then.</summary>
    private static int RunCampaign(SimulationOptions options, SimulationRunner catalogue, Func<SimulationRunner> newRunner, int jobs, TextWriter output, SimulationProgress? progress)
    {
        var text = new StringBuilder();
        text.AppendLine(string.Create(CultureInfo.InvariantCulture, $"Simulated campaign missions, {options.Battles} battles each, seed {SeedText(options)}, stopped after {options.RoundLimit} rounds{PlayersText(options)}"));
        text.AppendLine(string.Create(CultureInfo.InvariantCulture, $"{"mission",-28}{"level",6}{"battles",9}{"won",9}{"lost",9}{"drawn",9}{"rounds",8}"));
        var all = new List<SimulationOutcome>();
        foreach (var mission in catalogue.CampaignMissions)
        {
            var level = CampaignLevels.AssumedFor(mission.Data.ID);
            var missionOptions = options with { Mission = mission.Data.ID.ToString(CultureInfo.InvariantCulture), Level = level };
            var simulation = new ParallelSimulation(newRunner, jobs);
            if (simulation.Run(missionOptions, progress) is not { } report)
            {
                return FAILED;
            }

            all.AddRange(simulation.Outcomes);
            var name = string.Create(CultureInfo.InvariantCulture, $"{mission.Data.ID,3} {mission.Name}");
            text.AppendLine(string.Create(
                CultureInfo.InvariantCulture,
                $"{name,-28}{level,6}{report.Battles,9}{Share(report.AttackerWins, report.Battles),9}{Share(report.DefenderWins, report.Battles),9}{Share(report.Stalemates, report.Battles),9}{report.AverageRounds,8:0.00}"));
        }

        output.Write(text.ToString());
        return WriteRows(options, all, TextWriter.Null) ? DONE : FAILED;
    }

    /// <summary>The CSV and JSON files the options name; a file that cannot be written fails the run with the reason.</summary>
    private static bool WriteRows(SimulationOptions options, IReadOnlyList<SimulationOutcome> outcomes, TextWriter error)
    {
        try
        {
            if (options.CsvPath is { } csv)
            {
                using var writer = new StreamWriter(csv, append: false, new UTF8Encoding(false));
                SimulationRows.WriteCsv(writer, outcomes);
            }

            if (options.JsonPath is { } json)
            {
                using var stream = File.Create(json);
                SimulationRows.WriteJson(stream, outcomes);
            }

            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error.WriteLine("Morvane: cannot write the battle rows: " + e.Message);
            return false;
        }
    }

    private static string Share(int part, int whole) =>
        whole == 0 ? "-" : (100.0 * part / whole).ToString("0.0", CultureInfo.InvariantCulture) + " %";

    private static string SeedText(SimulationOptions options) => options.Seed?.ToString(CultureInfo.InvariantCulture) ?? "none";

    private static string Title(SimulationOptions options) => string.Create(
        CultureInfo.InvariantCulture,
        $"Simulated {options.Mission} battles at level {options.Level}, seed {SeedText(options)}, stopped after {options.RoundLimit} rounds{PlayersText(options)}");

    /// <summary>Names the computer players unless both are the rules' own.</summary>
    private static string PlayersText(SimulationOptions options) =>
        options.Mirror ? $", {MirrorReport.Name(options.OpponentPlayer)} against {MirrorReport.Name(options.AttackerPlayer)}, each on each side once"
        : options.OpponentPlayer == Model.Battle.OpponentKind.Standard && options.AttackerPlayer == Model.Battle.OpponentKind.Standard ? ""
        : $", {MirrorReport.Name(options.AttackerPlayer)} player against {MirrorReport.Name(options.OpponentPlayer)} opponent";
}
