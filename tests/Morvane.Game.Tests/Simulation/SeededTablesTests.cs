/*
 * Guards the simulator's results by comparing seeded runs with stored tables and CSV rows, and by
 * checking that a reused arena fights like a new one. The first two tests go through Simulate,
 * which runs the whole command and returns both its printed table and its rows. The third prepares
 * arenas itself and fights under services seeded for each battle. A change in the number or order
 * of random draws can therefore show up here as a difference.
 */
using System.Text.RegularExpressions;
using Morvane.Controller;
using Morvane.Game.Tests.BattleView;
using Morvane.Game.Tests.Content;

namespace Morvane.Game.Tests.Simulation;

/// <summary>
/// The tables and rows of seeded runs, kept from before the simulator's hot paths were reworked: speed work must
/// leave every draw and every result as it was.
/// </summary>
[Collection(BattleEventsCollection.NAME)]
public class SeededTablesTests
{
    private static readonly string FOLDER = Path.Combine(AppContext.BaseDirectory, "Simulation", "Seeded");

    [Theory]
    [InlineData(SimulationOptions.QUICK, 2000, 7, "quick-2000-seed-7.txt")]
    [InlineData(SimulationOptions.RANKED, 1000, 11, "ranked-1000-seed-11.txt")]
    [InlineData(SimulationOptions.ALL, 200, 5, "all-200-seed-5.txt")]
    public void A_seeded_run_prints_the_table_it_always_printed(string mission, int battles, int seed, string table)
    {
        var printed = Simulate(new SimulationOptions { Mission = mission, Battles = battles, Seed = seed }, out _);

        Assert.Equal(WithoutSpeed(File.ReadAllText(Path.Combine(FOLDER, table))), WithoutSpeed(printed));
    }

    [Theory]
    [InlineData(SimulationOptions.QUICK, 300, 7, "quick-300-seed-7.csv")]
    [InlineData(SimulationOptions.RANKED, 200, 11, "ranked-200-seed-11.csv")]
    [InlineData(SimulationOptions.ALL, 25, 5, "all-25-seed-5.csv")]
    public void A_seeded_run_writes_the_rows_it_always_wrote(string mission, int battles, int seed, string rows)
    {
        Simulate(new SimulationOptions { Mission = mission, Battles = battles, Seed = seed }, out var written);

        Assert.Equal(File.ReadAllLines(Path.Combine(FOLDER, rows)), written);
    }

    [Theory]
    [InlineData(SimulationOptions.QUICK)]
    [InlineData("6")]
    public void A_set_up_reused_battle_after_battle_fights_each_as_a_new_one_does(string mission)
    {
        var options = new SimulationOptions { Mission = mission };

        var later = Enumerable.Range(100, 20).ToArray();
        // This query is lazy, so its battles run inside Assert.Equal, each in a newly prepared
        // arena. The reused arena fights its 20 battles, seeds 100 to 119, in the next statement
        // and so goes first.
        var fresh = later.Select(seed => Summary(FightUnder(Arena(options), [seed])[0]));
        var reused = FightUnder(Arena(options), later).Select(Summary);

        Assert.Equal(fresh, reused);
    }

    private static SimulationRunner.Arena Arena(SimulationOptions options)
    {
        // Covers loading and preparation and ends on return, so a battle needs a scope of its own,
        // which FightUnder opens.
        using var scope = Morvane.Platform.Services.Use(Morvane.Platform.PlatformServices.CreateForTests());
        var catalogue = new Morvane.App.Content.ContentLoader().Load(ShippedContent.Directory).Catalogue;
        var runner = new SimulationRunner(Morvane.App.ApplicationDataTemplate.From(catalogue), catalogue.Opponent!, 7, 5);
        return runner.Prepare(options) ?? throw new InvalidOperationException("no such mission");
    }

    /// <summary>The arena's battles one after another, each under generators of its own seed.</summary>
    private static List<SimulationOutcome> FightUnder(SimulationRunner.Arena arena, int[] seeds)
    {
        var outcomes = new List<SimulationOutcome>();
        foreach (var seed in seeds)
        {
            // Disposed at the end of each pass, so no battle draws from the generators of the one
            // before.
            using var scope = Morvane.Platform.Services.Use(Morvane.Platform.PlatformServices.CreateForTests(seed));
            outcomes.Add(arena.Fight(0, seed));
        }

        return outcomes;
    }

    /// <summary>
    /// Turns an outcome into text so that hero lists compare by content. Turn times are left out
    /// because they differ from run to run.
    /// </summary>
    private static string Summary(SimulationOutcome o) =>
        $"{o.Winner} {o.Rounds} {string.Join(' ', o.AttackerHeroes)} {string.Join(' ', o.DefenderHeroes)} {o.AttackerDamage} {o.DefenderDamage}";

    private static string Simulate(SimulationOptions options, out string[] rows)
    {
        // A new name for each call keeps runs from writing to the same file.
        var csv = Path.Combine(Path.GetTempPath(), "morvane-seeded-" + Guid.NewGuid().ToString("N") + ".csv");
        try
        {
            var output = new StringWriter();
            var error = new StringWriter();
            var code = new SimulationCommand().Run(options with { CsvPath = csv }, output, error, ShippedContent.Directory);
            // The command's own error text becomes the failure message.
            Assert.True(code == SimulationCommand.DONE, error.ToString());
            // Must be read before the finally block deletes the file.
            rows = File.ReadAllLines(csv);
            return output.ToString();
        }
        finally
        {
            File.Delete(csv);
        }
    }

    /// <summary>
    /// The speed depends on the machine, so the label and the figure after it are cut from both
    /// tables. Line endings are made equal, and the rest must match exactly.
    /// </summary>
    private static string WithoutSpeed(string table) => Regex.Replace(table.ReplaceLineEndings("\n"), @"battles per second\s+\S+", "");
}
