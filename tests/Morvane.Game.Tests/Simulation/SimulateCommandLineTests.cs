/*
 * Checks how CommandLine.Parse reads the arguments of simulate and its merge form, without
 * fighting a battle. Accepted lines are judged by the Options they give, refused ones only by
 * IsValid being false.
 */
using Morvane.App;
using Morvane.Model.Battle;

namespace Morvane.Game.Tests.Simulation;

public class SimulateCommandLineTests
{
    /// <summary>
    /// A null stands for a flag that was not given: the option must then stay null and not take on
    /// a default. Values may follow a space or an equals sign.
    /// </summary>
    [Theory]
    [InlineData(new[] { "simulate", "--battles", "1000", "--seed", "1" }, 1000, null, 1)]
    [InlineData(new[] { "simulate", "--mission", "ranked" }, null, "ranked", null)]
    [InlineData(new[] { "simulate", "--mission=4", "--battles=3" }, 3, "4", null)]
    public void The_simulate_flags_are_read(string[] args, int? battles, string? mission, int? seed)
    {
        var options = CommandLine.Parse(args).Options!;

        Assert.Equal(("simulate", battles, mission, seed), (options.Command, options.Battles, options.Mission, options.Seed));
    }

    /// <summary>
    /// A battle count and a mission number must be above zero. Computer players are one or two
    /// known names parted by a colon, in lower case, with no part left empty.
    /// </summary>
    [Theory]
    [InlineData("--battles", "0")]
    [InlineData("--battles", "-5")]
    [InlineData("--mission", "campaign")]
    [InlineData("--mission", "0")]
    [InlineData("--ai", "expert")]
    [InlineData("--ai", "veteran:")]
    [InlineData("--ai", "veteran:standard:veteran")]
    [InlineData("--ai", "Veteran")]
    public void Bad_simulate_values_are_refused(string flag, string value)
    {
        Assert.False(CommandLine.Parse(["simulate", flag, value]).IsValid);
    }

    [Theory]
    [InlineData(new[] { "simulate", "--seed", "7", "--shard", "2/4" }, 2, 4)]
    [InlineData(new[] { "simulate", "--shard=0/1" }, 0, 1)]
    public void The_shard_flag_names_a_part_of_the_run(string[] args, int index, int count)
    {
        // The index counts from 0, so 2/4 is the third of four parts and 0/1 is the whole run.
        Assert.Equal(new Controller.SimulationShard(index, count), CommandLine.Parse(args).Options!.Shard);
    }

    [Fact]
    public void Merge_takes_the_files_that_follow_it()
    {
        var options = CommandLine.Parse(["simulate", "merge", "a.json", "b.json", "c.json"]).Options!;

        // The first word after the command becomes CommandArgument, and the rest keep their order
        // in MoreArguments.
        Assert.Equal("merge", options.CommandArgument);
        Assert.Equal(["a.json", "b.json", "c.json"], options.MoreArguments);
    }

    /// <summary>
    /// The index must lie from 0 to count - 1, so 4/4 is out of range, and the count must be above
    /// zero. The malformed shards come with a seed, so that it is the shard that gets them refused;
    /// 1/4 is well formed but has no seed.
    /// </summary>
    [Theory]
    [InlineData("simulate", "--seed", "1", "--shard", "4/4")]
    [InlineData("simulate", "--seed", "1", "--shard", "1/0")]
    [InlineData("simulate", "--seed", "1", "--shard", "-1/3")]
    [InlineData("simulate", "--seed", "1", "--shard", "2")]
    [InlineData("simulate", "--shard", "1/4")]
    [InlineData("simulate", "merge")]
    [InlineData("simulate", "fight")]
    [InlineData("validate-content", "a", "b")]
    public void Bad_shards_and_merges_are_refused(params string[] args)
    {
        Assert.False(CommandLine.Parse(args).IsValid);
    }

    [Theory]
    [InlineData("veteran", OpponentKind.Veteran, OpponentKind.Standard)]
    [InlineData("veteran:standard", OpponentKind.Veteran, OpponentKind.Standard)]
    [InlineData("standard:veteran", OpponentKind.Standard, OpponentKind.Veteran)]
    public void The_computer_players_are_named_opponent_first(string value, OpponentKind opponent, OpponentKind attacker)
    {
        // One name alone sets the opponent and leaves the attacker Standard, so "veteran" and
        // "veteran:standard" mean the same.
        var options = CommandLine.Parse(["simulate", "--ai", value, "--mirror"]).Options!;

        Assert.Equal((opponent, attacker), options.Players);
        Assert.True(options.Mirror);
    }

    [Fact]
    public void Mirror_is_a_flag_of_simulate_only()
    {
        // Without the simulate command in front, the same flags make the line invalid.
        Assert.False(CommandLine.Parse(["--mirror"]).IsValid);
        Assert.False(CommandLine.Parse(["--ai", "veteran"]).IsValid);
    }
}
