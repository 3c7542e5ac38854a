/*
 * Checks how the data folder is chosen and which file names it accepts. The environment is passed
 * in as a function and the home folder as a string, so no test depends on the machine it runs on.
 */
using Morvane.Engine.Storage;

namespace Morvane.Engine.Tests;

public class StorageTests
{
    [Theory]
    [InlineData("/srv/saves", "/xdg", "/srv/saves")]
    [InlineData(null, "/xdg", "/xdg/Morvane")]
    [InlineData(null, "", "/home/ann/.local/share/Morvane")]
    [InlineData(null, null, "/home/ann/.local/share/Morvane")]
    [InlineData(null, "relative/dir", "/home/ann/.local/share/Morvane")]
    [InlineData("  ", "/xdg", "/xdg/Morvane")]
    public void The_data_folder_is_the_override_else_the_users_data_folder(string? overridePath, string? xdgDataHome, string expected)
    {
        // A blank override counts as none, and a relative XDG_DATA_HOME is passed over for the
        // default under the home folder.
        var folder = DataFolder.Resolve(overridePath, name => name == "XDG_DATA_HOME" ? xdgDataHome : null, "/home/ann");

        Assert.Equal(expected, folder.Path);
    }

    [Theory]
    [InlineData("../escape.txt")]
    [InlineData("sub/file.txt")]
    [InlineData("/etc/passwd")]
    [InlineData("..")]
    [InlineData("")]
    public void File_path_refuses_names_that_leave_the_folder(string name)
    {
        // A separator is enough for refusal, even where the path would stay inside the folder, as
        // with sub/file.txt.
        Assert.Throws<ArgumentException>(() => new DataFolder("/data").FilePath(name));
    }

    [Fact]
    public void File_path_joins_a_plain_name()
    {
        Assert.Equal("/data/Player.log", new DataFolder("/data").FilePath("Player.log"));
    }
}
