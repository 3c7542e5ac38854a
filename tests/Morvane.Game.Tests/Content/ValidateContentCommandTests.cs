/*
 * Covers the validate-content command at three levels: the command object run on a folder, the
 * parsing of its arguments, and the launcher that joins the two. Output goes to a StringWriter,
 * which Lines splits for comparison. The exit code and the printed lines are checked together,
 * since a calling script sees just those.
 */
using Morvane.App;
using Morvane.App.Content;

namespace Morvane.Game.Tests.Content;

public sealed class ValidateContentCommandTests
{
    [Fact]
    public void Clean_content_exits_zero_with_a_summary()
    {
        var output = new StringWriter();

        var exit = new ValidateContentCommand().Run(ShippedContent.Directory, output);

        Assert.Equal(ValidateContentCommand.CLEAN, exit);
        Assert.Equal([$"Content in {ShippedContent.Directory} is valid."], Lines(output));
    }

    [Fact]
    public void Broken_content_exits_non_zero_with_one_line_per_problem_and_a_count()
    {
        using var content = new ContentCopy();
        // One edit breaks a reference (skill 99 does not exist) and the other a number (EnemyCount
        // 4), so that problems from two files have to appear in one run.
        content.Edit("heroes.json", h => h.ById(7)["skills"]![0] = 99);
        content.Edit("missions.json", m => m.ById(4)["EnemyCount"] = 4);
        var output = new StringWriter();

        var exit = new ValidateContentCommand().Run(content.Directory, output);

        var lines = Lines(output);
        Assert.Equal(ValidateContentCommand.FAILED, exit);
        Assert.Contains("heroes.json, hero 7: unknown skill id 99", lines);
        Assert.Contains(lines, line => line.StartsWith("missions.json, mission 4: EnemyCount 4", StringComparison.Ordinal));
        // The last line is the count and the lines before it are the problems, hence the minus
        // one: three lines in all would end with "2 problems in ...".
        Assert.Equal($"{lines.Length - 1} problems in {content.Directory}.", lines[^1]);
    }

    [Fact]
    public void A_folder_that_does_not_exist_fails()
    {
        var output = new StringWriter();
        // The random suffix keeps the name from matching a folder left in the temp directory.
        var missing = Path.Combine(Path.GetTempPath(), "morvane-no-content-" + Guid.NewGuid().ToString("N"));

        Assert.Equal(ValidateContentCommand.FAILED, new ValidateContentCommand().Run(missing, output));
        Assert.Equal([$"No content folder at {missing}."], Lines(output));
    }

    [Theory]
    [InlineData(new[] { "validate-content" }, null)]
    [InlineData(new[] { "validate-content", "some/content" }, "some/content")]
    [InlineData(new[] { "validate-content", "--help", "some/content" }, "some/content")]
    public void The_command_line_reads_the_subcommand_and_its_folder(string[] args, string? folder)
    {
        // In the third case an option stands between the subcommand and the folder, and the folder
        // must still be picked up.
        var options = CommandLine.Parse(args).Options;

        Assert.Equal(ValidateContentCommand.NAME, options?.Command);
        Assert.Equal(folder, options?.CommandArgument);
    }

    [Theory]
    [InlineData("unknown command: b", "validate-content", "a", "b")]
    [InlineData("unknown command: content", "--offline", "content")]
    public void A_second_folder_or_a_folder_without_the_subcommand_is_refused(string error, params string[] args)
    {
        // In the first case "a" is taken as the folder, so "b" is the word refused; in the second
        // no subcommand precedes "content", so it is itself refused.
        Assert.Equal(error, CommandLine.Parse(args).Error);
    }

    [Fact]
    public void The_executable_runs_the_check_without_opening_a_window()
    {
        var output = new StringWriter();

        // The writer passed last is separate from output, so the summary has to arrive on the
        // first one to be found below.
        Assert.Equal(ValidateContentCommand.CLEAN, GameLauncher.Run(["validate-content", ShippedContent.Directory], output, new StringWriter()));
        Assert.EndsWith("is valid." + Environment.NewLine, output.ToString());
        Assert.Contains("validate-content [DIR]", CommandLine.Usage());
    }

    /// <summary>
    /// The text ends with a newline, which would otherwise add an empty last entry and upset the
    /// line counts.
    /// </summary>
    private static string[] Lines(StringWriter output) => output.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
}
