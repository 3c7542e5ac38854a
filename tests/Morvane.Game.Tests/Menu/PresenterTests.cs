/*
 * Tests the decisions of the main and campaign presenters without an engine or a real menu. The
 * view, router and interactor fakes of a test write into one shared list of strings, so the list
 * shows what was called, with which arguments and in which order across all three. A test builds a
 * presenter over the fakes, calls its handlers as the buttons would, and compares the list. The
 * wording of the log entries is therefore part of the checks: changing one means changing the
 * expected strings.
 */
using Morvane.Menu;
using Morvane.Menu.Campaign;
using Morvane.Menu.Main;
using Morvane.Model;

namespace Morvane.Game.Tests.Menu;

/// <summary>The presenters' decisions, with small fakes of their view, interactor and router.</summary>
public sealed class PresenterTests
{
    [Theory]
    [InlineData(true, 1, "")]
    [InlineData(false, 0, MenuTexts.EMPTY_GROUP_TEXT)]
    public void A_battle_starts_once_however_often_and_in_whichever_mode_it_is_asked_for(bool canFight, int starts, string notice)
    {
        var log = new List<string>();
        var view = new MainViewFake(log);
        var presenter = new MainPresenter(view, new RouterFake(log), _ => new MainInteractorFake(log, canFight));

        // Presses in a mixed order: the first one starts the battle, and the ranked press, the
        // repeat and Play must then do nothing. Without a group none of them starts anything and
        // each of the first three is refused.
        presenter.OnStartButtonClick();
        presenter.OnRatingButtonClick();
        presenter.OnStartButtonClick();
        presenter.OnPlayButtonClick();

        Assert.Equal(starts, log.Count(entry => entry == "StartGame"));
        Assert.Equal(starts, log.Count(entry => entry == "GameInitialize"));
        // The whole start in order: the battle is initialized and its flag stored before the
        // router leaves the menu. Notices and the play popup are left out here because they are
        // checked on their own.
        Assert.Equal(canFight ? ["GameInitialize", "flag quick", "StartGame", "loader"] : [], log.Where(entry => entry != "notice" && entry != "play"));
        Assert.Equal(notice, view.Notice);
        // Play opens the mode choice only while no battle is starting, so the last press is logged
        // just in the refused case.
        Assert.Equal(canFight ? 0 : 1, log.Count(entry => entry == "play"));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_mission_starts_once_and_an_empty_group_gets_the_notice_instead(bool canFight, int starts)
    {
        var log = new List<string>();
        var view = new CampaignViewFake(log);
        var presenter = new CampaignPresenter(view, new RouterFake(log), _ => new CampaignInteractorFake(log, canFight));

        presenter.OnStartMission();
        presenter.OnStartMission();

        Assert.Equal(starts, log.Count(entry => entry == "StartGame"));
        // A refusal does not lock the presenter, so the second press brings the notice again,
        // while a started mission swallows it. The flags go before StartGame, or the battle could
        // read an old mode.
        Assert.Equal(canFight ? ["flags cleared", "StartGame", "loader"] : ["notice", "notice"], log);
    }

    /// <summary>
    /// The one quest ID for which the fake interactor hands back a completed quest; for others it
    /// returns null.
    /// </summary>
    private const int COMPLETABLE = 5;

    [Theory]
    [InlineData(true, new[] { "refresh video 7", "gold video 5" })]
    [InlineData(false, new[] { "no network", "no network" })]
    public void A_video_is_asked_for_only_with_a_network(bool reachable, string[] expected)
    {
        // The fixed network replaces the platform's services until the end of the test, when the
        // using puts an end to it.
        using var services = Platform.Services.Use(Platform.PlatformServices.CreateForTests() with { Network = new Platform.FixedNetworkReachability(reachable) });
        var (presenter, log) = MainScreen();

        // With a network the interactor is asked for the video, and without one the view tells the
        // player; exactly one of the two happens per click.
        presenter.Refresh(7);
        presenter.OnMultiplyQuestGoldClick(5);

        Assert.Equal(expected, log);
    }

    [Theory]
    [InlineData(COMPLETABLE, new[] { "quests 2", "complete 5 x1 True" })]
    [InlineData(6, new string[0])]
    public void Completing_a_quest_shows_its_reward_with_the_offer_only_when_it_paid(int quest, string[] expected)
    {
        var (presenter, log) = MainScreen();

        // Quest 5 pays, so the quest list is refreshed to the two pending ones and the reward
        // appears at x1 with the offer. Quest 6 gives null, and then nothing is shown or
        // refreshed.
        presenter.Complete(quest);

        Assert.Equal(expected, log);
    }

    [Fact]
    public void The_group_places_lead_to_the_heroes_shop_the_sheet_and_the_swap()
    {
        var (presenter, log) = MainScreen();

        presenter.OnEntityWith(1);
        presenter.OnHeroInitialClick(0, 4);
        presenter.OnChangeHeroAction(0, 4);
        presenter.OnChangeEquipmentHeroAction(0, 4);
        presenter.OnSwapHeroAction(0);
        presenter.OnHeroSwap(0, 2);
        // Comes after the gold was multiplied, so the popup shows x2 and no longer offers the
        // video.
        presenter.RefreshQuestGoldRewardPopup(new QuestData { ID = 5 }, 2);

        // The two spaces in the first entry are right: no hero is passed, and null prints as
        // nothing between them. In "heroes shop 4 0" the hero ID comes first and the place second,
        // the reverse of the handler's arguments. The swap is followed by "group False", the group
        // drawn again without animation.
        Assert.Equal(["heroes shop  1", "sheet 0 4", "heroes shop 4 0", "overview 4", "swap mode 0", "swapped 0 2", "group False", "complete 5 x2 False"], log);
    }

    [Fact]
    public void Each_showing_reads_the_marks_the_timer_and_the_quests_afresh()
    {
        var (presenter, log) = MainScreen();

        presenter.DisplayProfileData();
        presenter.DisplayProfileData();

        // Two showings must give two entries each; a value kept from the first showing would leave
        // just one.
        Assert.Equal(2, log.Count(entry => entry == "marks True False"));
        Assert.Equal(2, log.Count(entry => entry == "timer"));
        Assert.Equal(2, log.Count(entry => entry == "quests 2"));
    }

    /// <summary>
    /// A main presenter whose group can fight, together with the log of its fakes, for tests that
    /// do not care about the refusal.
    /// </summary>
    private static (MainPresenter Presenter, List<string> Log) MainScreen()
    {
        var log = new List<string>();
        return (new MainPresenter(new MainViewFake(log), new RouterFake(log), _ => new MainInteractorFake(log, true)), log);
    }

    /// <summary>
    /// Serves both presenters, since one log entry for StartGame lets their tests count starts in
    /// the same way.
    /// </summary>
    private sealed class RouterFake(List<string> log) : IMainRouter, ICampaignRouter
    {
        public void StartGame() => log.Add("StartGame");
        public void ExitGame() => log.Add("ExitGame");
        public void NavigateToCurrencyShop() => log.Add("currency shop");
        public void NavigateToCampaign() => log.Add("campaign");
        public void NavigateBack() => log.Add("back");
        /// <summary>
        /// A null ID prints as an empty string, so the entry then holds two spaces in a row.
        /// </summary>
        public void NavigateToHeroesShop(int? observedHeroID, int viewIndex) => log.Add($"heroes shop {observedHeroID} {viewIndex}");
        public void NavigateToInventory() => log.Add("inventory");
        public void NavigateToCasesShop() => log.Add("cases");
        public void NavigateToFreeCase() => log.Add("free case");
        public void NavigateToHeroOverview(int observedHeroID) => log.Add("overview " + observedHeroID);
    }

    /// <summary>
    /// Members with an empty body are called without leaving an entry, which keeps them out of the
    /// expected lists.
    /// </summary>
    private sealed class MainViewFake(List<string> log) : IMainView
    {
        public string Notice { get; private set; } = "";
        public void Configure(IBattleGroup battleGroupDel) { }
        public void SetHexesState(bool state) => log.Add("hexes " + state);
        public void DisplayQuestsData(List<QuestData> quests) => log.Add("quests " + quests.Count);
        public void DisplayLootboxTimer(TimeSpan? timeLeft, TimeSpan maxTimerValue) => log.Add("timer");
        public void DisplayData(List<(IGroupHeroIdentifier, I3DObject)> heroes, bool animated) => log.Add("group " + animated);
        public void DisplayUpgradeMark(bool heroesState, bool itemsState) => log.Add($"marks {heroesState} {itemsState}");
        public void ShowDailyTasksView() => log.Add("toggle quests");
        public void ShowTaskDescription(QuestData data) => log.Add("description " + data.ID);
        public void ShowActionsSheet(int index, int ID) => log.Add($"sheet {index} {ID}");
        public void ShowNetworkPopup() => log.Add("no network");
        public void ShowQuestCompletePopup(QuestData data, int multiplier, bool multipliable) => log.Add($"complete {data.ID} x{multiplier} {multipliable}");
        public void HighlightSwapHeroes(int chosenIndex) => log.Add("swap mode " + chosenIndex);
        public void DisplayProfileData(int rank) { }
        public void DisplayCampaignProgress(int mission, int count) { }
        public void ShowPlayModePopup() => log.Add("play");
        /// <summary>
        /// The log holds only the fact of a notice; its text is kept apart in Notice, where the
        /// last one wins.
        /// </summary>
        public void ShowNotice(string title, string text)
        {
            Notice = text;
            log.Add("notice");
        }

        public void ShowLoader() => log.Add("loader");
        public void AskToQuit() => log.Add("ask");
    }

    /// <summary>
    /// Answers with fixed values that the expected entries repeat, and logs the calls that would
    /// change something.
    /// </summary>
    private sealed class MainInteractorFake(List<string> log, bool canFight) : IMainInteractor
    {
        public void LoadPlayerData() { }
        public void GameInitialize() => log.Add("GameInitialize");
        public void StoreBattleFlag(bool ranked) => log.Add(ranked ? "flag ranked" : "flag quick");
        public bool CanStartBattle() => canFight;
        public int GetProfileData() => 0;
        public (int Mission, int Count) GetCampaignProgress() => (1, 6);
        /// <summary>
        /// Heroes have an upgrade waiting and items have none, so swapped arguments would show up
        /// as "marks False True".
        /// </summary>
        public (bool Heroes, bool Items) HasPendingUpgradeEntity() => (true, false);
        public TimeSpan? GetFreeCaseTimeLeft() => null;
        public TimeSpan GetMaxTimerValue() => TimeSpan.FromHours(4);
        public void SwapHero(int chosenIndex, int targetIndex) => log.Add($"swapped {chosenIndex} {targetIndex}");
        public void RefreshQuestFor(int ID) => log.Add("refresh video " + ID);
        public void TryGetGoldMultiplyForQuest(int questID) => log.Add("gold video " + questID);
        public QuestData? CompleteQuest(int ID) => ID == COMPLETABLE ? new QuestData { ID = ID, RewardAmount = 50 } : null;
        public QuestData GetQuestData(int ID) => new() { ID = ID };
        public List<(IGroupHeroIdentifier, I3DObject)> GetPlayerGroupData() => [];
        /// <summary>
        /// Two quests, the source of "quests 2" in the expected logs.
        /// </summary>
        public List<QuestData> GetPendingQuestsData() => [new QuestData { ID = 1 }, new QuestData { ID = 2 }];
    }

    private sealed class CampaignViewFake(List<string> log) : ICampaignView
    {
        public void Configure() { }
        public void ShowLoader() => log.Add("loader");
        public void ShowStartMissionButton() => log.Add("start button");
        public void NextScenarioStep(ScenarioStep data) => log.Add("step");
        public void ShowMission(int number, MissionData data) => log.Add("mission");
        public void DisplayData(MissionData[] data, int minAvailableBound) { }
        public void ShowNotice(string title, string text) => log.Add("notice");
    }

    /// <summary>
    /// canFight decides between the mission and the notice; only the clearing of the flags is
    /// logged, as its place before StartGame is checked.
    /// </summary>
    private sealed class CampaignInteractorFake(List<string> log, bool canFight) : ICampaignInteractor
    {
        public void StartMissionWith(int ID) { }
        public void LoadNextScenarioStep() { }
        public void LoadMissions() { }
        public bool CanStartBattle() => canFight;
        public void PrepareMissionBattle() => log.Add("flags cleared");
    }
}
