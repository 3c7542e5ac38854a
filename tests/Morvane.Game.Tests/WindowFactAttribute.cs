namespace Morvane.Game.Tests;

/// <summary>A test that opens a real window: skipped, with the reason, when there is no display and no xvfb-run.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    private string? needs;

    public WindowFactAttribute()
    {
        if (VirtualDisplay.Choose() is null)
        {
            Skip = "needs a display: DISPLAY is not set and xvfb-run is not installed (.ci/run installs it)";
        }
    }

    /// <summary>A program the test drives the window with (xdotool); without it the test is skipped, with the reason.</summary>
    public string? Needs
    {
        get => needs;
        set
        {
            needs = value;
            if (Skip is null && value is not null && VirtualDisplay.FindOnPath(value) is null)
            {
                Skip = "needs " + value + ", which is not installed (.ci/run installs it)";
            }
        }
    }
}

/// <summary>
/// How to start a program so it can open a window: under xvfb-run when it is installed (a private display of
/// known size that no desktop disturbs), else directly on the display that is there.
/// </summary>
public static class VirtualDisplay
{
    /// <summary>The launcher prefix (empty for the present display), or none when no window can be opened.</summary>
    public static string[]? Choose()
    {
        if (FindOnPath("xvfb-run") is { } xvfbRun)
        {
            // A random first display number keeps parallel runs on one machine from racing for the same one; without
            // -noreset the server restarts when the game's probing window closes, and the real window can miss it.
            return [xvfbRun, "-a", "-n", Random.Shared.Next(100, 30000).ToString(), "-s", "-screen 0 1280x720x24 -noreset"];
        }

        return string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ? null : [];
    }

    public static string? FindOnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(folder => Path.Combine(folder, program))
            .FirstOrDefault(File.Exists);
}
