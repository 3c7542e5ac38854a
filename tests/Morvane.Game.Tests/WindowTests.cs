using System.Diagnostics;
using Morvane.Engine.Raylib;

namespace Morvane.Game.Tests;

/// <summary>Runs the real executable in a window and looks at what it drew.</summary>
public sealed class WindowTests : IDisposable
{
    // Only a guard against a hung display server; the run itself takes a second or two.
    private static readonly TimeSpan hangGuard = TimeSpan.FromMinutes(3);

    private readonly string folder = Directory.CreateTempSubdirectory("morvane-window-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [WindowFact]
    public void SixtyFramesInAWindowLeaveAScreenshotOfTheField()
    {
        var screenshot = Path.Combine(folder, "shot.png");
        var data = Path.Combine(folder, "data");

        var (exitCode, errors) = RunGame("--frames", "60", "--screenshot", screenshot, "--data-dir", data, "--offline");

        Assert.True(exitCode == 0, "the game exited with " + exitCode + ":\n" + errors);
        var pixels = PngPixels.Read(File.ReadAllBytes(screenshot));
        Assert.Equal((RaylibBackend.DEFAULT_WIDTH, RaylibBackend.DEFAULT_HEIGHT), (pixels.Width, pixels.Height));
        Assert.True(pixels.Rgba.Distinct().Count() > 16, "the screenshot shows (almost) a single colour");
        Assert.NotEqual(pixels.At(4, 4), pixels.At(pixels.Width / 2, pixels.Height / 2));
        Assert.Contains("quit after 60 frames", File.ReadAllText(Path.Combine(data, "Player.log")));
    }

    private static (int ExitCode, string Errors) RunGame(params string[] gameArgs)
    {
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        string[] command = [.. VirtualDisplay.Choose()!, dotnet, Path.Combine(AppContext.BaseDirectory, "Morvane.dll"), .. gameArgs];
        var start = new ProcessStartInfo(command[0])
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        foreach (var argument in command.Skip(1))
        {
            start.ArgumentList.Add(argument);
        }

        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEndAsync();
        if (!process.WaitForExit(hangGuard))
        {
            process.Kill(entireProcessTree: true);
            return (-1, "the game did not end");
        }

        return (process.ExitCode, errors.Result + output.Result);
    }
}
