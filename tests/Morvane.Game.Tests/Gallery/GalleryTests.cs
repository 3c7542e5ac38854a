/*
 * Tests the gallery from its page lookup through its command line to the running scene in a
 * headless game. The page at index i is shown as the scene with build index FIRST_SCENE + i, which
 * is how the tests read where they are. Lookup and stepping use a short list of their own, and
 * only the last test builds the real pages.
 */
using Morvane.App;
using Morvane.Engine.Backend;
using Morvane.Engine.Interface;
using Morvane.Engine.Objects;
using Morvane.Engine.Headless;
using Morvane.Gallery;
using Morvane.Platform;

namespace Morvane.Game.Tests.Gallery;

public class GalleryTests
{
    /// <summary>
    /// Two titles share their beginning, so the lookup has to settle on the first match for "art"
    /// and on the later page for "ART: L".
    /// </summary>
    private static readonly GalleryPage[] PAGES =
    [
        new("Buttons", WidgetPages.Buttons),
        new("Art: field", _ => { }),
        new("Art: lineup", _ => { }),
    ];

    /// <summary>
    /// Numbers count from 1 while the result is an index from 0, so "3" gives 2. No word means the
    /// first page, case is ignored, and a number outside 1 to 3 gives null, as does an unknown
    /// title.
    /// </summary>
    [Theory]
    [InlineData(null, 0)]
    [InlineData("1", 0)]
    [InlineData("3", 2)]
    [InlineData("art", 1)]
    [InlineData("ART: L", 2)]
    [InlineData("0", null)]
    [InlineData("4", null)]
    [InlineData("-1", null)]
    [InlineData("pictures", null)]
    public void A_page_is_named_by_its_number_or_the_start_of_its_title(string? word, int? page)
    {
        Assert.Equal(page, GalleryCommand.FindPage(PAGES, word));
    }

    [Fact]
    public void The_gallery_takes_a_page_word_and_an_unknown_page_is_refused_before_a_window_opens()
    {
        // The page word is kept as text at this stage, and options may still follow it.
        Assert.Equal(new LaunchOptions { Command = GalleryCommand.NAME, CommandArgument = "2", Frames = 5 }, CommandLine.Parse(["gallery", "2", "--frames", "5"]).Options);

        var error = new StringWriter();
        Assert.Equal(CommandLine.USAGE_EXIT_CODE, GameLauncher.Run(["gallery", "nothing-like-it"], new StringWriter(), error));
        Assert.Contains("no gallery page \"nothing-like-it\"", error.ToString());
    }

    [Fact]
    public void The_arrow_keys_and_the_bar_buttons_step_through_the_pages_and_wrap_at_either_end()
    {
        using var game = new HeadlessGame(new MemoryLog());
        // Starting on the last of three pages makes the first Right wrap to the first page and the
        // Left after it wrap back to the last.
        GalleryScene.Start(game.Host, PAGES, 2);
        game.Step();

        game.TapKey(Key.Right).Step();
        Assert.Equal(GalleryScene.FIRST_SCENE, game.Host.Scenes.ActiveScene.BuildIndex);

        game.TapKey(Key.Left).Step();
        Assert.Equal(GalleryScene.FIRST_SCENE + 2, game.Host.Scenes.ActiveScene.BuildIndex);

        game.MoveTo(BarButton(game, "Previous")).Click().Step();
        Assert.Equal(GalleryScene.FIRST_SCENE + 1, game.Host.Scenes.ActiveScene.BuildIndex);

        game.MoveTo(BarButton(game, "Next")).Click().Step();
        Assert.Equal(GalleryScene.FIRST_SCENE + 2, game.Host.Scenes.ActiveScene.BuildIndex);
    }

    [Fact]
    public void Every_page_builds_and_runs_without_an_error()
    {
        var log = new MemoryLog();
        using var game = new HeadlessGame(log);
        GalleryScene.Start(game.Host, GalleryPages.All, 0);
        // Each round expects page i, so a page that failed to hand over to the next shows up as a
        // wrong build index.
        for (var i = 0; i < GalleryPages.All.Count; i++)
        {
            game.Step(30);
            Assert.Equal(GalleryScene.FIRST_SCENE + i, game.Host.Scenes.ActiveScene.BuildIndex);
            if (game.Host.Overlays.Count > 0)
            {
                // A popup takes the page's keys: the arrow is not heard until Esc closes it.
                game.TapKey(Key.Right).Step();
                Assert.Equal(GalleryScene.FIRST_SCENE + i, game.Host.Scenes.ActiveScene.BuildIndex);
                // The extra steps give the popup time to go before the next arrow is pressed.
                game.TapKey(Key.Escape).Step(30);
            }

            game.TapKey(Key.Right).Step();
        }

        // One log serves the whole run, so a warning from any page fails the test here.
        Assert.Empty(log.Messages(LogLevel.Error).Concat(log.Messages(LogLevel.Warning)));
    }

    /// <summary>
    /// Single throws when the name is missing or used twice, so finding the button is itself a
    /// check.
    /// </summary>
    private static SceneObject BarButton(HeadlessGame game, string name) =>
        game.Host.FindComponents<Button>().Single(b => b.SceneObject.Name == name).SceneObject;
}
