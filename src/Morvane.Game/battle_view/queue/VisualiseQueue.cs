using Morvane.Engine.Input;
using Morvane.Engine.Objects;
using Morvane.Engine.Sequences;
using Morvane.Model.Battle;

namespace Morvane.View.Battle;

/// <summary>
/// The one battle-wide queue of steps. A run plays the entries one after another, each for its length of
/// the battle's time (a frame for length 0), with the field's input gate closed and the hex highlight cleared; the entry being
/// played stays at the head until its wait ends, so steps added meanwhile join the running run.
/// </summary>
public sealed class VisualiseQueue : Component
{
    private readonly Queue<(Visualisation Step, float Length)> queue = new();
    private bool inProgress;

    public FieldView? FieldViewRef { get; set; }

    /// <summary>Closed while a run plays: the field, the units and the battle's keys take no input.</summary>
    public InputGate? Gate { get; set; }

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
        SetBlocked(false);
    }

    private IEnumerator<Wait> Run()
    {
        SetBlocked(true);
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
        SetBlocked(false);
    }

    private void SetBlocked(bool blocked)
    {
        if (Gate is not null)
        {
            Gate.Blocked = blocked;
        }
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
