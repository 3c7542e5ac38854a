/*
 * Tests tweens, which move a property of an object to a target over time, and the easing curves
 * that shape them. A headless game is stepped by tenths of a second, so positions and completion
 * frames can be worked out by hand. Tweens come from an object's Tweens() and run side by side,
 * replace one another on the same property, or wait for another through Then.
 */
using System.Numerics;
using Morvane.Engine.Animation;
using Morvane.Engine.Headless;
using Morvane.Engine.Interface;
using Morvane.Engine.Objects;
using Morvane.Platform;

namespace Morvane.Engine.Tests;

public class TweenTests
{
    private readonly HeadlessGame game = new(new MemoryLog(), frameStep: 0.1);

    [Fact]
    public void Two_tweens_on_one_object_both_finish_on_time_and_then_starts_after()
    {
        var card = Scenery.Panel(Scenery.Canvas(game), "Card", Vector2.Zero, new Vector2(100f, 100f));
        var journal = new List<string>();
        var tweens = card.Tweens();
        var move = tweens.MoveTo(new Vector2(100f, 0f), 0.5f).Ease(Easing.Linear).OnComplete(() => journal.Add("move " + Frame()));
        tweens.FadeTo(0f, 0.3f).Ease(Easing.Linear).OnComplete(() => journal.Add("fade " + Frame()));
        // The scale tween is created now but held until the move ends on frame 5; its two frames
        // then end on frame 7.
        move.Then(tweens.ScaleTo(new Vector3(2f, 2f, 1f), 0.2f).Ease(Easing.Linear)).OnComplete(() => journal.Add("scale " + Frame()));

        game.Step(3);
        // Three of five linear frames make 60 of 100.
        Assert.Equal(60f, card.RectTransform!.AnchoredPosition.X, 1e-3f);
        Assert.Equal(0f, card.GetComponent<CanvasGroup>()!.Alpha);
        Assert.Equal(1f, card.Transform.LocalScale.X);
        game.Step(3);
        // Frame 6 is halfway through the scale tween, between 1 and 2.
        Assert.Equal(1.5f, card.Transform.LocalScale.X, 1e-3f);
        game.Step();

        Assert.Equal(["fade 3", "move 5", "scale 7"], journal);
        Assert.Equal(new Vector3(2f, 2f, 1f), card.Transform.LocalScale);
        Assert.Equal(0, tweens.ActiveCount);
    }

    [Fact]
    public void A_delay_holds_the_start_and_a_ping_pong_loop_ends_where_it_began()
    {
        var box = game.Host.CreateObject("Box");
        box.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        var done = 0;
        // Two frames of delay, two out to 3 and two back to 1. Each direction counts as one of the
        // two loops, and the completion comes once, after both.
        box.Tweens().MoveTo(new Vector3(3f, 0f, 0f), 0.2f).Ease(Easing.Linear).Delay(0.2f).Loop(2, pingPong: true).OnComplete(() => done++);

        game.Step(2);
        Assert.Equal(1f, box.Transform.LocalPosition.X);
        game.Step(2);
        Assert.Equal(3f, box.Transform.LocalPosition.X, 1e-4f);
        game.Step();
        Assert.Equal(2f, box.Transform.LocalPosition.X, 1e-4f);
        game.Step();
        Assert.Equal((1f, 1), (box.Transform.LocalPosition.X, done));
    }

    [Fact]
    public void An_endless_loop_runs_until_stopped_and_stopping_skips_the_completion_and_the_chain()
    {
        var box = game.Host.CreateObject("Box");
        var tweens = box.Tweens();
        var calls = 0;
        var spin = tweens.Value(0f, 1f, 0.3f, _ => calls++).Loop(Tween.FOREVER).OnComplete(() => calls += 100);
        var after = spin.Then(tweens.ScaleTo(Vector3.Zero, 0.1f));

        game.Step(30);
        spin.Stop();
        game.Step(5);

        // One call for each of the 30 frames. A completion would have added 100, and updates after
        // the stop would show as well.
        Assert.Equal(30, calls);
        Assert.False(after.IsActive);
        Assert.Equal(Vector3.One, box.Transform.LocalScale);
    }

    [Fact]
    public void A_tween_chained_after_one_that_has_ended_just_runs()
    {
        var box = game.Host.CreateObject("Box");
        var tweens = box.Tweens();
        var done = tweens.ScaleTo(Vector3.Zero, 0.1f);
        game.Step(2);

        // The first tween has already completed and will not signal again, so the chained one must
        // start by itself or it would wait for ever.
        done.Then(tweens.ScaleTo(Vector3.One, 0.1f));
        game.Step(2);

        Assert.Equal(Vector3.One, box.Transform.LocalScale);
    }

    [Fact]
    public void A_new_tween_of_a_property_replaces_the_running_one_and_others_go_on()
    {
        var box = game.Host.CreateObject("Box");
        var tweens = box.Tweens();
        var first = tweens.MoveTo(new Vector3(10f, 0f, 0f), 1f).Ease(Easing.Linear);
        var scale = tweens.ScaleTo(new Vector3(3f, 3f, 3f), 1f);
        game.Step(5);

        // Takes over the position from the first tween at its halfway point. Were both to run on,
        // the first would pull X towards 10.
        var second = tweens.MoveTo(new Vector3(-5f, 0f, 0f), 0.5f).Ease(Easing.Linear);
        // Ten more frames finish the second move, which needs five, and also the scale tween,
        // which has now had 1 second in total.
        game.Step(10);

        Assert.False(first.IsActive);
        Assert.False(second.IsActive);
        Assert.Equal(-5f, box.Transform.LocalPosition.X);
        Assert.False(scale.IsActive);
        Assert.Equal(new Vector3(3f, 3f, 3f), box.Transform.LocalScale);
    }

    /// <summary>
    /// Built from the enum, so a newly added easing is tested without a change here.
    /// </summary>
    public static TheoryData<Easing> AllEasings => [.. Enum.GetValues<Easing>()];

    [Theory]
    [MemberData(nameof(AllEasings))]
    public void Every_easing_starts_at_zero_ends_at_one_and_clamps_outside(Easing easing)
    {
        Assert.Equal(0f, Easings.Apply(easing, 0f), 1e-5f);
        Assert.Equal(1f, Easings.Apply(easing, 1f), 1e-5f);
        Assert.Equal(Easings.Apply(easing, 1f), Easings.Apply(easing, 7f));
        Assert.Equal(Easings.Apply(easing, 0f), Easings.Apply(easing, -3f));
    }

    [Theory]
    [InlineData(Easing.Linear, 0.25f, 0.25f)]
    [InlineData(Easing.InQuad, 0.5f, 0.25f)]
    [InlineData(Easing.OutQuad, 0.5f, 0.75f)]
    [InlineData(Easing.OutCubic, 0.5f, 0.875f)]
    [InlineData(Easing.Smooth, 0.5f, 0.5f)]
    public void Easings_shape_the_way(Easing easing, float fraction, float expected)
    {
        // At one half, InQuad gives 0.5 squared, OutQuad 1 minus that, and OutCubic 1 minus 0.5
        // cubed, which is 0.875.
        Assert.Equal(expected, Easings.Apply(easing, fraction), 1e-5f);
    }

    [Fact]
    public void OutBack_overshoots_before_it_settles()
    {
        // The clamp limits the fraction that goes in, not the result; limiting the result to 1
        // would flatten this curve.
        Assert.True(Easings.Apply(Easing.OutBack, 0.7f) > 1f);
    }

    /// <summary>
    /// Read inside the completion callbacks, it gives the frame on which a tween ended, counted
    /// from the start of the game.
    /// </summary>
    private long Frame() => game.Host.Time.FrameCount;
}
