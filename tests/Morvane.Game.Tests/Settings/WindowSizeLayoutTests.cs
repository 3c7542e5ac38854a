/*
 * Resizes the window, enlarges the interface and looks for drawn elements that stick out of the
 * window, on the main screen and in the battle. Both tests share OutsideAfterResize, which applies
 * the size, lets the layout run and has Collect walk down from each canvas. They fail with the
 * paths and boxes of the elements found outside. As an empty or collapsed interface would pass
 * that check, each test also confirms that something real is there.
 */
using Morvane.Engine;
using Morvane.Engine.Interface;
using Morvane.Engine.Objects;
using Morvane.Game.Tests.BattleScene;
using Morvane.Game.Tests.BattleView;
using Morvane.Game.Tests.Menu;
using Morvane.View.Battle;
using static Morvane.App.ScenesRouter;

namespace Morvane.Game.Tests.Settings;

/// <summary>Every drawn element of the main screen and of the battle's HUD lies inside the window at the smallest and a large window, plain and enlarged.</summary>
[Collection(BattleEventsCollection.NAME)]
public sealed class WindowSizeLayoutTests
{
    /// <summary>
    /// Rows hold width, height and enlargement. The last two add a nearly square and a very wide
    /// window, where anchoring to edges goes wrong in other ways than at 16:9.
    /// </summary>
    public static TheoryData<int, int, float> Windows => new()
    {
        { 1024, 600, 1f },
        { 1024, 600, 2f },
        { 2560, 1440, 1f },
        { 2560, 1440, 2f },
        { 1280, 1024, 1f },
        { 2560, 1080, 1.5f },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_main_screen_stays_inside_the_window(int width, int height, float enlargement)
    {
        using var menu = new MenuRun();

        var outside = OutsideAfterResize(menu.Run, width, height, enlargement);

        Assert.True(outside.Count == 0, "outside the window: " + string.Join(", ", outside));
        // Elements of zero width are not reported, so a collapsed layout would pass without this
        // check on the height of the start button.
        Assert.True(menu.Main.StartButton!.RectTransform!.ScreenRect.Height > 40f, "the interface is drawn, not collapsed");
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_battle_hud_stays_inside_the_window(int width, int height, float enlargement)
    {
        using var run = new ShippedGame(autoplay: true);
        Assert.True(run.StepUntilScene(Scenes.Battle));
        // Lets the battle run for two seconds first, so the HUD is measured in play and not in its
        // first frame.
        run.Game.StepSeconds(2);

        var outside = OutsideAfterResize(run, width, height, enlargement);

        Assert.True(outside.Count == 0, "outside the window: " + string.Join(", ", outside));
        Assert.NotNull(run.Find<SkillBar>());
    }

    private static List<string> OutsideAfterResize(ShippedGame run, int width, int height, float enlargement)
    {
        run.Game.Backend.WindowSize = new PixelSize(width, height);
        run.Game.Host.Interface.Scale = enlargement;
        // The frames must come after both changes, because the screen boxes read below are those
        // of the last layout.
        run.Game.Step(2);
        var window = new Rect(0f, 0f, width, height);
        var outside = new List<string>();
        foreach (var canvas in run.Game.Host.Interface.Canvases)
        {
            Collect(canvas.SceneObject, window, outside, path: canvas.SceneObject.Name);
        }

        return outside;
    }

    /// <summary>
    /// Adds the drawn descendants that leave the window to the list. The element passed in is not
    /// measured itself, so a canvas root is skipped. An inactive child is left out with everything
    /// under it.
    /// </summary>
    private static void Collect(SceneObject element, Rect window, List<string> outside, string path)
    {
        foreach (var child in element.Children)
        {
            if (!child.ActiveSelf || child.RectTransform is not { } rect)
            {
                continue;
            }

            var name = path + "/" + child.Name;
            // What a scroll area holds may lie beyond it: the area clips it and scrolls it into view.
            if (child.GetComponent<ScrollArea>() is null)
            {
                Collect(child, window, outside, name);
            }

            // A disabled graphic or a fully transparent image shows nothing, so it may lie
            // outside; its children have been checked on their own by then.
            var drawn = child.GetComponent<Graphic>() is { Enabled: true } graphic && graphic is not Image { Color.A: 0f };
            var box = rect.ScreenRect;
            // Allows for rounding in the layout: in a window 1024 wide, a right edge at 1024.4
            // passes and one at 1024.6 is reported.
            const float slack = 0.5f;
            if (drawn && box.Width > 0f && (box.X < window.X - slack || box.Y < window.Y - slack || box.Right > window.Right + slack || box.Bottom > window.Bottom + slack))
            {
                outside.Add($"{name} {box}");
            }
        }
    }
}
