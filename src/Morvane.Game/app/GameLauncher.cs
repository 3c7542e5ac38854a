using Morvane.Engine;
using Morvane.Engine.Audio;
using Morvane.Engine.Logging;
using Morvane.Engine.Raylib;
using Morvane.Engine.Storage;
using Morvane.Platform;

namespace Morvane.App;

/// <summary>Start-up of the executable: reads the command line, installs the platform services, opens the window and runs.</summary>
public static class GameLauncher
{
    public const int FAILURE_EXIT_CODE = 1;

    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        var parsed = CommandLine.Parse(args);
        if (parsed.Options is not { } options)
        {
            error.WriteLine("Morvane: " + parsed.Error);
            error.Write(CommandLine.Usage());
            return CommandLine.USAGE_EXIT_CODE;
        }

        if (options.ShowHelp)
        {
            output.Write(CommandLine.Usage());
            return 0;
        }

        return Play(options, error);
    }

    private static int Play(LaunchOptions options, TextWriter error)
    {
        DataFolder folder;
        try
        {
            folder = DataFolder.ForCurrentUser(options.DataDirectory).EnsureExists();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            error.WriteLine("Morvane: cannot use the data folder: " + e.Message);
            return FAILURE_EXIT_CODE;
        }

        using var log = FileLog.Open(folder.Path, error);
        var platform = PlatformSetup.Create(options, folder, log);
        Services.InstallDefaults(platform);
        log.Info("data folder " + folder.Path);

        RaylibBackend backend;
        try
        {
            backend = new RaylibBackend(PreviewTones.Register(new ToneLibrary()), log);
        }
        catch (InvalidOperationException e)
        {
            log.Error(e.Message);
            return FAILURE_EXIT_CODE;
        }

        try
        {
            using var host = new GameHost(backend, log);
            RunScenes(host, options);
            return 0;
        }
        catch (Exception e)
        {
            log.Error("the game stopped on an unexpected error: " + e);
            return FAILURE_EXIT_CODE;
        }
        finally
        {
            platform.Preferences.Flush();
        }
    }

    private static void RunScenes(GameHost host, LaunchOptions options)
    {
        if (options.ScreenshotPath is { } path)
        {
            var trigger = host.CreateObject("ScreenshotTrigger");
            trigger.KeepAcrossScenes();
            trigger.AddComponent<ScreenshotTrigger>(t =>
            {
                t.Path = path;
                t.Frame = options.Frames;
            });
        }

        FieldPreviewSceneBuilder.Register(host.Scenes);
        host.Scenes.Load(FieldPreviewSceneBuilder.SCENE_NUMBER);
        var frames = host.Run(options.Frames);
        host.Log.Info("quit after " + frames + " frames");
    }
}
