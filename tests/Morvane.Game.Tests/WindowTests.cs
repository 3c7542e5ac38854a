using System.Diagnostics;
using System.Globalization;
using Morvane.Engine.Raylib;

namespace Morvane.Game.Tests;

/// <summary>Runs the real executable in a window, a fixed step per frame so frame N is the same on any machine, and looks at what it drew.</summary>
public sealed class WindowTests : IDisposable
{
    // Only a guard against a hung display server; the run itself takes a second or two.
    private static readonly TimeSpan HANG_GUARD = TimeSpan.FromMinutes(3);

    private const string AUTOPLAY_SEED = "3";

    // With this seed, frame 1,600 of the first battle shows damage labels flying.
    private const string MID_BATTLE_FRAME = "1600";

    private readonly string folder = Directory.CreateTempSubdirectory("morvane-window-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [WindowFact]
    public void Sixty_frames_in_a_window_leave_a_screenshot_of_the_field()
    {
        var screenshot = Path.Combine(folder, "shot.png");
        var data = Path.Combine(folder, "data");

        var (exitCode, errors) = RunGame("--fixed-step", "--frames", "60", "--screenshot", screenshot, "--data-dir", data, "--offline");

        Assert.True(exitCode == 0, "the game exited with " + exitCode + ":\n" + errors);
        var pixels = PngPixels.Read(File.ReadAllBytes(screenshot));
        Assert.Equal((RaylibBackend.DEFAULT_WIDTH, RaylibBackend.DEFAULT_HEIGHT), (pixels.Width, pixels.Height));
        Assert.True(pixels.Rgba.Distinct().Count() > 16, "the screenshot shows (almost) a single colour");
        // A first launch shows the intro: the title's row differs from the corner over a good stretch.
        var drawn = Enumerable.Range(0, pixels.Width).Count(x => pixels.At(x, pixels.Height / 2 - 40) != pixels.At(4, 4));
        Assert.True(drawn > 50, "the title shows across the middle: " + drawn + " pixels");
        Assert.Contains("quit after 60 frames", File.ReadAllText(Path.Combine(data, "Player.log")));
    }

    [WindowFact]
    public void Autoplay_plays_a_whole_battle_without_an_error_and_mid_battle_shows_the_field_units_and_flying_labels()
    {
        var data = Path.Combine(folder, "battle");

        // With this seed the first battle is over well before frame 3,400.
        var (exitCode, errors) = RunGame("--autoplay", "--seed", AUTOPLAY_SEED, "--fixed-step", "--frames", "3400", "--data-dir", data, "--offline");

        Assert.True(exitCode == 0, "the game exited with " + exitCode + ":\n" + errors);
        // Each line starts with the time since start, "[  1.284 s] ".
        var log = File.ReadAllLines(Path.Combine(data, "Player.log")).Select(line => line[(line.IndexOf("] ", StringComparison.Ordinal) + 2)..]).ToList();
        Assert.Contains(log, line => line is "[info] battle ended: Victory" or "[info] battle ended: Defeat");
        Assert.DoesNotContain(log, line => line.StartsWith("[error]", StringComparison.Ordinal));
        Assert.Contains(log, line => line.StartsWith("[info] frame time p50 ", StringComparison.Ordinal));

        var screenshot = Path.Combine(folder, "battle.png");
        var (code, output) = RunGame("--autoplay", "--seed", AUTOPLAY_SEED, "--fixed-step", "--frames", MID_BATTLE_FRAME, "--screenshot", screenshot, "--data-dir", Path.Combine(folder, "shot"), "--offline");
        Assert.True(code == 0, "the game exited with " + code + ":\n" + output);
        var look = BattleLook.Of(PngPixels.Read(File.ReadAllBytes(screenshot)));
        Assert.True(look.Colours > 400, "the field is drawn: " + look);
        Assert.True(look.HumanSide > 500 && look.ComputerSide > 500, "units of both sides are on the field: " + look);
        Assert.True(look.LabelPixels > 15, "damage labels fly: " + look);
    }

    [WindowFact]
    public void The_gallery_shows_heroes_inside_model_views_under_a_panel_and_clipped_by_their_list()
    {
        var screenshot = Path.Combine(folder, "gallery.png");

        var (exitCode, errors) = RunGame("gallery", "model", "--fixed-step", "--frames", "30", "--screenshot", screenshot, "--data-dir", Path.Combine(folder, "gallery"), "--offline");

        Assert.True(exitCode == 0, "the gallery exited with " + exitCode + ":\n" + errors);
        var pixels = PngPixels.Read(File.ReadAllBytes(screenshot));
        var panel = pixels.At(210, 600);
        var heroPixels = Enumerable.Range(300, 240).SelectMany(x => Enumerable.Range(250, 250).Select(y => pixels.At(x, y))).Count(p => p != panel);
        Assert.True(heroPixels > 10_000, "the hero is drawn in its view: " + heroPixels + " pixels");
        var badge = pixels.At(590, 155);
        Assert.True(badge >> 24 > 220 && ((badge >> 16) & 255) > 170, "the badge lies over the view: " + badge.ToString("x8"));

        // Above the list, where its top hero would stand were the list not clipping it, only the page shows.
        var page = pixels.At(900, 700);
        Assert.All(Enumerable.Range(860, 80), x => Assert.Equal(page, pixels.At(x, 124)));
    }

    [WindowFact]
    public void The_play_choice_shows_over_the_dimmed_root_screen()
    {
        var screenshot = Path.Combine(folder, "play.png");

        var (exitCode, errors) = RunGame("--open", "play", "--fixed-step", "--frames", "420", "--screenshot", screenshot, "--data-dir", Path.Combine(folder, "menu"), "--offline");

        Assert.True(exitCode == 0, "the game exited with " + exitCode + ":\n" + errors);
        var pixels = PngPixels.Read(File.ReadAllBytes(screenshot));
        var (campaign, play) = (Green(pixels.At(640, 257)), Green(pixels.At(200, 400)));
        Assert.True(campaign > 110, "the popup's campaign button is lit: green " + campaign);
        Assert.True(play is > 20 and < 90, "the Play button beneath is dimmed, not gone: green " + play);
    }

    [WindowFact]
    public void A_window_larger_than_at_start_draws_a_screen_with_a_model_view_over_all_of_it()
    {
        var screenshot = Path.Combine(folder, "overview.png");
        var data = Directory.CreateDirectory(Path.Combine(folder, "large")).FullName;
        File.WriteAllText(Path.Combine(data, "Preferences.json"),
            """{"LaunchedOnce": {"int": 1}, "WindowWidth": {"int": 1600}, "WindowHeight": {"int": 900}}""");

        var (exitCode, errors) = RunGame("--open", "HeroOverview", "--fixed-step", "--frames", "300", "--screenshot", screenshot, "--data-dir", data, "--offline");

        Assert.True(exitCode == 0, "the game exited with " + exitCode + ":\n" + errors);
        var pixels = PngPixels.Read(File.ReadAllBytes(screenshot));
        // The back button's face in the top-left corner, where a view of the start's size would leave it dark.
        var back = Green(pixels.At(124, 62));
        Assert.True(pixels.Width == 1600 && back > 55, $"the back button is drawn at the top of a {pixels.Width} wide window: green {back}");
    }

    // The taps come from a second client of the display, as from a fast typist: each key goes down and up at once.
    // Escape at the root asks "Quit the game?" and Enter answers it, so the game ends long before its last frame
    // only when both taps arrived. The script waits for the menu's quests before tapping, and a second between
    // the taps lets the question open first.
    private const string TAP_SCRIPT = """
        "$1" "$2" --fixed-step --frames "$3" --data-dir "$4" --offline 2> "$5" &
        game=$!
        until grep -q 'Set quests' "$5" 2>/dev/null || ! kill -0 "$game" 2>/dev/null; do sleep 0.2; done
        xdotool mousemove 640 600
        xdotool key --delay 0 Escape
        sleep 1
        xdotool key --delay 0 Return
        wait "$game"
        """;

    private const int TAP_RUN_FRAMES = 3000;

    [WindowFact(Needs = "xdotool")]
    public void Key_taps_shorter_than_a_frame_reach_the_game()
    {
        var log = Path.Combine(folder, "taps.log");
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        string[] command =
        [
            .. VirtualDisplay.Choose()!, "sh", "-c", TAP_SCRIPT, "sh",
            dotnet, Path.Combine(AppContext.BaseDirectory, "Morvane.dll"), TAP_RUN_FRAMES.ToString(CultureInfo.InvariantCulture), Path.Combine(folder, "taps"), log,
        ];

        var (exitCode, errors) = Run(command);

        var lines = File.Exists(log) ? File.ReadAllText(log) : "";
        Assert.True(exitCode == 0, "the run exited with " + exitCode + ":\n" + errors + lines);
        Assert.Contains("Set quests", lines);
        Assert.DoesNotContain("quit after " + TAP_RUN_FRAMES + " frames", lines);
    }

    private static int Green(uint rgba) => (int)(rgba >> 16) & 255;

    private (int ExitCode, string Errors) RunGame(params string[] gameArgs)
    {
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        return Run([.. VirtualDisplay.Choose()!, dotnet, Path.Combine(AppContext.BaseDirectory, "Morvane.dll"), .. gameArgs]);
    }

    private (int ExitCode, string Errors) Run(string[] command)
    {
        var start = new ProcessStartInfo(command[0])
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        // The game's scratch folders (its battle warm-up's) stay in this test's folder, out of the shared temporary
        // folder that other tests watch.
        start.Environment["TMPDIR"] = Directory.CreateDirectory(Path.Combine(folder, "tmp")).FullName;
        foreach (var argument in command.Skip(1))
        {
            start.ArgumentList.Add(argument);
        }

        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEndAsync();
        if (!process.WaitForExit(HANG_GUARD))
        {
            process.Kill(entireProcessTree: true);
            return (-1, "the game did not end");
        }

        return (process.ExitCode, errors.Result + output.Result);
    }

    /// <summary>What a battle screenshot shows: its distinct colours, the pixels of the two side colours, and of the flying labels' pure yellow, red and green.</summary>
    private sealed record BattleLook(int Colours, int HumanSide, int ComputerSide, int LabelPixels)
    {
        public static BattleLook Of(PngPixels pixels)
        {
            int human = 0, computer = 0, labels = 0;
            // Labels fly over the units, above the key help at the bottom.
            var labelArea = pixels.Height * 9 / 10;
            for (var i = 0; i < pixels.Rgba.Length; i++)
            {
                var rgba = pixels.Rgba[i];
                int r = (int)(rgba >> 24), g = (int)(rgba >> 16) & 255, b = (int)(rgba >> 8) & 255;
                human += b >= 200 && r <= 90 && g is >= 100 and <= 190 ? 1 : 0;
                computer += r >= 200 && g is >= 40 and <= 110 && b <= 90 ? 1 : 0;
                var pure = (r >= 230 && g >= 230 && b <= 40) || (r >= 230 && g <= 30 && b <= 30) || (r <= 30 && g >= 230 && b <= 30);
                labels += pure && i / pixels.Width < labelArea ? 1 : 0;
            }

            return new BattleLook(pixels.Rgba.Distinct().Count(), human, computer, labels);
        }
    }
}
