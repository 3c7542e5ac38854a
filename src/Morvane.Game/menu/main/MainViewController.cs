/*
 * Connects the main menu's widgets to its presenter in both directions. Button clicks pass through
 * the small private handlers to Presenter, and the IMainView methods carry data back out to child
 * views, sheets and popups. Waking runs the configurator and then the presenter's ConfigureView;
 * enabling the screen asks the presenter for the group, the rank and the hexes. Child views and
 * popups are nullable, and a call meant for a missing one does nothing.
 */
using System.Globalization;
using Morvane.App;
using Morvane.Engine.Interface;
using Morvane.Engine.Objects;
using Morvane.Engine.Timing;
using Morvane.Menu.Popups;
using Morvane.Model;

namespace Morvane.Menu.Main;

/// <summary>
/// The root screen: the group on its hexes, the daily quests, the free case, the rank, the shops with their
/// upgrade marks, play and quit.
/// </summary>
public sealed class MainViewController : MenuViewController<IMainPresenter>, IMainView
{
    public const float AUTOPLAY_START_AFTER = 1f;
    public const string QUEST_REWARD_PREFIX = "+";

    /// <summary>
    /// The three popups stay null until Configure looks them up, and also when there is no
    /// PopupManager. The methods that show them then return without effect.
    /// </summary>
    private PlayModePopup? playModePopup;
    private QuestCompletePopup? questCompleteNotificationPopup;
    private NoInternetPopup? noNetworkPopup;

    public Button? DailyQuestsButton { get; set; }

    public Button? StartButton { get; set; }

    public Button? CasesButton { get; set; }

    public Button? QuitButton { get; set; }

    public ShopView? InventoryView { get; set; }

    public ShopView? HeroesShopView { get; set; }

    public FreeCaseView? FreeCaseView { get; set; }

    /// <summary>Set in the scene: the group's places in the menu's 3D set, hidden while the screen is.</summary>
    public List<SceneObject> Hexes { get; set; } = [];

    public ProfileView? ProfileView { get; set; }

    public BattleGroupView? BattleGroup { get; set; }

    public ActionsSheet? ActionsSheet { get; set; }

    public SwapSheet? SwapSheet { get; set; }

    public ChooseHeroView? ChooseHeroView { get; set; }

    public DailyQuestsView? QuestsView { get; set; }

    public Text? CampaignProgress { get; set; }

    /// <summary>Set in the scene: the profile the opponent group of quick and ranked battles is built into.</summary>
    public Player Opponent { get; set; } = new();

    /// <summary>The computer plays the human side: a quick battle starts by itself.</summary>
    public bool Autoplay { get; set; }

    /// <summary>
    /// Listeners are named methods rather than lambdas, so UnSubscribe can pass an equal delegate
    /// to remove each one. A button added here needs its matching line there.
    /// </summary>
    public override void Subscribe()
    {
        base.Subscribe();
        StartButton?.OnClick.AddListener(OnPlay);
        QuitButton?.OnClick.AddListener(OnQuit);
        DailyQuestsButton?.OnClick.AddListener(OnDailyQuests);
        CasesButton?.OnClick.AddListener(OnCases);
        InventoryView?.ShopButton?.OnClick.AddListener(OnInventory);
        HeroesShopView?.ShopButton?.OnClick.AddListener(OnHeroesShop);
        FreeCaseView?.BonusButton?.OnClick.AddListener(OnBonusCase);
    }

    public override void UnSubscribe()
    {
        base.UnSubscribe();
        StartButton?.OnClick.RemoveListener(OnPlay);
        QuitButton?.OnClick.RemoveListener(OnQuit);
        DailyQuestsButton?.OnClick.RemoveListener(OnDailyQuests);
        CasesButton?.OnClick.RemoveListener(OnCases);
        InventoryView?.ShopButton?.OnClick.RemoveListener(OnInventory);
        HeroesShopView?.ShopButton?.OnClick.RemoveListener(OnHeroesShop);
        FreeCaseView?.BonusButton?.OnClick.RemoveListener(OnBonusCase);
    }

    public override void OnCurrencyButtonClick() => Presenter.OnCurrencyButtonClick();

    public void Configure(IBattleGroup battleGroupDel)
    {
        playModePopup = PopupManager?.GetPopup<PlayModePopup>();
        questCompleteNotificationPopup = PopupManager?.GetPopup<QuestCompletePopup>();
        noNetworkPopup = PopupManager?.GetPopup<NoInternetPopup>();
        BattleGroup?.Configure(battleGroupDel);
    }

    public void SetHexesState(bool state)
    {
        // Destroyed objects stay in the list, so each one is tested just before its turn and
        // skipped.
        foreach (var hex in Hexes.Where(hex => !hex.IsDestroyed))
        {
            hex.SetActive(state);
        }
    }

    public void DisplayQuestsData(List<QuestData> quests) => QuestsView?.RefreshContentWith(quests);

    public void DisplayLootboxTimer(TimeSpan? timeLeft, TimeSpan maxTimerValue) => FreeCaseView?.TryShowTimer(timeLeft, maxTimerValue);

    /// <summary>
    /// Both views get the same list, so the hero chooser and the group on the hexes agree; animated
    /// affects the group only.
    /// </summary>
    public void DisplayData(List<(IGroupHeroIdentifier, I3DObject)> heroes, bool animated)
    {
        ChooseHeroView?.Display(heroes);
        BattleGroup?.SetHeroes(heroes, animated);
    }

    public void DisplayProfileData(int rank) => ProfileView?.Display(rank);

    public void DisplayCampaignProgress(int mission, int count)
    {
        if (CampaignProgress is not null)
        {
            // The empty campaign is tested first, since mission 1 of 0 would otherwise read "All 0
            // missions won". With a count of 12, mission 12 gives "Mission 12 of 12" and mission
            // 13 gives "All 12 missions won".
            CampaignProgress.Value = count == 0 ? "No missions yet"
                : mission > count ? $"All {count} missions won"
                : $"Mission {mission} of {count}";
        }
    }

    public void DisplayUpgradeMark(bool heroesState, bool itemsState)
    {
        HeroesShopView?.SetMark(heroesState);
        InventoryView?.SetMark(itemsState);
    }

    public void ShowDailyTasksView() => QuestsView?.Toggle();

    public void ShowTaskDescription(QuestData data) => ShowQuestPopup(data, 1, null);

    public void ShowActionsSheet(int index, int ID)
    {
        ActionsSheet?.Show(index, ID, Presenter.OnChangeHeroAction, Presenter.OnChangeEquipmentHeroAction, Presenter.OnSwapHeroAction);
    }

    public void ShowNetworkPopup() => noNetworkPopup?.Show();

    /// <summary>
    /// A null offer is what hides the video button, so a quest that is not multipliable shows only
    /// its reward. The callback carries the quest's ID back to the presenter.
    /// </summary>
    public void ShowQuestCompletePopup(QuestData data, int multiplier, bool multipliable) =>
        ShowQuestPopup(data, multiplier, multipliable ? () => Presenter.OnMultiplyQuestGoldClick(data.ID) : null);

    public void HighlightSwapHeroes(int chosenIndex)
    {
        if (BattleGroup is not { } group)
        {
            return;
        }

        // The swap targets are read after the group has been given the chosen index. The sheet
        // forgets its cancel callback before closing on a pick, so a pick runs Choose without
        // CancelSwap, while closing any other way runs CancelSwap.
        group.HighlightExcept(chosenIndex);
        SwapSheet?.Show(group.SwapTargets(), group.Choose, group.CancelSwap);
    }

    public void ShowPlayModePopup()
    {
        if (playModePopup is not { } popup)
        {
            return;
        }

        // The callbacks are handed over before the popup appears, in the order campaign, quick
        // battle, ranked.
        popup.AssignDelegates(
            () => Presenter.OnCampaignButtonClick(),
            () => Presenter.OnStartButtonClick(),
            () => Presenter.OnRatingButtonClick());
        popup.Show();
    }

    /// <summary>
    /// An explicit implementation cannot be reached by its simple name, so this calls the inherited
    /// ShowLoader and does not recurse.
    /// </summary>
    void IMainView.ShowLoader() => ShowLoader();

    /// <summary>The same question Back asks at the root.</summary>
    public void AskToQuit() => Confirmation.Ask(Host, Confirmation.QUIT_QUESTION, MainScreen.QUIT, () => Presenter.OnQuitConfirmed());

    protected override void OnWake()
    {
        base.OnWake();
        new MainConfigurator().Configure(this);
        Presenter.ConfigureView();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Presenter.DisplayGroupData();
        Presenter.DisplayProfileData();
        Presenter.SetHexesState(true);
        if (Autoplay)
        {
            // Autoplay makes the same presenter call as the popup's quick battle choice, skipping
            // the play button and the popup. The wait is scheduled again on each enabling while
            // Autoplay is set.
            CallAfter(AUTOPLAY_START_AFTER, () => Presenter.OnStartButtonClick(), TimeKind.Real);
        }
    }

    protected override void OnDisable() => Presenter.SetHexesState(false);

    /// <summary>The quest's name, text and reward; with an offer, its video button asks once.</summary>
    private void ShowQuestPopup(QuestData data, int multiplier, Action? offer)
    {
        if (questCompleteNotificationPopup is not { } popup)
        {
            return;
        }

        popup.Show(data.Name, data.Info);
        // Widening to long before multiplying keeps large rewards exact: 1,500,000,000 doubled is
        // 3,000,000,000, more than an int holds.
        popup.SetGoldAmount(QUEST_REWARD_PREFIX + MenuTexts.Gold((long)data.RewardAmount * multiplier));
        // One popup instance serves both descriptions and completions, so the button is set either
        // way on each showing; otherwise it would keep the previous quest's state.
        popup.SetAdvertisementButtonState(offer is not null);
        if (offer is not null)
        {
            popup.SetupShowAdButtonDelegate(() =>
            {
                // Switched off before the offer runs, so a state the offer itself sets on the
                // popup is not overwritten afterwards.
                popup.SetAdvertisementButtonState(false);
                offer();
            });
        }
    }

    private void OnPlay() => Presenter.OnPlayButtonClick();

    private void OnQuit() => Presenter.OnQuitButtonClick();

    /// <summary>
    /// Passes the state the click asks for, the opposite of the current one: true when the quests
    /// are hidden or there is no quests view, false when they are shown.
    /// </summary>
    private void OnDailyQuests() => Presenter.OnDailyTasksButtonClick(!(QuestsView?.IsShown ?? false));

    private void OnCases() => Presenter.OnCasesButtonClick();

    private void OnInventory() => Presenter.OnInventoryButtonClick();

    private void OnHeroesShop() => Presenter.OnHeroesShopButtonClick();

    private void OnBonusCase() => Presenter.OnBonusCaseClick();
}
