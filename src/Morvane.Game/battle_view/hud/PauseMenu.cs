using System.Numerics;
using Morvane.Engine;
using Morvane.Engine.Backend;
using Morvane.Engine.Interface;
using Morvane.Engine.Objects;

namespace Morvane.View.Battle;

/// <summary>
/// The pause menu: the battle and the turn countdown stand still while it is open, and go on at the old
/// speed when it closes. Leaving counts as a lost battle, unless the battle has already ended.
/// </summary>
public sealed class PauseMenu : Component, ICountdownHold
{
    public const string RESUME = "Resume";
    public const string LEAVE = "Leave battle";
    private static readonly Color DIM = new(0.02f, 0.03f, 0.05f, 0.66f);
    private static readonly Color PANEL = new(0.08f, 0.10f, 0.14f, 0.97f);
    private static readonly Vector2 BUTTON_SIZE = new(260f, 54f);

    private SceneObject menu = null!;

    public TimeScaler? Speed { get; set; }

    public EndGameVisualize? EndGameVisualizeRef { get; set; }

    public Button ResumeButton { get; private set; } = null!;

    public Button LeaveButton { get; private set; } = null!;

    public bool IsOpen => menu.ActiveSelf;

    public bool HoldsCountdown => IsOpen;

    public static PauseMenu Build(SceneObject canvas)
    {
        var root = canvas.CreateChild("Pause menu");
        root.RectTransform!.Stretch();
        root.AddComponent<Image>(i => i.Color = DIM);
        var panel = root.CreateChild("Panel");
        panel.RectTransform!.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(360f, 250f));
        panel.AddComponent<Image>(i => i.Color = PANEL);
        var title = panel.CreateChild("Title");
        title.RectTransform!.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, -80f), new Vector2(320f, 50f));
        title.AddComponent<Text>(t =>
        {
            t.Value = "<color=#f2c46d>Paused</color>";
            t.FontSize = 40f;
            t.Alignment = TextAlignment.Center;
        });

        var pause = canvas.AddComponent<PauseMenu>();
        pause.menu = root;
        pause.ResumeButton = Button(panel, RESUME, new Vector2(0f, 0f), new Color(0.20f, 0.52f, 0.46f));
        pause.LeaveButton = Button(panel, LEAVE, new Vector2(0f, 70f), new Color(0.55f, 0.22f, 0.20f));
        pause.ResumeButton.OnClick.AddListener(pause.Hide);
        pause.LeaveButton.OnClick.AddListener(pause.ToMenu);
        root.SetActive(false);
        return pause;
    }

    public void Show()
    {
        if (IsOpen || EndGameVisualizeRef is { IsShown: true })
        {
            return;
        }

        menu.SetActive(true);
        Speed?.Pause();
    }

    public void Hide()
    {
        if (!IsOpen)
        {
            return;
        }

        menu.SetActive(false);
        Speed?.Resume();
    }

    public void Toggle()
    {
        if (IsOpen)
        {
            Hide();
        }
        else
        {
            Show();
        }
    }

    public void ToMenu()
    {
        Hide();
        EndGameVisualizeRef?.LeaveBattle();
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
