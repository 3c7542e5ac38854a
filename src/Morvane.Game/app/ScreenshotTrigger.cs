using Morvane.Engine.Objects;

namespace Morvane.App;

/// <summary>
/// Asks the back end to keep the last frame as a picture: the frame numbered <see cref="Frame"/> when the run
/// has a frame limit, else the frame in which the game is quitting.
/// </summary>
public sealed class ScreenshotTrigger : Component
{
    private bool requested;

    public string Path { get; set; } = "";

    /// <summary>The last frame of a limited run; 0 when the run has no limit.</summary>
    public long Frame { get; set; }

    protected override void OnUpdate()
    {
        if (requested || !(Host.Time.FrameCount == Frame || Host.IsQuitting))
        {
            return;
        }

        requested = true;
        Host.Backend.RequestScreenshot(Path);
    }
}
