namespace Morvane.App;

/// <summary>What the command line asked for. <see cref="Frames"/> 0 runs until the window is closed.</summary>
public sealed record LaunchOptions
{
    /// <summary>The subcommand; empty means play.</summary>
    public string Command { get; init; } = "";

    public long Frames { get; init; }

    public string? ScreenshotPath { get; init; }

    public string? DataDirectory { get; init; }

    public bool Offline { get; init; }

    public int? Seed { get; init; }

    public bool ShowHelp { get; init; }
}
