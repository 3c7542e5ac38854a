/*
 * Tests the settings from three sides: the popup in the main menu, the store that reads saved
 * values, and the popup opened from the pause menu of a battle. The interface tests click through
 * a headless game and then look at the host, the window and the SettingsService, since a change
 * has to reach them at once. The store tests need no game and go from preferences straight to a
 * GameSettings value. The colour-blind palette is a static flag shared by the whole process, so
 * the classes that run a game clear it in Dispose.
 */
using Morvane.Art;
using Morvane.Engine;
using Morvane.Engine.Headless;
using Morvane.Game.Tests.BattleView;
using Morvane.Game.Tests.Menu;
using Morvane.Engine.Interface;
using Morvane.Menu.Main;
using Morvane.Model.Battle;
using Morvane.Platform;
using Morvane.Settings;

namespace Morvane.Game.Tests.Settings;

/// <summary>
/// xUnit runs the classes of one collection one after another, which matters because they write the
/// static Palette.ColourBlindSafe.
/// </summary>
[Collection(BattleEventsCollection.NAME)]
public sealed class SettingsTests : IDisposable
{
    private readonly MenuRun menu = new();

    public void Dispose()
    {
        // Without this reset the flag would carry over into whichever test runs next.
        Palette.ColourBlindSafe = false;
        menu.Dispose();
    }

    private GameHost Host => menu.Run.Game.Host;

    private SettingsPopup Popup => menu.Popups.GetPopup<SettingsPopup>();

    [Fact]
    public void Settings_chosen_in_the_popup_apply_at_once_and_a_restart_reads_them_back()
    {
        menu.Click(menu.Main.SceneObject.FindChild(Morvane.Menu.Main.MainScreen.SETTINGS_BUTTON)!);
        Assert.True(Popup.IsVisible());

        // The timer first: at the larger interface the popup's last row pans out of the window.
        menu.Click(Popup.CampaignTurnTimer!);
        // Two clicks bring the interface to 150 percent, seen below as a scale of 1.5 and the
        // label "150 %".
        menu.Click(Popup.LargerInterface!).Click(Popup.LargerInterface!);
        menu.Click(Popup.Palette!).Click(Popup.BattleSpeed!).Click(Popup.LargerWindow!).Click(Popup.Opponent!);
        Popup.MusicVolume!.Value = 0.25f;
        Popup.SoundVolume!.Value = 0f;
        menu.Run.Game.Step();

        Assert.Equal(1.5f, Host.Interface.Scale);
        Assert.True(Palette.ColourBlindSafe);
        Assert.Equal((0.25f, 0f), (Host.Sound.MusicVolume, Host.Sound.EffectsVolume));
        Assert.Equal(new PixelSize(1600, 900), menu.Run.Game.Backend.WindowSize);
        Assert.Equal("150 %", Popup.InterfaceScale!.Value);
        Assert.Equal(("25 %", "0 %"), (Popup.MusicVolumeValue!.Value, Popup.SoundVolumeValue!.Value));
        Assert.Equal("Veteran", Popup.Opponent!.SceneObject.FindChild("Label")!.GetComponent<Text>()!.Value);
        var chosen = Host.Services.Find<SettingsService>()!.Current;

        // Cleared so that the final check can pass only if the restarted settings switch the
        // palette on again.
        Palette.ColourBlindSafe = false;
        using var restarted = new HeadlessGame(new MemoryLog());
        // A new host with the same preferences stands for a restart: what it knows of the choices
        // must come from what was stored.
        var reread = SettingsService.Install(restarted.Host, menu.Run.Platform.Preferences);

        Assert.Equal(chosen, reread.Current);
        Assert.Equal(new GameSettings(0.25f, 0f, FastBattles: false, InterfaceScale: 150, ColourBlindPalette: true, WindowWidth: 1600, WindowHeight: 900, Opponent: OpponentKind.Veteran, CampaignTurnTimer: false), reread.Current);
        Assert.Equal(new PixelSize(1600, 900), restarted.Backend.WindowSize);
        Assert.Equal(1.5f, restarted.Host.Interface.Scale);
        Assert.True(Palette.ColourBlindSafe);
    }

    [Fact]
    public void With_the_sound_off_a_click_plays_nothing_and_back_closes_the_popup()
    {
        Host.Services.Find<SettingsService>()!.Change(s => s with { SoundVolume = 0f });
        // Looping playback is left out of the count, so it cannot disturb the comparison of
        // one-off sounds.
        var before = menu.Run.Game.Backend.Audio.Played.Count(p => !p.Loop);

        menu.Click(menu.Main.SceneObject.FindChild(Morvane.Menu.Main.MainScreen.SETTINGS_BUTTON)!);
        menu.Press(Engine.Backend.Key.Escape);

        Assert.Equal(before, menu.Run.Game.Backend.Audio.Played.Count(p => !p.Loop));
        Assert.False(Popup.IsVisible());
    }
}

public sealed class SettingsStoreTests
{
    /// <summary>
    /// Key, stored value and expected settings, with the remaining settings at their defaults.
    /// Numbers are clamped, as 500 becomes 200 and 10 becomes 100, whereas NaN gives full volume
    /// and an unknown opponent gives the default. Fast battles 0 and opponent 1 are valid values
    /// that must be read as they stand.
    /// </summary>
    public static TheoryData<string, object, GameSettings> Damaged => new()
    {
        { SettingsStore.MUSIC_VOLUME, -0.5f, new GameSettings(MusicVolume: 0f) },
        { SettingsStore.SOUND_VOLUME, float.NaN, new GameSettings(SoundVolume: 1f) },
        { SettingsStore.INTERFACE_SCALE, 500, new GameSettings(InterfaceScale: 200) },
        { SettingsStore.INTERFACE_SCALE, 10, new GameSettings(InterfaceScale: 100) },
        { SettingsStore.WINDOW_WIDTH, 12, new GameSettings(WindowWidth: 640) },
        { SettingsStore.FAST_BATTLES, 0, new GameSettings(FastBattles: false) },
        { SettingsStore.OPPONENT, 1, new GameSettings(Opponent: OpponentKind.Veteran) },
        { SettingsStore.OPPONENT, 7, new GameSettings() },
        { SettingsStore.OPPONENT, -1, new GameSettings() },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_stored_value_out_of_range_is_brought_back_into_it(string key, object stored, GameSettings expected)
    {
        var log = new MemoryLog();
        var preferences = PlatformServices.CreateForTests().Preferences;
        // The runtime type of the boxed value picks the setter, so a row must hold a float or an
        // int; another type would fail in the cast below.
        if (stored is float number)
        {
            preferences.SetFloat(key, number);
        }
        else
        {
            preferences.SetInt(key, (int)stored);
        }

        Assert.Equal(expected, SettingsStore.Load(preferences, log));
    }

    [Fact]
    public void Without_stored_settings_the_defaults_hold_and_nothing_is_logged()
    {
        var log = new MemoryLog();

        Assert.Equal(new GameSettings(), SettingsStore.Load(PlatformServices.CreateForTests().Preferences, log));
        Assert.Empty(log.Messages(LogLevel.Warning));
    }

    /// <summary>
    /// The ends hold: 1024 by 600 cannot go down, nor 2560 by 1440 up. A size that is not offered
    /// moves to its neighbour in the chosen direction, so 1400 by 800 goes up to 1600 by 900 or
    /// down to 1280 by 720.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1, 1600, 900)]
    [InlineData(1280, 720, -1, 1024, 600)]
    [InlineData(1024, 600, -1, 1024, 600)]
    [InlineData(2560, 1440, 1, 2560, 1440)]
    [InlineData(1400, 800, 1, 1600, 900)]
    [InlineData(1400, 800, -1, 1280, 720)]
    public void The_window_size_steps_through_the_offered_sizes(int width, int height, int step, int expectedWidth, int expectedHeight)
    {
        Assert.Equal(new PixelSize(expectedWidth, expectedHeight), SettingsPopup.StepWindowSize(new PixelSize(width, height), step));
    }
}

[Collection(BattleEventsCollection.NAME)]
public sealed class PauseMenuSettingsTests : IDisposable
{
    private readonly BattleHud.HudScene hud = new();

    public void Dispose()
    {
        Palette.ColourBlindSafe = false;
        hud.Dispose();
    }

    [Fact]
    public void The_pause_menu_opens_the_settings_over_itself_and_back_closes_them_first()
    {
        var game = hud.Battle.Game;
        var service = SettingsService.Install(game.Host, PlatformServices.CreateForTests().Preferences);
        hud.Layout.Pause.Show();
        game.Step();

        game.MoveTo(hud.Layout.Pause.SettingsButton!.SceneObject).Click();
        // Single fails unless the click has produced exactly one active popup.
        var popup = game.Host.FindComponents<SettingsPopup>().Single();
        Assert.True(popup.IsVisible());
        game.MoveTo(popup.Palette!.SceneObject).Click();
        Assert.True(service.Current.ColourBlindPalette);
        Assert.True(Palette.ColourBlindSafe);

        game.TapKey(Engine.Backend.Key.Escape);
        // One press of Escape closes the upper layer alone; the pause menu beneath must stay open.
        Assert.False(popup.IsVisible());
        Assert.True(hud.Layout.Pause.IsOpen, "the pause menu is still open under the settings");

        hud.Layout.Pause.SettingsButton!.Click();
        // Inactive popups count too, which proves that opening the settings again reuses the first
        // popup instead of adding a second.
        Assert.Single(game.Host.FindComponents<SettingsPopup>(includeInactive: true));
    }
}
