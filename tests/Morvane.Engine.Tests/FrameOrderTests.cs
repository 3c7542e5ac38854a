/*
 * Pins the order of phases inside one headless frame. A probe component writes to a shared journal
 * from its callbacks, and the first test compares that journal with the expected order. The
 * follower test shows what the order means for positions copied from a moving object, and the last
 * test checks that components without a late update stay out of that phase.
 */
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
    public void One_frame_runs_dispatch_keys_scene_load_update_sequences_animation_late_update_then_render()
    {
        using var game = new HeadlessGame(new MemoryLog(), frameStep: 0.1);
        var journal = new List<string>();
        var probe = Scenery.Panel(Scenery.Canvas(game), "Probe", Vector2.Zero, new Vector2(50f, 50f)).AddComponent<Probe>(p => p.Journal = journal);
        // The clip lasts 0.1 s, exactly one frame step, so it finishes within the single frame
        // stepped below.
        var player = probe.SceneObject.AddComponent<ClipPlayer>().AddClip(AnimationClip.Scale("pulse", Vector3.One, Vector3.One, 0.1f));
        player.Finished += _ => journal.Add("animation");
        game.Host.Scenes.Register(5, "Next", _ => journal.Add("scene load"));
        // Places the pointer over the probe's panel, without which the press would not reach its
        // handler.
        game.MoveTo(new Vector2(10f, 10f));

        game.Host.Scenes.LoadNextFrame(5);
        probe.StartSequence(Step(journal));
        player.Play("pulse");
        // The scene load falls in the middle of the measured frame; the probe must outlive it to
        // journal the later phases.
        probe.SceneObject.KeepAcrossScenes();
        game.Host.Keys.Bind(probe, Backend.Key.K, () => journal.Add("key"));
        // Drops whatever the setup journaled, leaving only the entries of the stepped frame.
        journal.Clear();
        game.Backend.PressPointer();
        game.Backend.PressKey(Backend.Key.K);
        game.Step();

        Assert.Equal(["press", "key", "scene load", "update", "sequence", "animation", "late update"], journal);
        Assert.Equal(game.Host.Time.FrameCount, game.Backend.RenderedFrames);
    }

    private static IEnumerator<Wait> Step(List<string> journal)
    {
        // Waiting first moves the entry out of StartSequence and into the sequence phase of the
        // stepped frame.
        yield return Wait.NextFrame;
        journal.Add("sequence");
    }

    private sealed class Probe : Component, IPointerPressHandler
    {
        public List<string> Journal { get; set; } = [];

        public void OnPointerPress(PointerEvent pointer) => Journal.Add("press");

        protected override void OnUpdate() => Journal.Add("update");

        protected override void OnLateUpdate() => Journal.Add("late update");
    }

    [Fact]
    public void A_label_following_a_walking_unit_in_the_late_phase_is_where_the_unit_is_in_the_same_frame()
    {
        using var game = new HeadlessGame(new MemoryLog(), frameStep: 0.1);
        var unit = game.Host.CreateObject("Unit");
        // Linear easing over 10 units in 1 s moves the unit 1 unit per 0.1 s frame, so it stands
        // at 4 after four frames.
        unit.Tweens().MoveTo(new Vector3(10f, 0f, 0f), 1f).Ease(Easing.Linear);
        var late = game.Host.CreateObject("Tag").AddComponent<Follower>(f => f.Target = unit);
        var early = game.Host.CreateObject("Trailing tag").AddComponent<Follower>(f =>
        {
            f.Target = unit;
            f.InUpdate = true;
        });

        game.Step(4);

        Assert.Equal(4f, unit.Transform.Position.X, 1e-4f);
        Assert.Equal(unit.Transform.Position, late.Transform.Position);
        // The early follower copies the position before the tween moves the unit in that frame, so
        // it stays one step behind, at 3.
        Assert.Equal(3f, early.Transform.Position.X, 1e-4f);
    }

    private sealed class Follower : Component
    {
        public SceneObject? Target { get; set; }

        /// <summary>
        /// Selects the one phase in which the follower copies its target; the two callbacks test it
        /// in opposite ways, so it never follows twice in a frame.
        /// </summary>
        public bool InUpdate { get; set; }

        protected override void OnUpdate()
        {
            if (InUpdate)
            {
                Follow();
            }
        }

        protected override void OnLateUpdate()
        {
            if (!InUpdate)
            {
                Follow();
            }
        }

        private void Follow() => Transform.Position = Target!.Transform.Position;
    }

    [Fact]
    public void The_late_phase_keeps_walking_only_components_that_have_a_late_update()
    {
        using var game = new HeadlessGame(new MemoryLog(), frameStep: 0.1);
        var journal = new List<string>();
        game.Host.CreateObject("Probe").AddComponent<Probe>(p => p.Journal = journal);
        game.Host.CreateObject("Quiet").AddComponent<Quiet>();

        game.Step(3);

        // Two components exist but only Probe overrides OnLateUpdate, so the count is 1, and three
        // frames give three entries.
        Assert.Equal(1, game.Host.Lifecycle.LateUpdatingCount);
        Assert.Equal(3, journal.Count(entry => entry == "late update"));
    }

    /// <summary>
    /// Overrides no callback, which makes it the component the late phase has to leave out.
    /// </summary>
    private sealed class Quiet : Component
    {
    }
}
