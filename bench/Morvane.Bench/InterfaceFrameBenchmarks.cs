using System.Numerics;
using BenchmarkDotNet.Attributes;
using Morvane.Engine;
using Morvane.Engine.Interface;
using Morvane.Engine.Scenes;
using Morvane.Gallery;

namespace Morvane.Bench;

/// <summary>
/// Whole interface frames in a real window, update and draw without the wait for the next frame: the gallery's
/// list of 200 cards scrolled a little every frame, as a drag or the wheel would, and a panel with a turning
/// hero in a model view. Needs a display: run under a virtual one, e.g.
/// <c>xvfb-run -a dotnet run -c Release --project bench/Morvane.Bench -- --filter '*InterfaceFrame*'</c>.
/// Target on the software renderer: well under 8 ms a frame.
/// </summary>
[ShortRunJob]
[MemoryDiagnoser]
public class InterfaceFrameBenchmarks
{
    private const int SCENE = 91;
    private const int WARM_UP_FRAMES = 60;
    private const float SCROLL_STEP = 7f;

    private GameHost host = null!;
    private ScrollArea? list;
    private float step = SCROLL_STEP;

    public enum Page
    {
        ScrollingCards,
        ModelViewPanel,
    }

    [Params(Page.ScrollingCards, Page.ModelViewPanel)]
    public Page Shown { get; set; }

    [GlobalSetup]
    public void SetUp()
    {
        host = WindowScene.Open(SCENE, Shown.ToString(), Build);
        list = host.FindComponent<ScrollArea>();
        for (var i = 0; i < WARM_UP_FRAMES; i++)
        {
            Frame();
        }
    }

    [GlobalCleanup]
    public void CleanUp() => host.Dispose();

    [Benchmark]
    public void Frame()
    {
        if (list is not null)
        {
            var before = list.ScrollOffset;
            list.ScrollOffset = before + new Vector2(0f, step);
            if (list.ScrollOffset == before)
            {
                step = -step;
            }
        }

        host.RunFrame();
    }

    private void Build(Scene scene)
    {
        if (Shown == Page.ScrollingCards)
        {
            WidgetPages.ScrollList(scene);
        }
        else
        {
            ModelViewPage.HeroCard(scene, WidgetPages.Page(scene));
        }
    }
}
