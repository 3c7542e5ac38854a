/*
 * Checks where ContentLocator.Find looks for the content folder, using real directories under the
 * temp path. MakeContentFolderIn builds a candidate tree below root, and each test passes Find one
 * folder as the executable's and one as the working directory. xUnit makes a new instance for each
 * test, so root differs each time and Dispose clears it afterwards.
 */
using Morvane.App.Content;

namespace Morvane.Game.Tests.Content;

public sealed class ContentLocatorTests : IDisposable
{
    private readonly string root = Path.Combine(Path.GetTempPath(), "morvane-locator-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Directory.Delete throws when root does not exist, so a test has to create at least one
    /// folder under it.
    /// </summary>
    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void The_copy_beside_the_executable_comes_first()
    {
        var executable = MakeContentFolderIn("bin");
        var checkout = MakeContentFolderIn("checkout");

        Assert.Equal(Path.Combine(executable, "content"), ContentLocator.Find(executable, checkout));
    }

    [Fact]
    public void Without_a_copy_beside_the_executable_the_nearest_folder_above_the_working_directory_is_used()
    {
        var checkout = MakeContentFolderIn("checkout");
        // The working directory sits two levels below checkout, so Find must climb past src to
        // reach checkout/content.
        var working = Directory.CreateDirectory(Path.Combine(checkout, "src", "Morvane")).FullName;
        var executable = Directory.CreateDirectory(Path.Combine(root, "bin")).FullName;

        Assert.Equal(Path.Combine(checkout, "content"), ContentLocator.Find(executable, working));
    }

    [Fact]
    public void A_content_folder_without_heroes_json_is_still_found_so_the_missing_file_is_reported()
    {
        var executable = MakeContentFolderIn("bin");
        File.Delete(Path.Combine(executable, "content", "heroes.json"));
        // With heroes.json gone, guns.json is what still marks the folder as a catalogue; the
        // empty folder in the next test is refused.
        File.WriteAllText(Path.Combine(executable, "content", "guns.json"), "[]");

        Assert.Equal(Path.Combine(executable, "content"), ContentLocator.Find(executable, Path.Combine(root, "elsewhere")));
        Assert.Contains(PlayableContent.Load(Path.Combine(executable, "content")).Problems, problem => problem.ToString() == "heroes.json: the file is missing");
    }

    [Fact]
    public void A_folder_named_content_without_the_catalogue_is_not_taken()
    {
        var executable = Directory.CreateDirectory(Path.Combine(root, "bin", "content")).Parent!.FullName;
        var working = Directory.CreateDirectory(Path.Combine(root, "elsewhere")).FullName;

        Assert.Null(ContentLocator.Find(executable, working));
    }

    private string MakeContentFolderIn(string name)
    {
        var folder = Directory.CreateDirectory(Path.Combine(root, name, "content"));
        File.WriteAllText(Path.Combine(folder.FullName, ContentFiles.HEROES), "[]");
        return folder.Parent!.FullName;
    }
}
