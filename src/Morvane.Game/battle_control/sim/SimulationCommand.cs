using System.Diagnostics;
using System.Globalization;
using Morvane.App;
using Morvane.App.Content;
using Morvane.Platform;

namespace Morvane.Controller;

/// <summary>
/// The <c>simulate</c> command: computer-against-computer battles on the shipped content, run headlessly,
/// with the results by side and the win rate of every hero.
/// </summary>
public sealed class SimulationCommand
{
    public const string NAME = "simulate";
    public const int DONE = 0;
    public const int FAILED = 1;

    private const int DEFAULT_FIELD_X = 7;
    private const int DEFAULT_FIELD_Y = 5;

    public int Run(SimulationOptions options, TextWriter output, TextWriter error, string? contentFolder = null)
    {
        var folder = contentFolder ?? ContentLocator.Find();
        if (folder is null)
        {
            error.WriteLine("Morvane: no content folder found");
            return FAILED;
        }

        var loaded = new ContentLoader().Load(folder);
        var opponent = loaded.Catalogue.Opponent;
        if (loaded.Problems.Count > 0 || opponent is null)
        {
            loaded.ReportTo(new SimulationLog(error));
            error.WriteLine("Morvane: the content does not load cleanly; run validate-content");
            return FAILED;
        }

        var battle = loaded.Catalogue.Scenes?.Battle;
        var runner = new SimulationRunner(
            ApplicationDataTemplate.From(loaded.Catalogue),
            opponent,
            battle?.SizeX ?? DEFAULT_FIELD_X,
            battle?.SizeY ?? DEFAULT_FIELD_Y);

        SimulationReport? report;
        var watch = Stopwatch.StartNew();
        using (Services.Use(ServicesFor(options.Seed, error)))
        {
            report = runner.Run(options);
        }

        watch.Stop();
        if (report is null)
        {
            return FAILED;
        }

        var perSecond = report.Battles / Math.Max(watch.Elapsed.TotalSeconds, 1e-9);
        output.Write(report.Format(Title(options), perSecond));
        return DONE;
    }

    /// <summary>The player's saved data is never touched: the preferences live in memory for the run.</summary>
    private static PlatformServices ServicesFor(int? seed, TextWriter error)
    {
        var defaults = PlatformServices.CreateDefault() with { Log = new SimulationLog(error) };
        return seed is { } s
            ? defaults with { Random = new SystemRandomGenerator(s), RandomSource = new DeterministicRandomSource(s) }
            : defaults;
    }

    private static string Title(SimulationOptions options) => string.Create(
        CultureInfo.InvariantCulture,
        $"Simulated {options.Mission} battles at level {options.Level}, seed {(options.Seed?.ToString(CultureInfo.InvariantCulture) ?? "none")}, stopped after {options.RoundLimit} rounds");
}
