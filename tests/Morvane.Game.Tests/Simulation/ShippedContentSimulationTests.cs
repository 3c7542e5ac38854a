/*
 * Runs whole simulations in process through SimulationCommand.Run on the shipped content and
 * checks the printed table and the CSV and JSON row files. Runs that must succeed go through
 * Simulate, which asserts the exit code and hands back the table as text. Runs that must fail call
 * Run directly and look at the code and the error text. Tables of two runs are compared only after
 * WithoutSpeed has cut out the timings, which differ from run to run. Row files live in a
 * TemporaryFolder that is deleted when the test ends.
 */
using System.Text.RegularExpressions;
using Morvane.Controller;
using Morvane.Game.Tests.BattleView;
using Morvane.Game.Tests.Content;
using Morvane.Model.Battle;

namespace Morvane.Game.Tests.Simulation;

/// <summary>
/// xUnit does not run classes of one collection in parallel with each other, so these battles never
/// overlap with those of other classes in this collection.
/// </summary>
[Collection(BattleEventsCollection.NAME)]
public class ShippedContentSimulationTests
{
    [Theory]
    [InlineData(SimulationOptions.QUICK)]
    [InlineData(SimulationOptions.RANKED)]
    [InlineData("1")]
    [InlineData("6")]
    public void Battles_on_the_shipped_content_finish_and_repeat_from_a_seed(string mission)
    {
        var options = new SimulationOptions { Battles = 25, Mission = mission, Seed = 5 };

        var first = Simulate(options);
        var second = Simulate(options);

        // The closing \s keeps a longer number such as 250 from passing as 25.
        Assert.Matches(@"battles\s+25\s", first);
        Assert.Equal(WithoutSpeed(first), WithoutSpeed(second));
        // Adds up the three result counts of the table. Their sum must equal the battles asked
        // for, so a battle counted under no result or under two would show.
        var sides = Regex.Matches(first, @"(attacker wins|defender wins|stalemates)\s+(\d+)").Sum(m => int.Parse(m.Groups[2].Value, System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(25, sides);
    }

    [Fact]
    public void Every_playable_hero_fights_in_quick_battles()
    {
        var table = Simulate(new SimulationOptions { Battles = 40, Seed = 2 });

        // Counts the lines made of an indent, a number, one space, some text and a percent sign at
        // the end. The \s* before $ also lets a carriage return through, because $ matches only
        // before the line feed.
        Assert.Equal(9, Regex.Matches(table, @"^\s+\d+ \S.*%\s*$", RegexOptions.Multiline).Count);
    }

    [Theory]
    [InlineData(SimulationOptions.QUICK)]
    [InlineData(SimulationOptions.RANKED)]
    [InlineData("4")]
    public void Parallel_and_serial_runs_of_one_seed_give_the_same_table_and_rows(string mission)
    {
        using var folder = new TemporaryFolder();
        var serialRows = Path.Combine(folder.Path, "serial.csv");
        var parallelRows = Path.Combine(folder.Path, "parallel.csv");
        var options = new SimulationOptions { Battles = 60, Mission = mission, Seed = 11 };

        // The with copies keep mission, seed and battle count, so the two runs differ only in the
        // number of jobs and the file they write.
        var serial = Simulate(options with { Jobs = 1, CsvPath = serialRows });
        var parallel = Simulate(options with { Jobs = 4, CsvPath = parallelRows });

        Assert.Equal(WithoutSpeed(serial), WithoutSpeed(parallel));
        // Lines are compared in order, so four jobs must write their rows in the same sequence as
        // one job, whichever battle ends first.
        Assert.Equal(File.ReadAllLines(serialRows), File.ReadAllLines(parallelRows));
    }

    [Fact]
    public void The_rows_files_hold_one_battle_each_with_its_mission_seed_heroes_levels_winner_rounds_and_damage()
    {
        using var folder = new TemporaryFolder();
        var csv = Path.Combine(folder.Path, "rows.csv");
        var json = Path.Combine(folder.Path, "rows.json");

        Simulate(new SimulationOptions { Battles = 12, Seed = 4, Jobs = 3, CsvPath = csv, JsonPath = json });

        var lines = File.ReadAllLines(csv);
        Assert.Equal("mission,seed,attacker_heroes,attacker_levels,defender_heroes,defender_levels,winner,rounds,attacker_damage,defender_damage", lines[0]);
        // Twelve battles and the header line.
        Assert.Equal(13, lines.Length);
        // A seed may be negative, hence the optional minus sign. Heroes and levels are lists of
        // three parted by spaces, which keeps the comma free as the column separator.
        Assert.All(lines.Skip(1), line => Assert.Matches(@"^quick,-?\d+,\d+ \d+ \d+,1 1 1,\d+ \d+ \d+,1 1 1,(attacker|defender|stalemate),\d+,\d+,\d+$", line));
        using var document = System.Text.Json.JsonDocument.Parse(File.ReadAllText(json));
        var rows = document.RootElement.EnumerateArray().ToList();
        Assert.Equal(12, rows.Count);
        // Column 1 of the CSV is the seed, so this ties the first row of both files to the same
        // battle.
        Assert.Equal(lines[1].Split(',')[1], rows[0].GetProperty("seed").GetInt32().ToString(System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(3, rows[0].GetProperty("defenderHeroes").GetArrayLength());
    }

    [Fact]
    public void The_campaign_table_has_a_line_for_every_campaign_mission_at_its_assumed_level()
    {
        var table = Simulate(new SimulationOptions { Battles = 10, Mission = SimulationOptions.ALL, Seed = 3, Jobs = 2 });

        // Group 1 is the mission number and group 2 the level. The lazy .*? passes over the text
        // between them, and the 10 after the level is the battle count asked for above.
        var lines = Regex.Matches(table, @"^\s+(\d+) .*?\s(\d+)\s+10\s+\d", RegexOptions.Multiline);
        Assert.Equal(["1", "2", "3", "4", "5", "6"], lines.Select(m => m.Groups[1].Value));
        // The expected levels come from CampaignLevels, not from fixed numbers, so a change of the
        // assumed levels does not break this test.
        Assert.Equal(lines.Select(m => CampaignLevels.AssumedFor(int.Parse(m.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture)).ToString(System.Globalization.CultureInfo.InvariantCulture)), lines.Select(m => m.Groups[2].Value));
    }

    [Fact]
    public void A_rows_file_that_cannot_be_written_fails_the_run_with_the_reason()
    {
        using var folder = new TemporaryFolder();
        var error = new StringWriter();

        // The folder "missing" is not created, so the file has no directory to go in.
        var code = new SimulationCommand().Run(new SimulationOptions { Battles = 2, Seed = 1, CsvPath = Path.Combine(folder.Path, "missing", "rows.csv") }, TextWriter.Null, error, ShippedContent.Directory);

        Assert.Equal(SimulationCommand.FAILED, code);
        Assert.Contains("cannot write the battle rows", error.ToString());
    }

    [Fact]
    public void A_mirrored_run_fights_each_drawn_pair_twice_with_the_players_sides_swapped()
    {
        using var folder = new TemporaryFolder();
        var csv = Path.Combine(folder.Path, "rows.csv");
        var options = new SimulationOptions { Battles = 6, Seed = 8, Jobs = 3, OpponentPlayer = OpponentKind.Veteran, Mirror = true, CsvPath = csv };

        var table = Simulate(options);

        Assert.Matches(@"battles\s+12\s", table);
        // Twelve battles are fought, but this line counts the 6 pairs. The figures must use a
        // decimal point.
        Assert.Matches(new Regex(@"^veteran against standard: \d+\.\d % of 6 mirrored battles won; veteran turn p50 \d+\.\d{3} ms, p99 \d+\.\d{3} ms$", RegexOptions.Multiline), table);
        var rows = File.ReadAllLines(csv).Skip(1).Select(line => line.Split(',')).ToList();
        Assert.Equal(12, rows.Count);
        // The two battles of a pair stand next to each other, so pair 2 is in rows 4 and 5. The
        // range 1..6 takes columns 1 to 5 and leaves out the winner, rounds and damage, which may
        // differ once the players swap.
        for (var pair = 0; pair < 6; pair++)
        {
            // Seed and both groups are the pair's; only the computer players changed sides.
            Assert.Equal(rows[2 * pair][1..6], rows[2 * pair + 1][1..6]);
        }

        // This run keeps CsvPath and writes the same file again, which does no harm because the
        // rows were read before it.
        Assert.Equal(WithoutSpeed(table), WithoutSpeed(Simulate(options with { Jobs = 1 })));
    }

    [Fact]
    public void An_unknown_mission_fails_with_a_reason()
    {
        var error = new StringWriter();

        var code = new SimulationCommand().Run(new SimulationOptions { Mission = "99", Battles = 1 }, TextWriter.Null, error, ShippedContent.Directory);

        Assert.Equal(SimulationCommand.FAILED, code);
        Assert.Contains("no mission", error.ToString());
    }

    private static string Simulate(SimulationOptions options)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var code = new SimulationCommand().Run(options, output, error, ShippedContent.Directory);
        // The error text serves as the assertion message, so a failed run shows its own reason.
        Assert.True(code == SimulationCommand.DONE, error.ToString());
        return output.ToString();
    }

    /// <summary>
    /// Removes the battles per second and, on the line of a mirrored run, everything from "turn
    /// p50" to the closing "ms". The share of battles won stays in the comparison.
    /// </summary>
    private static string WithoutSpeed(string table) =>
        Regex.Replace(Regex.Replace(table, @"battles per second\s+\S+", ""), @"turn p50 .* ms$", "", RegexOptions.Multiline);

    private sealed class TemporaryFolder : IDisposable
    {
        /// <summary>
        /// The system adds a unique ending to the prefix, so tests do not share a folder. Inside
        /// this class the name Path means this property and hides System.IO.Path.
        /// </summary>
        public string Path { get; } = Directory.CreateTempSubdirectory("morvane-simulate-").FullName;

        public void Dispose() => Directory.Delete(Path, recursive: true);
    }
}
