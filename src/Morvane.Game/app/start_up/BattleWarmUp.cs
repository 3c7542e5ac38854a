using Morvane.App.Content;
using Morvane.Platform;

namespace Morvane.App;

/// <summary>
/// Plays a throwaway quick battle scene on a headless host on a background thread while the game starts, so
/// the first real battle finds its set-up and presentation code compiled and enters without a hitch. It
/// runs on a catalogue, services, game, battle events and a scratch data folder of its own, so the running
/// game and the player's saved data see nothing of it.
/// </summary>
public static class BattleWarmUp
{
    private const int FRAMES = 240;

    /// <summary>Starts the warm-up; a failure only costs the warm-up and is logged to log as a warning.</summary>
    public static Task Start(string contentFolder, ILog log) =>
        Task.Factory.StartNew(() => Run(contentFolder, log), CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);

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
            using var battle = new HeadlessQuickBattle(template, scratch, quiet);
            battle.Enter().Step(FRAMES);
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
