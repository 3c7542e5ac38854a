using Morvane.Engine.Interface;
using Morvane.Engine.Objects;

namespace Morvane.View.Battle;

/// <summary>
/// A short line for each action of the computer ("Hoshi-7 deploys a turret"), queued with the action's
/// steps so it shows when the action does, and left up for a moment of real time.
/// </summary>
public sealed class ActionCaptions : Visualisation
{
    public const float SHOWN_SECONDS = 1.8f;

    private readonly List<(int Actor, string Text)> pending = [];
    private double hideAt;

    public Text? Label { get; set; }

    /// <summary>The panel behind the label, shown with it.</summary>
    public SceneObject? Panel { get; set; }

    public string Shown { get; private set; } = "";

    /// <summary>Queues a caption; a summon replaces its summoner's skill caption that has not played yet.</summary>
    public void Show(int actor, string text, bool replacesActorsLast = false)
    {
        if (replacesActorsLast && pending.Count > 0 && pending[^1].Actor == actor)
        {
            pending[^1] = (actor, text);
            return;
        }

        pending.Add((actor, text));
        AddToQueueInstant();
    }

    public override void Visualise()
    {
        if (pending.Count == 0)
        {
            return;
        }

        Shown = pending[0].Text;
        pending.RemoveAt(0);
        if (Label is not null)
        {
            Label.Value = Shown;
        }

        Panel?.SetActive(true);
        hideAt = Host.Time.RealTime + SHOWN_SECONDS;
    }

    protected override void OnUpdate()
    {
        if (Shown.Length > 0 && Host.Time.RealTime >= hideAt)
        {
            Shown = "";
            Panel?.SetActive(false);
        }
    }
}
