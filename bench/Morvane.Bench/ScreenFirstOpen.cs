using System.Diagnostics;
using System.Globalization;
using Morvane.App;
using Morvane.App.Content;
using Morvane.Engine;
using Morvane.Engine.Audio;
using Morvane.Engine.Loading;
using Morvane.Engine.Raylib;
using Morvane.Menu;
using Morvane.Menu.Main;
using Morvane.Platform;

namespace Morvane.Bench;

/// <summary>
/// The longest frame when each menu screen opens for the first time, in a real window on the shipped content,
/// the menu built as the game builds it (pictures painted ahead off the main thread), a few seconds after it
/// appeared as a player would open a screen. A first open happens once a process, which BenchmarkDotNet's
/// repeated calls cannot show, so this runs on its own:
/// <c>xvfb-run -a dotnet run -c Release --project bench/Morvane.Bench -- screens</c>.
/// </summary>
internal static class ScreenFirstOpen
{
    public const string COMMAND = "screens";
    /// <summary>Set in the environment, the pictures are painted when first asked for: the figures without painting ahead.</summary>
    public const string NO_PAINT_AHEAD = "MORVANE_NO_PAINT_AHEAD";
    private const int SETTLE_FRAMES = 180;
    private const int OPEN_FRAMES = 20;

    private static readonly ScreenID[] SCREENS =
        [ScreenID.HeroesShop, ScreenID.HeroOverview, ScreenID.Inventory, ScreenID.CasesShop, ScreenID.CurrencyShop, ScreenID.CaseOverview, ScreenID.Campaign];

    public static int Run(TextWriter output)
    {
        var folder = Directory.CreateTempSubdirectory("morvane-bench-").FullName;
        var log = new MemoryLog();
        Services.InstallDefaults(PlatformServices.CreateForTests(3) with { Log = log });
        using var host = new GameHost(new RaylibBackend(BackgroundLoad<ToneLibrary>.Ready(new ToneLibrary()), log, fixedStep: true), log);
        RunningGame.Attach(host);
        var content = ContentLocator.Find() ?? throw new InvalidOperationException("no content folder");
        var template = ApplicationDataTemplate.From(new ContentLoader().Load(content).Catalogue);
        var startup = new GameStartup(folder, BackgroundLoad<PlayableContent>.Ready(new PlayableContent(template, [])), LoadsInBackground: Environment.GetEnvironmentVariable(NO_PAINT_AHEAD) is null);
        host.CreateObject(nameof(PlayerData)).AddComponent<PlayerData>(keeper =>
        {
            keeper.DataFolder = folder;
            keeper.Content = startup.Content;
        });
        host.RunFrame();
        host.Scenes.Register((int)ScenesRouter.Scenes.Menu, ApplicationData.MENU_SCENE_NAME, scene => MenuScene.Build(scene, startup));
        host.Scenes.Load((int)ScenesRouter.Scenes.Menu);
        MenuObserver.ActivateMenuEntryPoint(host.Scenes.ActiveScene);
        Frames(host, SETTLE_FRAMES);
        while (PlayerData.Instance?.Data?.IsPaintedAhead == false)
        {
            Frames(host, 1);
        }

        var navigation = host.FindComponent<NavigationController>() ?? throw new InvalidOperationException("no menu");
        var main = (MainViewController)navigation.RootViewController!;
        foreach (var screen in SCREENS)
        {
            main.Open(screen);
            var longest = Frames(host, OPEN_FRAMES);
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{screen} first open: longest frame {longest:0.0} ms"));
            while (navigation.Dismiss() is not null)
            {
            }

            Frames(host, OPEN_FRAMES);
        }

        Directory.Delete(folder, recursive: true);
        return 0;
    }

    private static double Frames(GameHost host, int count)
    {
        var longest = 0.0;
        for (var i = 0; i < count; i++)
        {
            var started = Stopwatch.GetTimestamp();
            host.RunFrame();
            longest = Math.Max(longest, Stopwatch.GetElapsedTime(started).TotalMilliseconds);
        }

        return longest;
    }
}
