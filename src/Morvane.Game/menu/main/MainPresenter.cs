/*
 * Sits between the main screen's view, router and interactor. Presses and reports from the view
 * come in here; the answer is read from the interactor and goes on to the view, or the router
 * opens another screen. ConfigureView loads or draws the day's quests, so it belongs before
 * DisplayProfileData, which shows them. Video results arrive later, when the interactor calls back
 * through RefreshQuestsView, RefreshQuestGoldRewardPopup or OnAdvertFailed.
 */
using Morvane.Model;
using Morvane.Platform;

namespace Morvane.Menu.Main;

public sealed class MainPresenter : MenuPresenter<IMainPresenter, IMainView, IMainRouter, IMainInteractor>, IMainPresenter, IBattleGroup, IContent, IQuest
{
    /// <summary>
    /// Set by StartBattle and not cleared in this class: after one accepted start, Play and both
    /// start buttons do nothing for as long as this presenter lives.
    /// </summary>
    private bool starting;

    /// <summary><paramref name="interactor"/> makes the interactor that reports to this presenter.</summary>
    public MainPresenter(IMainView view, IMainRouter router, Func<IMainPresenter, IMainInteractor> interactor)
        : base(view, router, interactor)
    {
    }

    public void ConfigureView()
    {
        Services.Log.Info("MainPresenter ConfigureView");
        View.Configure(this);
        Interactor.LoadPlayerData();
    }

    public void DisplayGroupData()
    {
        View.DisplayData(Interactor.GetPlayerGroupData(), animated: true);
    }

    /// <summary>Everything the screen shows of the profile, read afresh at each showing.</summary>
    public void DisplayProfileData()
    {
        View.DisplayProfileData(Interactor.GetProfileData());
        var (mission, count) = Interactor.GetCampaignProgress();
        View.DisplayCampaignProgress(mission, count);
        // A null time left means the case is free now. The second value is the full wait, so one
        // hour left of four fills about a quarter of the bar.
        View.DisplayLootboxTimer(Interactor.GetFreeCaseTimeLeft(), Interactor.GetMaxTimerValue());
        var (heroes, items) = Interactor.HasPendingUpgradeEntity();
        View.DisplayUpgradeMark(heroes, items);
        View.DisplayQuestsData(Interactor.GetPendingQuestsData());
    }

    public void SetHexesState(bool state) => View.SetHexesState(state);

    public void RefreshQuestsView(List<QuestData> quests) => View.DisplayQuestsData(quests);

    /// <summary>
    /// By now the interactor has added the reward a second time, hence its multiplier of 2.
    /// Complete passes true for multipliable; false here marks a reward already multiplied.
    /// </summary>
    public void RefreshQuestGoldRewardPopup(QuestData data, int multiplier) => View.ShowQuestCompletePopup(data, multiplier, multipliable: false);

    public void OnAdvertFailed() => View.ShowNetworkPopup();

    public void OnMultiplyQuestGoldClick(int questID) => WithNetwork(interactor => interactor.TryGetGoldMultiplyForQuest(questID));

    public void OnPlayButtonClick()
    {
        if (!starting)
        {
            View.ShowPlayModePopup();
        }
    }

    public void OnCampaignButtonClick() => Router.NavigateToCampaign();

    public void OnStartButtonClick() => StartBattle(ranked: false);

    public void OnRatingButtonClick() => StartBattle(ranked: true);

    public void OnInventoryButtonClick() => Router.NavigateToInventory();

    /// <summary>
    /// Null and -1 stand for no hero and no place; OnEntityWith gives a place alone,
    /// OnChangeHeroAction both.
    /// </summary>
    public void OnHeroesShopButtonClick() => Router.NavigateToHeroesShop(null, -1);

    public void OnCurrencyButtonClick() => Router.NavigateToCurrencyShop();

    public void OnCasesButtonClick() => Router.NavigateToCasesShop();

    public void OnBonusCaseClick() => Router.NavigateToFreeCase();

    public void OnDailyTasksButtonClick(bool show)
    {
        if (show)
        {
            RefreshQuestsView(Interactor.GetPendingQuestsData());
        }

        View.ShowDailyTasksView();
    }

    /// <summary>An empty place of the group was chosen: the heroes shop fills it.</summary>
    public void OnEntityWith(int ID) => Router.NavigateToHeroesShop(null, ID);

    public void OnHeroInitialClick(int index, int ID)
    {
        Services.Log.Info($"OnHeroClicked {index} {ID}");
        View.ShowActionsSheet(index, ID);
    }

    public void OnHeroSwap(int initialIndex, int targetIndex)
    {
        Interactor.SwapHero(initialIndex, targetIndex);
        // The group is read again after the swap, so the view shows the stored order.
        View.DisplayData(Interactor.GetPlayerGroupData(), animated: false);
    }

    public void OnChangeHeroAction(int index, int ID)
    {
        Services.Log.Info($"OnChangeHeroAction {index} {ID}");
        Router.NavigateToHeroesShop(ID, index);
    }

    public void OnChangeEquipmentHeroAction(int index, int ID)
    {
        Services.Log.Info($"OnChangeEquipmentHeroAction {index} {ID}");
        Router.NavigateToHeroOverview(ID);
    }

    public void OnSwapHeroAction(int index)
    {
        Services.Log.Info("Swap " + index);
        View.HighlightSwapHeroes(index);
    }

    public void Refresh(int ID) => WithNetwork(interactor => interactor.RefreshQuestFor(ID));

    public void ShowDescription(int ID)
    {
        View.ShowTaskDescription(Interactor.GetQuestData(ID));
    }

    /// <summary>
    /// The interactor returns null when the quest is no longer pending or its goal is not reached,
    /// so a second press opens no second popup. Otherwise the gold is already paid and the quest
    /// removed, and the list is redrawn without it.
    /// </summary>
    public void Complete(int ID)
    {
        if (Interactor.CompleteQuest(ID) is not { } data)
        {
            return;
        }

        RefreshQuestsView(Interactor.GetPendingQuestsData());
        View.ShowQuestCompletePopup(data, 1, multipliable: true);
    }

    public void OnQuitButtonClick() => View.AskToQuit();

    public void OnQuitConfirmed() => Router.ExitGame();

    /// <summary>
    /// Tests the network only at the press. A video that fails after that comes back through
    /// OnAdvertFailed, which opens the same popup.
    /// </summary>
    private void WithNetwork(Action<IMainInteractor> request)
    {
        if (!Services.Network.IsReachable)
        {
            View.ShowNetworkPopup();
            return;
        }

        request(Interactor);
    }

    /// <summary>Builds the opponent, stores the battle's flag and leaves for the battle, once; an empty group gets a notice instead.</summary>
    private void StartBattle(bool ranked)
    {
        if (starting)
        {
            return;
        }

        // Tested before the flag is set, so a player with an empty group can fill it and press
        // again.
        if (!Interactor.CanStartBattle())
        {
            View.ShowNotice(MenuTexts.EMPTY_GROUP_TITLE, MenuTexts.EMPTY_GROUP_TEXT);
            return;
        }

        // The opponent and the battle's flag are in place before the router starts loading the
        // battle scene.
        starting = true;
        Interactor.GameInitialize();
        Interactor.StoreBattleFlag(ranked);
        Router.StartGame();
        View.ShowLoader();
    }
}
