using Morvane.Controller;
using Morvane.Platform;
using static Morvane.Model.Scenario;

namespace Morvane.Menu.Campaign;

public sealed class CampaignInteractor(ICampaignPresenter presenter, DataSource source) : ICampaignInteractor
{
    public ICampaignPresenter Presenter { get; } = presenter;

    public void StartMissionWith(int ID)
    {
        Services.Log.Info("Start mission " + ID);
        var scenario = source.StartMissionWith(ID);
        Presenter.ShowMission(ID, source.GetMissionWith(ID).Data);
        scenario.Reset();
        Presenter.PlayScenarioStep(scenario.GetCurrentStep(StepTarget.Menu));
    }

    public void LoadNextScenarioStep()
    {
        var scenario = DataSource.ScenarioOf(source.GetCurrentPlayerMission());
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
        var bound = source.GetMaxAllowedPlayerMission()?.Data.ID ?? source.GetMaxAllowedPlayerMissionID();
        Presenter.DisplayData(source.GetMissions(), bound);
    }

    public bool CanStartBattle() => source.HasBattleGroup();

    public void PrepareMissionBattle()
    {
        Services.Preferences.DeleteKey(BattleSetup.QUICK_BATTLE_FLAG);
        Services.Preferences.DeleteKey(BattleSetup.RANKED_BATTLE_FLAG);
    }
}
