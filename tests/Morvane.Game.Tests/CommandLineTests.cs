using Morvane.App;

namespace Morvane.Game.Tests;

public class CommandLineTests
{
    [Fact]
    public void EveryFlagIsRead()
    {
        var result = CommandLine.Parse(["--frames", "90", "--screenshot", "out/shot.png", "--data-dir=saves", "--offline", "--seed", "-7", "--autoplay"]);

        Assert.Equal(
            new LaunchOptions { Frames = 90, ScreenshotPath = "out/shot.png", DataDirectory = "saves", Offline = true, Seed = -7, Autoplay = true },
            result.Options);
    }

    [Fact]
    public void TheSimulatorsFlagsAreRead()
    {
        var result = CommandLine.Parse(["simulate", "--mission", "all", "--jobs", "15", "--csv", "rows.csv", "--json=rows.json"]);

        Assert.Equal(
            new LaunchOptions { Command = "simulate", Mission = "all", Jobs = 15, CsvPath = "rows.csv", JsonPath = "rows.json" },
            result.Options);
    }

    [Fact]
    public void NoArgumentsMeanPlayUntilClosed()
    {
        Assert.Equal(new LaunchOptions(), CommandLine.Parse([]).Options);
    }

    [Theory]
    [InlineData("unknown flag: --fast", "--fast")]
    [InlineData("unknown flag: -frames", "-frames", "5")]
    [InlineData("unknown command: play", "play")]
    [InlineData("--frames needs a value N", "--frames")]
    [InlineData("--data-dir needs a value DIR", "--data-dir", "--offline")]
    [InlineData("bad value for --frames: \"0\"", "--frames", "0")]
    [InlineData("bad value for --frames: \"-3\"", "--frames", "-3")]
    [InlineData("bad value for --frames: \"ten\"", "--frames=ten")]
    [InlineData("bad value for --seed: \"1.5\"", "--seed", "1.5")]
    [InlineData("--autoplay takes no value", "--autoplay=yes")]
    [InlineData("bad value for --seed: \"99999999999\"", "--seed", "99999999999")]
    [InlineData("bad value for --screenshot: \"shot.jpg\"", "--screenshot", "shot.jpg")]
    [InlineData("bad value for --data-dir: \"\"", "--data-dir=")]
    [InlineData("--offline takes no value", "--offline=yes")]
    [InlineData("unknown command: extra", "--frames", "3", "extra")]
    [InlineData("bad value for --jobs: \"0\"", "--jobs", "0")]
    [InlineData("bad value for --jobs: \"5000\"", "--jobs", "5000")]
    [InlineData("bad value for --csv: \"\"", "--csv=")]
    [InlineData("bad value for --mission: \"every\"", "--mission", "every")]
    public void ABadCommandLineIsRefusedWithItsReason(string error, params string[] args)
    {
        var result = CommandLine.Parse(args);

        Assert.False(result.IsValid);
        Assert.Equal(error, result.Error);
    }

    [Theory]
    [InlineData("--fast")]
    [InlineData("--frames", "x")]
    [InlineData("--seed")]
    public void TheGameRefusesABadCommandLineWithUsageAndCodeTwoBeforeOpeningAWindow(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();

        var exitCode = GameLauncher.Run(args, output, error);

        Assert.Equal(2, exitCode);
        Assert.StartsWith("Morvane: ", error.ToString());
        Assert.Contains("usage: Morvane", error.ToString());
        Assert.Empty(output.ToString());
    }

    [Fact]
    public void HelpPrintsUsageAndSucceeds()
    {
        var output = new StringWriter();

        Assert.Equal(0, GameLauncher.Run(["--help"], output, new StringWriter()));
        Assert.Contains("usage: Morvane", output.ToString());
    }

    [Fact]
    public void UsageNamesEveryFlag()
    {
        var usage = CommandLine.Usage();

        Assert.All(["--frames N", "--screenshot FILE", "--data-dir DIR", "--offline", "--seed N", "--autoplay"], flag => Assert.Contains(flag, usage));
    }
}
