using Morvane.Model;
using Morvane.Platform;

namespace Morvane.Controller;

/// <summary>
/// Books a finished battle on the human profile: rank score, campaign completion, the reward for every
/// third won quick or ranked battle, and the saves of what changed.
/// </summary>
public sealed class EndBattle
{
    public const string PLAYED_REWARDING_GAMES = "PlayedRewardingGames";
    private const int RANKED_ENTRY_COST = 24;
    private const int RANKED_WIN_SCORE = 49;
    private const int CAMPAIGN_COMPLETION_GOLD = 50;
    private const int REWARDING_GAMES_GOLD = 50;
    private const int REWARDING_GAMES_PERIOD = 3;

    private Mission? currentMission;
    private int rankBefore;
    public readonly Player HumanPlayer;
    public readonly IEndBattleScreen EndGameVisualizeRef;
    private readonly IReadOnlyList<Mission> allMissions;
    private readonly IEndBattleSaver? saver;

    /// <param name="saver">None when no saved-data keeper exists (a battle scene started on its own).</param>
    public EndBattle(Player humanPlayer, IEndBattleScreen screen, IReadOnlyList<Mission> allMissions, IEndBattleSaver? saver)
    {
        HumanPlayer = humanPlayer;
        EndGameVisualizeRef = screen;
        this.allMissions = allMissions;
        this.saver = saver;
    }

    /// <summary>How far the battle has moved the rank score from where it stood when the battle began.</summary>
    public int RankChange => HumanPlayer.Ranking.Score - rankBefore;

    /// <summary>
    /// Entering a ranked battle costs its points whatever the outcome. They are saved at once, so closing the
    /// game during a battle going badly does not get them back.
    /// </summary>
    public void Init(Mission curr)
    {
        currentMission = curr;
        rankBefore = HumanPlayer.Ranking.Score;
        if (Kind == Mission.MissionKind.RankedMatchMaking)
        {
            HumanPlayer.Ranking.Score -= RANKED_ENTRY_COST;
            saver?.SaveRanking();
        }
    }

    public void OnWin()
    {
        var kind = Kind;
        if (kind is Mission.MissionKind.Common or Mission.MissionKind.BossFight)
        {
            CompleteCampaignMission();
        }

        if (kind == Mission.MissionKind.RankedMatchMaking)
        {
            HumanPlayer.Ranking.Score += RANKED_WIN_SCORE;
            saver?.SaveRanking();
        }

        if (kind is Mission.MissionKind.RankedMatchMaking or Mission.MissionKind.QuickBattle)
        {
            TryGetReward();
        }

        OnFinish();
    }

    public void OnLoose() => OnFinish();

    /// <summary>Only the first completion pays and opens the next mission; a replay pays nothing.</summary>
    public void CompleteCampaignMission()
    {
        var mission = Mission;
        var isComplete = mission.IsComplete;
        Services.Log.Warning("CurrentMission IsComplete " + (isComplete ? "True" : "False"));
        if (isComplete)
        {
            return;
        }

        mission.IsComplete = true;
        IncreaseGold(CAMPAIGN_COMPLETION_GOLD);
        var campaignMissions = allMissions.Count(m => m.Data.Kind is Mission.MissionKind.Common or Mission.MissionKind.BossFight);
        if (HumanPlayer.GetMaximumAllowedMissionID() < campaignMissions)
        {
            HumanPlayer.CompleteMission();
        }

        saver?.SaveCampaign();
    }

    public void TryGetReward()
    {
        var played = Services.Preferences.GetInt(PLAYED_REWARDING_GAMES, 0) + 1;
        Services.Preferences.SetInt(PLAYED_REWARDING_GAMES, played);
        if (played % REWARDING_GAMES_PERIOD == 0)
        {
            IncreaseGold(REWARDING_GAMES_GOLD);
        }
    }

    public void IncreaseGold(int amount)
    {
        HumanPlayer.Currency.Add(amount);
        // Saved at once: waiting for a menu screen's next currency save loses the reward when the game is closed first.
        saver?.SaveCurrency();
        EndGameVisualizeRef.ShowReward("Gold +" + amount.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    public void OnFinish()
    {
        if (Kind == Mission.MissionKind.RankedMatchMaking)
        {
            EndGameVisualizeRef.ShowRating();
        }

        saver?.SaveQuests();
    }

    private Mission Mission => currentMission ?? throw new InvalidOperationException("the end of the battle is booked before Init");

    private Mission.MissionKind Kind => Mission.Data.Kind;
}
