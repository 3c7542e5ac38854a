using Morvane.Controller;
using Morvane.Engine;
using Morvane.Engine.Headless;
using Morvane.Engine.Interface;
using Morvane.View.Battle;

namespace Morvane.Game.Tests.Layout;

/// <summary>The replay bar, on its own, laid out at a wide and a narrow window.</summary>
public sealed class BattleWindowsLayoutTests
{
    private static readonly (int Width, int Height)[] WINDOWS = [(1280, 720), (640, 760)];

    [Fact]
    public void The_replay_bar_keeps_its_key_hints_clear_of_its_captions()
    {
        using var game = new HeadlessGame();
        var canvas = game.Host.CreateInterfaceObject("Canvas");
        canvas.AddComponent<Canvas>();
        ReplayBar.Build(canvas, canvas.AddComponent<ReplayPlayer>(), "QuickSkirmish");

        AssertNone(FaultsAtEveryWindow(game));
    }

    private static void AssertNone(List<string> faults) => Assert.True(faults.Count == 0, string.Join("\n", faults));

    private static List<string> FaultsAtEveryWindow(HeadlessGame game)
    {
        var faults = new List<string>();
        foreach (var (width, height) in WINDOWS)
        {
            game.Backend.WindowSize = new PixelSize(width, height);
            game.StepSeconds(0.2);
            faults.AddRange(LayoutCheck.Faults(game.Host).Select(fault => $"{width} x {height}: {fault}"));
        }

        return faults;
    }
}
