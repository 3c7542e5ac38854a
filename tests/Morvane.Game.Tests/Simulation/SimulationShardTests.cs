/*
 * Checks that a simulation split into shards gives the same result as one undivided run, and that
 * the progress line is right. The widest test starts the built program as child processes through
 * Start, collects each with Finish, and merges their JSON rows. The others work in process: they
 * compute shard ranges, merge small row files made by Rows or WriteFile, or feed
 * SimulationProgress with made-up times. Row files go to a folder that belongs to one test
 * instance.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;
using Morvane.Controller;
using Morvane.Game.Tests.BattleView;
using Morvane.Game.Tests.Content;

namespace Morvane.Game.Tests.Simulation;

[Collection(BattleEventsCollection.NAME)]
public sealed class SimulationShardTests : IDisposable
{
    // Only a guard against a hung child; no figure of the test depends on how long the children take.
    private static readonly TimeSpan HANG_GUARD = TimeSpan.FromMinutes(3);

    /// <summary>
    /// Each test case gets a new instance and so its own folder, which lets the fixed file names
    /// below be used again without clashing.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("morvane-shards-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData(SimulationOptions.QUICK, 600)]
    [InlineData(SimulationOptions.ALL, 30)]
    public void Four_shards_fought_as_separate_processes_merge_into_the_tables_of_one_run(string mission, int battles)
    {
        string[] run = ["simulate", "--mission", mission, "--battles", battles.ToString(System.Globalization.CultureInfo.InvariantCulture), "--seed", "7", "--jobs", "2"];
        // ToList starts all four processes now. Left lazy, the query would start each one only
        // when the loop below reached it, and they would run one after another.
        var shards = Enumerable.Range(0, 4)
            .Select(k => Start([.. run, "--shard", $"{k}/4", "--json", Path.Combine(folder, $"shard-{k}.json")]))
            .ToList();
        var whole = Start(run);
        foreach (var shard in shards)
        {
            Finish(shard);
        }

        // The shards must have ended before this, since merge reads the files they write.
        // Reversing the list puts shard 3 first and shows that the order of the files does not
        // matter.
        var merged = Finish(Start(["simulate", "merge", .. Enumerable.Range(0, 4).Select(k => Path.Combine(folder, $"shard-{k}.json")).Reverse()]));

        // Only the whole run has its speed line removed. The merged table is compared as it is, so
        // it must not contain one.
        Assert.Equal(WithoutSpeed(Finish(whole)), merged);
    }

    [Theory]
    [InlineData(10, 4)]
    [InlineData(3, 4)]
    [InlineData(1_000_003, 7)]
    [InlineData(int.MaxValue, 3)]
    public void The_shards_of_a_run_fight_every_battle_once_in_contiguous_parts(int battles, int count)
    {
        // A range runs from First up to but not including End. With int.MaxValue battles, a bound
        // worked out by a 32-bit multiplication would overflow.
        var ranges = Enumerable.Range(0, count).Select(k => new SimulationShard(k, count).RangeOf(battles)).ToList();

        Assert.Equal(0, ranges[0].First);
        Assert.Equal(battles, ranges[^1].End);
        // Pairs each range with the next one: each must start where the one before it ends, which
        // rules out gaps and overlaps.
        Assert.All(ranges.Zip(ranges.Skip(1)), pair => Assert.Equal(pair.First.End, pair.Second.First));
        // Sizes differ by one at most. Ten battles in 4 shards give parts of 2 or 3, and three
        // battles in 4 shards give parts of 0 or 1, so a shard may be empty.
        Assert.All(ranges, range => Assert.InRange(range.End - range.First, battles / count, battles / count + 1));
    }

    [Theory]
    [InlineData("missing", "2 of the 4 battles")]
    [InlineData("twice", "a second time")]
    [InlineData("other run", "another run")]
    [InlineData("not rows", "cannot read the rows")]
    [InlineData("no rows", "no battle rows")]
    public void Merging_refuses_files_that_do_not_make_one_whole_run(string fault, string reason)
    {
        var first = Rows(new SimulationShard(0, 2), seed: 3);
        var second = Rows(new SimulationShard(1, 2), seed: 3);
        // Each half holds 2 of the run's 4 battles, so the first alone is incomplete. In "other
        // run" the second half has the right place but comes from seed 4 instead of 3.
        string[] files = fault switch
        {
            "missing" => [first],
            "twice" => [first, second, first],
            "other run" => [first, Rows(new SimulationShard(1, 2), seed: 4)],
            "not rows" => [first, WriteFile("rows.csv", "mission,seed\nquick,1\n")],
            _ => [WriteFile("empty.json", "[]")],
        };
        var error = new StringWriter();

        var code = new SimulationCommand().Merge(files, TextWriter.Null, error, ShippedContent.Directory);

        Assert.Equal(SimulationCommand.FAILED, code);
        Assert.Contains(reason, error.ToString());
    }

    /// <summary>
    /// In the first case 500/2000 of 30 cells is 7.5, drawn as 7, and the 1500 battles left at 500
    /// per second take 3 s. In the second, 1,999,000 / 500 is 3998 s, shown as 1 h 06 min. With
    /// nothing done there is no rate, so the time left is a question mark.
    /// </summary>
    [Theory]
    [InlineData(500, 2000, 1.0, "[#######.......................] 500/2000 battles, 500 per second, 3 s left")]
    [InlineData(1000, 2_000_000, 2.0, "[..............................] 1000/2000000 battles, 500 per second, 1 h 06 min left")]
    [InlineData(0, 100, 0.0, "[..............................] 0/100 battles, 0 per second, ? left")]
    [InlineData(100, 100, 4.0, "[##############################] 100/100 battles, 25 per second, 0 s left")]
    public void The_progress_line_shows_the_battles_done_the_rate_and_the_time_left(int done, int total, double seconds, string line)
    {
        Assert.Equal(line, SimulationProgress.Line(done, total, TimeSpan.FromSeconds(seconds)));
    }

    [Fact]
    public void The_progress_line_is_redrawn_at_most_five_times_a_second_however_often_it_is_told()
    {
        var terminal = new StringWriter();
        var progress = new SimulationProgress(terminal);

        // A redraw needs 200 ms since the last one drawn, not since the last call. After 100 the
        // calls at 150 and 299 are dropped and 300 is drawn; 450 is only 150 ms later, while 520
        // is 220 ms later.
        foreach (var (done, milliseconds) in new[] { (1, 100), (2, 150), (3, 299), (4, 300), (5, 450), (6, 520) })
        {
            progress.Show(done, 10, TimeSpan.FromMilliseconds(milliseconds));
        }

        Assert.Equal(["1/10", "4/10", "6/10"], Regex.Matches(terminal.ToString(), @"\d+/10").Select(m => m.Value));
    }

    private string Rows(SimulationShard shard, int seed)
    {
        var path = Path.Combine(folder, $"rows-{seed}-{shard.Index}.json");
        // Battles is the size of the whole run, and the shard picks its part of it.
        var code = new SimulationCommand().Run(new SimulationOptions { Battles = 4, Seed = seed, Shard = shard, JsonPath = path, Jobs = 1 }, TextWriter.Null, TextWriter.Null, ShippedContent.Directory);
        Assert.Equal(SimulationCommand.DONE, code);
        return path;
    }

    private string WriteFile(string name, string text)
    {
        var path = Path.Combine(folder, name);
        File.WriteAllText(path, text);
        return path;
    }

    private static Process Start(string[] args)
    {
        // The dotnet command line sets this variable to its own host, so the children use the same
        // one; otherwise dotnet is looked up on the path.
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var start = new ProcessStartInfo(dotnet) { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Morvane.dll"));
        foreach (var argument in args)
        {
            start.ArgumentList.Add(argument);
        }

        return Process.Start(start)!;
    }

    private static string Finish(Process process)
    {
        // Finish disposes the process, so each one can be passed here only once.
        using (process)
        {
            // Both streams are read while the child runs. A child that fills a pipe nobody reads
            // would block and never exit.
            var output = process.StandardOutput.ReadToEndAsync();
            var errors = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(HANG_GUARD))
            {
                process.Kill(entireProcessTree: true);
                Assert.Fail("simulate did not end");
            }

            Assert.True(process.ExitCode == SimulationCommand.DONE, "simulate exited with " + process.ExitCode + ":\n" + errors.Result);
            return output.Result;
        }
    }

    /// <summary>
    /// Takes out the whole line with its line break, not just the figure, because the merged table
    /// has no such line at all.
    /// </summary>
    private static string WithoutSpeed(string table) => Regex.Replace(table, @"  battles per second\s+\S+\r?\n", "");
}
