/*
 * Builds the replay bar or the end window in a headless game and runs LayoutCheck on it at each
 * size in WINDOWS. FaultsAtEveryWindow resizes, steps and collects, and takes an optional extra
 * check that sees the same layout. AssertNone then fails with all the faults listed together.
 */
using Morvane.Controller;
using Morvane.Engine;
using Morvane.Engine.Headless;
using Morvane.Engine.Input;
using Morvane.Engine.Interface;
using Morvane.View.Battle;

namespace Morvane.Game.Tests.Layout;

/// <summary>The replay bar and the end window, on their own, laid out at a wide and a narrow window.</summary>
public sealed class BattleWindowsLayoutTests
{
    private static readonly (int Width, int Height)[] WINDOWS = [(1280, 720), (640, 760)];

    [Theory]
    [InlineData(InputDevice.Keyboard)]
    [InlineData(InputDevice.Pad)]
    public void The_replay_bar_keeps_its_key_hints_clear_of_its_captions(InputDevice hints)
    {
        using var game = new HeadlessGame();
        game.Host.Devices.Use(hints);
        var canvas = game.Host.CreateInterfaceObject("Canvas");
        canvas.AddComponent<Canvas>();
        ReplayBar.Build(canvas, canvas.AddComponent<ReplayPlayer>(), "QuickSkirmish");

        AssertNone(FaultsAtEveryWindow(game));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void Every_button_of_the_end_window_lies_inside_its_panel(bool offerNext, bool offerRetry)
    {
        using var game = new HeadlessGame();
        var window = EndWindow.Open(game.Host);
        // Victory follows offerNext, so the cases are a win with Next, a defeat with Retry and a
        // win with both. A replay is offered in each.
        window.Show(victory: offerNext, draw: false, summary: null, autoplay: false, offerNext, offerRetry, offerReplay: true);

        var faults = FaultsAtEveryWindow(game, () =>
        {
            // The panel is found as the grandparent of the menu button, so another level between
            // them would change what is measured. It is read anew for each size because its
            // rectangle moves with the window.
            var panel = window.MenuButton.SceneObject.Parent!.Parent!.RectTransform!.ScreenRect;
            // Buttons that are not offered are inactive and are left out.
            return [.. new[] { window.MenuButton, window.NextButton, window.RetryButton, window.ReplayButton }
                .Where(button => button.SceneObject.ActiveInHierarchy)
                .Select(button => (button.SceneObject.Name, Box: button.SceneObject.RectTransform!.ScreenRect))
                .Where(button => button.Box.X < panel.X || button.Box.Right > panel.Right || button.Box.Y < panel.Y || button.Box.Bottom > panel.Bottom)
                .Select(button => $"{button.Name} reaches beyond the panel")];
        });

        AssertNone(faults);
    }

    private static void AssertNone(List<string> faults) => Assert.True(faults.Count == 0, string.Join("\n", faults));

    private static List<string> FaultsAtEveryWindow(HeadlessGame game, Func<List<string>>? more = null)
    {
        var faults = new List<string>();
        foreach (var (width, height) in WINDOWS)
        {
            game.Backend.WindowSize = new PixelSize(width, height);
            // The game has to run on after the resize, since the check reads the rectangles of the
            // last layout and would otherwise judge the previous size.
            game.StepSeconds(0.2);
            faults.AddRange(LayoutCheck.Faults(game.Host).Concat(more?.Invoke() ?? []).Select(fault => $"{width} x {height}: {fault}"));
        }

        return faults;
    }
}
