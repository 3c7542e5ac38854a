using System.Numerics;
using Morvane.Engine.Animation;
using Morvane.Engine.Headless;
using Morvane.Engine.Input;
using Morvane.Engine.Objects;
using Morvane.Engine.Sequences;
using Morvane.Platform;

namespace Morvane.Engine.Tests;

public class FrameOrderTests
{
    [Fact]
    public void One_frame_runs_dispatch_scene_load_update_sequences_animation_then_render()
    {
        using var game = new HeadlessGame(new MemoryLog(), frameStep: 0.1);
        var journal = new List<string>();
        var probe = Scenery.Panel(Scenery.Canvas(game), "Probe", Vector2.Zero, new Vector2(50f, 50f)).AddComponent<Probe>(p => p.Journal = journal);
        var player = probe.SceneObject.AddComponent<ClipPlayer>().AddClip(AnimationClip.Scale("pulse", Vector3.One, Vector3.One, 0.1f));
        player.Finished += _ => journal.Add("animation");
        game.Host.Scenes.Register(5, "Next", _ => journal.Add("scene load"));
        game.MoveTo(new Vector2(10f, 10f));

        game.Host.Scenes.LoadNextFrame(5);
        probe.StartSequence(Step(journal));
        player.Play("pulse");
        probe.SceneObject.KeepAcrossScenes();
        journal.Clear();
        game.Backend.PressPointer();
        game.Step();

        Assert.Equal(["press", "scene load", "update", "sequence", "animation"], journal);
        Assert.Equal(game.Host.Time.FrameCount, game.Backend.RenderedFrames);
    }

    private static IEnumerator<Wait> Step(List<string> journal)
    {
        yield return Wait.NextFrame;
        journal.Add("sequence");
    }

    private sealed class Probe : Component, IPointerPressHandler
    {
        public List<string> Journal { get; set; } = [];

        public void OnPointerPress(PointerEvent pointer) => Journal.Add("press");

        protected override void OnUpdate() => Journal.Add("update");
    }
}
