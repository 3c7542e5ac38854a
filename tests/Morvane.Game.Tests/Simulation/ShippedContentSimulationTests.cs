using System.Text.RegularExpressions;
using Morvane.Controller;
using Morvane.Game.Tests.BattleView;
using Morvane.Game.Tests.Content;

namespace Morvane.Game.Tests.Simulation;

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

        Assert.Matches(@"battles\s+25\s", first);
        Assert.Equal(WithoutSpeed(first), WithoutSpeed(second));
        var sides = Regex.Matches(first, @"(attacker wins|defender wins|stalemates)\s+(\d+)").Sum(m => int.Parse(m.Groups[2].Value, System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(25, sides);
    }

    [Fact]
    public void Every_playable_hero_fights_in_quick_battles()
    {
        var table = Simulate(new SimulationOptions { Battles = 40, Seed = 2 });

        Assert.Equal(9, Regex.Matches(table, @"^\s+\d+ \S.*%\s*$", RegexOptions.Multiline).Count);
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
        Assert.True(code == SimulationCommand.DONE, error.ToString());
        return output.ToString();
    }

    private static string WithoutSpeed(string table) => Regex.Replace(table, @"battles per second\s+\S+", "");
}
