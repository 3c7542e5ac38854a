/*
 * Turns lifecycle callbacks into lines of text, so that a test can compare their order as a plain
 * list. Recorders given the same list interleave their entries there; update entries stay out
 * unless asked for, since they repeat frame after frame.
 */
using Morvane.Engine.Objects;

namespace Morvane.Engine.Tests;

/// <summary>Writes "object.Callback" into a shared journal for every lifecycle callback.</summary>
internal sealed class CallbackRecorder : Component
{
    public List<string> Journal { get; set; } = [];

    public bool RecordUpdates { get; set; }

    protected override void OnWake() => Note("Wake");

    protected override void OnEnable() => Note("Enable");

    protected override void OnStart() => Note("Start");

    protected override void OnUpdate()
    {
        if (RecordUpdates)
        {
            Note("Update");
        }
    }

    protected override void OnDisable() => Note("Disable");

    protected override void OnDestroy() => Note("Destroy");

    private void Note(string callback) => Journal.Add($"{SceneObject.Name}.{callback}");
}
