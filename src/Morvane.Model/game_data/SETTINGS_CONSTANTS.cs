/*
 * Holds compile-time constants that the rest of the program reads by name, with no state or logic;
 * the compiler copies each value into the code that uses it, so dependent assemblies must be
 * rebuilt after a change.
 */
namespace Morvane.Model;

/// <summary>The game's fixed settings, keys and file names.</summary>
public static class SETTINGS_CONSTANTS
{
    public const string GAME_LAUNCHED_ONCE = "LaunchedOnce";
    /// <summary>
    /// Player.ChooseHeroForBattle takes this as an exclusive bound: group indexes 0 to 2 pass and 3
    /// throws.
    /// </summary>
    public const int MAX_BATTLE_UNITS_ALLOWED = 3;
    public const int MIN_ITEM_UNIT_LEVEL = 1;
    /// <summary>
    /// At level 10 a hero or item statistic is its base plus at most nine increments, since level 1
    /// adds none.
    /// </summary>
    public const int MAX_ITEM_UNIT_LEVEL = 10;
    public const string MAX_LEVEL_TEXT = "Max level";
    public const int MAX_UNIT_ITEMS_DISPLAYED = 1;
    public const int MAX_UNIT_SKILLS_COUNT = 3;
    public const string PLAYER_CURRENCY = "Currency";
    public const string PLAYER_RANK_SCORE = "RankScore";
    public const string PLAYER_BATTLE_GROUP = "BattleGroupHeroes";
    public const string PLAYER_HEROES_FILENAME = "PlayerHeroes.txt";
    public const string PLAYER_ITEMS_FILENAME = "PlayerItems.txt";
    public const string PLAYER_ENTITIES_PROGRESS_FILENAME = "PlayerEntitiesProgress.txt";
    /// <summary>
    /// With three quests pending, Player.AddPendingQuest returns false even for an identifier
    /// already held, so QuestsDealer.AddQuest needs its preInsert step to free a place or it
    /// throws.
    /// </summary>
    public const int MAX_PENDING_QUESTS_COUNT = 3;
    public const string LAST_QUEST_REFRESH = "LastQuestsRefreshDate";
    public const string QUESTS_FILENAME = "PendingQuests.txt";
    public const int POSSIBLE_HEX_NEIGHBOURS_COUNT = 6;
    public const string LAYER_ENVIRONMENT_NAME = "Environment";
    public const string LAYER_3DUIOVERLAY_NAME = "3DUIOverlay";
    public const float CASE_LUCKY_PERCENT_MILESTONE = 0.625f;
    public const string LAST_FREE_CASE_OPEN = "Last_free_case_open";
    public const int FREE_CASE_OPEN_DELTA_HOURS = 4;
    public const string CASES_FILENAME = "PendingCasesIDs.txt";
    public const string CAMPAIGN_FILENAME = "CampaignMissionIDs.txt";
    public const int MAX_DELTA_GEARSCORE = 10;
    public const string NO_INTERNET_CONNECTION_MESSAGE = "No Network connection. Please, try again later.";
}
