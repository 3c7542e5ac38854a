namespace Morvane.Menu.Main;

public interface IMainConfigurator
{
    void Configure(MainViewController mainViewController);
}

public interface IMainPresenter
{
    IMainRouter? Router { get; set; }

    void ConfigureView();

    void DisplayProfileData();

    void OnPlayButtonClick();

    void OnCampaignButtonClick();

    void OnStartButtonClick();

    void OnRatingButtonClick();

    void OnCurrencyButtonClick();

    void OnQuitButtonClick();

    void OnQuitConfirmed();
}

public interface IMainInteractor
{
    /// <summary>Marks the game as launched; the first time, the starting profile is saved with it.</summary>
    void LoadPlayerData();

    /// <summary>Builds the opponent group of a quick or ranked battle.</summary>
    void GameInitialize();

    /// <summary>Stores the flag of the chosen battle and clears the other one.</summary>
    void StoreBattleFlag(bool ranked);

    bool CanStartBattle();

    int GetProfileData();

    /// <summary>The newest open campaign mission (past the last once all are done) and the number of missions.</summary>
    (int Mission, int Count) GetCampaignProgress();
}

public interface IMainRouter
{
    void StartGame();

    void ExitGame();

    void NavigateToCurrencyShop();

    void NavigateToCampaign();
}

public interface IMainView
{
    void Configure();

    void DisplayProfileData(int rank);

    void DisplayCampaignProgress(int mission, int count);

    void ShowPlayModePopup();

    void ShowNotice(string title, string text);

    void ShowLoader();

    /// <summary>Asks the player whether to quit the game.</summary>
    void AskToQuit();
}
