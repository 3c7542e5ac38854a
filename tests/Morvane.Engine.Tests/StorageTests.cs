/*
 * Checks how DataFolder picks its path and which file names it accepts. Resolve gets the override,
 * the environment lookup and the home folder as arguments, so the cases don't depend on the
 * machine's own settings.
 */
using Morvane.Engine.Storage;

namespace Morvane.Engine.Tests;

public class StorageTests
{
    /// <summary>
    /// An override is taken as it is, without the Morvane subfolder, and a blank one counts as
    /// missing. A relative XDG_DATA_HOME is passed over like an empty one.
    /// </summary>
    [Theory]
    [InlineData("/srv/saves", "/xdg", "/srv/saves")]
    [InlineData(null, "/xdg", "/xdg/Morvane")]
    [InlineData(null, "", "/home/ann/.local/share/Morvane")]
    [InlineData(null, null, "/home/ann/.local/share/Morvane")]
    [InlineData(null, "relative/dir", "/home/ann/.local/share/Morvane")]
    [InlineData("  ", "/xdg", "/xdg/Morvane")]
    public void TheDataFolderIsTheOverrideElseTheUsersDataFolder(string? overridePath, string? xdgDataHome, string expected)
    {
        var folder = DataFolder.Resolve(overridePath, name => name == "XDG_DATA_HOME" ? xdgDataHome : null, "/home/ann");

        Assert.Equal(expected, folder.Path);
    }

    [Theory]
    [InlineData("../escape.txt")]
    [InlineData("sub/file.txt")]
    [InlineData("/etc/passwd")]
    [InlineData("..")]
    [InlineData("")]
    public void FilePathRefusesNamesThatLeaveTheFolder(string name)
    {
        // Assert.Throws wants exactly ArgumentException, so a derived type would fail here.
        Assert.Throws<ArgumentException>(() => new DataFolder("/data").FilePath(name));
    }

    [Fact]
    public void FilePathJoinsAPlainName()
    {
        Assert.Equal("/data/Player.log", new DataFolder("/data").FilePath("Player.log"));
    }
}
