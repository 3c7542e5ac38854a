using System.Numerics;
using BenchmarkDotNet.Attributes;
using Morvane.Art;
using Morvane.Engine;
using Morvane.Engine.World;

namespace Morvane.Bench;

/// <summary>
/// Whole frames in a real window, update and draw without the wait for the next frame: an empty scene, the
/// hero lineup, and the art gallery, which is as busy as a battle (about 300 parts, effects and flying labels).
/// Needs a display: run under a virtual one, e.g.
/// <c>xvfb-run -a dotnet run -c Release --project bench/Morvane.Bench -- --filter '*RenderFrame*'</c>.
/// Target on the software renderer: the gallery well under 8 ms a frame.
/// </summary>
[ShortRunJob]
[MemoryDiagnoser]
public class RenderFrameBenchmarks
{
    private const int SCENE = 90;
    private const int WARM_UP_FRAMES = 60;

    private GameHost host = null!;

    public enum Scenery
    {
        Empty,
        Lineup,
        Gallery,
    }

    [Params(Scenery.Empty, Scenery.Lineup, Scenery.Gallery)]
    public Scenery Shown { get; set; }

    [GlobalSetup]
    public void SetUp()
    {
        host = WindowScene.Open(SCENE, Shown.ToString(), Build);
        for (var i = 0; i < WARM_UP_FRAMES; i++)
        {
            host.RunFrame();
        }
    }

    [GlobalCleanup]
    public void CleanUp() => host.Dispose();

    [Benchmark]
    public void Frame() => host.RunFrame();

    private void Build(Engine.Scenes.Scene scene)
    {
        switch (Shown)
        {
            case Scenery.Lineup:
                ArtGallery.BuildLineup(scene);
                break;
            case Scenery.Gallery:
                ArtGallery.Build(scene);
                break;
            default:
                scene.CreateObject("Camera").AddComponent<Camera>(c => c.Target = Vector3.Zero).Transform.LocalPosition = new Vector3(0f, 5f, 5f);
                break;
        }
    }
}
