using System.Text;
using Morvane.Model;
using Morvane.Platform;

namespace Morvane.App;

/// <summary>The key "RankScore": the rank score, kept across launches like the currency.</summary>
public sealed class RankingFormat(IProfileCatalogue data) : ISavedKindFormat
{
    public WriteResult Write(StringBuilder text)
    {
        Services.Preferences.SetInt(SETTINGS_CONSTANTS.PLAYER_RANK_SCORE, data.Player.Ranking.Score);
        return Services.Preferences.Flush();
    }

    public bool WasSaved() => Services.Preferences.HasKey(SETTINGS_CONSTANTS.PLAYER_RANK_SCORE);

    /// <summary>Without a saved score the profile keeps the catalogue's; a score out of range is brought into it.</summary>
    public bool Read()
    {
        var preferences = Services.Preferences;
        if (!preferences.HasKey(SETTINGS_CONSTANTS.PLAYER_RANK_SCORE))
        {
            return false;
        }

        var ranking = data.Player.Ranking;
        var saved = preferences.GetInt(SETTINGS_CONSTANTS.PLAYER_RANK_SCORE, ranking.Score);
        ranking.Score = saved;
        if (ranking.Score != saved)
        {
            Services.Log.Warning($"the saved rank score {saved} lies outside 0..{ranking.MaxScore}; it is read as {ranking.Score}");
        }

        return true;
    }
}
