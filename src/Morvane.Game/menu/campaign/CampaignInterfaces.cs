using Morvane.Model;

namespace Morvane.Menu.Campaign;

public interface ICampaignConfigurator
{
    void Configure(CampaignViewController viewController);
}

public interface ICampaignPresenter
{
    void Configure();

    void LoadData();

    void LoadNextScenarioStep();

    void DisplayData(MissionData[] data, int minAvailableBound);

    void PlayScenarioStep(ScenarioStep data);

    /// <summary>Names the chosen mission over its briefing.</summary>
    void ShowMission(int number, MissionData data);

    void ShowStartMissionPopup();

    void OnStartMission();

    void OnCurrencyButtonClick();

    void OnBackButtonClick();
}

public interface ICampaignView
{
    void Configure();

    void ShowLoader();

    void ShowStartMissionButton();

    void NextScenarioStep(ScenarioStep data);

    void ShowMission(int number, MissionData data);

    void DisplayData(MissionData[] data, int minAvailableBound);

    /// <summary>A notice over the screen (why a mission cannot start).</summary>
    void ShowNotice(string title, string text);
}

public interface ICampaignInteractor
{
    void StartMissionWith(int ID);

    void LoadNextScenarioStep();

    void LoadMissions();

    /// <summary>Whether the player's group can fight.</summary>
    bool CanStartBattle();

    /// <summary>Clears the quick and ranked flags, so the battle plays the current campaign mission.</summary>
    void PrepareMissionBattle();
}

public interface ICampaignRouter
{
    void StartGame();

    void ExitGame();

    void NavigateToCurrencyShop();

    void NavigateBack();
}
