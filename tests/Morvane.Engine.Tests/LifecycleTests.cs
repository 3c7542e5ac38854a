/*
 * Drives a headless game frame by frame and checks which callbacks objects receive, and in what
 * order, through activation, destruction, scene changes and disposal of the host. Recorder
 * components append entries such as "Parent.Wake" to a journal list owned by the test instance,
 * and xUnit builds a new instance for each test, so entries do not carry over. Tests that care
 * about later events clear the journal first. Tests that read log text build a second game around
 * a log they hold themselves.
 */
using Morvane.Engine.Headless;
using Morvane.Platform;

namespace Morvane.Engine.Tests;

public class LifecycleTests
{
    private readonly List<string> journal = [];
    private readonly HeadlessGame game = new(new MemoryLog());

    [Fact]
    public void Callbacks_follow_activation_deactivation_and_destruction_in_order()
    {
        // With catching off, an exception thrown in a callback reaches the test instead of ending
        // up in the log, which this test does not read.
        game.Host.CatchCallbackExceptions = false;
        var parent = game.Host.CreateObject("Parent");
        var child = parent.CreateChild("Child");
        // Updates are recorded for the parent alone, which is why no "Child.Update" appears in the
        // lists below.
        parent.AddComponent<CallbackRecorder>(r => { r.Journal = journal; r.RecordUpdates = true; });
        child.AddComponent<CallbackRecorder>(r => r.Journal = journal);
        game.Step();
        // Wake and Enable come as a pair per object, while both Starts run before the first
        // Update.
        Assert.Equal(["Parent.Wake", "Parent.Enable", "Child.Wake", "Child.Enable", "Parent.Start", "Child.Start", "Parent.Update"], journal);

        journal.Clear();
        parent.SetActive(false);
        game.Step();
        // The child is already disabled through its parent, so switching it off here records
        // nothing. It does keep the child asleep when the parent comes back, and "Child.Enable"
        // follows only from the child's own activation. Neither object starts a second time.
        child.SetActive(false);
        parent.SetActive(true);
        child.SetActive(true);
        game.Step();
        parent.Destroy();
        game.Step();
        Assert.Equal(
            ["Parent.Disable", "Child.Disable", "Parent.Enable", "Child.Enable", "Parent.Update", "Parent.Disable", "Parent.Destroy", "Child.Disable", "Child.Destroy"],
            journal);
        Assert.True(child.IsDestroyed);
    }

    [Fact]
    public void Disposing_the_host_destroys_the_objects_of_every_scene_kept_ones_and_inactive_ones_too()
    {
        var scene = game.Host.CreateObject("Scene object");
        scene.AddComponent<CallbackRecorder>(r => r.Journal = journal);
        var kept = game.Host.CreateObject("Kept");
        kept.AddComponent<CallbackRecorder>(r => r.Journal = journal);
        kept.KeepAcrossScenes();
        var sleeping = scene.CreateChild("Sleeping");
        sleeping.AddComponent<CallbackRecorder>(r => r.Journal = journal);
        // The recorder was added while the object was active, so it has woken already. Its Disable
        // entry is wiped by the clear below, and disposal then owes it a Destroy but no second
        // Disable.
        sleeping.SetActive(false);
        journal.Clear();

        game.Dispose();

        Assert.Equal(["Scene object.Disable", "Scene object.Destroy", "Sleeping.Destroy", "Kept.Disable", "Kept.Destroy"], journal);
        Assert.True(scene.IsDestroyed && kept.IsDestroyed && sleeping.IsDestroyed);
    }

    [Fact]
    public void An_object_created_inactive_wakes_only_when_first_activated_and_starts_once()
    {
        var sleeper = game.Host.CreateObject("Sleeper");
        sleeper.SetActive(false);
        // The object is switched off before the component is added, so adding it wakes nothing,
        // and neither does the frame that follows.
        sleeper.AddComponent<CallbackRecorder>(r => r.Journal = journal);
        game.Step();
        Assert.Empty(journal);

        sleeper.SetActive(true);
        // Three switches happen before any frame runs. Wake comes with the first activation alone,
        // Enable with both, and Start waits for the step; the second of the two frames adds no
        // other Start.
        sleeper.SetActive(false);
        sleeper.SetActive(true);
        game.Step(2);
        Assert.Equal(["Sleeper.Wake", "Sleeper.Enable", "Sleeper.Disable", "Sleeper.Enable", "Sleeper.Start"], journal);
    }

    [Fact]
    public void A_scene_change_destroys_the_old_scene_but_keeps_survivors_running()
    {
        game.Host.Scenes.Register(1, "First", scene =>
        {
            // KeepAcrossScenes belongs to the object, so the chain goes back from the added
            // component through SceneObject.
            scene.CreateObject("Keeper").AddComponent<CallbackRecorder>(r => r.Journal = journal).SceneObject.KeepAcrossScenes();
            scene.CreateObject("Local").AddComponent<CallbackRecorder>(r => r.Journal = journal);
        });
        game.Host.Scenes.Register(2, "Second", scene => scene.CreateObject("Newcomer").AddComponent<CallbackRecorder>(r => r.Journal = journal));
        var loaded = new List<string>();
        game.Host.Scenes.SceneLoaded += scene => loaded.Add(scene.Name);

        game.Host.Scenes.Load(1);
        game.Step();
        // Dropping the first scene's entries leaves what the second load causes: the old object
        // goes before the newcomer wakes. Keeper is missing from the list because it is neither
        // disabled nor woken again.
        journal.Clear();
        game.Host.Scenes.Load(2);
        game.Step();

        Assert.Equal(["Local.Disable", "Local.Destroy", "Newcomer.Wake", "Newcomer.Enable", "Newcomer.Start"], journal);
        Assert.Equal(["First", "Second"], loaded);
        var keeper = Assert.Single(game.Host.Scenes.Survivors.RootObjects);
        Assert.Equal("Keeper", keeper.Name);
        Assert.True(keeper.ActiveInHierarchy);
        Assert.Equal(["Newcomer"], game.Host.Scenes.ActiveScene.RootObjects.Select(o => o.Name));
    }

    [Fact]
    public void Builders_wire_fields_before_anything_wakes()
    {
        CallbackRecorder? seen = null;
        game.Host.Scenes.Register(3, "Wired", scene =>
        {
            var recorder = scene.CreateObject("A").AddComponent<CallbackRecorder>();
            Assert.Empty(journal);
            // The journal is handed over after AddComponent, yet "A.Wake" is recorded in it. That
            // can happen only if waking waits until the builder has returned.
            recorder.Journal = journal;
            seen = recorder;
        });

        // No frame is stepped afterwards, so Wake and Enable come from the load itself and Start
        // is still outstanding.
        game.Host.Scenes.Load(3);

        Assert.NotNull(seen);
        Assert.Equal(["A.Wake", "A.Enable"], journal);
    }

    [Fact]
    public void A_scene_loaded_on_the_next_frame_reports_completion_then()
    {
        game.Host.Scenes.Register(4, "Later", scene => scene.CreateObject("Thing"));
        // Starting from -1 makes a callback that never ran fail the comparison with frame 1.
        var completedAtFrame = -1L;
        var operation = game.Host.Scenes.LoadNextFrame(4, _ => completedAtFrame = game.Host.Time.FrameCount);
        Assert.False(operation.IsDone);

        game.Step();

        Assert.True(operation.IsDone);
        Assert.Equal(1, completedAtFrame);
        Assert.Equal("Later", operation.Scene?.Name);
    }

    [Fact]
    public void Loading_an_unregistered_scene_is_logged_and_keeps_the_current_one()
    {
        var log = new MemoryLog();
        using var other = new HeadlessGame(log);
        var before = other.Host.Scenes.ActiveScene;
        var operation = other.Host.Scenes.LoadNextFrame(9);
        other.Step();

        Assert.True(operation.IsDone);
        // A failed load still counts as done, so success shows in Scene being set and not in
        // IsDone.
        Assert.Null(operation.Scene);
        Assert.Same(before, other.Host.Scenes.ActiveScene);
        Assert.True(log.Contains("no scene is registered under number 9"));
    }

    [Fact]
    public void A_failing_callback_is_logged_and_the_frame_goes_on()
    {
        var log = new MemoryLog();
        using var other = new HeadlessGame(log);
        other.Host.CreateObject("Broken").AddComponent<Thrower>();
        other.Host.CreateObject("Fine").AddComponent<CallbackRecorder>(r => r.Journal = journal);
        other.Step();

        // This entry comes from the same step in which the other object threw.
        Assert.Contains("Fine.Start", journal);
        Assert.Contains(log.Messages(LogLevel.Error), m => m.Contains("Thrower.OnStart on Broken failed"));
    }

    /// <summary>
    /// The type name and the object name "Broken" both appear in the expected log message, so
    /// renaming either breaks that check.
    /// </summary>
    private sealed class Thrower : Objects.Component
    {
        protected override void OnStart() => throw new InvalidOperationException("boom");
    }
}
