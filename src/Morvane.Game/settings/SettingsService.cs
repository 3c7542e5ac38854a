using Morvane.App;
using Morvane.Art;
using Morvane.Engine;
using Morvane.Platform;

namespace Morvane.Settings;

/// <summary>
/// The settings in force: read from the preference store when the game starts, applied to the sound, the
/// interface, the palette and the window, and on every change applied at once and saved. Provided to every
/// scene by the host, so the menu's popup and the battle's pause menu change the same settings.
/// </summary>
public sealed class SettingsService
{
    private readonly GameHost host;
    private readonly IPreferenceStore preferences;

    private SettingsService(GameHost host, IPreferenceStore preferences, GameSettings current)
    {
        this.host = host;
        this.preferences = preferences;
        Current = current;
    }

    public GameSettings Current { get; private set; }

    public event Action<GameSettings>? Changed;

    /// <summary>Reads the settings, applies them and provides the service on the host.</summary>
    public static SettingsService Install(GameHost host, IPreferenceStore preferences)
    {
        var service = new SettingsService(host, preferences, SettingsStore.Load(preferences, host.Log));
        host.Services.Provide(service);
        service.Apply(null);
        return service;
    }

    public void Change(Func<GameSettings, GameSettings> change)
    {
        var next = change(Current).Bounded();
        if (next == Current)
        {
            return;
        }

        var before = Current;
        Current = next;
        Apply(before);
        Notice.Tell(host, SettingsStore.Save(preferences, next), "the settings");
        Changed?.Invoke(next);
    }

    private void Apply(GameSettings? before)
    {
        host.Sound.MusicVolume = Current.MusicVolume;
        host.Sound.EffectsVolume = Current.SoundVolume;
        host.Interface.Scale = Current.InterfaceScale / 100f;
        Palette.ColourBlindSafe = Current.ColourBlindPalette;
        if (before is null || before.FullScreen != Current.FullScreen || before.WindowSize != Current.WindowSize)
        {
            // The window opens at its default size; only a choice the player made moves it.
            if (before is not null || Current.FullScreen || Current.WindowSize != new GameSettings().WindowSize)
            {
                host.Backend.SetWindowMode(Current.FullScreen, Current.WindowSize);
            }
        }
    }
}
