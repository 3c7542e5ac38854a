/*
 * Checks how command-line arguments become LaunchOptions or a refusal with one reason, and how the
 * game answers. The parsing tests call CommandLine.Parse alone and compare its Options, or its
 * IsValid and Error. MissingOutputFolder is a separate step on parsed options and takes the folder
 * check as a delegate, so it can be tried without a disk. GameLauncher.Run writes to the two
 * writers it is given and returns the exit code, 0 for help and 2 for a refusal. Further tests
 * hold the layout of the usage text.
 */
using Morvane.App;
using Morvane.Store;

namespace Morvane.Game.Tests;

public class CommandLineTests
{
    /// <summary>
    /// Mixes the two spellings, "--flag value" and "--flag=value". The -7 shows that a number with
    /// a minus sign is taken as a value, not as a flag. Comparing whole LaunchOptions also catches
    /// a flag that sets a property it should not.
    /// </summary>
    [Fact]
    public void Every_flag_is_read()
    {
        var result = CommandLine.Parse(["--frames", "90", "--screenshot", "out/shot.png", "--data-dir=saves", "--offline", "--seed", "-7", "--autoplay"]);

        Assert.Equal(
            new LaunchOptions { Frames = 90, ScreenshotPath = "out/shot.png", DataDirectory = "saves", Offline = true, Seed = -7, Autoplay = true },
            result.Options);
    }

    /// <summary>
    /// The view comes back exactly as typed, the capital letter of "Campaign" included; "Main", "7"
    /// and "shop" are among the refused values further down.
    /// </summary>
    [Theory]
    [InlineData("play")]
    [InlineData("briefing")]
    [InlineData("mission")]
    [InlineData("currencyshop")]
    [InlineData("Campaign")]
    [InlineData("guns")]
    [InlineData("slot")]
    [InlineData("upgrade")]
    public void The_menu_opens_on_a_view_of_its_own(string view)
    {
        Assert.Equal(view, CommandLine.Parse(["--open", view]).Options?.OpenView);
    }

    [Fact]
    public void The_simulators_flags_are_read()
    {
        var result = CommandLine.Parse(["simulate", "--mission", "all", "--jobs", "15", "--csv", "rows.csv", "--json=rows.json"]);

        Assert.Equal(
            new LaunchOptions { Command = "simulate", Mission = "all", Jobs = 15, CsvPath = "rows.csv", JsonPath = "rows.json" },
            result.Options);
    }

    /// <summary>
    /// The file may stand before or after the flag: the argument without dashes becomes
    /// CommandArgument either way.
    /// </summary>
    [Theory]
    [InlineData("replay", "a.txt", "--verify")]
    [InlineData("replay", "--verify", "a.txt")]
    public void The_replay_command_takes_its_file_and_verify(params string[] args)
    {
        Assert.Equal(new LaunchOptions { Command = "replay", CommandArgument = "a.txt", Verify = true }, CommandLine.Parse(args).Options);
    }

    [Theory]
    [InlineData("simulate", "--record", "records")]
    [InlineData("--autoplay", "--record=records")]
    public void Autoplay_and_the_simulator_take_a_folder_for_their_records(params string[] args)
    {
        Assert.Equal("records", CommandLine.Parse(args).Options?.RecordFolder);
    }

    /// <summary>
    /// The first two values are the expected results, the rest the arguments. Both "fail" and
    /// "Cancel" are read, so letter case does not matter, but a bare number such as "1" is refused
    /// further down.
    /// </summary>
    [Theory]
    [InlineData("de-DE", PurchaseScript.Fail, "--culture", "de-DE", "--purchases", "fail")]
    [InlineData("en-US", PurchaseScript.Cancel, "--culture=en-US", "--purchases=Cancel")]
    public void The_store_flags_choose_the_culture_of_prices_and_the_answer_to_a_purchase(string culture, PurchaseScript script, params string[] args)
    {
        var options = CommandLine.Parse(args).Options!;

        Assert.Equal(culture, options.Culture?.Name);
        Assert.Equal(script, options.Purchases);
    }

    /// <summary>
    /// The last case passes no arguments, so args is empty and Hints must be Keyboard by default.
    /// </summary>
    [Theory]
    [InlineData(Engine.Input.InputDevice.Pad, "--hints", "pad")]
    [InlineData(Engine.Input.InputDevice.Keyboard, "--hints=keys")]
    [InlineData(Engine.Input.InputDevice.Keyboard)]
    public void The_hints_start_with_the_keys_unless_the_pad_is_asked_for(Engine.Input.InputDevice device, params string[] args)
    {
        Assert.Equal(device, CommandLine.Parse(args).Options!.Hints);
    }

    [Fact]
    public void No_arguments_mean_play_until_closed()
    {
        Assert.Equal(new LaunchOptions(), CommandLine.Parse([]).Options);
    }

    /// <summary>
    /// The expected error comes first, then the arguments. A missing value is told apart from a bad
    /// one: --data-dir followed by --offline has no value, while --frames followed by -3 has one
    /// that is out of range. The seed 99999999999 does not fit a 32-bit integer, which ends at
    /// 2147483647. Repeats are found by flag, not by spelling, so "--frames=5" and "--frames 5"
    /// clash.
    /// </summary>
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
    [InlineData("bad value for --hints: \"xbox\"", "--hints", "xbox")]
    [InlineData("bad value for --open: \"Main\"", "--open", "Main")]
    [InlineData("bad value for --open: \"7\"", "--open", "7")]
    [InlineData("bad value for --open: \"shop\"", "--open=shop")]
    [InlineData("bad value for --jobs: \"0\"", "simulate", "--jobs", "0")]
    [InlineData("bad value for --jobs: \"5000\"", "simulate", "--jobs", "5000")]
    [InlineData("bad value for --csv: \"\"", "simulate", "--csv=")]
    [InlineData("bad value for --mission: \"every\"", "simulate", "--mission", "every")]
    [InlineData("bad value for --culture: \"xx-NOWHERE\"", "--culture", "xx-NOWHERE")]
    [InlineData("bad value for --purchases: \"maybe\"", "--purchases=maybe")]
    [InlineData("bad value for --purchases: \"1\"", "--purchases", "1")]
    [InlineData("--frames given twice", "--frames", "5", "--frames", "6")]
    [InlineData("--frames given twice", "--frames=5", "--frames", "5")]
    [InlineData("--offline given twice", "--offline", "--seed", "1", "--offline")]
    [InlineData("--csv given twice", "simulate", "--csv", "a.csv", "--csv=b.csv")]
    public void A_bad_command_line_is_refused_with_its_reason(string error, params string[] args)
    {
        var result = CommandLine.Parse(args);

        Assert.False(result.IsValid);
        Assert.Equal(error, result.Error);
    }

    /// <summary>
    /// An unknown flag, a bad value and a missing value end alike: reason and usage go to the error
    /// writer, nothing to the output writer.
    /// </summary>
    [Theory]
    [InlineData("--fast")]
    [InlineData("--frames", "x")]
    [InlineData("--seed")]
    public void The_game_refuses_a_bad_command_line_with_usage_and_code_two_before_opening_a_window(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();

        var exitCode = GameLauncher.Run(args, output, error);

        Assert.Equal(2, exitCode);
        Assert.StartsWith("Morvane: ", error.ToString());
        Assert.Contains("usage: Morvane", error.ToString());
        Assert.Empty(output.ToString());
    }

    /// <summary>
    /// A null refusal means the folder is accepted. "shot.png" has no folder part and passes
    /// although the delegate accepts only "present"; "missing/deeper" is reported whole, not cut
    /// down to its first missing part.
    /// </summary>
    [Theory]
    [InlineData("the folder of --screenshot does not exist: missing", "--screenshot", "missing/shot.png")]
    [InlineData("the folder of --csv does not exist: missing/deeper", "simulate", "--csv", "missing/deeper/rows.csv")]
    [InlineData("the folder of --json does not exist: missing", "simulate", "--json=missing/rows.json")]
    [InlineData(null, "--screenshot", "present/shot.png")]
    [InlineData(null, "--screenshot", "shot.png")]
    [InlineData(null, "simulate", "--csv", "present/rows.csv", "--json", "rows.json")]
    public void An_output_file_whose_folder_is_missing_is_refused(string? refusal, params string[] args)
    {
        var options = CommandLine.Parse(args).Options!;

        Assert.Equal(refusal, CommandLine.MissingOutputFolder(options, folder => folder == "present"));
    }

    [Fact]
    public void The_game_refuses_an_output_folder_that_does_not_exist_with_usage_and_code_two_and_makes_none()
    {
        // A fresh GUID gives a folder name that is not in use, so the last assertion shows that
        // the launcher did not create it.
        var missing = Path.Combine(Path.GetTempPath(), "morvane-missing-" + Guid.NewGuid().ToString("N"));
        var error = new StringWriter();

        var exitCode = GameLauncher.Run(["--frames", "1", "--screenshot", Path.Combine(missing, "shot.png")], new StringWriter(), error);

        Assert.Equal(2, exitCode);
        Assert.StartsWith("Morvane: the folder of --screenshot does not exist: " + missing, error.ToString());
        Assert.Contains("usage: Morvane", error.ToString());
        Assert.False(Directory.Exists(missing));
    }

    [Fact]
    public void Help_prints_usage_and_succeeds()
    {
        var output = new StringWriter();

        Assert.Equal(0, GameLauncher.Run(["--help"], output, new StringWriter()));
        Assert.Contains("usage: Morvane", output.ToString());
    }

    [Fact]
    public void Usage_keeps_a_gap_between_a_long_flag_and_its_help()
    {
        var lines = CommandLine.Usage().Split('\n', StringSplitOptions.RemoveEmptyEntries).Skip(1);

        // Two spaces, the flag, at most one word for its value, then at least two spaces before
        // the help. The heading was skipped above because it has no columns.
        Assert.All(lines, line => Assert.Matches(@"^  \S+( \S+)?  +\S", line));
        Assert.Contains("  --purchases succeed|fail|cancel  what", CommandLine.Usage());
    }

    [Fact]
    public void Usage_names_every_flag()
    {
        var usage = CommandLine.Usage();

        Assert.All(["--frames N", "--screenshot FILE", "--data-dir DIR", "--offline", "--seed N", "--autoplay"], flag => Assert.Contains(flag, usage));
    }

    /// <summary>
    /// Without a command the mode is called "playing". The reason names the flag and the mode, so a
    /// known flag in the wrong place reads differently from an unknown one.
    /// </summary>
    [Theory]
    [InlineData("--frames does not apply to simulate", "simulate", "--frames", "5")]
    [InlineData("--data-dir does not apply to simulate", "simulate", "--data-dir", "saves")]
    [InlineData("--battles does not apply to playing", "--battles", "5")]
    [InlineData("--mission does not apply to playing", "--frames", "3", "--mission=quick")]
    [InlineData("--seed does not apply to validate-content", "validate-content", "--seed", "3")]
    [InlineData("--verify does not apply to playing", "--verify")]
    [InlineData("--record does not apply to replay", "replay", "a.txt", "--record", "dir")]
    public void A_flag_of_another_mode_is_refused(string error, params string[] args)
    {
        var result = CommandLine.Parse(args);

        Assert.False(result.IsValid);
        Assert.Equal(error, result.Error);
    }

    /// <summary>
    /// Counterpart of the refusals above: --seed fits both simulate and playing though not
    /// validate-content, and --help may follow a command.
    /// </summary>
    [Theory]
    [InlineData("simulate", "--battles", "5", "--seed", "2", "--mission", "ranked")]
    [InlineData("--seed", "2", "--frames", "3")]
    [InlineData("validate-content", "content", "--help")]
    public void Each_mode_takes_its_own_flags(params string[] args)
    {
        Assert.True(CommandLine.Parse(args).IsValid);
    }

    [Fact]
    public void Every_help_line_keeps_a_gap_between_its_columns()
    {
        var lines = CommandLine.Usage().Split('\n', StringSplitOptions.RemoveEmptyEntries).Skip(1).ToList();
        // The first line's help text sets the column for the rest. If that text changes, IndexOf
        // gives -1 and the range below throws, so the wording here must follow the usage.
        var column = lines[0].IndexOf("check the content", StringComparison.Ordinal);

        Assert.All(lines, line =>
        {
            // Stricter than the gap check above: the help must start at one shared column, with
            // two spaces ahead of it.
            Assert.Equal("  ", line[(column - 2)..column]);
            Assert.NotEqual(' ', line[column]);
        });
    }
}
