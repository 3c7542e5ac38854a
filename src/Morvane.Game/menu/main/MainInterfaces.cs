using Morvane.Model;

namespace Morvane.Menu.Main;

public interface IMainConfigurator
{
    void Configure(MainViewController viewController);
}

public interface IMainPresenter
{
    void ConfigureView();

    void DisplayGroupData();

    void DisplayProfileData();

    void SetHexesState(bool state);

    void RefreshQuestsView(List<QuestData> quests);

    void RefreshQuestGoldRewardPopup(QuestData data, int multiplier);

    /// <summary>A video could not be loaded or shown.</summary>
    void OnAdvertFailed();

    void OnMultiplyQuestGoldClick(int questID);

    void OnPlayButtonClick();

    void OnCampaignButtonClick();

    void OnStartButtonClick();

    void OnRatingButtonClick();

    void OnInventoryButtonClick();

    void OnHeroesShopButtonClick();

    void OnCurrencyButtonClick();

    void OnCasesButtonClick();

    void OnBonusCaseClick();

    void OnDailyTasksButtonClick(bool show);

    void OnChangeHeroAction(int index, int ID);

    void OnChangeEquipmentHeroAction(int index, int ID);

    void OnSwapHeroAction(int index);

    void OnQuitButtonClick();

    void OnQuitConfirmed();
}

public interface IMainInteractor
{
    /// <summary>Marks the game as launched (the first time saving the starting profile) and loads or draws the day's quests.</summary>
    void LoadPlayerData();

    /// <summary>Builds the opponent group of a quick or ranked battle.</summary>
    void GameInitialize();

    /// <summary>Stores the flag of the chosen battle and clears the other one.</summary>
    void StoreBattleFlag(bool ranked);

    bool CanStartBattle();

    int GetProfileData();

    /// <summary>Whether some hero, and some item, has the shards for its next level.</summary>
    (bool Heroes, bool Items) HasPendingUpgradeEntity();

    /// <summary>How long until the free case opens; none when it is free now.</summary>
    TimeSpan? GetFreeCaseTimeLeft();

    TimeSpan GetMaxTimerValue();

    void SwapHero(int chosenIndex, int targetIndex);

    void RefreshQuestFor(int ID);

    void TryGetGoldMultiplyForQuest(int questID);

    /// <summary>Pays and removes a pending quest whose goal is reached; none otherwise.</summary>
    QuestData? CompleteQuest(int ID);

    QuestData GetQuestData(int ID);

    List<(IGroupHeroIdentifier, I3DObject)> GetPlayerGroupData();

    List<QuestData> GetPendingQuestsData();

    /// <summary>The newest open campaign mission (past the last once all are done) and the number of missions.</summary>
    (int Mission, int Count) GetCampaignProgress();
}

public interface IMainRouter
{
    void StartGame();

    void ExitGame();

    void NavigateToHeroesShop(int? observedHeroID, int viewIndex);

    void NavigateToInventory();

    void NavigateToCurrencyShop();

    void NavigateToCampaign();

    void NavigateToCasesShop();

    void NavigateToFreeCase();

    void NavigateToHeroOverview(int observedHeroID);
}

public interface IMainView
{
    void Configure(IBattleGroup battleGroupDel);

    void SetHexesState(bool state);

    void DisplayQuestsData(List<QuestData> quests);

    void DisplayLootboxTimer(TimeSpan? timeLeft, TimeSpan maxTimerValue);

    void DisplayData(List<(IGroupHeroIdentifier, I3DObject)> heroes, bool animated);

    void DisplayProfileData(int rank);

    void DisplayCampaignProgress(int mission, int count);

    void DisplayUpgradeMark(bool heroesState, bool itemsState);

    void ShowDailyTasksView();

    void ShowTaskDescription(QuestData data);

    void ShowActionsSheet(int index, int ID);

    void ShowNetworkPopup();

    void ShowQuestCompletePopup(QuestData data, int multiplier, bool multipliable);

    void HighlightSwapHeroes(int chosenIndex);

    void ShowPlayModePopup();

    void ShowNotice(string title, string text);

    void ShowLoader();

    /// <summary>Asks the player whether to quit the game.</summary>
    void AskToQuit();
}

/// <summary>What the group's places report.</summary>
public interface IBattleGroup
{
    void OnHeroInitialClick(int index, int ID);

    void OnHeroSwap(int initialIndex, int targetIndex);
}

/// <summary>What the daily quests panel reports.</summary>
public interface IQuest
{
    void Refresh(int ID);

    void ShowDescription(int ID);

    void Complete(int ID);
}
