using Morvane.Model;
using Morvane.Platform;

namespace Morvane.App;

/// <summary>The key "RankScore": the rank score, kept across launches like the currency.</summary>
public sealed class RankingFormat(IProfileCatalogue data) : SavedPreferenceFormat(SETTINGS_CONSTANTS.PLAYER_RANK_SCORE)
{
    protected override int Saved => data.Player.Ranking.Score;

    /// <summary>Without a saved score the profile keeps the catalogue's; a score out of range is brought into it.</summary>
    public override bool Read()
    {
        var preferences = Services.Preferences;
        if (!preferences.HasKey(Key))
        {
            return false;
        }

        var ranking = data.Player.Ranking;
        var saved = preferences.GetInt(Key, ranking.Score);
        ranking.Score = saved;
        if (ranking.Score != saved)
        {
            Services.Log.Warning($"the saved rank score {saved} lies outside 0..{ranking.MaxScore}; it is read as {ranking.Score}");
        }

        return true;
    }
}
