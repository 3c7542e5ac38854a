using System.Diagnostics;
using System.Globalization;
using System.Runtime.CompilerServices;
using Morvane.App.Content;
using Morvane.Platform;

namespace Morvane.App;

/// <summary>
/// Shows a throwaway menu, then plays a throwaway quick battle scene to its end window, the computer on both
/// sides, on a headless host on a background thread while the game starts, so the real menu and first battle
/// find their set-up, play and presentation code compiled and run without a hitch. It runs on a catalogue, services, game, battle events and a scratch data folder of
/// its own, so the running game and the player's saved data see nothing of it.
/// </summary>
public static class BattleWarmUp
{
    // A tenth of a second a frame plays a battle in a few hundred frames, through the same code as at 1/60 s.
    private const double FRAME_STEP = 0.1;
    private const int MAX_FRAMES = 3000;
    // Enough for the main screen's first frame, where it fills its views.
    private const int MENU_FRAMES = 2;

    /// <summary>
    /// Starts the warm-up; a failure only costs the warm-up and is logged to log as a warning. Code compiled ahead
    /// of time has nothing to warm, so the warm-up's thread would only take cores from the renderer: none runs then.
    /// </summary>
    public static Task Start(string? contentFolder, ILog log) => contentFolder is null || !RuntimeFeature.IsDynamicCodeCompiled
        ? Task.CompletedTask
        : Task.Factory.StartNew(() => Run(contentFolder, log), CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);

    private static void Run(string contentFolder, ILog log)
    {
        string? scratch = null;
        try
        {
            var quiet = new MemoryLog();
            using var services = Services.Use(PlatformServices.CreateForTests() with { Log = quiet });
            // The game reports a broken catalogue itself; there is no battle to warm up then.
            var loaded = new ContentLoader().Load(contentFolder);
            if (loaded.Problems.Count > 0)
            {
                return;
            }

            var template = ApplicationDataTemplate.From(loaded.Catalogue);
            scratch = Directory.CreateTempSubdirectory("morvane-warm-up-").FullName;
            using var battle = new HeadlessQuickBattle(template, scratch, quiet, FRAME_STEP);
            var started = Stopwatch.GetTimestamp();
            var ended = battle.ShowMenu(MENU_FRAMES).DrawOpponents().Enter().PlayToEnd(MAX_FRAMES);
            log.Info(string.Create(CultureInfo.InvariantCulture,
                $"the battle warm-up {(ended ? "played a battle to its end" : "stopped before the battle's end")} in {Stopwatch.GetElapsedTime(started).TotalSeconds:0.00} s"));
        }
        catch (Exception e)
        {
            log.Warning("the battle warm-up stopped: " + e.Message);
        }
        finally
        {
            Remove(scratch, log);
        }
    }

    private static void Remove(string? scratch, ILog log)
    {
        try
        {
            if (scratch is not null)
            {
                Directory.Delete(scratch, recursive: true);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning("the battle warm-up left its scratch folder: " + e.Message);
        }
    }
}
