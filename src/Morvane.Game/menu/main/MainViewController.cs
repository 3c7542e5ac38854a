using System.Globalization;
using Morvane.App;
using Morvane.Engine.Interface;
using Morvane.Engine.Timing;
using Morvane.Menu.Popups;
using Morvane.Model;

namespace Morvane.Menu.Main;

/// <summary>The root screen: play (the mode choice), quit, and where the player stands.</summary>
public sealed class MainViewController : MenuViewController, IMainView
{
    public const float AUTOPLAY_START_AFTER = 1f;

    private PlayModePopup? playModePopup;

    public Button? StartButton { get; set; }

    public Button? QuitButton { get; set; }

    public Text? CampaignProgress { get; set; }

    public Text? Rank { get; set; }

    /// <summary>Set in the scene: the profile the opponent group of quick and ranked battles is built into.</summary>
    public Player Opponent { get; set; } = new();

    /// <summary>The computer plays the human side: a quick battle starts by itself.</summary>
    public bool Autoplay { get; set; }

    public IMainPresenter? Presenter { get; set; }

    public IMainConfigurator? Configurator { get; set; }

    public override void Subscribe()
    {
        base.Subscribe();
        StartButton?.OnClick.AddListener(OnPlay);
        QuitButton?.OnClick.AddListener(OnQuit);
    }

    public override void UnSubscribe()
    {
        base.UnSubscribe();
        StartButton?.OnClick.RemoveListener(OnPlay);
        QuitButton?.OnClick.RemoveListener(OnQuit);
    }

    public override void OnCurrencyButtonClick() => Presenter?.OnCurrencyButtonClick();

    public void Configure() => playModePopup = PopupManager?.GetPopup<PlayModePopup>();

    public void DisplayProfileData(int rank)
    {
        if (Rank is not null)
        {
            Engine.Interface.CountingNumber.On(Rank).Show(rank);
        }
    }

    public void DisplayCampaignProgress(int mission, int count)
    {
        if (CampaignProgress is not null)
        {
            CampaignProgress.Value = count == 0 ? "No missions yet"
                : mission > count ? $"All {count} missions won"
                : $"Mission {mission} of {count}";
        }
    }

    public void ShowPlayModePopup()
    {
        if (playModePopup is not { } popup)
        {
            return;
        }

        popup.AssignDelegates(
            () => Presenter?.OnCampaignButtonClick(),
            () => Presenter?.OnStartButtonClick(),
            () => Presenter?.OnRatingButtonClick());
        popup.Show();
    }

    public void ShowNotice(string title, string text) => PopupManager?.GetPopup<NotificationPopup>().Show(title, text);

    void IMainView.ShowLoader() => ShowLoader();

    /// <summary>The same question Back asks at the root.</summary>
    public void AskToQuit() => Confirmation.Ask(Host, Confirmation.QUIT_QUESTION, MainScreen.QUIT, () => Presenter?.OnQuitConfirmed());

    protected override void OnWake()
    {
        base.OnWake();
        Configurator = new MainConfigurator();
        Configurator.Configure(this);
        Presenter?.ConfigureView();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Presenter?.DisplayProfileData();
        if (Autoplay)
        {
            CallAfter(AUTOPLAY_START_AFTER, () => Presenter?.OnStartButtonClick(), TimeKind.Real);
        }
    }

    private void OnPlay() => Presenter?.OnPlayButtonClick();

    private void OnQuit() => Presenter?.OnQuitButtonClick();
}
