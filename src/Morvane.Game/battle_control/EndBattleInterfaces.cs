namespace Morvane.Controller;

/// <summary>What the end of a battle shows on the end-of-battle screen.</summary>
public interface IEndBattleScreen
{
    void ShowReward(string message);

    void ShowRating();
}

/// <summary>The saved kinds a battle changes; the saved-data keeper writes them.</summary>
public interface IEndBattleSaver
{
    void SaveCampaign();

    void SaveQuests();

    void SaveCurrency();

    void SaveRanking();
}
