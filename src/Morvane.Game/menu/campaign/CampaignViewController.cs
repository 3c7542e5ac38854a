using Morvane.Engine.Interface;
using Morvane.Engine.Objects;
using Morvane.Menu.Popups;
using Morvane.Model;
using Morvane.Platform;

namespace Morvane.Menu.Campaign;

/// <summary>The campaign screen: the map of missions and the briefing dialogue of the chosen one.</summary>
public sealed class CampaignViewController : MenuViewController<ICampaignPresenter>, ICampaignView
{
    private OverlayPresence? briefing;

    public DialogView? DialogView { get; set; }

    /// <summary>The full-screen press area shown while the dialogue plays; a press moves it on.</summary>
    public Button? Overlay { get; set; }

    public MapView? MapView { get; set; }

    /// <summary>Set in the scene: the press area and the dialogue together, shown over the dimmed map.</summary>
    public SceneObject? Briefing { get; set; }

    /// <summary>True while the briefing of a chosen mission is on the screen.</summary>
    public bool IsDialogueShown => briefing?.IsShown ?? false;

    public bool IsStartButtonShown => DialogView?.StartButton?.SceneObject.ActiveSelf ?? false;

    public override void Subscribe()
    {
        base.Subscribe();
        Overlay?.OnClick.AddListener(OnOverlayPress);
    }

    public override void UnSubscribe()
    {
        base.UnSubscribe();
        Overlay?.OnClick.RemoveListener(OnOverlayPress);
    }

    public override void OnBackButtonClick() => Presenter.OnBackButtonClick();

    public override void OnCurrencyButtonClick() => Presenter.OnCurrencyButtonClick();

    public void Configure() => DialogView?.StartButton?.OnClick.AddListener(() => Presenter.OnStartMission());

    /// <summary>The briefing makes way for the loading indicator.</summary>
    void ICampaignView.ShowLoader()
    {
        HideDialogue();
        ShowLoader();
    }

    public void ShowStartMissionButton()
    {
        Services.Log.Info("ShowStartMissionPopup");
        if (DialogView?.StartButton is not { } start)
        {
            return;
        }

        if (!start.SceneObject.ActiveSelf)
        {
            start.SceneObject.SetActive(true);
            Briefing?.GetComponent<MenuFocus>()?.Move(0);
        }
        else
        {
            HideDialogue();
        }
    }

    public void NextScenarioStep(ScenarioStep data)
    {
        DialogView?.StartButton?.SceneObject.SetActive(false);
        DialogView?.LeftDialog?.Show(data);
        briefing?.Show(Host);
    }

    public void ShowMission(int number, MissionData data)
    {
        if (DialogView?.Mission is { } title)
        {
            title.Value = $"Mission {number} · {data.Description}";
        }

        if (DialogView?.Opponent is { } opponent)
        {
            var settings = Resolve<Settings.SettingsService>()?.Current ?? new Settings.GameSettings();
            opponent.Value = "<color=#aab6c4>Opponent:</color> " + settings.OpponentName;
        }
    }

    public void DisplayData(MissionData[] data, int minAvailableBound) => MapView?.SetContent(data, minAvailableBound);

    /// <summary>Closes the briefing without starting the mission (Back does the same).</summary>
    public void HideDialogue()
    {
        DialogView?.StartButton?.SceneObject.SetActive(false);
        briefing?.Hide();
    }

    protected override void OnWake()
    {
        if (Briefing is { } subtree)
        {
            briefing = new OverlayPresence(subtree, null, HideDialogue);
        }

        base.OnWake();
        new CampaignConfigurator().Configure(this);
        Presenter.Configure();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        HideDialogue();
        Presenter.LoadData();
    }

    private void OnOverlayPress() => Presenter.LoadNextScenarioStep();
}
