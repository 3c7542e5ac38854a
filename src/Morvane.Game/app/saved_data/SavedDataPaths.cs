/*
 * Derives the save file paths from one data folder, so that SavedDataStore and LaunchHistory look
 * in the same places.
 */
using Morvane.Model;

namespace Morvane.App;

/// <summary>The full paths of the six save files: the data folder, "/", and the file name.</summary>
public sealed record SavedDataPaths(
    string QuestsFilePath,
    string CampaignFilePath,
    string CasesFilePath,
    string PlayerHeroesFilePath,
    string PlayerItemsFilePath,
    string PlayerEntitiesProgressFilePath)
{
    public static SavedDataPaths In(string dataFolder)
    {
        // Trailing slashes are trimmed first, so "saves" and "saves/" give the same path.
        string Path(string fileName) => dataFolder.TrimEnd('/') + "/" + fileName;

        // The arguments are all strings matched by position, so a swapped pair would still
        // compile.
        return new SavedDataPaths(
            Path(SETTINGS_CONSTANTS.QUESTS_FILENAME),
            Path(SETTINGS_CONSTANTS.CAMPAIGN_FILENAME),
            Path(SETTINGS_CONSTANTS.CASES_FILENAME),
            Path(SETTINGS_CONSTANTS.PLAYER_HEROES_FILENAME),
            Path(SETTINGS_CONSTANTS.PLAYER_ITEMS_FILENAME),
            Path(SETTINGS_CONSTANTS.PLAYER_ENTITIES_PROGRESS_FILENAME));
    }
}
