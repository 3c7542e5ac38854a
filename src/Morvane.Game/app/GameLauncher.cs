/*
 * Turns the command line into one run and its exit code. Run first settles the commands that need
 * no window (help, content validation, simulation, replay verification) and returns their result.
 * The gallery, a watched replay and the game itself go through Play, each handing it a function
 * that sets up its scenes. Play prepares the data folder, the log, the services and the backend in
 * that order, because each step uses an earlier one. RunScenes then calls the function, runs the
 * host's frames and afterwards asks the check it got back whether the scenes could be played.
 */
using System.Globalization;
using Morvane.App.Content;
using Morvane.Audio;
using Morvane.Controller;
using Morvane.Engine;
using Morvane.Engine.Audio;
using Morvane.Engine.Loading;
using Morvane.Engine.Logging;
using Morvane.Engine.Raylib;
using Morvane.Engine.Storage;
using Morvane.Gallery;
using Morvane.Platform;
using Morvane.Store;
using Morvane.View.Battle;

namespace Morvane.App;

/// <summary>Start-up of the executable: reads the command line, installs the platform services, opens the window and runs.</summary>
public static class GameLauncher
{
    /// <summary>
    /// For a run that was understood but failed: an unusable data folder, a backend that did not
    /// start, an unexpected exception, or scenes that could not be played. A command line that is
    /// refused gives CommandLine.USAGE_EXIT_CODE instead.
    /// </summary>
    public const int FAILURE_EXIT_CODE = 1;

    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        var parsed = CommandLine.Parse(args);
        if (parsed.Options is not { } options)
        {
            return Refuse(parsed.Error, error);
        }

        // Checked before any command starts, so a long simulation is not fought first and then
        // lost for want of a folder to write to.
        if (CommandLine.MissingOutputFolder(options, Directory.Exists) is { } missing)
        {
            return Refuse(missing, error);
        }

        if (options.ShowHelp)
        {
            output.Write(CommandLine.Usage());
            return 0;
        }

        if (options.Command == ValidateContentCommand.NAME)
        {
            return new ValidateContentCommand().Run(options.CommandArgument, output);
        }

        // Must stay ahead of the general simulation branch: that one matches the same command and
        // does not look at the argument, so a merge would start new battles instead.
        if (options.Command == SimulationCommand.NAME && options.CommandArgument == SimulationCommand.MERGE)
        {
            return new SimulationCommand().Merge(options.MoreArguments, output, error);
        }

        if (options.Command == SimulationCommand.NAME)
        {
            return new SimulationCommand().Run(SimulationOptionsFrom(options), output, error, errorIsTerminal: !Console.IsErrorRedirected);
        }

        if (options.Command == ReplayCommand.NAME)
        {
            if (options.CommandArgument is not { } file)
            {
                error.WriteLine("Morvane: replay needs the record's FILE");
                error.Write(CommandLine.Usage());
                return CommandLine.USAGE_EXIT_CODE;
            }

            if (options.Verify)
            {
                return new ReplayCommand().Verify(file, output, error);
            }

            // The record is opened before Play, so a refused one ends here without a window, a log
            // or a data folder.
            if (ReplayCommand.Open(file, null, out var refusal) is not { } replay)
            {
                error.WriteLine("Morvane: " + refusal);
                return ReplayVerdict.REFUSED;
            }

            return Play(options, error, (host, folder) => StartReplay(host, folder, options, replay));
        }

        if (options.Command == GalleryCommand.NAME)
        {
            if (GalleryCommand.FindPage(GalleryPages.All, options.CommandArgument) is not { } page)
            {
                error.WriteLine("Morvane: no gallery page \"" + options.CommandArgument + "\"");
                return CommandLine.USAGE_EXIT_CODE;
            }

            return Play(options, error, (host, _) =>
            {
                GalleryScene.Start(host, GalleryPages.All, page);
                // The page was already found above, so nothing is left to decide at the end of the
                // run.
                return () => true;
            });
        }

        // The content is read while the loading screen shows, from its first picture on.
        var content = BackgroundLoad<PlayableContent>.Deferred(() => PlayableContent.Load(ContentLocator.Find()));
        return Play(options, error, (host, folder) => StartGame(host, folder, options, content));
    }

    /// <summary>
    /// The usage goes to the error writer here, while requested help goes to the output and counts
    /// as success.
    /// </summary>
    private static int Refuse(string? reason, TextWriter error)
    {
        error.WriteLine("Morvane: " + reason);
        error.Write(CommandLine.Usage());
        return CommandLine.USAGE_EXIT_CODE;
    }

    private static SimulationOptions SimulationOptionsFrom(LaunchOptions options)
    {
        // This first instance supplies the defaults: where an option is null, such as Battles, the
        // right side of ?? keeps its value. Jobs and the paths are copied as they are, null
        // included. Without Players, both sides fall back to their default computer player.
        var simulation = new SimulationOptions { Seed = options.Seed };
        return simulation with
        {
            Battles = options.Battles ?? simulation.Battles,
            Mission = options.Mission ?? simulation.Mission,
            Jobs = options.Jobs,
            CsvPath = options.CsvPath,
            JsonPath = options.JsonPath,
            Shard = options.Shard,
            RecordFolder = options.RecordFolder,
            OpponentPlayer = options.Players?.Opponent ?? simulation.OpponentPlayer,
            AttackerPlayer = options.Players?.Attacker ?? simulation.AttackerPlayer,
            Mirror = options.Mirror,
        };
    }

    /// <summary>
    /// Opens the window and runs the scenes <paramref name="start"/> sets up; what it answers tells at the end
    /// whether they could be played.
    /// </summary>
    private static int Play(LaunchOptions options, TextWriter error, Func<GameHost, DataFolder, Func<bool>> start)
    {
        DataFolder folder;
        try
        {
            // Comes first because the log is opened inside this folder; until then a problem can
            // only be told through the error writer.
            folder = DataFolder.ForCurrentUser(options.DataDirectory).EnsureExists();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            error.WriteLine("Morvane: cannot use the data folder: " + e.Message);
            return FAILURE_EXIT_CODE;
        }

        // Declared outside the try blocks, so it outlives the host and can still take the error
        // written in the catch below.
        using var log = FileLog.Open(folder.Path, error, TimeProvider.System, keepsDebug: options.DebugLog);
        var platform = PlatformSetup.Create(options, folder, log);
        Services.InstallDefaults(platform);
        log.Info("data folder " + folder.Path);
        // Both folders are cleaned and their counts added: 2 and 1 give one warning about 3 files,
        // 0 and 0 give none.
        if (AtomicFile.CleanStaleTemporaryFiles(folder.Path) + CleanRecords(folder.Path) is > 0 and var stale)
        {
            log.Warning("removed " + stale + " temporary files an interrupted save left behind");
        }

        LaunchHistory.RestoreLaunchedOnce(platform.Preferences, folder.Path);

        // The music is rendered off the main thread once the first picture is shown; the sound starts once it is.
        var tones = BackgroundLoad<ToneLibrary>.Deferred(GameSounds.Library);
        RaylibBackend backend;
        try
        {
            backend = new RaylibBackend(tones, log, options.FixedStep);
        }
        catch (InvalidOperationException e)
        {
            log.Error(e.Message);
            return FAILURE_EXIT_CODE;
        }

        try
        {
            // Disposed on leaving this block, before the catch and finally bodies run, so the
            // preferences are flushed only after the host is gone.
            using var host = new GameHost(backend, log);
            AfterFirstFrame.Begin(host, tones);
            StartUpTimes.Attach(host, StartUpTimes.SinceProcessStart);
            return RunScenes(host, options, folder, start);
        }
        catch (Exception e)
        {
            log.Error("the game stopped on an unexpected error: " + e);
            return FAILURE_EXIT_CODE;
        }
        finally
        {
            // Reached after an exception too, so preferences changed during the run are still
            // written.
            platform.Preferences.Flush();
        }
    }

    private static int CleanRecords(string dataFolder)
    {
        var records = BattleRecords.In(dataFolder).Folder;
        return Directory.Exists(records) ? AtomicFile.CleanStaleTemporaryFiles(records) : 0;
    }

    /// <summary>Runs the scenes <paramref name="start"/> sets up, which answers whether they can be played; answers the exit code.</summary>
    private static int RunScenes(GameHost host, LaunchOptions options, DataFolder folder, Func<GameHost, DataFolder, Func<bool>> start)
    {
        if (options.ScreenshotPath is { } path)
        {
            var trigger = host.CreateObject("ScreenshotTrigger");
            // The trigger is created before the first scene loads and has to outlast each change
            // of scene until its frame comes.
            trigger.KeepAcrossScenes();
            trigger.AddComponent<ScreenshotTrigger>(t =>
            {
                t.Path = path;
                t.Frame = options.Frames;
            });
        }

        Confirmation.AskBeforeQuitting(host);
        // Set before the scenes exist, so the first hints are already written for the chosen
        // device.
        host.Devices.Use(options.Hints);
        var playable = start(host, folder);
        // The same number goes to the screenshot trigger: with 120, the run is limited to 120
        // frames and the picture is set for frame 120.
        var frames = host.Run(options.Frames);
        host.Log.Info(host.FrameTimes.Summary());
        foreach (var (scene, times) in host.FrameTimesByScene)
        {
            host.Log.Info(times.Summary(scene));
        }

        host.Log.Info(host.FrameTimes.LongestSummary());
        host.Log.Info("quit after " + frames + " frames");
        // Asked only after the run, because the game's content may still be loading when start
        // returns. Unplayable content gives the failure code even if the window was closed
        // normally.
        return playable() ? 0 : FAILURE_EXIT_CODE;
    }

    /// <summary>Opens the battle scene straight on a record; leaving it ends the game.</summary>
    private static Func<bool> StartReplay(GameHost host, DataFolder folder, LaunchOptions options, BattleReplay replay)
    {
        RunningGame.Attach(host);
        // Loaded on the spot, not in the background, because the template is needed below before
        // the battle scene can be set up.
        var content = PlayableContent.Load(ContentLocator.Find());
        if (content.Template is not { } template)
        {
            // Without a template the record cannot be shown, so the normal start takes over with
            // the content already read. Its window names the problems, and its check makes the
            // exit code a failure.
            return StartGame(host, folder, options, BackgroundLoad<PlayableContent>.Ready(content));
        }

        Settings.SettingsService.Install(host, Services.Preferences);
        // The catalogue's pictures and names without the player's saved data, which a replay neither needs nor touches.
        var data = new ApplicationData();
        data.Fill(template);
        host.Services.Provide(data);
        var choice = new ReplayChoice { QuitAfter = true };
        choice.Choose(replay);
        host.Services.Provide(choice);
        // The data and the choice are provided and the scenes registered before Load, so they are
        // in place when the battle scene starts.
        GameScenes.Register(host.Scenes, new GameStartup(folder.Path, template));
        host.Scenes.Load((int)ScenesRouter.Scenes.Battle);
        return () => true;
    }

    /// <summary>
    /// Starts the game while its content still loads; the keeper shows a window naming the content's problems when
    /// it cannot be played. Answers whether it could, which is known by the end of the run.
    /// </summary>
    private static Func<bool> StartGame(GameHost host, DataFolder folder, LaunchOptions options, BackgroundLoad<PlayableContent> content)
    {
        RunningGame.Attach(host);
        // Starts the deferred load. The same content object goes to GameStartup and to the check
        // returned below, so all three see one result.
        AfterFirstFrame.Begin(host, content);
        GameScenes.Register(host.Scenes, new GameStartup(folder.Path, content, LoadsInBackground: true, Autoplay: options.Autoplay, options.OpenView,
            new StoreSettings(options.Culture ?? CultureInfo.CurrentCulture, options.Purchases), options.Ads, options.RecordFolder));
        BattleWarmUp.Start(ContentLocator.Find(), host.Log);
        host.Scenes.Load((int)ScenesRouter.Scenes.EntryPoint);
        // Evaluated by RunScenes after the last frame; a null template means the content could not
        // be played.
        return () => content.Value.Template is not null;
    }
}
