/*
 * Checks that a clock component sets the pace for the subtree below it: sequences, tweens and
 * delayed calls. The tests use a headless game that advances 0.1 s per frame, so a count of steps
 * fixes the elapsed time. xUnit builds a new instance of the class for each test case, so no game
 * or log entry carries over. Runner puts a one-second wait and a one-second tween on an object,
 * and the two then serve as gauges of the clock that object runs on.
 */
using System.Numerics;
using Morvane.Engine.Animation;
using Morvane.Engine.Headless;
using Morvane.Engine.Objects;
using Morvane.Engine.Sequences;
using Morvane.Engine.Timing;
using Morvane.Platform;

namespace Morvane.Engine.Tests;

public class ClockTests
{
    private readonly MemoryLog log = new();
    private readonly HeadlessGame game;

    public ClockTests() => game = new HeadlessGame(log, frameStep: 0.1);

    [Fact]
    public void A_paused_subtree_stops_its_sequences_and_tweens_while_a_sibling_runs_and_resumes_at_its_old_rate()
    {
        var battle = game.Host.CreateObject("Battle");
        var clock = battle.AddComponent<SubtreeClock>(c => c.Rate = 2f);
        var (battleWait, battleMover) = Runner(battle.CreateChild("Unit"));
        var (menuWait, menuMover) = Runner(game.Host.CreateObject("Menu"));

        game.Step(2);
        Assert.Equal(0.4, clock.Time, 1e-6);
        Assert.Equal(0.2, game.Host.Time.Time, 1e-6);
        // The pause falls at 0.4 s of battle time, four units into the tween. The ten frames that
        // follow bring the menu to 1.2 s, past the end of its own wait and tween, while the battle
        // stands still.
        clock.Paused = true;
        game.Step(10);

        Assert.Equal(0.4, clock.Time, 1e-6);
        Assert.Equal(4f, battleMover.Transform.LocalPosition.X, 1e-4f);
        Assert.False(battleWait.Done);
        Assert.True(menuWait.Done);
        Assert.Equal(10f, menuMover.Transform.LocalPosition.X);

        clock.Paused = false;
        // Two frames at rate 2 add 0.4 s, giving 0.8 s and eight units; the third frame reaches
        // 1.0 s and ends both.
        game.Step(2);
        Assert.Equal(8f, battleMover.Transform.LocalPosition.X, 1e-4f);
        Assert.False(battleWait.Done);
        game.Step();
        Assert.True(battleWait.Done);
        Assert.Equal(10f, battleMover.Transform.LocalPosition.X);
        Assert.Equal(2f, clock.Rate);
    }

    // Outer rate, inner rate: the inner subtree runs at their product; real-time waits ignore both.
    [Theory]
    [InlineData(2f, 0.5f, 1.0)]
    [InlineData(3f, 1f, 3.0)]
    [InlineData(0.5f, 0f, 0.0)]
    public void Clocks_chain_down_the_hierarchy(float outerRate, float innerRate, double innerPerRealSecond)
    {
        var outer = game.Host.CreateObject("Outer");
        outer.AddComponent<SubtreeClock>(c => c.Rate = outerRate);
        var middle = outer.CreateChild("Middle");
        var inner = middle.CreateChild("Inner");
        var clock = inner.AddComponent<SubtreeClock>(c => c.Rate = innerRate);
        var leaf = inner.CreateChild("Leaf").AddComponent<Probe>();
        var realCalls = 0;
        leaf.CallAfter(0.5f, () => realCalls++, TimeKind.Real);

        // Ten frames make one real second, so the inner clock's time equals the product of the
        // rates, such as 2 * 0.5 = 1. The real-time call comes due at 0.5 s even in the row where
        // the inner rate is zero.
        game.Step(10);

        Assert.Same(clock, leaf.Clock);
        Assert.Same(game.Host.Time, game.Host.CreateObject("Elsewhere").Clock);
        Assert.Equal(innerPerRealSecond, clock.Time, 1e-6);
        Assert.Equal(1, realCalls);
    }

    [Fact]
    public void A_delayed_call_waits_on_its_owners_clock_and_a_bad_rate_is_refused()
    {
        var slow = game.Host.CreateObject("Slow");
        var clock = slow.AddComponent<SubtreeClock>(c => c.Rate = 0.5f);
        var owner = slow.AddComponent<Probe>();
        var calls = 0;
        owner.CallAfter(1f, () => calls++);

        // At half rate a frame is worth 0.05 s: nineteen frames give 0.95 s, and the twentieth
        // completes the second.
        game.Step(19);
        Assert.Equal(0, calls);
        game.Step();
        Assert.Equal(1, calls);

        // A refused rate leaves the old one in force and logs one warning, hence two for the two
        // assignments.
        clock.Rate = -1f;
        clock.Rate = float.NaN;
        Assert.Equal(0.5f, clock.Rate);
        Assert.Equal(2, log.Messages(LogLevel.Warning).Count());
    }

    private static (Probe Wait, Tweener Mover) Runner(SceneObject sceneObject)
    {
        var probe = sceneObject.AddComponent<Probe>();
        probe.StartSequence(probe.WaitOneSecond());
        var mover = sceneObject.Tweens();
        mover.MoveTo(new Vector3(10f, 0f, 0f), 1f).Ease(Easing.Linear);
        return (probe, mover);
    }

    private sealed class Probe : Component
    {
        public bool Done { get; private set; }

        public IEnumerator<Wait> WaitOneSecond()
        {
            yield return Wait.Seconds(1);
            Done = true;
        }
    }
}
