using System.Numerics;
using Morvane.Engine;
using Morvane.Engine.Backend;
using Morvane.Engine.Input;
using Morvane.Engine.Interface;
using Morvane.Engine.Objects;
using Morvane.Menu;

namespace Morvane.View.Battle;

/// <summary>
/// The pause menu, an overlay opened by Esc or the HUD's pause button: the battle and the turn countdown
/// stand still while it is open, and go on at the old speed when it closes (Esc again, or Resume).
/// Leaving asks first, since it counts as a lost battle (unless the battle has already ended).
/// </summary>
public sealed class PauseMenu : Component, ICountdownHold, IBackHandler
{
    public const string RESUME = "Resume";
    public const string LEAVE = "Leave battle";
    public const string SETTINGS = "Settings";
    public const string LEAVE_QUESTION = "Leave the battle?";
    public const string LEAVE_WARNING = "It counts as a defeat.";
    public const string LEAVE_CONFIRM = "Leave";
    private static readonly Color PANEL = new(0.08f, 0.10f, 0.14f, 0.97f);
    private static readonly Vector2 BUTTON_SIZE = new(260f, 54f);

    private Overlay? overlay;
    private Overlay? leaveQuestion;

    public TimeScaler? Speed { get; set; }

    public EndGameVisualize? EndGameVisualizeRef { get; set; }

    public Button? ResumeButton { get; private set; }

    public Button? LeaveButton { get; private set; }

    public Button? SettingsButton { get; private set; }

    public bool IsOpen => overlay is { IsClosing: false, IsDestroyed: false };

    /// <summary>The question before leaving, while it is asked.</summary>
    public bool IsAskingToLeave => leaveQuestion is { IsClosing: false, IsDestroyed: false };

    public bool HoldsCountdown => IsOpen;

    /// <summary>Back in the battle opens the menu; with the menu open, Back reaches the overlay and closes it.</summary>
    public bool OnBack()
    {
        Show();
        return true;
    }

    public void Show()
    {
        if (IsOpen || EndGameVisualizeRef is { IsOver: true })
        {
            return;
        }

        overlay = Host.Overlays.Open("Pause menu");
        var panel = overlay.Content.CreateChild("Panel");
        panel.RectTransform!.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(360f, 320f));
        panel.AddComponent<Image>(i => i.Color = PANEL);
        var title = panel.CreateChild("Title");
        title.RectTransform!.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, -110f), new Vector2(320f, 50f));
        title.AddComponent<Text>(t =>
        {
            t.Value = "<color=#f2c46d>Paused</color>";
            t.FontSize = 40f;
            t.Alignment = TextAlignment.Center;
        });
        ResumeButton = Button(panel, RESUME, new Vector2(0f, -35f), new Color(0.20f, 0.52f, 0.46f));
        SettingsButton = Button(panel, SETTINGS, new Vector2(0f, 35f), new Color(0.24f, 0.29f, 0.38f));
        LeaveButton = Button(panel, LEAVE, new Vector2(0f, 105f), new Color(0.55f, 0.22f, 0.20f));
        SettingsButton.OnClick.AddListener(() => Settings.SettingsPopup.Open(Host));
        ResumeButton.OnClick.AddListener(Hide);
        LeaveButton.OnClick.AddListener(AskToLeave);
        // Keyboard play: the ring starts on Resume, so Enter alone takes the player back to the battle.
        panel.AddComponent<MenuFocus>(focus =>
        {
            focus.First = ResumeButton;
            focus.FocusOnShow = true;
        });
        overlay.Closed += () => Speed?.Resume();
        Speed?.Pause();
    }

    public void Hide()
    {
        if (IsOpen)
        {
            overlay!.Close();
        }
    }

    /// <summary>Leaving is a defeat: the player says so before it happens.</summary>
    public void AskToLeave()
    {
        if (!IsAskingToLeave)
        {
            leaveQuestion = App.Confirmation.Ask(Host, LEAVE_QUESTION, LEAVE_CONFIRM, ToMenu, detail: LEAVE_WARNING);
        }
    }

    public void ToMenu()
    {
        Hide();
        EndGameVisualizeRef?.LeaveBattle();
    }

    protected override void OnEnable() => Host.Back.Screen = this;

    protected override void OnDisable()
    {
        if (Host.Back.Screen == this)
        {
            Host.Back.Screen = null;
        }
    }

    private static Button Button(SceneObject panel, string text, Vector2 position, Color face)
    {
        var button = panel.CreateChild(text);
        button.RectTransform!.Place(new Vector2(0.5f, 0.5f), position, BUTTON_SIZE);
        var image = button.AddComponent<Image>(i => i.Color = face);
        var label = button.CreateChild("Label");
        label.RectTransform!.Stretch();
        label.AddComponent<Text>(t =>
        {
            t.Value = text;
            t.FontSize = 24f;
            t.Alignment = TextAlignment.Center;
        });
        return button.AddComponent<Button>(b => b.TargetGraphic = image);
    }
}
