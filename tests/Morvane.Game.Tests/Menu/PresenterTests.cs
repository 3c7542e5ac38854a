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
        var presenter = new MainPresenter(view) { Interactor = new MainInteractorFake(log, canFight), Router = new RouterFake(log) };

        presenter.OnStartButtonClick();
        presenter.OnRatingButtonClick();
        presenter.OnStartButtonClick();
        presenter.OnPlayButtonClick();

        Assert.Equal(starts, log.Count(entry => entry == "StartGame"));
        Assert.Equal(starts, log.Count(entry => entry == "GameInitialize"));
        Assert.Equal(canFight ? ["GameInitialize", "flag quick", "StartGame", "loader"] : [], log.Where(entry => entry != "notice" && entry != "play"));
        Assert.Equal(notice, view.Notice);
        Assert.Equal(canFight ? 0 : 1, log.Count(entry => entry == "play"));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_mission_starts_once_and_an_empty_group_gets_the_notice_instead(bool canFight, int starts)
    {
        var log = new List<string>();
        var view = new CampaignViewFake(log);
        var presenter = new CampaignPresenter(view) { Interactor = new CampaignInteractorFake(log, canFight), Router = new RouterFake(log) };

        presenter.OnStartMission();
        presenter.OnStartMission();

        Assert.Equal(starts, log.Count(entry => entry == "StartGame"));
        Assert.Equal(canFight ? ["flags cleared", "StartGame", "loader"] : ["notice", "notice"], log);
    }

    private sealed class RouterFake(List<string> log) : IMainRouter, ICampaignRouter
    {
        public void StartGame() => log.Add("StartGame");
        public void ExitGame() => log.Add("ExitGame");
        public void NavigateToCurrencyShop() => log.Add("currency shop");
        public void NavigateToCampaign() => log.Add("campaign");
        public void NavigateBack() => log.Add("back");
    }

    private sealed class MainViewFake(List<string> log) : IMainView
    {
        public string Notice { get; private set; } = "";
        public void Configure() { }
        public void DisplayProfileData(int rank) { }
        public void DisplayCampaignProgress(int mission, int count) { }
        public void ShowPlayModePopup() => log.Add("play");
        public void ShowNotice(string title, string text)
        {
            Notice = text;
            log.Add("notice");
        }

        public void ShowLoader() => log.Add("loader");
        public void AskToQuit() => log.Add("ask");
    }

    private sealed class MainInteractorFake(List<string> log, bool canFight) : IMainInteractor
    {
        public void Configure() { }
        public void LoadPlayerData() { }
        public void GameInitialize() => log.Add("GameInitialize");
        public void StoreBattleFlag(bool ranked) => log.Add(ranked ? "flag ranked" : "flag quick");
        public bool CanStartBattle() => canFight;
        public int GetProfileData() => 0;
        public (int Mission, int Count) GetCampaignProgress() => (1, 6);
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

    private sealed class CampaignInteractorFake(List<string> log, bool canFight) : ICampaignInteractor
    {
        public void StartMissionWith(int ID) { }
        public void LoadNextScenarioStep() { }
        public void LoadMissions() { }
        public bool CanStartBattle() => canFight;
        public void PrepareMissionBattle() => log.Add("flags cleared");
    }
}
