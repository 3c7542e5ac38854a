using Morvane.Engine.Objects;
using Morvane.Engine.Sequences;
using Morvane.Model.Battle;

namespace Morvane.View.Battle;

/// <summary>
/// The one battle-wide queue of steps. A run plays the entries one after another, each for its length of
/// game time (a frame for length 0), with the blocker shown and the hex highlight cleared; the entry being
/// played stays at the head until its wait ends, so steps added meanwhile join the running run.
/// </summary>
public sealed class VisualiseQueue : Component
{
    private readonly Queue<(Visualisation Step, float Length)> queue = new();
    private bool inProgress;

    public FieldView? FieldViewRef { get; set; }

    /// <summary>An interface object shown while a run plays; while it is under the pointer the hexes take no press.</summary>
    public SceneObject? Blocker { get; set; }

    public bool InProgress => inProgress;

    /// <summary>The queued steps, the one playing first.</summary>
    public IEnumerable<Visualisation> Pending => queue.Select(entry => entry.Step);

    public void AddInQueue(Visualisation vis, float length)
    {
        queue.Enqueue((vis, length));
        if (queue.Count == 1)
        {
            StartSequence(Run());
        }
    }

    /// <summary>Control went to a human unit: highlight now, or at the end of the running run.</summary>
    public void OnGiveControl()
    {
        if (!inProgress)
        {
            FieldViewRef?.HighlightField();
        }
    }

    protected override void OnEnable() => Unit.OnGiveControl += OnGiveControl;

    protected override void OnDisable()
    {
        Unit.OnGiveControl -= OnGiveControl;

        // The run stops with the component; left-over entries would never start a new one.
        queue.Clear();
        inProgress = false;
        Blocker?.SetActive(false);
    }

    private IEnumerator<Wait> Run()
    {
        Blocker?.SetActive(true);
        inProgress = true;
        FieldViewRef?.ClearHighlight();
        while (queue.Count > 0)
        {
            var (step, length) = queue.Peek();
            if (!step.IsDestroyed)
            {
                PlaySafely(step);
            }

            yield return length > 0f ? Wait.Seconds(length) : Wait.NextFrame;
            queue.Dequeue();
        }

        FieldViewRef?.HighlightField();
        inProgress = false;
        Blocker?.SetActive(false);
    }

    // One faulty step must not stall the queue: every later step, and the player's input, wait on it.
    private void PlaySafely(Visualisation step)
    {
        try
        {
            step.Visualise();
        }
        catch (Exception e)
        {
            Host.Log.Error($"step {step.GetType().Name} on {step.SceneObject.Name} failed: {e.Message}");
        }
    }
}
