using Morvane.Model;
using Morvane.Platform;

namespace Morvane.App;

/// <summary>
/// Whether the game was played before. The "LaunchedOnce" key says so, but a lost or unreadable key must not
/// make a played game look new: a first launch overwrites the profile with the starting one.
/// </summary>
public static class LaunchHistory
{
    /// <summary>Puts "LaunchedOnce" back when it is missing but saved progress exists; true when it did.</summary>
    public static bool RestoreLaunchedOnce(IPreferenceStore preferences, string dataFolder)
    {
        if (preferences.HasKey(SETTINGS_CONSTANTS.GAME_LAUNCHED_ONCE) || !HasSavedProfile(preferences, dataFolder))
        {
            return false;
        }

        preferences.SetInt(SETTINGS_CONSTANTS.GAME_LAUNCHED_ONCE, 1);
        Services.Log.Warning("\"" + SETTINGS_CONSTANTS.GAME_LAUNCHED_ONCE + "\" was missing although saved progress exists; the game is treated as launched before");
        return true;
    }

    private static bool HasSavedProfile(IPreferenceStore preferences, string dataFolder)
    {
        var paths = SavedDataPaths.In(dataFolder);
        string[] files =
        [
            paths.QuestsFilePath, paths.CampaignFilePath, paths.CasesFilePath,
            paths.PlayerHeroesFilePath, paths.PlayerItemsFilePath, paths.PlayerEntitiesProgressFilePath,
        ];
        return preferences.HasKey(SETTINGS_CONSTANTS.PLAYER_CURRENCY)
            || preferences.HasKey(SETTINGS_CONSTANTS.PLAYER_BATTLE_GROUP)
            || files.Any(File.Exists);
    }
}
