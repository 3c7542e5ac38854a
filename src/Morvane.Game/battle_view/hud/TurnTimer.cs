using System.Globalization;
using System.Numerics;
using Morvane.Controller;
using Morvane.Engine;
using Morvane.Engine.Backend;
using Morvane.Engine.Interface;
using Morvane.Engine.Objects;
using Morvane.Model.Battle;

namespace Morvane.View.Battle;

/// <summary>
/// Ends a player's turn when its time runs out. A turn's countdown is queued when the turn starts, so it
/// begins only once everything before the turn has been shown; it runs on real time and stands still while
/// the pause menu is open or a scenario step keeps the player reading. It shows as "Turn time" over a bar that
/// empties and the seconds left; in the last seconds both turn to the warning colour and every second ticks.
/// A battle may run without it (the campaign, when the player turned it off).
/// </summary>
public sealed class TurnTimer : Visualisation
{
    public const float DEFAULT_TIME_FOR_TURN = 30f;

    /// <summary>The last seconds of a turn tick aloud and show in the warning colour.</summary>
    public const int COUNTDOWN_TICKS = 5;

    public const string CAPTION = "Turn time";
    public static readonly Color CALM = new(0.93f, 0.95f, 0.98f);
    public static readonly Color WARNING = new(1.00f, 0.42f, 0.22f);
    private static readonly Vector2 PANEL_SIZE = new(112f, 66f);

    private TurnCountdown countdown = new(DEFAULT_TIME_FOR_TURN);
    private int shownSeconds = -1;

    public float TimeForTurn
    {
        get => countdown.TimeForTurn;
        set => countdown = new TurnCountdown(value);
    }

    public InputTranslator? InputTranslatorRef { get; set; }

    public Text? TimerLabel { get; set; }

    /// <summary>The whole timer (caption, bar and seconds), shown while it counts; the label alone when unset.</summary>
    public SceneObject? TimerPanel { get; set; }

    /// <summary>The bar of the time left.</summary>
    public Image? TimerFill { get; set; }

    /// <summary>Asked at every turn start: false lets the turn run without a time limit.</summary>
    public Func<bool> LimitsTurns { get; set; } = () => true;

    /// <summary>The countdown is in its last seconds.</summary>
    public bool InWarning => countdown.IsRunning && countdown.SecondsLeft <= COUNTDOWN_TICKS;

    public List<ICountdownHold> Holds { get; } = [];

    public bool IsCounting => countdown.IsRunning;

    public int SecondsLeft => countdown.SecondsLeft;

    /// <summary>Builds the timer's look under <paramref name="canvas"/>, its bottom centre <paramref name="position"/> from the screen's bottom centre.</summary>
    public void BuildLook(SceneObject canvas, Vector2 position)
    {
        var panel = canvas.CreateChild("Turn timer");
        panel.RectTransform!.Place(new Vector2(0.5f, 1f), position, PANEL_SIZE, new Vector2(0.5f, 1f));
        panel.AddComponent<Image>(i =>
        {
            i.Color = new Color(0.05f, 0.06f, 0.09f, 0.85f);
            i.BlocksPointer = false;
        });
        Line(panel, "Caption", 14f, new Vector2(0f, 3f), 16f).Value = CAPTION;
        TimerLabel = Line(panel, "Seconds", 28f, new Vector2(0f, 18f), 32f);
        var track = panel.CreateChild("Track");
        track.RectTransform!.Place(new Vector2(0.5f, 0f), new Vector2(0f, 52f), new Vector2(PANEL_SIZE.X - 16f, 8f), new Vector2(0.5f, 0f));
        track.AddComponent<Image>(i => i.Color = new Color(0.02f, 0.02f, 0.03f, 0.9f));
        var fill = track.CreateChild("Fill");
        fill.RectTransform!.Stretch();
        TimerFill = fill.AddComponent<Image>(i =>
        {
            i.Color = CALM;
            i.FillDirection = FillDirection.Horizontal;
        });
        TimerPanel = panel;
        ShowLabel(countdown.IsRunning);
    }

    /// <summary>A player's turn is shown and its countdown begins.</summary>
    public event Action? Started;

    /// <summary>The turn's last seconds begin: they tick aloud.</summary>
    public event Action? Warned;

    public void OnTurnStart(int id)
    {
        ShowLabel(false);
        if (LimitsTurns())
        {
            AddToQueue();
        }
    }

    public override void Visualise()
    {
        Host.Log.Info("StartCountdown");
        countdown.Start();
        ShowLabel(true);
        this.PlaySound(BattleTones.TURN_START);
        Started?.Invoke();
    }

    public void StopCountdown()
    {
        Host.Log.Info("EndCountdown");
        ShowLabel(false);
        countdown.Stop();
        InputTranslatorRef?.TimeOut();
    }

    public void OnTurnEnd()
    {
        if (!countdown.IsRunning)
        {
            return;
        }

        Host.Log.Info("EndCountdown");
        countdown.Stop();
        ShowLabel(false);
    }

    protected override void OnEnable()
    {
        Unit.OnTurnStart += OnTurnStart;
        Unit.OnTurnEnd += OnTurnEnd;
        ShowLabel(false);
    }

    protected override void OnDisable()
    {
        Unit.OnTurnStart -= OnTurnStart;
        Unit.OnTurnEnd -= OnTurnEnd;
    }

    protected override void OnUpdate()
    {
        if (countdown.Advance(Host.Time.UnscaledDeltaTime, Holds.Exists(h => h.HoldsCountdown)))
        {
            StopCountdown();
            return;
        }

        if (!countdown.IsRunning)
        {
            return;
        }

        if (TimerFill is not null)
        {
            TimerFill.FillAmount = countdown.ShareLeft;
        }

        if (TimerLabel is not null && countdown.SecondsLeft != shownSeconds)
        {
            shownSeconds = countdown.SecondsLeft;
            TimerLabel.Value = shownSeconds.ToString(CultureInfo.InvariantCulture);
            var look = InWarning ? WARNING : CALM;
            TimerLabel.Color = look;
            if (TimerFill is not null)
            {
                TimerFill.Color = look;
            }

            if (shownSeconds is > 0 and <= COUNTDOWN_TICKS)
            {
                this.PlaySound(BattleTones.COUNTDOWN);
                if (shownSeconds == COUNTDOWN_TICKS)
                {
                    Warned?.Invoke();
                }
            }
        }
    }

    private static Text Line(SceneObject panel, string name, float size, Vector2 position, float height)
    {
        var line = panel.CreateChild(name);
        line.RectTransform!.Place(new Vector2(0.5f, 0f), position, new Vector2(PANEL_SIZE.X, height), new Vector2(0.5f, 0f));
        return line.AddComponent<Text>(t =>
        {
            t.FontSize = size;
            t.Color = CALM;
            t.Alignment = TextAlignment.Center;
        });
    }

    private void ShowLabel(bool shown)
    {
        shownSeconds = -1;
        (TimerPanel ?? TimerLabel?.SceneObject)?.SetActive(shown);
    }
}
