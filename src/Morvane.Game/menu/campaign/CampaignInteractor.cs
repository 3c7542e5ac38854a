/*
 * Works out the campaign's mission data and briefing steps for the presenter. Most results go back
 * as calls on the presenter rather than as return values; only the check for a battle group
 * answers directly. Configure has to come first, because reading the source before it throws.
 */
using Morvane.Controller;
using Morvane.Platform;
using static Morvane.Model.Scenario;

namespace Morvane.Menu.Campaign;

public sealed class CampaignInteractor(ICampaignPresenter presenter) : ICampaignInteractor
{
    private DataSource? dataSource;

    public ICampaignPresenter Presenter { get; } = presenter;

    public void Configure(DataSource source) => dataSource = source;

    public void StartMissionWith(int ID)
    {
        Services.Log.Info("Start mission " + ID);
        var scenario = Source.StartMissionWith(ID);
        Presenter.ShowMission(ID, Source.GetMissionWith(ID).Data);
        // The rewind comes before the step is read, so a mission chosen again opens at its
        // beginning and not where its briefing was left.
        scenario.Reset();
        Presenter.PlayScenarioStep(scenario.GetCurrentStep(StepTarget.Menu));
    }

    public void LoadNextScenarioStep()
    {
        var scenario = DataSource.ScenarioOf(Source.GetCurrentPlayerMission());
        // NextStep moves the scenario on as well as answering, so the step read afterwards is the
        // new one; a false answer means the briefing is over.
        if (scenario.NextStep(StepTarget.Menu))
        {
            Presenter.PlayScenarioStep(scenario.GetCurrentStep(StepTarget.Menu));
        }
        else
        {
            Presenter.ShowStartMissionPopup();
        }
    }

    /// <summary>
    /// The pins up to the newest open mission can be chosen. Once the last mission is won the player's bound
    /// lies past every pin, which then all read as done.
    /// </summary>
    public void LoadMissions()
    {
        var bound = Source.GetMaxAllowedPlayerMission()?.Data.ID ?? Source.GetMaxAllowedPlayerMissionID();
        Presenter.DisplayData(Source.GetMissions(), bound);
    }

    public bool CanStartBattle() => Source.HasBattleGroup();

    public void PrepareMissionBattle()
    {
        Services.Preferences.DeleteKey(BattleSetup.QUICK_BATTLE_FLAG);
        Services.Preferences.DeleteKey(BattleSetup.RANKED_BATTLE_FLAG);
    }

    private DataSource Source => dataSource ?? throw new InvalidOperationException("the campaign interactor has no data source");
}
