namespace Morvane.Menu.Main;

public sealed class MainPresenter(IMainView view) : IMainPresenter
{
    private bool starting;

    public IMainView View { get; } = view;

    public IMainInteractor? Interactor { get; set; }

    public IMainRouter? Router { get; set; }

    public void ConfigureView()
    {
        Platform.Services.Log.Info("MainPresenter ConfigureView");
        View.Configure();
        Interactor?.LoadPlayerData();
    }

    public void DisplayProfileData()
    {
        if (Interactor is not { } interactor)
        {
            return;
        }

        View.DisplayProfileData(interactor.GetProfileData());
        var (mission, count) = interactor.GetCampaignProgress();
        View.DisplayCampaignProgress(mission, count);
    }

    public void OnPlayButtonClick()
    {
        if (!starting)
        {
            View.ShowPlayModePopup();
        }
    }

    public void OnCampaignButtonClick() => Router?.NavigateToCampaign();

    public void OnStartButtonClick() => StartBattle(ranked: false);

    public void OnRatingButtonClick() => StartBattle(ranked: true);

    public void OnCurrencyButtonClick() => Router?.NavigateToCurrencyShop();

    public void OnQuitButtonClick() => View.AskToQuit();

    public void OnQuitConfirmed() => Router?.ExitGame();

    /// <summary>Builds the opponent, stores the battle's flag and leaves for the battle, once; an empty group gets a notice instead.</summary>
    private void StartBattle(bool ranked)
    {
        if (starting || Interactor is not { } interactor)
        {
            return;
        }

        if (!interactor.CanStartBattle())
        {
            View.ShowNotice(MenuTexts.EMPTY_GROUP_TITLE, MenuTexts.EMPTY_GROUP_TEXT);
            return;
        }

        starting = true;
        interactor.GameInitialize();
        interactor.StoreBattleFlag(ranked);
        Router?.StartGame();
        View.ShowLoader();
    }
}
