/*
 * Checks clip playback and the animation controller by stepping a headless game frame by frame and
 * reading the resulting transforms, alpha, states and events. Time moves only through Step, so the
 * step counts in the tests are worked out from clip lengths. xUnit builds a new instance of the
 * class for each test case, so objects, time scale and controller state don't carry over from one
 * case to the next.
 */
using System.Numerics;
using Morvane.Engine.Animation;
using Morvane.Engine.Headless;
using Morvane.Engine.Interface;
using Morvane.Platform;

namespace Morvane.Engine.Tests;

public class AnimationTests
{
    /// <summary>
    /// At 0.1 seconds a step, ten steps play a one-second clip at normal time scale.
    /// </summary>
    private readonly HeadlessGame game = new(new MemoryLog(), frameStep: 0.1);

    [Theory]
    [InlineData(false, 0.0f, 10f)]
    [InlineData(true, 10f, 0.0f)]
    public void A_clip_plays_from_its_start_or_back_from_its_end_over_its_length(bool backward, float first, float last)
    {
        var mover = game.Host.CreateObject("Mover").AddComponent<ClipPlayer>();
        mover.AddClip(new AnimationClip("move", ClipKind.Move, Vector3.Zero, new Vector3(10f, 0f, 0f), 1f, Easing.Linear));
        var finished = new List<string>();
        mover.Finished += finished.Add;

        Assert.True(backward ? mover.PlayBackward("move") : mover.Play("move"));
        // The first pose is applied by the play call itself, before any step.
        Assert.Equal(first, mover.Transform.LocalPosition.X);
        game.Step(5);
        // Linear easing puts both directions at 5 after half the length; three decimals absorb
        // float error from the summed steps.
        Assert.Equal(5f, mover.Transform.LocalPosition.X, 3);
        Assert.Empty(finished);
        game.Step(5);

        Assert.Equal(last, mover.Transform.LocalPosition.X, 3);
        Assert.Equal(["move"], finished);
        Assert.False(mover.IsPlaying);
    }

    [Fact]
    public void A_fade_on_an_interface_object_drives_its_canvas_group_in_game_time()
    {
        // Must precede the steps: 5 steps of 0.1 at double speed cover the full one-second fade.
        game.Host.Time.TimeScale = 2f;
        var panel = Scenery.Panel(Scenery.Canvas(game), "Window", Vector2.Zero, new Vector2(10f, 10f));
        var player = panel.AddComponent<ClipPlayer>().AddClip(AnimationClip.Fade("fadeOut", 1f, 0f, 1f));

        player.Play("fadeOut");
        game.Step(5);

        Assert.Equal(0f, panel.GetComponent<CanvasGroup>()!.Alpha);
        // A fully faded panel adds nothing to the drawn interface, which is more than its alpha
        // reading 0.
        Assert.Empty(game.Backend.LastFrame!.Interface);
    }

    [Fact]
    public void Unknown_clips_are_logged_and_play_nothing()
    {
        // The test needs its own reference to the log to read the message back.
        var log = new MemoryLog();
        using var other = new HeadlessGame(log);
        var player = other.Host.CreateObject("Thing").AddComponent<ClipPlayer>();

        Assert.False(player.Play("pauseMenu"));
        Assert.True(log.Contains("no animation clip pauseMenu on Thing"));
    }

    [Fact]
    public void A_trigger_moves_the_controller_and_leaving_the_state_calls_its_hooks_once()
    {
        var model = game.Host.CreateObject("Case");
        model.AddComponent<ClipPlayer>().AddClip(AnimationClip.Scale("open", Vector3.One, new Vector3(1.5f), 0.3f));
        var controller = model.AddComponent<AnimationController>();
        controller.AddState("Idle");
        controller.AddState("Opening", clip: "open");
        controller.AddState("Opened");
        controller.AddTransition("Idle", new AnimationTransition("Opening", Trigger: "Open"));
        // AtEnd ties this move to the end of the Opening clip, so no trigger is needed to reach
        // Opened.
        controller.AddTransition("Opening", new AnimationTransition("Opened", AtEnd: true));
        var finished = new OpenFinished();
        controller.AddBehaviour("Opening", finished);
        var exits = new List<string>();
        controller.StateExited += exits.Add;

        // Without the trigger, stepping alone must leave the controller in Idle.
        game.Step(3);
        Assert.Equal("Idle", controller.CurrentState);
        controller.SetTrigger("Open");
        game.Step();
        Assert.Equal("Opening", controller.CurrentState);
        // Taking the transition uses the trigger up, so it can't fire again by itself.
        Assert.False(controller.IsTriggerSet("Open"));
        // Two steps make 0.2 seconds of a 0.3-second clip, so the exit hook must not have run yet.
        game.Step(2);
        Assert.Equal(0, finished.Calls);
        game.Step(5);

        Assert.Equal("Opened", controller.CurrentState);
        Assert.Same(finished, controller.GetBehaviour<OpenFinished>());
        // The five steps run well past the clip's end, so a hook repeated per frame would count
        // above 1.
        Assert.Equal(1, finished.Calls);
        Assert.Equal(["Idle", "Opening"], exits);
        Assert.Equal(new Vector3(1.5f), model.Transform.LocalScale);
    }

    [Fact]
    public void Flags_choose_transitions_from_any_state()
    {
        var controller = game.Host.CreateObject("Unit").AddComponent<AnimationController>();
        controller.AddState("idle");
        controller.AddState("move");
        // A null source state makes the transition apply from any state.
        controller.AddTransition(null, new AnimationTransition("move", Flag: "moving"));
        controller.AddTransition(null, new AnimationTransition("idle", Flag: "moving", FlagValue: false));

        controller.SetFlag("moving", true);
        // The flag stays true over the second step, and the controller must still be in move.
        game.Step(2);
        Assert.Equal("move", controller.CurrentState);
        controller.SetFlag("moving", false);
        game.Step();
        Assert.Equal("idle", controller.CurrentState);
    }

    private sealed class OpenFinished : StateBehaviour
    {
        public int Calls { get; private set; }

        /// <summary>
        /// Counts calls, so the test can tell one exit from several.
        /// </summary>
        public override void OnStateExit(AnimationController controller) => Calls++;
    }
}
