using System.Diagnostics;
using System.Globalization;
using Morvane.Engine;

namespace Morvane.App;

/// <summary>
/// Logs how long after the process's start the window showed its first picture and the menu its first, the two
/// moments a player waits for.
/// </summary>
public sealed class StartUpTimes
{
    public const string FIRST_FRAME = "first frame shown after ";
    public const string MENU_READY = "menu ready after ";

    private readonly GameHost host;
    private readonly Func<TimeSpan> sinceStart;
    private bool firstShown;

    private StartUpTimes(GameHost host, Func<TimeSpan> sinceStart)
    {
        this.host = host;
        this.sinceStart = sinceStart;
    }

    /// <param name="sinceStart">The time since the process started (<see cref="SinceProcessStart"/> in the game).</param>
    public static void Attach(GameHost host, Func<TimeSpan> sinceStart) => host.FrameShown += new StartUpTimes(host, sinceStart).OnFrameShown;

    public static TimeSpan SinceProcessStart()
    {
        using var process = Process.GetCurrentProcess();
        return DateTime.Now - process.StartTime;
    }

    private void OnFrameShown()
    {
        if (!firstShown)
        {
            firstShown = true;
            Log(FIRST_FRAME);
        }

        if (host.Scenes.ActiveScene.Name == ApplicationData.MENU_SCENE_NAME)
        {
            host.FrameShown -= OnFrameShown;
            Log(MENU_READY);
        }
    }

    private void Log(string moment) =>
        host.Log.Info(moment + sinceStart().TotalMilliseconds.ToString("0", CultureInfo.InvariantCulture) + " ms");
}
