/*
 * Checks the queue that plays visual steps one after another while the battle's input gate is
 * closed. Probe steps with a chosen length record the frame in which they play, and the tests
 * compare those frames to see order and waiting. GateWatch counts how often the gate closes, and
 * CountingData counts how often the field asks what to highlight. Lengths are in game seconds at
 * 60 frames each, unless the time scale changes that.
 */
using Morvane.Controller;
using Morvane.Engine.Objects;
using Morvane.View.Battle;

namespace Morvane.Game.Tests.BattleView;

[Collection(BattleEventsCollection.NAME)]
public sealed class VisualiseQueueTests : IDisposable
{
    private readonly BattleViewScene scene = new();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void A_step_added_during_a_run_is_played_by_that_run()
    {
        // The watcher is attached before the first step is queued, so that it sees the gate go
        // from open to closed.
        var runs = CountRuns();
        var first = AddProbe(0.5f);
        var second = AddProbe(0.5f);

        first.AddToQueue();
        scene.Game.StepSeconds(0.2);
        second.AddToQueue();
        scene.PlayQueue();

        Assert.Single(first.PlayedAt);
        Assert.Single(second.PlayedAt);
        // Half a second is 30 frames, with one allowed for rounding. The second step was added 0.2
        // seconds in, but still has to wait for the first one's end.
        Assert.True(second.PlayedAt[0] - first.PlayedAt[0] >= 29, "the second step waits the first one's length");
        Assert.Equal(1, runs.Closings);
        Assert.False(scene.View.Gate.Blocked);
    }

    /// <summary>
    /// The probe's own length is 5 seconds, so a gap of exactly one frame shows that
    /// AddToQueueInstant overrides it, and that even a zero wait gives up a frame.
    /// </summary>
    [Fact]
    public void A_step_of_length_zero_holds_the_queue_for_one_frame()
    {
        var instant = AddProbe(5f);
        var next = AddProbe(0.1f);

        instant.AddToQueueInstant();
        next.AddToQueue();
        scene.PlayQueue();

        Assert.Equal(instant.PlayedAt[0] + 1, next.PlayedAt[0]);
    }

    [Fact]
    public void Game_time_waits_follow_the_time_scale()
    {
        scene.Game.Host.Time.TimeScale = 2f;
        var step = AddProbe(1f);
        var next = AddProbe(0.1f);

        step.AddToQueue();
        next.AddToQueue();
        scene.PlayQueue();

        // At double speed one game second passes in half a real second, which is 30 frames rather
        // than 60.
        Assert.InRange(next.PlayedAt[0] - step.PlayedAt[0], 29, 31);
    }

    [Fact]
    public void Control_given_during_a_run_highlights_only_when_the_run_ends()
    {
        var data = new CountingData();
        var field = scene.View.Field;
        // The field is rebuilt on the counting data, so a highlight can be seen as a query. Four
        // hexes still add only one query per highlight.
        field.CreateField(2, 2, data, data);
        var step = AddProbe(0.5f);

        step.AddToQueue();
        scene.View.Queue.OnGiveControl();
        Assert.Equal(0, data.HighlightQueries);

        scene.PlayQueue();
        Assert.Equal(1, data.HighlightQueries);

        // With the queue idle there is no run to wait for, so the highlight happens within the
        // call.
        scene.View.Queue.OnGiveControl();
        Assert.Equal(2, data.HighlightQueries);
    }

    [Fact]
    public void A_destroyed_step_is_skipped_but_its_wait_is_kept()
    {
        var gone = AddProbe(0.5f);
        var next = AddProbe(0.1f);
        var blocker = AddProbe(0.1f);

        // The blocker goes first so that the probe to be destroyed is still waiting when
        // DestroySelf is called.
        blocker.AddToQueue();
        gone.AddToQueue();
        next.AddToQueue();
        var queuedAt = scene.Frame;
        gone.DestroySelf();
        scene.PlayQueue();

        Assert.Empty(gone.PlayedAt);
        // The blocker's 6 frames and the destroyed step's 30 make 36; without the kept wait the
        // next step would play after about 6.
        Assert.True(next.PlayedAt[0] - queuedAt >= 36, "the skipped step still takes its length");
    }

    /// <summary>
    /// An exception from one step must not end the run, or the steps behind it would never play.
    /// The log entry has to name the failing step's type.
    /// </summary>
    [Fact]
    public void A_failing_step_is_logged_and_the_queue_goes_on()
    {
        var failing = AddProbe(0.1f);
        failing.Fails = true;
        var next = AddProbe(0.1f);

        failing.AddToQueue();
        next.AddToQueue();
        scene.PlayQueue();

        Assert.Single(next.PlayedAt);
        Assert.Contains(scene.Log.Messages(Morvane.Platform.LogLevel.Error), m => m.Contains("ProbeStep"));
    }

    private ProbeStep AddProbe(float length) =>
        scene.Game.Host.CreateObject("Probe").AddComponent<ProbeStep>(p => p.Length = length);

    private GateWatch CountRuns() => scene.View.Root.AddComponent<GateWatch>(w => w.Gate = scene.View.Gate);

    internal sealed class ProbeStep : Visualisation
    {
        public List<long> PlayedAt { get; } = [];

        public bool Fails { get; set; }

        public override void Visualise()
        {
            // The frame is recorded before the throw, so a failing probe still counts as played.
            PlayedAt.Add(Host.Time.FrameCount);
            if (Fails)
            {
                throw new InvalidOperationException("probe failed");
            }
        }
    }

    /// <summary>Counts the frames in which the battle's input gate went from open to blocked: one per run.</summary>
    private sealed class GateWatch : Component
    {
        private bool wasBlocked;

        public Morvane.Engine.Input.InputGate? Gate { get; set; }

        public int Closings { get; private set; }

        protected override void OnLateUpdate()
        {
            // Only the change from open to blocked is counted, once per late update. The previous
            // state starts as open, so a gate already blocked at the first update counts as one
            // closing.
            Closings += Gate!.Blocked && !wasBlocked ? 1 : 0;
            wasBlocked = Gate.Blocked;
        }
    }

    /// <summary>
    /// One instance serves as both hex and unit data for a field with free hexes and no units. Its
    /// answers are fixed; only GetHighlightType has a side effect, the count the tests read.
    /// </summary>
    private sealed class CountingData : IHexData, IUnitsData
    {
        public int HighlightQueries { get; private set; }

        public int HexWeight(int x, int y) => 1;

        public bool HexOccupied(int x, int y) => false;

        public bool IsUnit(int id) => false;

        public bool IsObstacle(int id) => false;

        public int GetCurrentID() => 0;

        public int GetCurrentX() => 0;

        public int GetCurrentY() => 0;

        public int GetHighlightType()
        {
            HighlightQueries++;
            return 1;
        }

        public int GetIDbyCoord(int x, int y) => -1;

        public int[] GetCurrentStats(int id) => new int[7];

        public int GetCurrHP(int id) => -1;

        public int GetMaxHP(int id) => -1;

        public int GetPlayerID(int id) => -1;

        public int[] GetBuffsID(int id) => [];

        public float[] GetBuffsDurrationRatio(int id) => [];

        public bool IsSomeoneAliveBy(int playerID) => true;

        public int LastDamageSource(int id) => 0;

        public bool IsWin() => false;

        public bool IsLoose() => false;

        public int GetFraction(int id) => 3;

        public int GetLevel(int id) => 0;
    }
}
