using System.Numerics;
using BenchmarkDotNet.Attributes;
using Morvane.Art;
using Morvane.Controller;
using Morvane.Engine.Headless;
using Morvane.Engine.World;
using Morvane.Model.Battle;
using Morvane.Platform;
using Morvane.View.Battle;

namespace Morvane.Bench;

/// <summary>
/// The battle presentation on the headless back end: the field highlight, redone after every queue run and
/// every change of the selected action, and one whole frame of a battle scene of six units and two
/// obstacles with hits, walks and labels playing. Both should stay far below a millisecond, leaving the
/// frame's budget to drawing.
/// </summary>
[ShortRunJob]
[MemoryDiagnoser]
public class BattlePresentationBenchmarks
{
    private const int HUMAN = 1;
    private const int ENEMY = 2;

    private HeadlessGame game = null!;
    private BattlePresentation view = null!;
    private int frame;

    [GlobalSetup]
    public void SetUp()
    {
        var log = new MemoryLog();
        game = new HeadlessGame(log);
        var camera = game.Host.CreateObject("Camera");
        camera.Transform.Position = new Vector3(5.5f, 10.5f, 12.2f);
        camera.AddComponent<Camera>(c =>
        {
            c.Target = new Vector3(5.5f, 0f, 3.2f);
            c.Layers = WorldLayers.Window;
        });
        var field = new Field(7, 5);
        var queue = new TurnQueue { HumanID = HUMAN, EnemyID = ENEMY };
        var data = new DataTransfer(field, queue);
        view = BattlePresentation.Build(game.Host, new BattleViewTemplates(new PrimitiveArt()), HUMAN, camera);
        view.Context.UnitsData = data;
        view.Field.CreateField(7, 5, data, data);
        for (var id = 0; id < 6; id++)
        {
            var (x, y, side) = (id % 2 == 0 ? 0 : 6, 2 * (id / 2), id % 2 == 0 ? HUMAN : ENEMY);
            var unit = new Unit();
            unit.FillRefs(field, queue);
            unit.Build(id, x, y, 0).Init(1000, 5, 5, 5, 0, 3, 3).SetPlayerId(side);
            view.Spawner.CreateUnit(id, x, y, side, 0, id + 1, id + 1);
        }

        view.Spawner.CreateObstacle(6, 3, 1, 0, -1);
        view.Spawner.CreateObstacle(7, 3, 3, 1, -1);
        queue.GiveControl();
        game.Step();
    }

    [GlobalCleanup]
    public void CleanUp()
    {
        view.Root.Destroy();
        game.Dispose();
    }

    [Benchmark]
    public void HighlightField() => view.Field.HighlightField();

    [Benchmark]
    public void BattleFrame()
    {
        // Keeps the queue busy: a hit every few frames, a short walk back and forth now and then.
        if (frame++ % 12 == 0)
        {
            var id = frame % 6;
            view.Router.OnTakeDamage(id, 3, frame % 5 == 0, false);
            view.Router.OnMove(0, frame % 24 == 0 ? 1 : 0, 0);
        }

        game.Step();
    }
}
