namespace Morvane.Engine.Input;

/// <summary>
/// Puts back a click the window layer missed: when the button is up now and was up a frame ago, with no edge
/// reported, yet the raw events saw it go down and up in between, the frame gets both edges.
/// </summary>
internal static class QuickClick
{
    public static (bool WentDown, bool WentUp) Edges(bool wentDown, bool wentUp, bool isDown, bool wasDown, int rawPresses, int rawReleases)
    {
        var missed = !wentDown && !wentUp && !isDown && !wasDown && rawPresses > 0 && rawReleases > 0;
        return missed ? (true, true) : (wentDown, wentUp);
    }
}
