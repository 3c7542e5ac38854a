/*
 * Turns simulation options into battles, a printed table and an exit code. Run loads the content,
 * sets up the battle rows and fights one mission or the whole campaign through ParallelSimulation,
 * while Merge reads rows files back and formats their tables. Both refuse content that does not
 * load cleanly before doing anything else, and both put an errors-only log in force for the rest
 * of the call. Tables go to output only after the work has succeeded; problems go to error.
 */
using System.Globalization;
using Morvane.App;
using Morvane.App.Content;
using Morvane.Platform;

namespace Morvane.Controller;

/// <summary>
/// The <c>simulate</c> command: computer-against-computer battles on the shipped content, run headlessly on
/// every core, with the results by side and the win rate of every hero, or the campaign's table; a run can be
/// fought in shards and their rows merged into the run's tables.
/// </summary>
public sealed class SimulationCommand
{
    public const string NAME = "simulate";
    public const string MERGE = "merge";
    public const int DONE = 0;
    public const int FAILED = 1;

    /// <summary>
    /// The field size is taken from here only when the catalogue has no battle scene.
    /// </summary>
    private const int DEFAULT_FIELD_X = 7;
    private const int DEFAULT_FIELD_Y = 5;

    /// <summary>errorIsTerminal draws a progress line on error while the battles run.</summary>
    public int Run(SimulationOptions options, TextWriter output, TextWriter error, string? contentFolder = null, bool errorIsTerminal = false)
    {
        if (Load(contentFolder, error) is not { } loaded)
        {
            return FAILED;
        }

        var (folder, catalogue) = loaded;
        SimulationRows rows;
        // Done before any battle, so a file problem raised while setting up the rows ends the
        // command at once and not after a long run.
        try
        {
            rows = new SimulationRows(options);
        }
        catch (Exception e) when (IsFileProblem(e))
        {
            error.WriteLine("Morvane: cannot write the battle rows: " + e.Message);
            return FAILED;
        }

        var progress = errorIsTerminal ? new SimulationProgress(error) : null;
        // In force until Run returns. The workers build their own services around this log, clock
        // and network, and the writer is synchronized because several of them may report errors at
        // the same time.
        using var scope = Services.Use(PlatformServices.CreateDefault() with { Log = new SimulationLog(TextWriter.Synchronized(error)) });
        // An upper limit only: ParallelSimulation starts no more workers than it has chunks of 128
        // battles, so 300 battles use 3 threads even on 16 cores.
        var jobs = options.Jobs ?? Environment.ProcessorCount;
        // Every worker loads its own catalogue: a battle changes its mission and the opponent it fights.
        SimulationRunner NewRunner() => RunnerFor(new ContentLoader().Load(folder).Catalogue);
        using (rows)
        {
            try
            {
                var table = options.Mission == SimulationOptions.ALL
                    ? RunCampaign(options, RunnerFor(catalogue), NewRunner, jobs, rows, progress)
                    : RunMission(options, NewRunner, jobs, rows, progress);
                // Comes before the table is printed, so a file problem in finishing the rows gives
                // FAILED and no table. It also runs when table is null, but not when the run
                // throws; then only the using block disposes the rows.
                rows.Finish();
                if (table is null)
                {
                    return FAILED;
                }

                output.Write(table);
                return DONE;
            }
            catch (Exception e) when (IsFileProblem(e))
            {
                error.WriteLine("Morvane: cannot write the battle rows: " + e.Message);
                return FAILED;
            }
        }
    }

    /// <summary>Prints the tables of the run whose shards wrote the JSON rows files.</summary>
    public int Merge(IReadOnlyList<string> files, TextWriter output, TextWriter error, string? contentFolder = null)
    {
        if (Load(contentFolder, error) is not { } loaded)
        {
            return FAILED;
        }

        using var scope = Services.Use(PlatformServices.CreateDefault() with { Log = new SimulationLog(TextWriter.Synchronized(error)) });
        var merge = new SimulationMerge(RunnerFor(loaded.Catalogue));
        // Without a run from Read nothing is printed to output.
        if (merge.Read(files, error) is not { } run)
        {
            return FAILED;
        }

        output.Write(merge.Format(run));
        return DONE;
    }

    /// <summary>
    /// A run without a seed shows "none"; ParallelSimulation then draws a random one itself.
    /// </summary>
    public static string SeedText(int? seed) => seed?.ToString(CultureInfo.InvariantCulture) ?? "none";

    public static string Title(SimulationOptions options) => string.Create(
        CultureInfo.InvariantCulture,
        $"Simulated {options.Mission} battles at level {options.Level}, seed {SeedText(options.Seed)}, stopped after {options.RoundLimit} rounds{PlayersText(options)}");

    /// <summary>Names the computer players unless both are the rules' own.</summary>
    public static string PlayersText(SimulationOptions options) =>
        options.Mirror ? $", {MirrorReport.Name(options.OpponentPlayer)} against {MirrorReport.Name(options.AttackerPlayer)}, each on each side once"
        : options.OpponentPlayer == Model.Battle.OpponentKind.Standard && options.AttackerPlayer == Model.Battle.OpponentKind.Standard ? ""
        : $", {MirrorReport.Name(options.AttackerPlayer)} player against {MirrorReport.Name(options.OpponentPlayer)} opponent";

    /// <summary>
    /// Returns the folder along with the catalogue because Run's workers load the content again
    /// from it.
    /// </summary>
    private static (string Folder, Catalogue Catalogue)? Load(string? contentFolder, TextWriter error)
    {
        var folder = contentFolder ?? ContentLocator.Find();
        if (folder is null)
        {
            error.WriteLine("Morvane: no content folder found");
            return null;
        }

        var loaded = new ContentLoader().Load(folder);
        // RunnerFor relies on this check when it passes on catalogue.Opponent as not null.
        if (loaded.Problems.Count > 0 || loaded.Catalogue.Opponent is null)
        {
            loaded.ReportTo(new SimulationLog(error));
            error.WriteLine("Morvane: the content does not load cleanly; run validate-content");
            return null;
        }

        return (folder, loaded.Catalogue);
    }

    private static SimulationRunner RunnerFor(Catalogue catalogue)
    {
        var battle = catalogue.Scenes?.Battle;
        return new SimulationRunner(ApplicationDataTemplate.From(catalogue), catalogue.Opponent!, battle?.SizeX ?? DEFAULT_FIELD_X, battle?.SizeY ?? DEFAULT_FIELD_Y);
    }

    private static string? RunMission(SimulationOptions options, Func<SimulationRunner> newRunner, int jobs, SimulationRows rows, SimulationProgress? progress)
    {
        var simulation = new ParallelSimulation(newRunner, jobs);
        var mirror = options.Mirror ? new MirrorReport.Tally(options) : null;
        // Outcomes arrive on this thread and in battle order, so neither the rows nor the tally is
        // called from two threads at once.
        var report = simulation.Run(options, Passing(rows, mirror), progress);
        if (report is null)
        {
            return null;
        }

        // Must follow Run, which sets BattlesPerSecond only at its end.
        var table = report.Format(Title(options), simulation.BattlesPerSecond);
        return mirror is null ? table : table + Environment.NewLine + mirror.Line() + Environment.NewLine;
    }

    /// <summary>Each campaign mission at the level the starting group is assumed to have reached by then.</summary>
    private static string? RunCampaign(SimulationOptions options, SimulationRunner catalogue, Func<SimulationRunner> newRunner, int jobs, SimulationRows rows, SimulationProgress? progress)
    {
        var table = new CampaignTable(options);
        foreach (var mission in catalogue.CampaignMissions)
        {
            // Each mission is a run of its own, with workers that load the content anew. Under a
            // fixed seed, battle 0 of every mission gets the same battle seed, since that depends
            // only on the run seed and the index.
            var simulation = new ParallelSimulation(newRunner, jobs);
            if (simulation.Run(CampaignMissionOptions(options, mission.Data.ID), Passing(rows, null), progress) is not { } report)
            {
                // One mission that cannot be set up discards the whole table, including the
                // missions already added.
                return null;
            }

            table.Add(mission.Data.ID, mission.Name, CampaignLevels.AssumedFor(mission.Data.ID), report);
        }

        return table.ToString();
    }

    /// <summary>What each outcome is handed to as it is counted: the rows files and the mirror's tally, if any.</summary>
    private static Action<SimulationOutcome>? Passing(SimulationRows rows, MirrorReport.Tally? mirror) => (rows.WritesAny, mirror) switch
    {
        (false, null) => null,
        (true, null) => rows.Write,
        (false, { } tally) => tally.Add,
        (true, { } tally) => outcome =>
        {
            // The rows come first: if the write throws, the tally never counts that outcome, and
            // the exception leaves the run, which stops its workers on the way out.
            rows.Write(outcome);
            tally.Add(outcome);
        },
    };

    /// <summary>
    /// Works on a copy, so the caller's options still name the whole campaign for the next mission.
    /// Mission 6 becomes "6" at level 2; a mission without an assumed level gets level 1.
    /// </summary>
    internal static SimulationOptions CampaignMissionOptions(SimulationOptions options, int missionId) =>
        options with { Mission = missionId.ToString(CultureInfo.InvariantCulture), Level = CampaignLevels.AssumedFor(missionId) };

    /// <summary>
    /// A malformed path can surface as ArgumentException or NotSupportedException and not as
    /// IOException, so these count too. Other exceptions pass through Run to its caller.
    /// </summary>
    private static bool IsFileProblem(Exception e) => e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException;
}
