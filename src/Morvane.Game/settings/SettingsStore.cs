/*
 * Translates between the settings record and separate float and integer entries in the preference
 * store. Load reads each key and bounds the result as a whole; Save writes all the keys and then
 * flushes them. Flags are stored as 1 or 0, and any number but 0 reads as true.
 */
using Morvane.Model.Battle;
using Morvane.Platform;

namespace Morvane.Settings;

/// <summary>Keeps the settings in the preference store, one key each; a missing key takes its default, a value out of range is brought back into it.</summary>
public static class SettingsStore
{
    /// <summary>
    /// These strings name the saved entries: after a renaming, the old value is no longer found and
    /// the default is used.
    /// </summary>
    public const string MUSIC_VOLUME = "MusicVolume";
    public const string SOUND_VOLUME = "SoundVolume";
    public const string FAST_BATTLES = "FastBattles";
    public const string INTERFACE_SCALE = "InterfaceScale";
    public const string COLOUR_BLIND_PALETTE = "ColourBlindPalette";
    public const string FULL_SCREEN = "FullScreen";
    public const string WINDOW_WIDTH = "WindowWidth";
    public const string WINDOW_HEIGHT = "WindowHeight";
    public const string OPPONENT = "Opponent";
    public const string CAMPAIGN_TURN_TIMER = "CampaignTurnTimer";

    public static GameSettings Load(IPreferenceStore preferences, ILog log)
    {
        var defaults = new GameSettings();
        // The arguments follow the record's parameter order. The fallbacks 0, 0 and 1 for the
        // palette, full screen and turn timer repeat the record's defaults, so a changed default
        // must be changed here too.
        var read = new GameSettings(
            preferences.GetFloat(MUSIC_VOLUME, defaults.MusicVolume),
            preferences.GetFloat(SOUND_VOLUME, defaults.SoundVolume),
            preferences.GetInt(FAST_BATTLES, defaults.FastBattles ? 1 : 0) != 0,
            preferences.GetInt(INTERFACE_SCALE, defaults.InterfaceScale),
            preferences.GetInt(COLOUR_BLIND_PALETTE, 0) != 0,
            preferences.GetInt(FULL_SCREEN, 0) != 0,
            preferences.GetInt(WINDOW_WIDTH, defaults.WindowWidth),
            preferences.GetInt(WINDOW_HEIGHT, defaults.WindowHeight),
            (OpponentKind)preferences.GetInt(OPPONENT, (int)defaults.Opponent),
            preferences.GetInt(CAMPAIGN_TURN_TIMER, 1) != 0);
        var bounded = read.Bounded();
        // Records compare by value, so one corrected setting is enough: a stored scale of 500
        // becomes 200 and is logged. The store itself keeps 500 until the next Save.
        if (bounded != read)
        {
            log.Warning("settings out of range were brought back into it: " + read + " became " + bounded);
        }

        return bounded;
    }

    public static WriteResult Save(IPreferenceStore preferences, GameSettings settings)
    {
        preferences.SetFloat(MUSIC_VOLUME, settings.MusicVolume);
        preferences.SetFloat(SOUND_VOLUME, settings.SoundVolume);
        preferences.SetInt(FAST_BATTLES, settings.FastBattles ? 1 : 0);
        preferences.SetInt(INTERFACE_SCALE, settings.InterfaceScale);
        preferences.SetInt(COLOUR_BLIND_PALETTE, settings.ColourBlindPalette ? 1 : 0);
        preferences.SetInt(FULL_SCREEN, settings.FullScreen ? 1 : 0);
        preferences.SetInt(WINDOW_WIDTH, settings.WindowWidth);
        preferences.SetInt(WINDOW_HEIGHT, settings.WindowHeight);
        // Stored as the enum's number, so renumbering the kinds would change what a saved choice
        // means.
        preferences.SetInt(OPPONENT, (int)settings.Opponent);
        preferences.SetInt(CAMPAIGN_TURN_TIMER, settings.CampaignTurnTimer ? 1 : 0);
        return preferences.Flush();
    }
}
