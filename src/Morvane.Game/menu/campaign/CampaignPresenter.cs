/*
 * Stands between the campaign screen, its interactor and its router. Loading or choosing a mission
 * goes to the interactor, which answers by calling back methods here that hand the result to the
 * view. Navigation goes to the router, and only starting a battle keeps state.
 */
using Morvane.Model;
using Morvane.Platform;

namespace Morvane.Menu.Campaign;

public sealed class CampaignPresenter : MenuPresenter<ICampaignPresenter, ICampaignView, ICampaignRouter, ICampaignInteractor>, ICampaignPresenter, IContent
{
    /// <summary>
    /// Set by the first accepted start and not cleared again in this presenter, so repeated presses
    /// cannot load the battle twice.
    /// </summary>
    private bool starting;

    /// <summary><paramref name="interactor"/> makes the interactor that reports to this presenter.</summary>
    public CampaignPresenter(ICampaignView view, ICampaignRouter router, Func<ICampaignPresenter, ICampaignInteractor> interactor)
        : base(view, router, interactor)
    {
    }

    public void Configure() => View.Configure();

    public void LoadData()
    {
        Services.Log.Info("CampaignPresenter LoadData");
        // The missions arrive through DisplayData, which the interactor calls before this returns.
        Interactor.LoadMissions();
    }

    public void DisplayData(MissionData[] data, int minAvailableBound) => View.DisplayData(data, minAvailableBound);

    public void OnEntityWith(int ID)
    {
        Services.Log.Info($"Clicked: {ID}");
        Interactor.StartMissionWith(ID);
    }

    public void PlayScenarioStep(ScenarioStep data) => View.NextScenarioStep(data);

    public void ShowMission(int number, MissionData data) => View.ShowMission(number, data);

    public void LoadNextScenarioStep() => Interactor.LoadNextScenarioStep();

    public void ShowStartMissionPopup() => View.ShowStartMissionButton();

    /// <summary>Loads the battle of the current mission once; an empty battle group gets a notice instead.</summary>
    public void OnStartMission()
    {
        if (starting)
        {
            return;
        }

        // Checked before the flag is set, so a player refused for an empty group can press start
        // again.
        if (!Interactor.CanStartBattle())
        {
            View.ShowNotice(MenuTexts.EMPTY_GROUP_TITLE, MenuTexts.EMPTY_GROUP_TEXT);
            return;
        }

        starting = true;
        Interactor.PrepareMissionBattle();
        Router.StartGame();
        View.ShowLoader();
    }

    public void OnCurrencyButtonClick() => Router.NavigateToCurrencyShop();

    public void OnBackButtonClick() => Router.NavigateBack();
}
